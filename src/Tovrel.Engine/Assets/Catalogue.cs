namespace Tovrel.Engine.Assets;

/// <summary>
/// Finds assets by key or label, loads them and counts their uses. Requests end in a later frame, in the order made; those made
/// before <see cref="InitializeAsync"/> has ended wait for it. A missing or damaged asset is a logged error and a null.
/// </summary>
public static partial class Catalogue
{
    private static readonly List<Action> Held = [];
    private static ContentVersions? versions;
    private static AssetStore? store;
    private static bool initialized;

    static Catalogue() => Runtime.Starting += () =>
    {
        Held.Clear();
        (versions, store, Supplied, initialized) = (null, null, new SuppliedContent(), false);
        InternalIdTransformFunc = null;
        AtlasRequested = null;
        AtlasRegistered = null;
    };

    /// <summary>Asked for the address of every bundle before it is read or downloaded.</summary>
    public static Func<ResourceLocation, string>? InternalIdTransformFunc { get; set; }

    /// <summary>Assets that a test or a tool adds to the content, or puts in the place of some, until the next start.</summary>
    public static SuppliedContent Supplied { get; private set; } = new();

    // Opened at first use, because the boot scene is loaded before anything has been initialised.
    private static ContentVersions Versions =>
        versions ??= new ContentVersions(Runtime.Options.ContentFolder, Path.Combine(Runtime.Options.DataFolder, "content"));

    private static AssetStore Store => store ??= new AssetStore(Versions, Supplied);

    /// <summary>Fails when there is no content at all; the waiting requests are served either way.</summary>
    public static AssetOperation<bool> InitializeAsync()
    {
        var operation = new AssetOperation<bool>();
        Runtime.Post(() =>
        {
            initialized = true;
            Log.Guard(() => Versions.CommitIfComplete());
            Held.ForEach(Log.Guard);
            Held.Clear();
            bool found = Versions.Assets.Count > 0 || Supplied.Assets.Count > 0;
            operation.Complete(found, found);
        });
        return operation;
    }

    internal static string Locate(AssetBundle bundle, string address) =>
        InternalIdTransformFunc?.Invoke(new ResourceLocation(bundle.FileName, address, typeof(AssetBundle))) ?? address;

    /// <summary>
    /// Runs <paramref name="prepare"/> once the catalogue is ready, and <paramref name="finish"/> a frame after that.
    /// </summary>
    private static AssetOperation<T> Request<T>(Action<AssetOperation<T>> finish, Action? prepare = null)
    {
        var operation = new AssetOperation<T>();
        void Begin()
        {
            Log.Guard(prepare);
            Runtime.Post(() => finish(operation));
        }

        if (initialized)
        {
            Begin();
        }
        else
        {
            Held.Add(Begin);
        }

        return operation;
    }
}
