using Tovrel.Engine.Rendering;
using Tovrel.Engine.UI;

namespace Tovrel.Engine.Tests.UI;

public sealed class TextTests : UITest
{
    /// <summary>
    /// Closing marks may not start a line and an opening bracket may not end one, so a neighbour
    /// moves down with them. "120%" stays whole, spaces at a break vanish, and a word too long for
    /// a line is cut. An unfinished tag is shown as text, and a surrogate pair counts as one
    /// character.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六", "一二三四|五六")]
    [InlineData("一二三四，五", "一二三|四，五")]
    [InlineData("一二三四！”五", "一二三|四！”五")]
    [InlineData("一二三（四）", "一二三|（四）")]
    [InlineData("一二三120%伤", "一二三|120%伤")]
    [InlineData("big bad  wolves", "big bad|wolves")]
    [InlineData("abcdefghijk", "abcdefgh|ijk")]
    [InlineData("一\n\n二", "一||二")]
    [InlineData("一<color=#ff0000>二三</color>四", "一二三四")]
    [InlineData("<color=x", "<color=x")]
    [InlineData("𠮷𠮷𠮷𠮷𠮷", "𠮷𠮷𠮷𠮷|𠮷")]
    [InlineData("", "")]
    public void Lines_four_characters_wide_break_where_a_reader_expects(string value, string lines)
    {
        Text label = Label("""size="80 200" wrap="true" """, value);

        Assert.Equal(lines, string.Join('|', label.ShownLines));
    }

    [Fact]
    public void Tags_nest_and_fade_with_the_label_and_outlines_lie_under_all_faces()
    {
        Text label = Label(
            """outlineWidth="2" outlineColor="#000000" """, "a<color=#FF0000>b<color=#00ff00>c</color>d</color> e");
        label.Opacity = 0.5f;

        Glyph[] glyphs = Host.Draw().Glyphs.ToArray();

        // The space yields no glyph, so five outlines come first and five faces after them. The
        // outline is given relative to the font size: 2 / 20 = 0.1.
        Assert.All(glyphs[..5], glyph => Assert.Equal((0.1f, 0x80000000), (glyph.Outline, glyph.Color)));
        // Colours are multiplied by their alpha, so full red at half opacity becomes 0x80 in the
        // low byte. After the inner tag closes, "d" is red again.
        Assert.Equal([0x80808080, 0x80000080, 0x80008000, 0x80000080, 0x80808080], glyphs[5..].Select(glyph => glyph.Color));
    }

    [Theory]
    [InlineData("upperLeft", 0, 79.9f)]
    [InlineData("middleCenter", 80, 42.4f)]
    [InlineData("lowerRight", 160, 4.9f)]
    public void Alignment_places_the_baseline(string alignment, float x, float y)
    {
        Label($"""anchor="bottom-left" size="200 100" alignment="{alignment}" """, "水晶");

        Glyph first = Host.Draw().Glyphs[0];

        // The baseline lies 20.1 below the top of the line. Centred, the line's top is at 62.5,
        // which gives 42.4.
        AssertNear(new Vector2(x, y), first.Origin);
        AssertNear(new Vector2(0, 20), first.YAxis);
    }

    [Fact]
    public void A_label_shrinks_only_while_its_text_is_too_long()
    {
        Text label = Label("""size="60 10" shrinkToFit="true" """, "一二三四");
        // Four characters need 80 but have 60, so the size falls to 20 * 60 / 80. The height of
        // 10, less than a line, does not count.
        Assert.Equal(15, Host.Draw().Glyphs[0].XAxis.X, 0.01);

        label.Value = "一二";
        Assert.Equal(20, Host.Draw().Glyphs[0].XAxis.X, 0.01);
    }

    [Fact]
    public void A_fitted_label_follows_its_text_with_its_tabs_and_its_width()
    {
        Text label = Label("""wrap="true" SizeFitter.horizontal="true" SizeFitter.vertical="true" """, "\t水晶不足\t");
        Host.Step();
        // Each tab is as wide as a character, also at the ends: six times 20.
        Assert.Equal(new Vector2(120, 25), label.RectTransform.Size);

        label.GetComponent<SizeFitter>()!.Horizontal = false;
        label.RectTransform.Size = new Vector2(60, 0);
        Host.Step();
        // With the width fixed at 60, the same 120 takes two lines, and only the height is fitted.
        Assert.Equal(new Vector2(60, 50), label.RectTransform.Size);
    }

    private Text Label(string attributes, string value)
    {
        Show($"""<Text name="Label" fontSize="20" {attributes}/>""");
        // The text is set here and not in the markup, where a "<" or a quotation mark in it would
        // be read as syntax.
        Find<Text>("Label").Value = value;
        return Find<Text>("Label");
    }
}
