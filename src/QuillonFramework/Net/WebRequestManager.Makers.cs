/*
 * Offers one method for each kind of web request: plain HTTP verbs, and loads of textures, asset
 * bundles and audio. Each builds a WebRequest with the matching factory and passes it to Request,
 * along with the callback, priority, timeout and userdata exactly as given. None of them checks
 * its arguments here or returns a handle, and none has default values, so a caller must supply
 * every argument.
 */
using Tovrel.Engine.Audio;
using Tovrel.Engine.Net;

namespace QuillonFramework;

public sealed partial class WebRequestManager
{
    public void Get(string uri, OnWebRequestCallback? callback, int priority, int timeout, object? userdata) =>
        Request(WebRequest.Get(uri), callback, priority, timeout, userdata);

    public void Head(string uri, OnWebRequestCallback? callback, int priority, int timeout, object? userdata) =>
        Request(WebRequest.Head(uri), callback, priority, timeout, userdata);

    public void Delete(string uri, OnWebRequestCallback? callback, int priority, int timeout, object? userdata) =>
        Request(WebRequest.Delete(uri), callback, priority, timeout, userdata);

    /// <summary>
    /// The text may be null, but a bare null literal fits the other Post overloads as well and does
    /// not compile; cast it to string.
    /// </summary>
    public void Post(string uri, string? postData, OnWebRequestCallback? callback, int priority, int timeout, object? userdata) =>
        Request(WebRequest.Post(uri, postData), callback, priority, timeout, userdata);

    public void Post(string uri, WebForm form, OnWebRequestCallback? callback, int priority, int timeout, object? userdata) =>
        Request(WebRequest.Post(uri, form), callback, priority, timeout, userdata);

    /// <summary>
    /// The sections are handed on without being enumerated here, so a lazy sequence has not yet run
    /// when the factory receives it.
    /// </summary>
    public void Post(string uri, IEnumerable<MultipartSection> multipartFormSections,
        OnWebRequestCallback? callback, int priority, int timeout, object? userdata) =>
        Request(WebRequest.Post(uri, multipartFormSections), callback, priority, timeout, userdata);

    /// <summary>
    /// A Dictionary of strings binds to this overload, because its items are key and value pairs
    /// and not multipart sections.
    /// </summary>
    public void Post(string uri, IReadOnlyDictionary<string, string> formFields,
        OnWebRequestCallback? callback, int priority, int timeout, object? userdata) =>
        Request(WebRequest.Post(uri, formFields), callback, priority, timeout, userdata);

    public void Put(string uri, string bodyData, OnWebRequestCallback? callback, int priority, int timeout, object? userdata) =>
        Request(WebRequest.Put(uri, bodyData), callback, priority, timeout, userdata);

    /// <summary>
    /// The array itself is passed on, with no copy made at this point.
    /// </summary>
    public void Put(string uri, byte[] bodyData, OnWebRequestCallback? callback, int priority, int timeout, object? userdata) =>
        Request(WebRequest.Put(uri, bodyData), callback, priority, timeout, userdata);

    public void LoadTexture(string uri, OnWebRequestCallback? callback, int priority, int timeout, object? userdata) =>
        Request(WebRequest.GetTexture(uri), callback, priority, timeout, userdata);

    /// <summary>No texture keeps its pixels in memory, so <paramref name="nonReadable"/> makes no difference.</summary>
    public void LoadTexture(string uri, bool nonReadable,
        OnWebRequestCallback? callback, int priority, int timeout, object? userdata) =>
        Request(WebRequest.GetTexture(uri), callback, priority, timeout, userdata);

    public void LoadAssetBundle(string uri, OnWebRequestCallback? callback, int priority, int timeout, object? userdata) =>
        Request(WebRequest.GetAssetBundle(uri), callback, priority, timeout, userdata);

    /// <summary>
    /// The hash goes to the factory unchecked. The extra argument alone selects this overload: six
    /// arguments come here, five go to the one without a hash.
    /// </summary>
    public void LoadAssetBundle(string uri, string hash,
        OnWebRequestCallback? callback, int priority, int timeout, object? userdata) =>
        Request(WebRequest.GetAssetBundle(uri, hash), callback, priority, timeout, userdata);

    /// <summary>
    /// The audio type is the caller's to state; nothing here derives it from the address.
    /// </summary>
    public void LoadMultimedia(string uri, AudioType audioType,
        OnWebRequestCallback? callback, int priority, int timeout, object? userdata) =>
        Request(WebRequest.GetAudioClip(uri, audioType), callback, priority, timeout, userdata);
}
