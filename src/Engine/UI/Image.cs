using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A sprite (or, with none, a solid colour) drawn into the rectangle: stretched, nine-sliced by the
/// sprite's border, or filled part-way. Sprite pixels are canvas units.
/// </summary>
/// <remarks>
/// The radial fill is made of quads only: whole quadrants are one quad each; a partly filled
/// quadrant is cut into <see cref="RadialStrips"/> columns, each reaching up to the fill edge at its
/// middle, so the edge is a fine staircase rather than a straight line.
/// </remarks>
public class Image : Graphic, ILayoutElement, Engine.Automation.IAutomationInfo
{
    /// <summary>Columns a partly filled quadrant of a radial fill is cut into.</summary>
    public const int RadialStrips = 8;

    private float fillAmount = 1f;

    string? Engine.Automation.IAutomationInfo.SpriteName => Sprite?.Name;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; }
    public FillMethod FillMethod { get; set; }
    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get; set; }
    public float FillAmount { get => fillAmount; set => fillAmount = Math.Clamp(float.IsNaN(value) ? 0 : value, 0f, 1f); }
    public bool FillClockwise { get; set; } = true;
    /// <summary>Keeps the sprite's aspect inside the rectangle (simple and filled images), placed by the pivot.</summary>
    public bool PreserveAspect { get; set; }
    /// <summary>Sliced images: draw the middle piece.</summary>
    public bool FillCenter { get; set; } = true;
    /// <summary>Sliced images: borders are drawn at their pixel size divided by this.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    protected internal override bool CullOutsideMask => true;

    /// <summary>Sizes the rectangle to the sprite.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null) Transform.SizeDelta = Sprite.Size;
    }

    // ---- layout element ----
    public float MinWidth => Type == ImageType.Sliced && Sprite != null ? (Sprite.Border.X + Sprite.Border.Z) / PixelsPerUnitMultiplier : 0;
    public float MinHeight => Type == ImageType.Sliced && Sprite != null ? (Sprite.Border.Y + Sprite.Border.W) / PixelsPerUnitMultiplier : 0;
    public float PreferredWidth => Sprite?.Rect.Width ?? 0;
    public float PreferredHeight => Sprite?.Rect.Height ?? 0;
    public float FlexibleWidth => 0;
    public float FlexibleHeight => 0;

    protected internal override void OnPopulate(UIDrawContext context)
    {
        var rect = context.Rect;
        var color = DrawColor;
        var sprite = Sprite;
        switch (Type)
        {
            case ImageType.Sliced when sprite != null && sprite.HasBorder:
                AddSliced(context, sprite, rect, color);
                break;
            case ImageType.Filled:
                AddFilled(context, sprite, AspectRect(rect, sprite), color);
                break;
            default:
                context.AddQuad(sprite?.Texture, sprite?.Rect ?? default, AspectRect(rect, sprite), color);
                break;
        }
    }

    private RectF AspectRect(RectF rect, Sprite? sprite)
    {
        if (!PreserveAspect || sprite == null || sprite.Rect.Width <= 0 || sprite.Rect.Height <= 0 || rect.Width <= 0 || rect.Height <= 0)
            return rect;
        float spriteRatio = sprite.Rect.Width / (float)sprite.Rect.Height;
        float rectRatio = rect.Width / rect.Height;
        var pivot = Transform.Pivot;
        if (spriteRatio > rectRatio)
        {
            float h = rect.Width / spriteRatio;
            return new RectF(rect.X, rect.Y + (rect.Height - h) * pivot.Y, rect.Width, h);
        }
        float w = rect.Height * spriteRatio;
        return new RectF(rect.X + (rect.Width - w) * pivot.X, rect.Y, w, rect.Height);
    }

    private void AddSliced(UIDrawContext context, Sprite sprite, RectF rect, Color color)
    {
        var b = sprite.Border;
        var src = sprite.Rect;
        float ppu = PixelsPerUnitMultiplier > 0 ? PixelsPerUnitMultiplier : 1f;
        float l = b.X / ppu, bo = b.Y / ppu, r = b.Z / ppu, t = b.W / ppu;
        // A rectangle smaller than its borders squeezes them, as a button narrower than its caps would.
        if (l + r > rect.Width && l + r > 0) { float k = rect.Width / (l + r); l *= k; r *= k; }
        if (bo + t > rect.Height && bo + t > 0) { float k = rect.Height / (bo + t); bo *= k; t *= k; }

        Span<float> dx = stackalloc float[] { rect.X, rect.X + l, rect.XMax - r, rect.XMax };
        Span<float> dy = stackalloc float[] { rect.Y, rect.Y + bo, rect.YMax - t, rect.YMax };
        int bl = (int)b.X, bb = (int)b.Y, br = (int)b.Z, bt = (int)b.W;
        Span<int> sx = stackalloc int[] { src.X, src.X + bl, src.X + src.Width - br, src.X + src.Width };
        // Source rows run top-down in the texture; destination rows bottom-up.
        Span<int> sy = stackalloc int[] { src.Y + src.Height, src.Y + src.Height - bb, src.Y + bt, src.Y };
        var tex = sprite.Texture;
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !FillCenter) continue;
                var dst = new RectF(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                if (dst.Width <= 0 || dst.Height <= 0) continue;
                var s = new RectI(sx[col], sy[row + 1], sx[col + 1] - sx[col], sy[row] - sy[row + 1]);
                context.AddQuad(tex, s, dst, color);
            }
    }

    private void AddFilled(UIDrawContext context, Sprite? sprite, RectF rect, Color color)
    {
        float f = fillAmount;
        if (f <= 0) return;
        if (f >= 1) { context.AddQuad(sprite?.Texture, sprite?.Rect ?? default, rect, color); return; }
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                if (FillOrigin == 1) AddPart(context, sprite, rect, 1 - f, 1, 0, 1, color);
                else AddPart(context, sprite, rect, 0, f, 0, 1, color);
                break;
            case FillMethod.Vertical:
                if (FillOrigin == 1) AddPart(context, sprite, rect, 0, 1, 1 - f, 1, color);
                else AddPart(context, sprite, rect, 0, 1, 0, f, color);
                break;
            default:
                AddRadial(context, sprite, rect, f, color);
                break;
        }
    }

    /// <summary>The part [u0,u1] x [v0,v1] (fractions, v up) of the rectangle with the matching part of the sprite.</summary>
    private static void AddPart(UIDrawContext context, Sprite? sprite, RectF rect, float u0, float u1, float v0, float v1, Color color)
    {
        var dst = new RectF(rect.X + u0 * rect.Width, rect.Y + v0 * rect.Height, (u1 - u0) * rect.Width, (v1 - v0) * rect.Height);
        RectI src = default;
        if (sprite != null)
        {
            var s = sprite.Rect;
            int x0 = s.X + (int)MathF.Round(u0 * s.Width), x1 = s.X + (int)MathF.Round(u1 * s.Width);
            int y0 = s.Y + (int)MathF.Round((1 - v1) * s.Height), y1 = s.Y + (int)MathF.Round((1 - v0) * s.Height);
            src = new RectI(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }
        context.AddQuad(sprite?.Texture, src, dst, color);
    }

    private void AddRadial(UIDrawContext context, Sprite? sprite, RectF rect, float f, Color color)
    {
        // Angles in degrees, counter-clockwise from +x, in the rectangle's unit square.
        float start = FillOrigin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
        float a0 = FillClockwise ? start - f * 360f : start;
        float a1 = a0 + f * 360f;
        for (int q = 0; q < 4; q++)
        {
            float q0 = q * 90f, q1 = q0 + 90f;
            for (int k = -1; k <= 1; k++)
            {
                float lo = MathF.Max(q0, a0 + k * 360f), hi = MathF.Min(q1, a1 + k * 360f);
                if (hi - lo <= 1e-4f) continue;
                AddWedge(context, sprite, rect, q, lo, hi, color);
            }
        }
    }

    private static void AddWedge(UIDrawContext context, Sprite? sprite, RectF rect, int quadrant, float lo, float hi, Color color)
    {
        bool right = quadrant == 0 || quadrant == 3;
        bool top = quadrant == 0 || quadrant == 1;
        float ux0 = right ? 0.5f : 0f;
        float yLo = top ? 0f : -0.5f, yHi = top ? 0.5f : 0f;
        if (hi - lo >= 90f - 1e-4f)
        {
            AddPart(context, sprite, rect, ux0, ux0 + 0.5f, 0.5f + yLo, 0.5f + yHi, color);
            return;
        }
        const float w = 0.5f / RadialStrips;
        for (int i = 0; i < RadialStrips; i++)
        {
            float u = ux0 + i * w;
            float dx = u + w / 2 - 0.5f;
            float ya = RayY(lo, dx, yLo, yHi), yb = RayY(hi, dx, yLo, yHi);
            float y0 = MathF.Min(ya, yb), y1 = MathF.Max(ya, yb);
            if (y1 - y0 <= 1e-5f) continue;
            AddPart(context, sprite, rect, u, u + w, 0.5f + y0, 0.5f + y1, color);
        }
    }

    /// <summary>Where the ray at <paramref name="degrees"/> crosses the column dx (relative to the centre), kept in the quadrant.</summary>
    private static float RayY(float degrees, float dx, float yLo, float yHi)
    {
        float a = degrees % 360f;
        if (a < 0) a += 360f;
        if (MathF.Abs(a) < 1e-4f || MathF.Abs(a - 180f) < 1e-4f || MathF.Abs(a - 360f) < 1e-4f) return 0;
        if (MathF.Abs(a - 90f) < 1e-4f) return yHi;
        if (MathF.Abs(a - 270f) < 1e-4f) return yLo;
        float y = dx * MathF.Tan(a * (MathF.PI / 180f));
        return Math.Clamp(y, yLo, yHi);
    }
}
