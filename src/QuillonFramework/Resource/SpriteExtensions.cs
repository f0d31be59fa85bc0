using Tovrel.Engine.Rendering;
using Tovrel.Engine.UI;

namespace QuillonFramework;

/// <summary>
/// Loads sprites into what shows them, to be released with it. After a failure the holder keeps its picture; a holder that is
/// destroyed meanwhile gets neither callback.
/// </summary>
public static class SpriteExtensions
{
    public static void LoadSprite(
        this Image holder, string spritePath, Action<Image, object?>? onSuccess = null,
        Action<Image, object?>? onFailure = null, object? userdata = null) =>
        HolderLoads.Load(holder, spritePath, (Sprite sprite) => holder.Sprite = sprite, onSuccess, onFailure, userdata);

    public static void LoadSprite(
        this SpriteRenderer holder, string spritePath, Action<SpriteRenderer, object?>? onSuccess = null,
        Action<SpriteRenderer, object?>? onFailure = null, object? userdata = null) =>
        HolderLoads.Load(holder, spritePath, (Sprite sprite) => holder.Sprite = sprite, onSuccess, onFailure, userdata);

    /// <summary>Shows the sprite's whole texture.</summary>
    public static void LoadSprite(
        this RawImage holder, string spritePath, Action<RawImage, object?>? onSuccess = null,
        Action<RawImage, object?>? onFailure = null, object? userdata = null) => HolderLoads.Load(
        holder, spritePath, (Sprite sprite) => (holder.Texture, holder.Uv) = (sprite.Texture, new Rect(0, 0, 1, 1)),
        onSuccess, onFailure, userdata);

    /// <summary>Shows the sprite's whole texture.</summary>
    public static void LoadSprite(
        this MeshRenderer holder, string spritePath, Action<MeshRenderer, object?>? onSuccess = null,
        Action<MeshRenderer, object?>? onFailure = null, object? userdata = null) =>
        HolderLoads.Load(
            holder, spritePath, (Sprite sprite) => holder.MainTexture = sprite.Texture, onSuccess, onFailure, userdata);

    /// <summary>
    /// From an atlas that is in memory the picture changes at once, so that a pooled image never shows its last one. The
    /// callbacks come in a later frame either way.
    /// </summary>
    public static void LoadSpriteFromAtlas(
        this Image holder, string atlasName, string spriteName, Action<Image, object?>? onSuccess = null,
        Action<Image, object?>? onFailure = null, object? userdata = null)
    {
        void Show(Sprite sprite) => holder.Sprite = sprite;
        if (ResourceManager.Instance.Provider.LoadIfResident<SpriteAtlas>(atlasName) is { } atlas)
        {
            HolderLoads.Bind(holder, atlas, Pick(spriteName, isNeeded: false, Show));
        }

        HolderLoads.Load(holder, atlasName, Pick(spriteName, onFailure is null, Show), onSuccess, onFailure, userdata);
    }

    public static void LoadSpriteFromAtlas(
        this SpriteRenderer holder, string atlasName, string spriteName, Action<SpriteRenderer, object?>? onSuccess = null,
        Action<SpriteRenderer, object?>? onFailure = null, object? userdata = null) => HolderLoads.Load(
        holder, atlasName, Pick(spriteName, onFailure is null, sprite => holder.Sprite = sprite), onSuccess, onFailure, userdata);

    // A caller that is not ready for a missing sprite would show the player a wrong picture, so the tests must hear of it.
    private static Func<SpriteAtlas, bool> Pick(string spriteName, bool isNeeded, Action<Sprite> show) => atlas =>
    {
        if (atlas.GetSprite(spriteName) is not { } sprite)
        {
            if (isNeeded)
            {
                Log.Error($"The atlas \"{atlas.Name}\" has no sprite \"{spriteName}\".");
            }

            return false;
        }

        show(sprite);
        return true;
    };
}
