namespace Tovrel.Engine.Assets;

/// <summary>A line of the catalogue: where one asset is stored.</summary>
/// <param name="File">Its name inside the bundle, which is also its source's path under the content folder.</param>
public sealed record AssetEntry(string Key, AssetKind Kind, string Bundle, string File)
{
    /// <summary>The label that every asset bears.</summary>
    public const string Updatable = "updatable";

    public string? Label { get; init; }

    /// <summary>The atlases whose sprites the asset shows.</summary>
    public string[]? Atlases { get; init; }

    public bool AnswersTo(string keyOrLabel) => keyOrLabel == Key || keyOrLabel == Label || keyOrLabel == Updatable;
}
