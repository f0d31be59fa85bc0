/*
 * Builds web requests for the common HTTP methods, with the body encoded and labelled up front.
 * Text and form posts meet in PostEscaped, while multipart and PUT bodies are wrapped by Bytes
 * directly. The typed GETs for textures, bundles and sounds only supply a decoder to the general
 * Get, so their parsing waits until a body has arrived.
 */
using System.IO.Compression;
using System.Net.Http.Headers;
using System.Text;
using Tovrel.Engine.Audio;
using Tovrel.Engine.Rendering;

namespace Tovrel.Engine.Net;

public sealed partial class WebRequest
{
    private const string FormType = "application/x-www-form-urlencoded";

    public static WebRequest Get(string url) => new(HttpMethod.Get, url);

    /// <summary>A GET whose body becomes <see cref="Content"/>. A decoder that throws makes it a data-processing error.</summary>
    public static WebRequest Get(string url, Func<byte[], object> decoder) => new(HttpMethod.Get, url, decoder: decoder);

    public static WebRequest Head(string url) => new(HttpMethod.Head, url);

    public static WebRequest Delete(string url) => new(HttpMethod.Delete, url);

    /// <summary>Posts the text, escaped as a form's values are.</summary>
    public static WebRequest Post(string url, string? text) => PostEscaped(url, WebForm.Escape(text ?? ""));

    public static WebRequest Post(string url, WebForm form) => PostEscaped(url, form.ToString());

    /// <summary>
    /// Fields are sent in the order in which the dictionary enumerates them.
    /// </summary>
    public static WebRequest Post(string url, IReadOnlyDictionary<string, string> fields)
    {
        var form = new WebForm();
        foreach (var (name, value) in fields)
        {
            form.AddField(name, value);
        }

        return Post(url, form);
    }

    /// <summary>
    /// Sections are enumerated here, once, and their data is wrapped without being escaped. With no
    /// sections the request still has a multipart body.
    /// </summary>
    public static WebRequest Post(string url, IEnumerable<MultipartSection> sections)
    {
        var form = new MultipartFormDataContent();
        foreach (var section in sections)
        {
            var content = Bytes(section.Data, section.ContentType);
            // Without a file name the section is sent as a plain form field; with one, its header
            // marks it as an uploaded file.
            if (section.FileName is null)
            {
                form.Add(content, section.Name);
            }
            else
            {
                form.Add(content, section.Name, section.FileName);
            }
        }

        return new WebRequest(HttpMethod.Post, url, form);
    }

    /// <summary>
    /// Unlike a posted text, this one is not escaped: it goes out as plain UTF-8 and is labelled as
    /// binary data.
    /// </summary>
    public static WebRequest Put(string url, string text) => Put(url, Encoding.UTF8.GetBytes(text));

    public static WebRequest Put(string url, byte[] data) => new(HttpMethod.Put, url, Bytes(data, "application/octet-stream"));

    /// <summary>A GET of a PNG file, whose <see cref="Content"/> is a <see cref="Texture"/>.</summary>
    public static WebRequest GetTexture(string url) => Get(url, body => Png.ToTexture(url, body));

    /// <summary>A GET whose <see cref="Content"/> is a <see cref="DownloadedBundle"/>.</summary>
    public static WebRequest GetAssetBundle(string url, string? version = null) =>
        Get(url, body => new DownloadedBundle(new ZipArchive(new MemoryStream(body)).Entries, version));

    /// <summary>A GET whose <see cref="Content"/> is an <see cref="AudioClip"/>.</summary>
    public static WebRequest GetAudioClip(string url, AudioType type) => Get(url, body => type switch
    {
        AudioType.Unknown or AudioType.Wav => AudioClip.FromWav(url, body),
        _ => throw new InvalidDataException($"Sound of type {type} cannot be played."),
    });

    /// <summary>
    /// Expects text that WebForm has already escaped, which leaves only ASCII, so the encoding
    /// loses nothing: "a&amp;b" arrives as "a%26b". Empty text, which a null text also becomes,
    /// gives a request with no body and so no content type.
    /// </summary>
    private static WebRequest PostEscaped(string url, string escaped) =>
        new(HttpMethod.Post, url, escaped.Length == 0 ? null : Bytes(Encoding.ASCII.GetBytes(escaped), FormType));

    /// <summary>
    /// A null type leaves the Content-Type header out. A malformed one makes Parse throw while the
    /// request is being built, before anything is sent.
    /// </summary>
    private static ByteArrayContent Bytes(byte[] data, string? contentType) =>
        new(data) { Headers = { ContentType = contentType is null ? null : MediaTypeHeaderValue.Parse(contentType) } };
}
