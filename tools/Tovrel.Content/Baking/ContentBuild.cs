using System.Collections.Concurrent;
using Tovrel.Content.Checks;
using Tovrel.Content.Sprites;
using Tovrel.Engine.Device;

namespace Tovrel.Content.Baking;

/// <summary>Bakes a content folder into a cache folder, which it has to itself until it is disposed.</summary>
public sealed class ContentBuild : IDisposable
{
    private static readonly Type[] CheckedCode =
        [typeof(ContentBuild), typeof(Game.DataTableProxy), typeof(QuillonFramework.ResourceManager), typeof(Catalogue)];

    private readonly Sources sources;
    private readonly string bundleFolder;
    private readonly string receiptFolder;
    private readonly ConcurrentBag<string> receipts = [];
    private readonly ConcurrentBag<string> baked = [];
    private readonly FolderLock folderLock;

    public ContentBuild(string sourceFolder, string cacheFolder)
    {
        sources = new Sources(sourceFolder);
        bundleFolder = Directory.CreateDirectory(Path.Combine(cacheFolder, "bundles")).FullName;
        receiptFolder = Directory.CreateDirectory(Path.Combine(cacheFolder, "receipts")).FullName;
        folderLock = new FolderLock(cacheFolder);
    }

    /// <summary>The bundles that could not be taken from the cache.</summary>
    public IReadOnlyCollection<string> Baked => baked;

    /// <summary>
    /// Bakes what has changed and checks the whole. Without a change it does neither, unless told to check again.
    /// </summary>
    /// <exception cref="ContentFaultsException">The content has faults.</exception>
    public ContentIndex Run(bool recheck = false)
    {
        string stamp = Path.Combine(receiptFolder, sources.Fingerprint(sources.Files, CheckedCode));
        if (!recheck && Cached(stamp) is { } unchanged)
        {
            return unchanged;
        }

        var faults = new Faults();
        Recipe[] recipes = [.. new Recipes(sources).All()];
        var parts = new ContentIndex[recipes.Length];

        // Handed out one by one, because a piece of music takes as long as a hundred other bundles.
        var queue = Partitioner.Create(recipes.Index(), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(queue, job => faults.Try(() => parts[job.Index] = Bake(job.Item)));
        faults.ThrowIfAny();

        var index = new ContentIndex([.. parts.SelectMany(part => part.Bundles)], [.. parts.SelectMany(part => part.Assets)]);
        index = ContentCheck.Run(sources, new BundledContent(index, bundleFolder), faults);
        faults.ThrowIfAny();

        SafeFile.Write(stamp, index.ToBytes());
        ContentFiles.DeleteAllBut(bundleFolder, index.Bundles.Select(bundle => bundle.FileName));
        ContentFiles.DeleteAllBut(receiptFolder, receipts.Append(Path.GetFileName(stamp)));
        return index;
    }

    /// <summary>Makes a folder hold this content, as a program's built-in content, and no other bundles.</summary>
    public void CopyTo(string folder, ContentIndex index)
    {
        CopyBundlesTo(folder, index);
        StartPictureBaker.Bake(sources, folder);
        string catalogue = Path.Combine(folder, ContentIndex.FileName);
        byte[] bytes = index.ToBytes();
        if (!File.Exists(catalogue) || !File.ReadAllBytes(catalogue).SequenceEqual(bytes))
        {
            SafeFile.Write(catalogue, bytes);
        }

        IEnumerable<string> wanted = index.Bundles.Select(bundle => bundle.FileName);
        foreach (string path in Directory.GetFiles(folder, "*.bundle").ExceptBy(wanted, Path.GetFileName))
        {
            File.Delete(path);
        }
    }

    public void Dispose() => folderLock.Dispose();

    internal void CopyBundlesTo(string folder, ContentIndex index)
    {
        Directory.CreateDirectory(folder);
        foreach (AssetBundle bundle in index.Bundles.Where(bundle => !IsIn(folder, bundle)))
        {
            File.Copy(Path.Combine(bundleFolder, bundle.FileName), Path.Combine(folder, bundle.FileName), overwrite: true);
        }
    }

    private static bool IsIn(string folder, AssetBundle bundle) =>
        new FileInfo(Path.Combine(folder, bundle.FileName)) is { Exists: true } file && file.Length == bundle.Size;

    private ContentIndex Bake(Recipe recipe)
    {
        if (!ContentFiles.IsPlainName(recipe.Bundle))
        {
            throw new ContentException(recipe.Inputs[0], 1, "file and folder names take only ASCII letters, digits, - and _");
        }

        string name = $"{recipe.Bundle}_{sources.Fingerprint(recipe.Inputs, recipe.Code)}";
        string receipt = Path.Combine(receiptFolder, name);
        receipts.Add(name);
        if (Cached(receipt) is { } unchanged)
        {
            return unchanged;
        }

        var writer = new BundleWriter(recipe.Bundle);
        recipe.Bake(writer);
        ContentIndex part = writer.Save(bundleFolder);
        File.WriteAllBytes(receipt, part.ToBytes());
        baked.Add(recipe.Bundle);
        return part;
    }

    /// <summary>The catalogue in that file, if it and its bundles are still there.</summary>
    private ContentIndex? Cached(string path) =>
        ContentIndex.TryRead(path) is { } index && index.Bundles.All(bundle => IsIn(bundleFolder, bundle)) ? index : null;
}
