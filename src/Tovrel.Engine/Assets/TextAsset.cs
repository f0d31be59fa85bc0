using System.Text;

namespace Tovrel.Engine.Assets;

/// <summary>A table, a script or any other file that the game reads itself.</summary>
public sealed class TextAsset(string name, byte[] bytes) : Asset(name)
{
    public byte[] Bytes => bytes;

    public string Text => Encoding.UTF8.GetString(bytes);
}
