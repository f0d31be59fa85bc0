/*
 * Checks the geometry that images and dimmers produce: nine-slice corners, partial fills, late
 * sprites and the hole in a dimmer. Each test shows markup, draws a frame and compares the quads
 * with expected rectangles. AreaOf backs up the bounds checks, because a total area that matches
 * the expected one rules out gaps and overlaps that a bounding box would hide.
 */
using Tovrel.Engine.Rendering;
using Tovrel.Engine.UI;

namespace Tovrel.Engine.Tests.UI;

public sealed class ImageTests : UITest
{
    /// <summary>
    /// The border runs left, top, right, bottom. xUnit makes a new instance of the class for each
    /// test case, so a test may clear the texture without touching the others.
    /// </summary>
    private readonly Sprite slab = new("slab")
    {
        Texture = new Texture("atlas", 200, 200, default),
        Uv = new Rect(0.5f, 0, 0.5f, 0.25f),
        Size = new Vector2(100, 50),
        Border = new Vector4(10, 5, 20, 25),
    };

    [Theory]
    [InlineData(400, 200, 1)]
    [InlineData(15, 200, 0.5f)]
    public void Corners_of_a_nine_slice_keep_their_shape(float width, float height, float cornerScale)
    {
        Show($"""<Image name="Slab" anchor="bottom-left" size="{width} {height}"/>""");
        Find<Image>("Slab").Sprite = slab;

        Quad[] quads = Host.Draw().Quads.ToArray();

        // Quads start at the bottom left and end at the top right. At a width of 15 the borders
        // need 10 + 20 = 30, so corners shrink by half in both directions, even though the height
        // has room.
        AssertNear(new Rect(Vector2.Zero, new Vector2(10, 25) * cornerScale), BoundsOf(quads[0]));
        AssertNear(new Vector2(20, 5) * cornerScale, BoundsOf(quads[^1]).Size);
        // V grows downwards in the atlas: the corner's lower edge is at 0.25 and its upper edge at
        // 0.25 - 25 / 200 = 0.125.
        Assert.Equal((new Vector2(0.5f, 0.25f), new Vector2(0.55f, 0.125f)), (quads[0].A.Uv, quads[0].C.Uv));
        Assert.Equal(width * height, quads.Sum(AreaOf), 0.1);
    }

    /// <summary>
    /// Round fills start at the top, so a clockwise quarter covers the upper right quadrant. An
    /// amount of 7 counts as a full image.
    /// </summary>
    [Theory]
    [InlineData("leftToRight", 0.25f, 0, 0, 50, 100)]
    [InlineData("rightToLeft", 0.25f, 150, 0, 50, 100)]
    [InlineData("bottomToTop", 0.5f, 0, 0, 200, 50)]
    [InlineData("topToBottom", 0.1f, 0, 90, 200, 10)]
    [InlineData("clockwise", 0.25f, 100, 50, 100, 50)]
    [InlineData("anticlockwise", 0.5f, 0, 0, 100, 100)]
    [InlineData("clockwise", 7, 0, 0, 200, 100)]
    public void A_filled_image_covers_its_share(string fill, float amount, float x, float y, float width, float height)
    {
        Show($"""<Image name="Bar" anchor="bottom-left" size="200 100" fill="{fill}"/>""");
        (Find<Image>("Bar").Sprite, Find<Image>("Bar").FillAmount) = (slab, amount);

        Quad[] quads = Host.Draw().Quads.ToArray();

        Vector2[] corners = [.. quads.SelectMany(quad => new[] { quad.A, quad.B, quad.C, quad.D }, (_, v) => v.Position)];
        AssertNear(new Rect(x, y, width, height), Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max)));
        Assert.Equal(width * height, quads.Sum(AreaOf), 0.1);
    }

    [Fact]
    public void An_image_shows_nothing_until_its_sprite_and_the_atlas_have_come()
    {
        Show("""<Image name="Icon" size="300" preserveAspect="true"/>""");
        (Image icon, Texture? atlas) = (Find<Image>("Icon"), slab.Texture);
        Assert.Equal(0, Host.Draw().Quads.Length);

        (slab.Texture, icon.Sprite) = (null, slab);
        Assert.Equal(0, Host.Draw().Quads.Length);

        // The texture arrives on a sprite the image already holds, and the next draw must pick it
        // up without a new assignment.
        slab.Texture = atlas;
        // The 100 by 50 sprite keeps its two-to-one shape in the 300 square, which leaves 300 by
        // 150 around the centre.
        AssertNear(new Rect(225, 592, 300, 150), BoundsOf(Assert.Single(Host.Draw().Quads.ToArray())));

        icon.SetNativeSize();
        Assert.Equal(slab.Size, icon.RectTransform.Size);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(50, 100 * 100)]
    [InlineData(2000, Screen.Width * Screen.Height)]
    public void A_dimmer_covers_all_but_its_hole(float halfSize, float uncovered)
    {
        Show($"""<Dimmer name="Dim" anchor="stretch" holeCenter="100 -200" holeHalfSize="{halfSize}"/>""");

        Quad[] quads = Host.Draw().Quads.ToArray();

        Assert.Equal(Screen.Width * Screen.Height - uncovered, quads.Sum(AreaOf), 1.0);
        // The point lies one pixel inside a corner of the 100-pixel hole, so it is covered only
        // when the hole has no size.
        Assert.Equal(halfSize == 0, quads.Any(quad => BoundsOf(quad).Contains(Middle + new Vector2(149, -249))));
    }

    private static float AreaOf(Quad quad)
    {
        (Vector2 first, Vector2 second) = (quad.C.Position - quad.A.Position, quad.D.Position - quad.B.Position);
        // Half the cross product of the diagonals gives the area of a quad even when it is slanted
        // or has collapsed to a triangle, as round fills may need.
        return MathF.Abs(first.X * second.Y - first.Y * second.X) / 2;
    }
}
