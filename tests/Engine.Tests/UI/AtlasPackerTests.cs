/*
 * Checks AtlasPacker.Pack, which returns a place for each size, in the order of the input, and the
 * size of each page. One test compares all pairs of rectangles for overlap and padding, the other
 * bounds the total page area for a set where full-width rows waste space.
 */
using Ricochet.Engine.UI;

namespace Ricochet.Engine.Tests.UI;

public class AtlasPackerTests
{
    public static TheoryData<string, (int w, int h)[]> Sets()
    {
        // The fixed seed gives the "mixed" set the same sizes on each run, so a failure can be
        // repeated.
        var random = new Random(23);
        return new TheoryData<string, (int w, int h)[]>
        {
            { "stage pictures and a tile", [(576, 324), (576, 324), (576, 324), (576, 324), (200, 200)] },
            { "one wide and many small", [(1000, 180), .. Enumerable.Repeat((128, 128), 30), (384, 128), (96, 64)] },
            { "more than a page holds, and one larger than a page", [.. Enumerable.Repeat((900, 700), 9), (2100, 1100)] },
            { "mixed", [.. Enumerable.Range(0, 60).Select(_ => (random.Next(1, 700), random.Next(1, 500)))] },
        };
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void Rectangles_lie_inside_their_page_apart_from_each_other(string set, (int w, int h)[] sizes)
    {
        var (places, pages) = AtlasPacker.Pack(sizes);
        for (int i = 0; i < sizes.Length; i++)
        {
            var (p, s) = (places[i], sizes[i]);
            Assert.True(p.X >= 0 && p.Y >= 0 && p.X + s.w <= pages[p.Page].w && p.Y + s.h <= pages[p.Page].h, $"{set}: {i} leaves its page");
            for (int j = 0; j < i; j++)
            {
                var (q, t) = (places[j], sizes[j]);
                // Two rectangles on one page are apart when, along at least one axis, one ends
                // Padding or more before the other starts.
                bool apart = p.Page != q.Page || p.X + s.w + AtlasPacker.Padding <= q.X || q.X + t.w + AtlasPacker.Padding <= p.X
                    || p.Y + s.h + AtlasPacker.Padding <= q.Y || q.Y + t.h + AtlasPacker.Padding <= p.Y;
                Assert.True(apart, $"{set}: {i} and {j} touch");
            }
        }
        for (int page = 0; page < pages.Count; page++)
        {
            // A page may exceed PageSize only to hold a single picture that fits no normal page,
            // as the 2100 by 1100 one does.
            bool withinLimit = pages[page].w <= AtlasPacker.PageSize && pages[page].h <= AtlasPacker.PageSize;
            Assert.True(withinLimit || places.Count(p => p.Page == page) == 1, $"{set}: page {page} is over the limit with others on it");
        }
    }

    [Fact]
    public void The_page_width_is_chosen_for_the_least_unused_area()
    {
        // in rows of a full page width, three pictures fill the first shelf and the second is two thirds empty
        (int w, int h)[] sizes = [(576, 324), (576, 324), (576, 324), (576, 324), (200, 200)];
        var (_, pages) = AtlasPacker.Pack(sizes);
        long area = pages.Sum(p => (long)p.w * p.h);
        Assert.Single(pages);
        // 1734 is three widths of 576 plus 6, and 652 is two heights of 324 plus 4. A narrower
        // page has to come out below that product.
        Assert.True(area < 1734L * 652, $"{area} pixels"); // what full-width shelves take
    }
}
