/*
 * Checks how ShelfPacker lays out named rectangles on pages: inside the page, apart by the
 * padding, independent of input order, and spread over more pages when one is full. Mixed supplies
 * a repeatable set of uneven sizes, and the other tests use sizes small enough to work out by
 * hand. Input that can't be packed must throw an ArgumentException.
 */
namespace Engine.Tests.Resources;

public class ShelfPackerTests
{
    private static List<PackItem> Mixed()
    {
        var items = new List<PackItem>();
        // Widths run from 20 to 109 and heights from 10 to 79, so even the largest item fits the
        // 128 page with no padding. Item 1 is 57 x 63.
        for (int i = 0; i < 40; i++) items.Add(new PackItem($"s{i:00}", 20 + (i * 37) % 90, 10 + (i * 53) % 70));
        return items;
    }

    [Theory]
    [InlineData(2048, 2)]
    [InlineData(256, 2)]
    [InlineData(128, 0)]
    public void PlacementsStayInsideThePageAndKeepThePaddingApart(int maxSize, int padding)
    {
        var pages = ShelfPacker.Pack(Mixed(), maxSize, padding);

        Assert.Equal(40, pages.Sum(p => p.Placements.Count));
        foreach (var page in pages)
        {
            Assert.InRange(page.Width, 1, maxSize);
            Assert.InRange(page.Height, 1, maxSize);
            foreach (var (item, r) in page.Placements)
            {
                Assert.Equal((item.Width, item.Height), (r.Width, r.Height));
                // The padding is also owed along the page's own edges.
                Assert.True(r.X >= padding && r.Y >= padding && r.X + r.Width + padding <= page.Width && r.Y + r.Height + padding <= page.Height, item.Name);
            }
            var rects = page.Placements.Select(p => p.Rect).ToList();
            for (int a = 0; a < rects.Count; a++)
                for (int b = a + 1; b < rects.Count; b++)
                {
                    var (ra, rb) = (rects[a], rects[b]);
                    // A gap on one axis is enough. With padding 0, rectangles may touch but not
                    // overlap.
                    bool apart = ra.X + ra.Width + padding <= rb.X || rb.X + rb.Width + padding <= ra.X
                        || ra.Y + ra.Height + padding <= rb.Y || rb.Y + rb.Height + padding <= ra.Y;
                    Assert.True(apart, $"{ra} and {rb} closer than {padding}");
                }
        }
    }

    [Fact]
    public void InputOrderDoesNotChangeTheResult()
    {
        var items = Mixed();
        var reversed = Enumerable.Reverse(items).ToList();

        var a = ShelfPacker.Pack(items);
        var b = ShelfPacker.Pack(reversed);

        Assert.Equal(a.Count, b.Count);
        for (int i = 0; i < a.Count; i++)
        {
            Assert.Equal((a[i].Width, a[i].Height), (b[i].Width, b[i].Height));
            Assert.Equal(a[i].Placements, b[i].Placements);
        }
    }

    [Fact]
    public void OverflowGoesToAnotherPage()
    {
        // 25 squares of 60 + padding need 5 x 5 x 62 = 310 px; a 200 page holds 3 x 3.
        var items = Enumerable.Range(0, 25).Select(i => new PackItem($"sq{i:00}", 60, 60));

        var pages = ShelfPacker.Pack(items, maxSize: 200, padding: 2);

        // Three squares in a row take 2 + 3 x 62 = 188 of 200, a fourth would need 250; so 9 + 9 +
        // 7 = 25.
        Assert.Equal(new[] { 9, 9, 7 }, pages.Select(p => p.Placements.Count));
        Assert.Equal(25, pages.SelectMany(p => p.Placements).Select(p => p.Item.Name).Distinct().Count());
    }

    [Fact]
    public void SmallSetGetsASmallPage()
    {
        var pages = ShelfPacker.Pack(new[] { new PackItem("a", 30, 30), new PackItem("b", 30, 30) });

        var page = Assert.Single(pages);
        // Side by side with 2 around and between: 2 + 30 + 2 + 30 + 2 = 66 wide, 2 + 30 + 2 = 34
        // high. The page is not rounded up.
        Assert.Equal((66, 34), (page.Width, page.Height));
    }

    [Theory]
    [InlineData(300, 10)]
    [InlineData(0, 10)]
    public void ItemThatCannotBePlacedIsRefused(int width, int height)
    {
        // 300 is wider than the largest page allowed, and a width of 0 leaves nothing to place.
        Assert.Throws<ArgumentException>(() => ShelfPacker.Pack(new[] { new PackItem("big", width, height) }, maxSize: 256));
    }

    [Fact]
    public void DuplicateNameIsRefused()
    {
        // The sizes differ, so the name alone causes the refusal.
        Assert.Throws<ArgumentException>(() => ShelfPacker.Pack(new[] { new PackItem("a", 4, 4), new PackItem("a", 5, 5) }));
    }
}
