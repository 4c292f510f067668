namespace Ricochet.Engine.UI;

/// <summary>
/// Places rectangles on texture pages in shelves (tallest first), on the page width that leaves
/// the least area unused: the driver keeps every page pixel, used or not. A rectangle larger than
/// a page gets a page of its own size.
/// </summary>
internal static class AtlasPacker
{
    public const int PageSize = 2048;
    public const int Padding = 2;
    /// <summary>Steps between the page widths tried.</summary>
    const int WidthStep = 32;

    public readonly record struct Placement(int Page, int X, int Y);

    /// <summary>Places each size; returns the placements (in input order) and each page's used size.</summary>
    public static (Placement[] places, List<(int w, int h)> pages) Pack(IReadOnlyList<(int w, int h)> sizes)
    {
        int widest = sizes.Where(s => s.w + Padding <= PageSize && s.h + Padding <= PageSize).Select(s => s.w + Padding).DefaultIfEmpty(PageSize).Max();
        var best = Pack(sizes, PageSize);
        long bestArea = Area(best.pages);
        for (int width = widest; width < PageSize; width += WidthStep)
        {
            var tried = Pack(sizes, width);
            long area = Area(tried.pages);
            if (area < bestArea) (best, bestArea) = (tried, area);
        }
        return best;
    }

    static long Area(List<(int w, int h)> pages) => pages.Sum(p => (long)p.w * p.h);

    static (Placement[] places, List<(int w, int h)> pages) Pack(IReadOnlyList<(int w, int h)> sizes, int pageWidth)
    {
        var places = new Placement[sizes.Count];
        var pages = new List<(int w, int h)>();
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].h).ThenBy(i => i).ToArray();
        int page = -1, x = 0, y = 0, shelf = 0, usedW = 0;

        void Close() { if (page >= 0) pages[page] = (usedW, y + shelf); }
        void Open() { Close(); pages.Add((0, 0)); page = pages.Count - 1; x = y = shelf = usedW = 0; }

        foreach (int i in order)
        {
            var (w, h) = (sizes[i].w + Padding, sizes[i].h + Padding);
            if (w > PageSize || h > PageSize)
            {
                Close();
                pages.Add((w, h));
                places[i] = new Placement(pages.Count - 1, 0, 0);
                page = -1;
                continue;
            }
            if (page < 0) Open();
            if (x + w > pageWidth) { x = 0; y += shelf; shelf = 0; }
            if (y + h > PageSize) Open();
            places[i] = new Placement(page, x, y);
            x += w;
            usedW = Math.Max(usedW, x);
            shelf = Math.Max(shelf, h);
        }
        Close();
        return (places, pages);
    }
}
