/*
 * Times one frame drawn two ways: by handing a prepared DrawList to DesktopRenderer, and by
 * calling SpriteBatch and the font directly. SetUp starts the host, generates the scene and stores
 * it twice, as arrays for Direct and as the list for Renderer. Both methods draw to the renderer's
 * canvas and finish by reading back one pixel through shared objects. A change to the scene, tint
 * or pivot has to reach both sides, or the ratio compares different work.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Desktop.Fonts;
using Desktop.Hosting;
using Desktop.Rendering;
using Engine;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Benchmarks;

/// <summary>
/// One frame of 500 sprites and 2,000 CJK glyphs drawn offscreen through the host's renderer, against
/// the same drawing written straight on the sprite batch and the font library. The ratio is the
/// renderer's overhead; it should stay under 1.5.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 30)]
public class RendererBenchmarks
{
    private const int Sprites = 500;
    /// <summary>
    /// 80 texts of 25 glyphs give the 2,000 glyphs of a frame; changing either constant changes the
    /// load on both sides.
    /// </summary>
    private const int Texts = 80;
    private const int GlyphsPerText = 25;
    private const float FontSize = 24;
    private const string Hanzi =
        "成语合成记天地玄黄宇宙洪荒日月盈昃辰宿列张寒来暑往秋收冬藏闰余成岁律吕调阳云腾致雨露结为霜金生丽水玉出昆冈剑号巨阙珠称夜光果珍李柰菜重芥姜海咸河淡鳞潜羽翔";

    private App app = null!;
    private DesktopHost host = null!;
    private DesktopRenderer renderer = null!;
    private DrawList list = null!;
    private SpriteBatch batch = null!;
    private Texture2D white = null!;
    private RasterizerState raster = null!;
    private RenderTarget2D tiny = null!;
    private DynamicSpriteFont font = null!;
    private readonly string[] texts = new string[Texts];
    private readonly Vector2[] textAt = new Vector2[Texts];
    private readonly (Vector2 Pos, Vector2 Size, float Rot, Color Color)[] quads = new (Vector2, Vector2, float, Color)[Sprites];
    /// <summary>
    /// Kept as a field so that reading the pixel back adds no array to the allocations being
    /// measured.
    /// </summary>
    private readonly XnaColor[] probe = new XnaColor[1];

    [GlobalSetup]
    public void SetUp()
    {
        app = new App(EngineClock.Manual(new DateTime(2024, 1, 1)));
        host = DesktopHost.Create(app, new HostRunOptions { Offscreen = true, FixedStep = true, Frames = 1 });
        host.RunHost(); // the device stays usable on this thread until the host is disposed
        renderer = host.Renderer ?? throw new InvalidOperationException("no renderer");
        var fonts = host.Fonts ?? throw new InvalidOperationException("no fonts");
        font = fonts.GetFont("SC", FontSize) ?? throw new InvalidOperationException("the CJK font is not installed");

        // The fixed seed yields the same scene on each run, so timings from separate runs stay
        // comparable.
        var rng = new Random(7);
        for (int i = 0; i < Sprites; i++)
        {
            // One quad in five (i = 0, 5, 10, up to 495) is turned by less than one radian, 100 in
            // all; the alpha of 0.8 makes the quads blend.
            quads[i] = (new Vector2(rng.Next(0, 700), rng.Next(0, 1300)), new Vector2(rng.Next(8, 120), rng.Next(8, 120)),
                i % 5 == 0 ? (float)rng.NextDouble() : 0f, new Color((float)rng.NextDouble(), (float)rng.NextDouble(), (float)rng.NextDouble(), 0.8f));
        }
        for (int i = 0; i < Texts; i++)
        {
            var chars = new char[GlyphsPerText];
            for (int k = 0; k < chars.Length; k++) chars[k] = Hanzi[rng.Next(Hanzi.Length)];
            texts[i] = new string(chars);
            // Texts alternate between x = 10 and x = 50 and step down 16, less than the font size
            // of 24, so neighbouring lines overlap; the last starts at y = 1274.
            textAt[i] = new Vector2(10 + (i % 2) * 40, 10 + i * 16);
        }

        list = new DrawList();
        // The last argument is the pivot at the quad's middle, which Direct reproduces with its
        // origin.
        for (int i = 0; i < Sprites; i++)
            list.AddQuad(null, default, quads[i].Pos, quads[i].Size, quads[i].Color, quads[i].Rot, new Vector2(0.5f, 0.5f));
        for (int i = 0; i < Texts; i++)
            list.AddText(texts[i], "SC", FontSize, textAt[i], Color.Black);

        batch = new SpriteBatch(host.GraphicsDevice);
        white = new Texture2D(host.GraphicsDevice, 1, 1);
        white.SetData(new[] { XnaColor.White });
        raster = new RasterizerState { CullMode = CullMode.None };
        tiny = new RenderTarget2D(host.GraphicsDevice, 1, 1);

        // Both ways once, so every glyph is in the atlas before timing starts.
        Renderer();
        Direct();
    }

    [Benchmark(Baseline = true)]
    public XnaColor Direct()
    {
        var device = host.GraphicsDevice;
        device.SetRenderTarget(renderer.Canvas);
        device.Clear(DesktopRenderer.PaperColor);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, raster);
        var source = new XnaRectangle(0, 0, 1, 1);
        for (int i = 0; i < Sprites; i++)
        {
            var (pos, size, rot, c) = quads[i];
            // AlphaBlend expects premultiplied colour, so the channels are scaled by alpha first:
            // red 0.5 at alpha 0.8 becomes 0.4. Unscaled, the quads would come out too bright.
            var tint = new XnaColor(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
            // The origin is in source texels, so (0.5, 0.5) is the middle of the 1 x 1 texture and
            // the position must be the quad's centre: x = 100 with width 40 gives 120. The scale
            // then stretches the texel to the full size.
            batch.Draw(white, new XnaVector2(pos.X + size.X / 2, pos.Y + size.Y / 2), source, tint, rot,
                new XnaVector2(0.5f, 0.5f), new XnaVector2(size.X, size.Y), SpriteEffects.None, 0);
        }
        for (int i = 0; i < Texts; i++)
            font.DrawText(batch, texts[i], new XnaVector2(textAt[i].X, textAt[i].Y), XnaColor.Black);
        // Deferred mode submits the batch here, so End must come before the target is switched or
        // the drawing would miss the canvas.
        batch.End();
        device.SetRenderTarget(null);
        return Finish();
    }

    [Benchmark]
    public XnaColor Renderer()
    {
        // The list was filled in SetUp, so building it is not part of the measured time.
        renderer.Draw(list);
        return Finish();
    }

    // One canvas pixel copied into a 1 x 1 target and read back waits for the GPU, so both ways pay
    // for the drawing they queued (reading the canvas itself would copy all of it).
    private XnaColor Finish()
    {
        var device = host.GraphicsDevice;
        device.SetRenderTarget(tiny);
        // Opaque blending and point sampling copy the pixel unchanged, without mixing in what the
        // target held.
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, raster);
        batch.Draw(renderer.Canvas, new XnaRectangle(0, 0, 1, 1), new XnaRectangle(375, 667, 1, 1), XnaColor.White);
        batch.End();
        device.SetRenderTarget(null);
        tiny.GetData(probe);
        return probe[0];
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        // What was created on the host's device is released first, because the device goes away
        // with the host.
        tiny.Dispose();
        raster.Dispose();
        white.Dispose();
        batch.Dispose();
        app.Dispose();
        host.Dispose();
    }
}
