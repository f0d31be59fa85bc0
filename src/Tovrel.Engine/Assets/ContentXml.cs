/*
 * Parses a content file's bytes and leaves its name as an annotation on the document, where FileOf
 * finds it, so an error can be placed from a node alone.
 */
using System.Xml;
using System.Xml.Linq;

namespace Tovrel.Engine.Assets;

/// <summary>Reads XML so that every node knows its file and line.</summary>
public static class ContentXml
{
    public static XElement Parse(string file, byte[] bytes)
    {
        try
        {
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, IgnoreWhitespace = true };
            using var reader = XmlReader.Create(new MemoryStream(bytes), settings);
            var document = XDocument.Load(reader, LoadOptions.SetLineInfo);
            document.AddAnnotation(file);
            return document.Root!;
        }
        catch (XmlException error)
        {
            // LineNumber is 0 when the parser knows no position; raising it to 1 keeps the
            // reported line openable.
            throw new ContentException(file, Math.Max(error.LineNumber, 1), error.Message);
        }
    }

    public static string FileOf(XObject node) => node.Document?.Annotation<string>() ?? "?";
}
