namespace QuillonFramework;

/// <summary>The layers of windows, from back to front. Each has the name and value of a canvas sorting layer.</summary>
public enum UILayer
{
    SceneLayer = -2,
    Background = -1,
    Default = 0,
    Info = 1,
    Top = 2,
}
