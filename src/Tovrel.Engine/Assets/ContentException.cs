using System.Xml;
using System.Xml.Linq;

namespace Tovrel.Engine.Assets;

/// <summary>A fault in content, with the file and line that a designer has to open.</summary>
public sealed class ContentException(string file, int line, string problem) : Exception($"{file}:{line}: {problem}")
{
    /// <summary>A fault at an element or attribute of a document read by <see cref="ContentXml"/>.</summary>
    public ContentException(XObject place, string problem)
        : this(ContentXml.FileOf(place), ((IXmlLineInfo)place).LineNumber, problem)
    {
    }

    /// <summary>The path under the content folder.</summary>
    public string File { get; } = file;

    public int Line { get; } = line;

    public string Problem { get; } = problem;
}
