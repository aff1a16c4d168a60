namespace Engine;

/// <summary>
/// Places rectangles on atlas pages in rows ("shelves"), tallest first, with a gap of
/// <c>padding</c> pixels around every item so filtering never bleeds a neighbour in. The order is
/// fixed (height, then width, both descending, then name), so equal inputs give equal pages.
/// Used by the atlas builder; kept here, free of any drawing library, so it can be tested.
/// </summary>
public static class ShelfPacker
{
    /// <summary>Page widths tried, narrowest first; the first whose page comes out no taller than wide wins.</summary>
    private static readonly int[] widths = { 128, 256, 512, 1024, 2048, 4096, 8192 };

    public static List<PackedPage> Pack(IEnumerable<PackItem> items, int maxSize = 2048, int padding = 2)
    {
        if (maxSize < 16) throw new ArgumentOutOfRangeException(nameof(maxSize));
        if (padding < 0) throw new ArgumentOutOfRangeException(nameof(padding));
        var sorted = new List<PackItem>(items);
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var it in sorted)
        {
            if (it.Width < 1 || it.Height < 1) throw new ArgumentException($"{it.Name}: empty size {it.Width}x{it.Height}");
            if (it.Width + 2 * padding > maxSize || it.Height + 2 * padding > maxSize)
                throw new ArgumentException($"{it.Name}: {it.Width}x{it.Height} does not fit a {maxSize} page");
            if (!names.Add(it.Name)) throw new ArgumentException($"{it.Name}: listed twice");
        }
        sorted.Sort(static (a, b) =>
        {
            int c = b.Height.CompareTo(a.Height);
            if (c == 0) c = b.Width.CompareTo(a.Width);
            return c != 0 ? c : string.CompareOrdinal(a.Name, b.Name);
        });

        var pages = new List<PackedPage>();
        int start = 0;
        while (start < sorted.Count)
        {
            // The narrowest width that holds everything left in a roughly square page; else the
            // widest allowed page, filled as far as it goes.
            PackedPage? page = null;
            int taken = 0;
            for (int k = 0; k <= widths.Length; k++)
            {
                int w = k < widths.Length ? widths[k] : maxSize;
                if (k < widths.Length && w >= maxSize) continue;
                var (p, n) = Shelve(sorted, start, w, maxSize, padding);
                if (n == 0) continue;
                page = p; taken = n;
                if (start + n == sorted.Count && p.Height <= w) break;
            }
            pages.Add(page!);
            start += taken;
        }
        return pages;
    }

    private static (PackedPage Page, int Count) Shelve(List<PackItem> sorted, int start, int width, int maxHeight, int padding)
    {
        var placed = new List<(PackItem, RectI)>();
        int x = padding, y = padding, shelfHeight = 0, usedWidth = 0;
        int i = start;
        for (; i < sorted.Count; i++)
        {
            var it = sorted[i];
            if (it.Width + 2 * padding > width) break;
            if (x + it.Width + padding > width)
            {
                y += shelfHeight + padding;
                x = padding;
                shelfHeight = 0;
            }
            if (y + it.Height + padding > maxHeight) break;
            placed.Add((it, new RectI(x, y, it.Width, it.Height)));
            x += it.Width + padding;
            usedWidth = Math.Max(usedWidth, x);
            shelfHeight = Math.Max(shelfHeight, it.Height);
        }
        int height = placed.Count == 0 ? 0 : y + shelfHeight + padding;
        return (new PackedPage(usedWidth, height, placed), i - start);
    }
}
