/*
 * Checks the quads that an Image emits for its sliced, filled, solid and aspect-preserving modes.
 * A test builds one image with Make, sets its mode, renders through the kit and reads back the
 * Quad commands. Draw commands have y down from the top of the 1334-high screen, so World turns
 * them back into y-up rectangles that can be compared with the layout. Source rectangles stay in
 * texture pixels with y down, which is why the bottom of a sprite has the larger source y. Changes
 * to an image show up after another Render call.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class ImageQuadTests
{
    /// <summary>
    /// Not used by Make, which places its images from the corner at (100, 100).
    /// </summary>
    private static readonly Vector2 Center = new(375, 667);

    /// <summary>An image whose rect's bottom-left corner sits at world (100, 100).</summary>
    private static Image Make(UITestKit kit, Vector2 size, Sprite? sprite)
    {
        var img = UITestKit.ImageBox(kit.Canvas, "img", new Vector2(100, 100) + size / 2, size);
        img.Sprite = sprite;
        return img;
    }

    /// <summary>A quad's destination in world space (x, y of its bottom-left corner, y up).</summary>
    private static RectF World(DrawCommand q) => new(q.Position.X, 1334 - q.Position.Y - q.Size.Y, q.Size.X, q.Size.Y);

    [Fact]
    public void NineSliceMakesNineQuadsWithMatchingSourcePieces()
    {
        using var kit = new UITestKit();
        // 30 x 30 sprite at (10, 20) in its texture; borders left 5, bottom 6, right 7, top 8.
        var sprite = new Sprite("panel", null, new RectI(10, 20, 30, 30), new Vector4(5, 6, 7, 8));
        // The image covers x 100 to 200 and y 100 to 180.
        var img = Make(kit, new Vector2(100, 80), sprite);
        img.Type = ImageType.Sliced;
        kit.Render();
        var quads = kit.Commands(DrawKind.Quad);
        Assert.Equal(9, quads.Count);
        // Bottom row first, left to right.
        Assert.Equal(new RectF(100, 100, 5, 6), World(quads[0]));
        // The bottom border starts at source y 20 + 30 - 6 = 44.
        Assert.Equal(new RectI(10, 44, 5, 6), quads[0].Source);
        // The borders keep their pixel size and the middle column takes the rest: 100 - 5 - 7 = 88
        // on screen, from 30 - 5 - 7 = 18 in the sprite.
        Assert.Equal(new RectF(105, 100, 88, 6), World(quads[1]));
        Assert.Equal(new RectI(15, 44, 18, 6), quads[1].Source);
        // Index 4 is the centre piece: 80 - 6 - 8 = 66 high on screen, from 30 - 6 - 8 = 16 source
        // rows that start below the top border at 20 + 8 = 28.
        Assert.Equal(new RectF(105, 106, 88, 66), World(quads[4]));
        Assert.Equal(new RectI(15, 28, 18, 16), quads[4].Source);
        // The last quad is the top right corner, at x 200 - 7 = 193 and y 180 - 8 = 172.
        Assert.Equal(new RectF(193, 172, 7, 8), World(quads[8]));
        Assert.Equal(new RectI(33, 20, 7, 8), quads[8].Source);

        // Leaves out the centre quad alone; the eight border pieces remain.
        img.FillCenter = false;
        kit.Render();
        Assert.Equal(8, kit.Commands(DrawKind.Quad).Count);
    }

    [Fact]
    public void NineSliceSmallerThanItsBordersSqueezesThemAndDropsTheMiddle()
    {
        using var kit = new UITestKit();
        // Left and right borders need 20 + 20 = 40 but the image is 20 wide, so they shrink by
        // half. Top and bottom need 20 of 60 and keep their 10.
        var sprite = new Sprite("pill", null, new RectI(0, 0, 40, 40), new Vector4(20, 10, 20, 10));
        var img = Make(kit, new Vector2(20, 60), sprite);
        img.Type = ImageType.Sliced;
        kit.Render();
        var quads = kit.Commands(DrawKind.Quad);
        // Left and right halves of 10 each, three rows; the middle column has no width.
        Assert.Equal(6, quads.Count);
        Assert.Equal(new RectF(100, 100, 10, 10), World(quads[0]));
        Assert.Equal(new RectF(110, 100, 10, 10), World(quads[1]));
    }

    /// <summary>
    /// Origin 0 fills from the left or bottom, origin 1 from the right or top. For the second row,
    /// a quarter of 200 is 50, placed at 300 - 50 = 250, and it shows the last 10 of the 40 sprite
    /// columns. A vertical fill from the bottom shows the lower sprite half, which starts at source
    /// y 20.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 100, 100, 50, 100, 0, 0, 10, 40)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 250, 100, 50, 100, 30, 0, 10, 40)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 100, 100, 200, 50, 0, 20, 40, 20)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 100, 150, 200, 50, 0, 0, 40, 20)]
    public void LinearFillsCropTheQuadAndTheSprite(FillMethod method, int origin, float amount,
        float x, float y, float w, float h, int sx, int sy, int sw, int sh)
    {
        using var kit = new UITestKit();
        var img = Make(kit, new Vector2(200, 100), new Sprite("bar", null, new RectI(0, 0, 40, 40)));
        img.Type = ImageType.Filled;
        img.FillMethod = method;
        img.FillOrigin = origin;
        img.FillAmount = amount;
        kit.Render();
        var q = Assert.Single(kit.Commands(DrawKind.Quad));
        Assert.Equal(new RectF(x, y, w, h), World(q));
        Assert.Equal(new RectI(sx, sy, sw, sh), q.Source);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.6f)]
    [InlineData(0.9f)]
    public void RadialFillCoversAboutItsShareOfTheRect(float amount)
    {
        using var kit = new UITestKit();
        var img = Make(kit, new Vector2(200, 200), null);
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Radial360;
        img.FillAmount = amount;
        kit.Render();
        // Summing areas measures coverage as long as the quads do not overlap.
        float area = 0;
        foreach (var q in kit.Commands(DrawKind.Quad)) area += q.Size.X * q.Size.Y;
        // The tolerance allows for building a slanted edge from rectangles, and for angle and area
        // not matching exactly in a square. At 0.6 the sweep is 216 degrees, whose true area is
        // about 0.591 of the rect.
        Assert.InRange(area / (200 * 200), amount - 0.03f, amount + 0.03f);
    }

    [Fact]
    public void RadialQuarterFromTheTopClockwiseStaysInTheTopRightQuadrant()
    {
        using var kit = new UITestKit();
        var img = Make(kit, new Vector2(200, 200), null);
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Radial360;
        // Origin 2 starts the sweep at the top. The rect spans 100 to 300 with its centre at (200,
        // 200), so a clockwise quarter covers x and y from 200 to 300.
        img.FillOrigin = 2;
        img.FillAmount = 0.25f;
        kit.Render();
        var quads = kit.Commands(DrawKind.Quad);
        Assert.Single(quads); // a whole quadrant is one quad
        Assert.Equal(new RectF(200, 200, 100, 100), World(quads[0]));

        // The same quarter swept the other way lands in the top left quadrant.
        img.FillClockwise = false;
        kit.Render();
        Assert.Equal(new RectF(100, 200, 100, 100), World(Assert.Single(kit.Commands(DrawKind.Quad))));
    }

    [Fact]
    public void WithoutASpriteTheImageIsASolidColourQuad()
    {
        using var kit = new UITestKit();
        var img = Make(kit, new Vector2(50, 50), null);
        img.Color = new Color(1, 0, 0, 0.5f);
        kit.Render();
        var q = Assert.Single(kit.Commands(DrawKind.Quad));
        Assert.Null(q.Texture);
        // With no sprite there is no piece of a texture to name, so the source rectangle stays at
        // its default.
        Assert.Equal(default, q.Source);
        Assert.Equal(new Color(1, 0, 0, 0.5f), q.Color);
    }

    [Fact]
    public void PreserveAspectFitsTheSpriteInsideTheRectByThePivot()
    {
        using var kit = new UITestKit();
        var img = Make(kit, new Vector2(200, 100), new Sprite("icon", null, new RectI(0, 0, 50, 50)));
        img.PreserveAspect = true;
        kit.Render();
        // The square sprite grows to the smaller side, 100 x 100. The 100 units of width left over
        // are split evenly, which moves it from x 100 to 150.
        Assert.Equal(new RectF(150, 100, 100, 100), World(Assert.Single(kit.Commands(DrawKind.Quad))));
    }
}
