using Tovrel.Desktop;
using Tovrel.Engine.Assets;
using Tovrel.Gallery;

// The real window around a scene with one of every widget, for the window tests and for looking at.
return DesktopHost.Run(() =>
{
    ComponentTypes.Register(typeof(Reporter).Assembly);
    Catalogue.Supplied.AddXml("Gallery.xml", File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Gallery.xml")));
    return Catalogue.LoadScene("Gallery", LoadSceneMode.Single) is not null;
});
