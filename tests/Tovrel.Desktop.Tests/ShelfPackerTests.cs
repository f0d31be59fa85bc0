/*
 * Packs 500 random rectangles into a 1000 by 800 page and checks that the granted places stay
 * inside, keep apart and cover two thirds of it.
 */
using Microsoft.Xna.Framework;
using Tovrel.Desktop.Drawing;

namespace Tovrel.Desktop.Tests;

public class ShelfPackerTests
{
    [Fact]
    public void Places_stay_on_the_page_never_overlap_and_fill_most_of_it()
    {
        var page = new Rectangle(0, 0, 1000, 800);
        var packer = new ShelfPacker(page.Width, page.Height);
        // The fixed seed keeps the sizes the same from run to run.
        var sizes = new Random(1);
        List<Rectangle> taken = [];

        for (int i = 0; i < 500; i++)
        {
            var size = new Point(sizes.Next(10, 150), sizes.Next(10, 150));
            // A null means this size found no room; a later, smaller one may still fit.
            if (packer.Reserve(size.X, size.Y) is { } corner)
            {
                var place = new Rectangle(corner, size);
                Assert.True(page.Contains(place));
                Assert.DoesNotContain(taken, place.Intersects);
                taken.Add(place);
            }
        }

        Assert.InRange(taken.Sum(place => place.Width * place.Height), page.Width * page.Height * 2 / 3, int.MaxValue);
    }
}
