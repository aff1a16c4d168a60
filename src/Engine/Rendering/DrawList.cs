/*
 * Collects a frame's draw commands in one growing array and compares two such lists. Clear only
 * rewinds the count; the quad, text and clip methods then append through Add, which hands back a
 * slot by reference to be filled in place. Items exposes the filled part, which SameAs walks
 * pairwise with Same.
 */
using System.Numerics;

namespace Engine;

/// <summary>The frame's drawing, in order; reused from frame to frame so it does not allocate.</summary>
public sealed class DrawList
{
    private DrawCommand[] items = new DrawCommand[256];

    public int Count { get; private set; }
    public ref DrawCommand this[int index] => ref items[index];
    public ReadOnlySpan<DrawCommand> Items => items.AsSpan(0, Count);

    public void Clear() => Count = 0;

    /// <summary>
    /// The returned reference points into the current array: a later Add that grows it, say from
    /// 256 to 512 slots, leaves the reference on the old copy, so finish filling it first.
    /// </summary>
    public ref DrawCommand Add(DrawKind kind)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        ref var c = ref items[Count++];
        // A reused slot still holds an earlier command; without this reset its leftover fields
        // would make Same see a difference.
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
        // A zero scale, which an omitted argument gives, becomes one, so passing zero draws the
        // text at full size.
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
