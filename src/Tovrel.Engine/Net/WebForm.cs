using System.Buffers;
using System.Globalization;
using System.Text;

namespace Tovrel.Engine.Net;

/// <summary>Named text fields to post, in the order in which they were added.</summary>
public sealed class WebForm
{
    private static readonly SearchValues<byte> Reserved = SearchValues.Create("@&;:<>=?'/\\!#%+$,{}|^[]\"`"u8);

    private readonly List<string> pairs = [];

    public void AddField(string name, string value) => pairs.Add($"{Escape(name)}={Escape(value)}");

    /// <summary>The form as it is sent.</summary>
    public override string ToString() => string.Join('&', pairs);

    /// <summary>Writes spaces, reserved characters and all but printable ASCII as lower-case percent escapes of UTF-8.</summary>
    public static string Escape(string text)
    {
        var escaped = new StringBuilder(text.Length);
        foreach (byte code in Encoding.UTF8.GetBytes(text))
        {
            if (code is <= 32 or > 126 || Reserved.Contains(code))
            {
                escaped.Append(CultureInfo.InvariantCulture, $"%{code:x2}");
            }
            else
            {
                escaped.Append((char)code);
            }
        }

        return escaped.ToString();
    }
}
