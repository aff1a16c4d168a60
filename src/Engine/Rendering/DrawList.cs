using System.Numerics;

namespace Engine;

public enum DrawKind : byte { Quad, Text, PushClip, PopClip }

/// <summary>
/// One drawing step in logical screen space (750 x 1334, x right, y down from the top-left).
/// Quad: <see cref="Texture"/> (none = solid colour) region <see cref="Source"/> drawn into
/// <see cref="Position"/>/<see cref="Size"/>, rotated by <see cref="Rotation"/> radians (clockwise on
/// screen) about <see cref="Origin"/> (a fraction of the quad). Text: <see cref="Text"/> at
/// <see cref="Position"/> (top-left of the line box) in <see cref="Font"/> at <see cref="FontSize"/>,
/// scaled by <see cref="Scale"/>. PushClip: only <see cref="Clip"/> is drawn into until the matching PopClip.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public ITexture? Texture;
    public RectI Source;
    public Vector2 Position;
    public Vector2 Size;
    public Vector2 Origin;
    public float Rotation;
    public Color Color;
    public string? Text;
    public string? Font;
    public float FontSize;
    public Vector2 Scale;
    public RectF Clip;
}

/// <summary>The frame's drawing, in order; reused from frame to frame so it does not allocate.</summary>
public sealed class DrawList
{
    private DrawCommand[] items = new DrawCommand[256];

    public int Count { get; private set; }
    public ref DrawCommand this[int index] => ref items[index];
    public ReadOnlySpan<DrawCommand> Items => items.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public ref DrawCommand Add(DrawKind kind)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        ref var c = ref items[Count++];
        c = default;
        c.Kind = kind;
        c.Scale = Vector2.One;
        c.Color = Color.White;
        return ref c;
    }

    public void AddQuad(ITexture? texture, RectI source, Vector2 position, Vector2 size, Color color, float rotation = 0, Vector2 origin = default)
    {
        ref var c = ref Add(DrawKind.Quad);
        c.Texture = texture; c.Source = source; c.Position = position; c.Size = size;
        c.Color = color; c.Rotation = rotation; c.Origin = origin;
    }

    public void AddText(string text, string font, float size, Vector2 position, Color color, float rotation = 0, Vector2 scale = default)
    {
        ref var c = ref Add(DrawKind.Text);
        c.Text = text; c.Font = font; c.FontSize = size; c.Position = position; c.Color = color;
        c.Rotation = rotation; c.Scale = scale == default ? Vector2.One : scale;
    }

    public void PushClip(RectF screenRect) { ref var c = ref Add(DrawKind.PushClip); c.Clip = screenRect; }
    public void PopClip() => Add(DrawKind.PopClip);

    /// <summary>Whether both lists draw the same picture: the same steps in the same order.</summary>
    public bool SameAs(DrawList other)
    {
        if (other.Count != Count) return false;
        var a = Items;
        var b = other.Items;
        for (int i = 0; i < a.Length; i++)
            if (!Same(in a[i], in b[i])) return false;
        return true;
    }

    // Textures by identity, texts by content; fields a kind does not use stay at their defaults.
    public static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && ReferenceEquals(a.Texture, b.Texture) && a.Source == b.Source
        && a.Position == b.Position && a.Size == b.Size && a.Origin == b.Origin && a.Rotation.Equals(b.Rotation)
        && a.Color == b.Color && string.Equals(a.Text, b.Text, StringComparison.Ordinal)
        && string.Equals(a.Font, b.Font, StringComparison.Ordinal) && a.FontSize.Equals(b.FontSize)
        && a.Scale == b.Scale && a.Clip == b.Clip;
}

/// <summary>
/// Text metrics of the fonts the host has loaded. <paramref name="font"/> is a face key such as
/// "SC", "TC", "JP", "KR" (empty = the current edition's face).
/// </summary>
public interface ITextMeasurer
{
    float MeasureWidth(string font, float size, ReadOnlySpan<char> text);
    float LineHeight(string font, float size);
}

/// <summary>Metrics without fonts, for headless runs: CJK and kana a full em, other characters about half.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public float MeasureWidth(string font, float size, ReadOnlySpan<char> text)
    {
        float w = 0;
        foreach (var ch in text) w += IsWide(ch) ? size : ch == ' ' ? size * 0.3f : size * 0.55f;
        return w;
    }

    public float LineHeight(string font, float size) => size * 1.3f;

    public static bool IsWide(char ch) => ch >= 0x2E80 && ch <= 0xFFEF && !(ch >= 0xFF61 && ch <= 0xFF9F);
}
