namespace Tovrel.Content.Baking;

/// <summary>How one bundle is made, and from which sources.</summary>
internal sealed record Recipe(string Bundle, string[] Inputs, Action<BundleWriter> Bake)
{
    /// <summary>A type of each assembly whose code decides what is baked.</summary>
    public Type[] Code { get; init; } = [typeof(Recipe)];
}
