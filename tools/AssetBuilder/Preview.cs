/*
 * Renders three PNG pages from the finished atlases so that a person can judge the sprites in
 * place. The constructor loads each atlas index and its image into a lookup by sprite name, so the
 * atlases must be on disk before it runs. Write then has Save run one page method per file, and
 * the pages place everything through Sprite, which picks plain scaling or nine-slice. Dispose
 * releases the decoded images, so call it only after the last Write.
 */
using Engine;
using SkiaSharp;

namespace AssetBuilder;

/// <summary>
/// Mock screens drawn from the written atlases, the way the game would draw them (nine-slice
/// stretched, scaled), for a person to look at: --preview DIR.
/// </summary>
public sealed class Preview : IDisposable
{
    /// <summary>
    /// Many entries point at the same bitmap, one per atlas, so this map does not own them.
    /// </summary>
    private readonly Dictionary<string, (SKBitmap Image, AtlasSpriteEntry Entry)> sprites = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds each decoded atlas once; Dispose walks this list so that no bitmap is released twice.
    /// </summary>
    private readonly List<SKBitmap> images = new();

    public Preview(string assets)
    {
        var dir = Path.Combine(assets, "UIAtlas");
        foreach (var json in Directory.GetFiles(dir, "*.json").Order(StringComparer.Ordinal))
        {
            var index = AtlasIndex.Load(json) ?? throw new InvalidOperationException("bad index " + json);
            var image = SKBitmap.Decode(Path.Combine(dir, index.Image));
            images.Add(image);
            // The first atlas to use a name keeps it. Files are taken in ordinal order, so the
            // winner does not depend on how the disk lists them.
            foreach (var e in index.Sprites) sprites.TryAdd(e.Name, (image, e));
        }
    }

    public void Dispose()
    {
        foreach (var i in images) i.Dispose();
    }

    public void Write(string outDir)
    {
        Directory.CreateDirectory(outDir);
        Save(Path.Combine(outDir, "preview_ui.png"), 750, 1334, Ui);
        Save(Path.Combine(outDir, "preview_guns.png"), 750, 1334, Guns);
        Save(Path.Combine(outDir, "preview_icons.png"), 750, 900, Icons);
    }

    /// <summary>
    /// Draws one page in memory on a paper ground and writes it as a PNG, replacing a file of that
    /// name. The surface lives only for this call, so the draw callback must not keep the canvas.
    /// </summary>
    private static void Save(string path, int w, int h, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(Palette.Paper);
        draw(surface.Canvas);
        using var img = surface.Snapshot();
        using var data = img.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    private void Ui(SKCanvas c)
    {
        Sprite(c, "panel_paper", new SKRect(20, 20, 730, 200));
        Sprite(c, "panel_inset", new SKRect(50, 50, 700, 120));
        Sprite(c, "loading_bar_bg", new SKRect(60, 140, 690, 180));
        // Sits 4 pixels inside the background and stops at 420, which shows the bar about 57
        // percent full (356 of 626 pixels).
        Sprite(c, "loading_bar_fill", new SKRect(64, 144, 420, 176));

        Sprite(c, "popup_frame", new SKRect(60, 230, 690, 760));
        // Drawn after the frame and starting 24 pixels above it, so the ribbon overlaps the
        // frame's top edge.
        Sprite(c, "popup_title", new SKRect(170, 206, 580, 286));
        Sprite(c, "btn_close", new SKRect(630, 230, 702, 302));
        Sprite(c, "btn_red", new SKRect(110, 640, 350, 728));
        Sprite(c, "btn_green", new SKRect(400, 640, 640, 728));
        Sprite(c, "btn_yellow", new SKRect(110, 540, 370, 610));
        Sprite(c, "btn_grey", new SKRect(400, 540, 560, 600));
        string[] icons = { "icon_coin", "icon_diamond", "icon_energy", "icon_hint", "icon_butterfly", "icon_treasure" };
        for (int i = 0; i < icons.Length; i++) Sprite(c, icons[i], new SKRect(100 + i * 92, 330, 180 + i * 92, 410));
        string[] small = { "icon_tick", "icon_cross", "icon_lock", "icon_star", "icon_star_empty", "icon_arrow", "dot_red" };
        for (int i = 0; i < small.Length; i++) Sprite(c, small[i], new SKRect(110 + i * 76, 440, 158 + i * 76, 488));

        Sprite(c, "toast_bg", new SKRect(150, 790, 600, 860));

        string[] cells = { "cell_blank", "cell_given", "cell_right", "cell_wrong", "cell_focused", "cell_blank", "cell_given" };
        // Each row starts two cells further along the list, so columns do not repeat one look: the
        // rows begin with cell_blank, cell_right and cell_focused.
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 7; col++)
                Sprite(c, cells[(col + row * 2) % cells.Length], new SKRect(60 + col * 92, 890 + row * 92, 148 + col * 92, 978 + row * 92));
        for (int i = 0; i < 6; i++) Sprite(c, "answer_block", new SKRect(60 + i * 108, 1180, 160 + i * 108, 1280));
    }

    /// <summary>Icons twice their size, light and dark ground, to check their detail.</summary>
    private void Icons(SKCanvas c)
    {
        string[] names = { "icon_coin", "icon_diamond", "icon_energy", "icon_hint", "icon_butterfly", "icon_treasure", "icon_tick", "icon_cross", "icon_lock", "icon_star", "icon_arrow", "btn_close" };
        using (var dark = new SKPaint { Color = Palette.Ink }) c.DrawRect(0, 450, 750, 450, dark);
        for (int i = 0; i < names.Length; i++)
        {
            // Four to a row. The twelve names fill three rows that end at y = 445, just above the
            // dark half.
            float x = 15 + (i % 4) * 185, y = 15 + (i / 4) * 145;
            Sprite(c, names[i], new SKRect(x, y, x + 140, y + 140));
            // Repeats the first eight at 80 pixels on the dark ground; an eighth ends at x = 739,
            // so a ninth would leave the 750 pixel page.
            if (i < 8) Sprite(c, names[i], new SKRect(15 + i * 92, 480, 95 + i * 92, 560));
        }
        Sprite(c, "toast_bg", new SKRect(100, 620, 650, 700));
        Sprite(c, "icon_coin", new SKRect(120, 632, 176, 688));
        Sprite(c, "icon_diamond", new SKRect(560, 632, 616, 688));
    }

    private void Guns(SKCanvas c)
    {
        // The first and last of each tier, at board size, and a 4 x 3 board of mixed levels.
        int[] levels = { 1, 10, 11, 20, 21, 30, 31, 40, 41, 50, 51, 60, 61, 70, 71, 80, 81, 90 };
        for (int i = 0; i < levels.Length; i++)
            Sprite(c, $"gun_{levels[i]:00}", new SKRect(20 + (i % 6) * 120, 20 + (i / 6) * 124, 130 + (i % 6) * 120, 130 + (i / 6) * 124));
        Sprite(c, "panel_inset", new SKRect(20, 420, 730, 1040));
        for (int i = 0; i < 12; i++)
        {
            var r = new SKRect(50 + (i % 4) * 170, 450 + (i / 4) * 195, 210 + (i % 4) * 170, 610 + (i / 4) * 195);
            // Steps through the levels by 7 for a mixed board: i = 0 gives gun_04, i = 1 gives
            // gun_11 and i = 11 gives gun_81. The remainder plus one keeps the number between 1
            // and 90.
            Sprite(c, $"gun_{(i * 7 + 3) % 90 + 1:00}", r);
        }
        for (int i = 0; i < 5; i++) Sprite(c, $"gun_{i * 20 + 5:00}", new SKRect(30 + i * 140, 1100, 94 + i * 140, 1164));
    }

    /// <summary>Draws a sprite into a rectangle: nine-slice when it has a border, else scaled.</summary>
    private void Sprite(SKCanvas c, string name, SKRect dst)
    {
        // An unknown name throws KeyNotFoundException, so a renamed sprite stops the preview until
        // the lists above are updated.
        var (image, e) = sprites[name];
        var src = SKRectI.Create(e.Rect.X, e.Rect.Y, e.Rect.Width, e.Rect.Height);
        using var paint = new SKPaint { IsAntialias = true };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        if (e.Border == System.Numerics.Vector4.Zero)
        {
            // Cropping first means that the linear filter sees only this sprite's pixels and not
            // its neighbours in the atlas.
            using var sub = SKImage.FromBitmap(image).Subset(src);
            c.DrawImage(sub, dst, sampling, paint);
            return;
        }
        // The border is stored as left, bottom, right, top, so bottom comes before top here.
        float l = e.Border.X, b = e.Border.Y, r = e.Border.Z, t = e.Border.W;
        float[] sx = { src.Left, src.Left + l, src.Right - r, src.Right };
        float[] sy = { src.Top, src.Top + t, src.Bottom - b, src.Bottom };
        // Borders keep their pixel size and only the middle stretches: a 100 wide sprite with 20
        // pixel sides drawn 300 wide has its middle go from 60 to 260.
        float[] dx = { dst.Left, dst.Left + l, dst.Right - r, dst.Right };
        float[] dy = { dst.Top, dst.Top + t, dst.Bottom - b, dst.Bottom };
        using var full = SKImage.FromBitmap(image);
        for (int i = 0; i < 3; i++)
            for (int k = 0; k < 3; k++)
            {
                var s = new SKRect(sx[k], sy[i], sx[k + 1], sy[i + 1]);
                var d = new SKRect(dx[k], dy[i], dx[k + 1], dy[i + 1]);
                // Skips slices with no area, such as those of a zero border. A target narrower
                // than both side borders also gives a negative middle, which is left out while the
                // corners overlap.
                if (s.Width <= 0 || s.Height <= 0 || d.Width <= 0 || d.Height <= 0) continue;
                c.DrawImage(full, s, d, sampling, paint);
            }
    }
}
