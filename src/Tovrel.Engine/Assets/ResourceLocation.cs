namespace Tovrel.Engine.Assets;

/// <summary>Where something is about to be loaded from.</summary>
/// <param name="PrimaryKey">A bundle's file name.</param>
/// <param name="InternalId">Its path or URL.</param>
/// <param name="ResourceType">For a bundle, <see cref="AssetBundle"/>.</param>
public sealed record ResourceLocation(string PrimaryKey, string InternalId, Type ResourceType);
