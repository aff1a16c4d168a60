using Desktop.Fonts;
using Engine;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Desktop.Rendering;

/// <summary>
/// Draws a frame's plan into the canvas, a render target kept from frame to frame at the size the
/// window shows it (750 x 1334 offscreen): only the plan's dirty rectangles, each scissored, with
/// one sprite batch broken only where a clip starts or ends; then puts the canvas into the window
/// with bars around it. When the plan has a base, its steps are kept in a second target of the same
/// size, and a dirty rectangle of the canvas starts as a copy of it instead of paper and everything
/// beneath. Pixels and screenshots are read from the canvas, never from the back buffer.
/// </summary>
public sealed class DesktopRenderer : IDisposable
{
    /// <summary>The bars around the canvas: a dark warm brown.</summary>
    public static readonly XnaColor BarColor = new(0x2B, 0x22, 0x1D);
    /// <summary>What the canvas shows where nothing is drawn: warm paper.</summary>
    public static readonly XnaColor PaperColor = new(0xF3, 0xEB, 0xDA);

    private readonly GraphicsDevice device;
    private readonly FontService? fonts;
    private readonly SpriteBatch batch;
    private readonly Texture2D white;
    private const int WhiteSide = 3;
    private readonly RasterizerState clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly RasterizerState unclipped = new() { CullMode = CullMode.None, ScissorTestEnable = false };
    private XnaRectangle[] clipStack = new XnaRectangle[16];
    private int clipDepth;
    private XnaRectangle area;
    private float scale = 1;
    private FramePlanner? whole;
    private Microsoft.Xna.Framework.Matrix transform = Microsoft.Xna.Framework.Matrix.Identity;
    private bool warnedForeignTexture;
    private bool warnedUnbalancedClip;

    public DesktopRenderer(GraphicsDevice device, FontService? fonts)
    {
        this.device = device;
        this.fonts = fonts;
        batch = new SpriteBatch(device);
        // Not a power of two on either side, like the sprite atlases and glyph pages: a software GL
        // driver builds a pixel shader for each kind of texture, and a first start waits for each.
        white = new Texture2D(device, WhiteSide, WhiteSide);
        white.SetData(Enumerable.Repeat(XnaColor.White, WhiteSide * WhiteSide).ToArray());
        Canvas = MakeCanvas((int)App.CanvasSize.X, (int)App.CanvasSize.Y);
    }

    /// <summary>The picture the frame is drawn into, kept between frames.</summary>
    public RenderTarget2D Canvas { get; private set; }

    /// <summary>How many steps the last frame kept in the base picture (none: every step drawn over paper).</summary>
    public int BaseSteps { get; private set; }

    // The plan's base steps alone, made when a plan first has a base.
    private RenderTarget2D? baseLayer;

    private RenderTarget2D MakeCanvas(int width, int height) =>
        new(device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);

    /// <summary>Gives the canvas this size in target pixels; true when it was made anew (its picture is gone).</summary>
    public bool EnsureCanvasSize(int width, int height)
    {
        width = Math.Max(1, width); height = Math.Max(1, height);
        if (Canvas.Width == width && Canvas.Height == height) return false;
        Canvas.Dispose();
        Canvas = MakeCanvas(width, height);
        baseLayer?.Dispose();
        baseLayer = null;
        return true;
    }

    /// <summary>Target pixels per logical unit.</summary>
    public float Scale => Canvas.Width / App.CanvasSize.X;

    /// <summary>Draws the list whole into the canvas (cleared first).</summary>
    public void Draw(DrawList list)
    {
        whole ??= new FramePlanner(App.CanvasSize, fonts);
        whole.PixelScale = Scale;
        whole.Invalidate();
        whole.Plan(list);
        Draw(whole);
    }
    public XnaColor ClearColor { get; set; } = PaperColor;
    public SpriteBatch Batch => batch;

    /// <summary>Draws what the plan says changed: each dirty rectangle cleared to paper (or copied from the base) and drawn again.</summary>
    public void Draw(FramePlanner plan)
    {
        scale = Scale;
        transform = Microsoft.Xna.Framework.Matrix.CreateScale(scale, scale, 1);
        var steps = plan.Visible;
        int split = plan.Split;
        BaseSteps = split;
        if (split > 0)
        {
            baseLayer ??= MakeCanvas(Canvas.Width, Canvas.Height);
            if (plan.BaseDirty.Count > 0)
            {
                device.SetRenderTarget(baseLayer);
                DrawRects(plan.BaseDirty, steps[..split], null);
            }
        }
        device.SetRenderTarget(Canvas);
        DrawRects(plan.Dirty, steps[split..], split > 0 ? baseLayer : null);
        device.SetRenderTarget(null);
    }

    private void DrawRects(IReadOnlyList<RectF> dirty, ReadOnlySpan<FramePlanner.Step> steps, RenderTarget2D? under)
    {
        for (int r = 0; r < dirty.Count; r++)
        {
            var rect = dirty[r];
            area = ToPixels(rect);
            if (area.Width <= 0 || area.Height <= 0) continue;
            bool whole = area == Canvas.Bounds;
            clipDepth = 0;
            if (under != null)
            {
                // The base's pixels one for one (the two are the same size); rectangles may overlap,
                // so each is copied just before its steps are drawn over it. The base is opaque (it
                // starts as paper), so the sprites' blend and filter copy it exactly, and the driver
                // needs no shader of its own for the copy.
                device.ScissorRectangle = area;
                batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, clipped);
                batch.Draw(under, area, area, XnaColor.White);
                batch.End();
            }
            Begin();
            if (under == null) batch.Draw(white, new XnaRectangle(0, 0, (int)App.CanvasSize.X, (int)App.CanvasSize.Y), ClearColor);
            for (int i = 0; i < steps.Length; i++)
            {
                ref readonly var s = ref steps[i];
                if (!whole && !FramePlanner.Touches(in s, rect)) continue;
                ref readonly var c = ref s.Command;
                switch (c.Kind)
                {
                    case DrawKind.Quad: DrawQuad(in c); break;
                    case DrawKind.Text: DrawText(in c); break;
                    case DrawKind.PushClip: PushClip(c.Clip); break;
                    case DrawKind.PopClip: PopClip(); break;
                }
            }
            batch.End();
            if (clipDepth != 0 && !warnedUnbalancedClip)
            {
                warnedUnbalancedClip = true;
                Log.Warning($"renderer: {clipDepth} clip(s) left open at the end of the frame");
            }
        }
    }

    private XnaRectangle ToPixels(RectF r)
    {
        int x0 = (int)MathF.Floor(r.X * scale), y0 = (int)MathF.Floor(r.Y * scale);
        int x1 = (int)MathF.Ceiling(r.XMax * scale), y1 = (int)MathF.Ceiling(r.YMax * scale);
        return XnaRectangle.Intersect(new XnaRectangle(x0, y0, x1 - x0, y1 - y0), Canvas.Bounds);
    }

    /// <summary>Scales the canvas into the back buffer, keeping its aspect, with dark bars around it.</summary>
    public void Present(int backBufferWidth, int backBufferHeight)
    {
        device.SetRenderTarget(null);
        var box = Letterbox.Fit(backBufferWidth, backBufferHeight);
        // A canvas that fills the window leaves no bar to clear: the opaque copy covers every pixel.
        if (box.IsEmpty || box.Width != backBufferWidth || box.Height != backBufferHeight) device.Clear(BarColor);
        if (box.IsEmpty) return;
        // A canvas at the window's size is copied pixel for pixel.
        var sampler = box.Width == Canvas.Width && box.Height == Canvas.Height ? SamplerState.PointClamp : SamplerState.LinearClamp;
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, sampler, DepthStencilState.None, unclipped);
        batch.Draw(Canvas, new XnaRectangle(box.X, box.Y, box.Width, box.Height), XnaColor.White);
        batch.End();
    }

    /// <summary>Copies the canvas pixels (row-major from the top-left, premultiplied RGBA).</summary>
    public void ReadCanvas(XnaColor[] pixels) => Canvas.GetData(pixels);

    public void SaveCanvasPng(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var temp = path + ".tmp";
        using (var stream = File.Create(temp)) Canvas.SaveAsPng(stream, Canvas.Width, Canvas.Height);
        File.Move(temp, path, overwrite: true);
    }

    public static XnaColor Premultiply(Color c)
    {
        float a = Math.Clamp(c.A, 0, 1);
        return new XnaColor(Math.Clamp(c.R, 0, 1) * a, Math.Clamp(c.G, 0, 1) * a, Math.Clamp(c.B, 0, 1) * a, a);
    }

    // Everything is scissored to the rectangle being drawn, and to the innermost clip inside it.
    private void Begin()
    {
        device.ScissorRectangle = clipDepth > 0 ? clipStack[clipDepth - 1] : area;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None,
            clipped, null, transform);
    }

    private void DrawQuad(in DrawCommand c)
    {
        if (c.Size.X == 0 || c.Size.Y == 0 || c.Color.A <= 0) return;
        Texture2D texture = white;
        var source = white.Bounds;
        if (c.Texture is MonoGameTexture mt)
        {
            texture = mt.Texture;
            source = c.Source.Width > 0 && c.Source.Height > 0
                ? new XnaRectangle(c.Source.X, c.Source.Y, c.Source.Width, c.Source.Height)
                : texture.Bounds;
        }
        else if (c.Texture != null)
        {
            if (!warnedForeignTexture)
            {
                warnedForeignTexture = true;
                Log.Warning($"renderer: a {c.Texture.GetType().Name} was not made by this host; such quads are skipped");
            }
            return;
        }
        // The batch rotates about an origin in source texels; the quad's pivot is a fraction of its size.
        var origin = new XnaVector2(c.Origin.X * source.Width, c.Origin.Y * source.Height);
        var position = new XnaVector2(c.Position.X + c.Origin.X * c.Size.X, c.Position.Y + c.Origin.Y * c.Size.Y);
        var scale = new XnaVector2(c.Size.X / source.Width, c.Size.Y / source.Height);
        batch.Draw(texture, position, source, Premultiply(c.Color), c.Rotation, origin, scale, SpriteEffects.None, 0);
    }

    private void DrawText(in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.Color.A <= 0 || fonts == null) return;
        var font = fonts.GetFont(c.Font, c.FontSize);
        if (font == null) return;
        var scale = c.Scale == default ? XnaVector2.One : new XnaVector2(c.Scale.X, c.Scale.Y);
        font.DrawText(batch, c.Text, new XnaVector2(c.Position.X, c.Position.Y), Premultiply(c.Color), c.Rotation,
            XnaVector2.Zero, scale);
    }

    private void PushClip(RectF clip)
    {
        int x0 = (int)MathF.Round(clip.X * scale), y0 = (int)MathF.Round(clip.Y * scale);
        int x1 = (int)MathF.Round(clip.XMax * scale), y1 = (int)MathF.Round(clip.YMax * scale);
        var rect = new XnaRectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        // A nested clip only narrows the one around it.
        rect = XnaRectangle.Intersect(rect, clipDepth > 0 ? clipStack[clipDepth - 1] : area);
        if (clipDepth == clipStack.Length) Array.Resize(ref clipStack, clipStack.Length * 2);
        clipStack[clipDepth++] = rect;
        ApplyClip();
    }

    private void PopClip()
    {
        if (clipDepth == 0)
        {
            if (!warnedUnbalancedClip)
            {
                warnedUnbalancedClip = true;
                Log.Warning("renderer: a clip was closed that was never opened");
            }
            return;
        }
        clipDepth--;
        ApplyClip();
    }

    private void ApplyClip()
    {
        // The scissor is read when the batch flushes, so what was queued under the old clip goes first.
        batch.End();
        Begin();
    }

    public void Dispose()
    {
        Canvas.Dispose();
        baseLayer?.Dispose();
        white.Dispose();
        batch.Dispose();
        clipped.Dispose();
        unclipped.Dispose();
    }
}
