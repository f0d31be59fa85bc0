/*
 * Walks the table's bytes token by token and hands each string value, but no property name, to
 * GlyphCheck with the line it starts on; broken JSON ends the walk as a ContentException.
 */
using System.Text.Json;

namespace Tovrel.Content.Checks;

/// <summary>Sees that a table is JSON, and that the font can show its texts.</summary>
internal static class TableSyntax
{
    public static void Check(string file, byte[] json, GlyphCheck glyphs)
    {
        try
        {
            var reader = new Utf8JsonReader(json);
            (int line, int counted) = (1, 0);
            while (reader.Read())
            {
                // Only the bytes since the previous token are searched, so the whole file is
                // counted once.
                line += json.AsSpan(counted..(int)reader.TokenStartIndex).Count((byte)'\n');
                counted = (int)reader.TokenStartIndex;
                if (reader.TokenType == JsonTokenType.String)
                {
                    glyphs.Check(reader.GetString()!, file, line);
                }
            }
        }
        catch (JsonException error)
        {
            // LineNumber counts from 0, and the message repeats the position after its first
            // sentence, so that tail is cut.
            throw new ContentException(file, (int)(error.LineNumber ?? 0) + 1, error.Message.Split(" LineNumber:")[0]);
        }
    }
}
