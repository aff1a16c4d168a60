using System.Numerics;

namespace Engine.UI;

/// <summary>
/// What a <see cref="Graphic"/> draws through: its world placement, its rectangle and the opacity it
/// inherits. Quads and texts are given in the element's local space (y up) and come out in logical
/// screen space (y down), with rotation clockwise on screen. Every quad is emitted with its origin at
/// the top-left corner, so the position is that corner wherever the quad rotates.
/// </summary>
public sealed class UIDrawContext
{
    private DrawList list = null!;
    private Matrix3x2 world;
    private float screenHeight, rotation, scaleX, scaleY;

    internal UIDrawContext() { }

    /// <summary>The element's rectangle in its local space.</summary>
    public RectF Rect { get; private set; }
    /// <summary>Opacity inherited from canvas groups (0..1); multiplied into every colour.</summary>
    public float Alpha { get; private set; }
    public Matrix3x2 World => world;
    public ITextMeasurer Measurer { get; private set; } = ApproximateTextMeasurer.Instance;
    /// <summary>The list being filled, for graphics that need more than quads and texts.</summary>
    public DrawList List => list;

    internal void Begin(DrawList list, float screenHeight, ITextMeasurer measurer)
    {
        this.list = list; this.screenHeight = screenHeight; Measurer = measurer;
    }

    internal void Set(in Matrix3x2 world, RectF rect, float alpha)
    {
        this.world = world; Rect = rect; Alpha = alpha;
        float sx = MathF.Sqrt(world.M11 * world.M11 + world.M12 * world.M12);
        float det = world.M11 * world.M22 - world.M12 * world.M21;
        scaleX = sx;
        scaleY = sx > 0 ? det / sx : 0;
        float theta = MathF.Atan2(world.M12, world.M11);
        rotation = MathF.Abs(theta) < 1e-6f ? 0 : -theta;
    }

    /// <summary>World (y up) to logical screen (y down).</summary>
    public Vector2 ToScreen(Vector2 local)
    {
        var w = Vector2.Transform(local, world);
        return new Vector2(w.X, screenHeight - w.Y);
    }

    /// <summary>A quad covering <paramref name="local"/>; a negative size on screen means mirrored.</summary>
    public void AddQuad(ITexture? texture, RectI source, RectF local, Color color)
    {
        if (local.Width <= 0 || local.Height <= 0) return;
        var c = color;
        c = new Color(c.R, c.G, c.B, c.A * Alpha);
        if (c.A <= 0) return;
        var topLeft = ToScreen(new Vector2(local.X, local.YMax));
        list.AddQuad(texture, source, topLeft, new Vector2(local.Width * scaleX, local.Height * scaleY), c, rotation, Vector2.Zero);
    }

    /// <summary>A quad of <paramref name="size"/> centred at <paramref name="localCenter"/>, turned by <paramref name="degrees"/> (counter-clockwise) on top of the element's own rotation.</summary>
    public void AddRotatedQuad(ITexture? texture, RectI source, Vector2 localCenter, Vector2 size, float degrees, Color color)
    {
        if (size.X <= 0 || size.Y <= 0) return;
        var c = new Color(color.R, color.G, color.B, color.A * Alpha);
        if (c.A <= 0) return;
        float rad = degrees * (MathF.PI / 180f);
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        var half = new Vector2(-size.X / 2, size.Y / 2);
        var corner = localCenter + new Vector2(half.X * cos - half.Y * sin, half.X * sin + half.Y * cos);
        float rot = rotation - rad;
        if (MathF.Abs(rot) < 1e-6f) rot = 0;
        list.AddQuad(texture, source, ToScreen(corner), new Vector2(size.X * scaleX, size.Y * scaleY), c, rot, Vector2.Zero);
    }

    /// <summary>A text run whose line box has its top-left corner at <paramref name="localTopLeft"/>.</summary>
    public void AddText(string text, string font, float size, Vector2 localTopLeft, Color color)
    {
        if (text.Length == 0) return;
        var c = new Color(color.R, color.G, color.B, color.A * Alpha);
        if (c.A <= 0) return;
        list.AddText(text, font, size, ToScreen(localTopLeft), c, rotation, new Vector2(scaleX, scaleY));
    }
}
