/*
 * Puts a texture on a RawImage or a MeshRenderer by one of two routes, with each public method
 * supplying the assignment that shows it. Catalogue keys go through HolderLoads.Load, as sprites
 * do. URLs go through Download, which hands the request to WebRequestManager and sorts out the
 * result in its callback. No state is kept here: the closures carry the holder, the callbacks and
 * the userdata.
 */
using Tovrel.Engine.Rendering;
using Tovrel.Engine.UI;

namespace QuillonFramework;

/// <summary>Loads textures, from the catalogue or from the web, into what shows them.</summary>
public static class TextureExtensions
{
    private const int DownloadTimeout = 10;

    /// <summary>
    /// The lambda's declared parameter type settles which asset type is loaded, as no type argument
    /// is given.
    /// </summary>
    public static void LoadTexture(
        this RawImage holder, string texturePath, Action<RawImage, object?>? onSuccess = null,
        Action<RawImage, object?>? onFailure = null, object? userdata = null) =>
        HolderLoads.Load(holder, texturePath, (Texture texture) => holder.Texture = texture, onSuccess, onFailure, userdata);

    public static void LoadTexture(
        this MeshRenderer holder, string texturePath, Action<MeshRenderer, object?>? onSuccess = null,
        Action<MeshRenderer, object?>? onFailure = null, object? userdata = null) =>
        HolderLoads.Load(holder, texturePath, (Texture texture) => holder.MainTexture = texture, onSuccess, onFailure, userdata);

    public static void LoadTextureFromUrl(
        this RawImage holder, string url, Action<RawImage, object?>? onSuccess = null,
        Action<RawImage, object?>? onFailure = null, object? userdata = null) =>
        Download(holder, url, texture => holder.Texture = texture, onSuccess, onFailure, userdata);

    public static void LoadTextureFromUrl(
        this MeshRenderer holder, string url, Action<MeshRenderer, object?>? onSuccess = null,
        Action<MeshRenderer, object?>? onFailure = null, object? userdata = null) =>
        Download(holder, url, texture => holder.MainTexture = texture, onSuccess, onFailure, userdata);

    // Such a texture is not the catalogue's: it lives for as long as something refers to it.
    private static void Download<THolder>(
        THolder holder, string url, Action<Texture> show, Action<THolder, object?>? onSuccess,
        Action<THolder, object?>? onFailure, object? userdata)
        where THolder : EngineObject => WebRequestManager.Instance.LoadTexture(url, (request, _) =>
        {
            // A finished request without a texture, null content included, counts as failed. One
            // that is not done and has no texture matches neither branch, so it reports nothing.
            if (request is { IsDone: true, Content: not Texture })
            {
                onFailure?.Invoke(holder, userdata);
            }
            else if (request.Content is Texture texture && holder.Exists())
            {
                // Comes before onSuccess, so that the callback finds the new texture already on
                // the holder.
                show(texture);
                onSuccess?.Invoke(holder, userdata);
            }
        }, 0, DownloadTimeout, userdata);
}
