/*
 * Defines the command line of the content tool: check loads the content, build bakes it and can
 * copy the result, publish writes an update folder. Each command's action hands Run a callback
 * that receives an open ContentBuild. Run makes that build from the shared --source and --cache
 * options, disposes of it afterwards and turns the outcome into the exit code.
 */
using System.CommandLine;
using System.Text;
using Tovrel.Content.Baking;

Console.OutputEncoding = new UTF8Encoding();

var source = new Option<string>("--source")
{
    Description = "The content folder.",
    DefaultValueFactory = _ => "content",
    Recursive = true,
};
var cache = new Option<string>("--cache")
{
    Description = "Where baked files are kept from run to run.",
    DefaultValueFactory = _ => "artifacts/content/tool",
    Recursive = true,
};
var output = new Option<string?>("--output") { Description = "A folder that gets the bundles and the catalogue." };
var cdnFolder = new Argument<string>("folder") { Description = "The folder that a web server will serve." };

var check = new Command("check", "Loads all content with the game's loaders and reports every fault.");
check.SetAction(args => Run(args, build => Console.WriteLine($"{build.Run(recheck: true).Assets.Length} assets are sound.")));

var bake = new Command("build", "Checks the content and bakes what has changed.") { output };
bake.SetAction(args => Run(args, build =>
{
    ContentIndex index = build.Run();
    // Without --output the option's value is null, so the build runs but nothing is copied.
    if (args.GetValue(output) is { } folder)
    {
        build.CopyTo(folder, index);
    }
}));

var publish = new Command("publish", "Builds, and writes the files of a content update.") { cdnFolder };
publish.SetAction(args => Run(args, build =>
{
    var list = Publisher.Publish(build, args.GetRequiredValue(cdnFolder));
    Console.WriteLine($"plist_key {list.PrimaryKey}\nplist_md5 {list.Md5}");
}));

var root = new RootCommand("Checks, bakes and publishes Tovrel's content.") { source, cache, check, bake, publish };
return root.Parse(args).Invoke();

// Returns 0 when the command finishes and 1 after a content fault or file error, which go to
// standard error; other exceptions pass through.
int Run(ParseResult parsed, Action<ContentBuild> command)
{
    // Made absolute so that the faults below name a full path, whatever folder the tool was
    // started from.
    string sourceFolder = Path.GetFullPath(parsed.GetRequiredValue(source));
    try
    {
        using var build = new ContentBuild(sourceFolder, parsed.GetRequiredValue(cache));
        command(build);
        return 0;
    }
    catch (ContentFaultsException failure)
    {
        foreach (ContentException fault in failure.Faults)
        {
            // The form in which MSBuild and editors recognise an error.
            Console.Error.WriteLine($"{Path.Combine(sourceFolder, fault.File)}({fault.Line}): error CONTENT: {fault.Problem}");
        }
    }
    catch (Exception error) when (ContentFiles.IsFileError(error))
    {
        Console.Error.WriteLine($"error: {error.Message}");
    }

    return 1;
}
