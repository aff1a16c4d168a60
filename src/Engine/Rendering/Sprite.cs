using System.Numerics;

namespace Engine;

/// <summary>A texture the host made (GPU side); headless runs have none.</summary>
public interface ITexture
{
    int Width { get; }
    int Height { get; }
}

/// <summary>Makes textures from image files; the host provides one, headless runs don't.</summary>
public interface ITextureLoader
{
    ITexture? Load(string path);
}

/// <summary>An integer rectangle in texture pixels (top-left origin, y down).</summary>
public readonly record struct RectI(int X, int Y, int Width, int Height);

/// <summary>
/// A named region of an atlas. <see cref="Border"/> holds the nine-slice insets in pixels
/// (left, bottom, right, top); zero means a plain sprite.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, ITexture? texture, RectI rect, Vector4 border = default, string atlas = "")
    {
        Name = name; Texture = texture; Rect = rect; Border = border; Atlas = atlas;
    }

    public string Name { get; }
    public ITexture? Texture { get; internal set; }
    public RectI Rect { get; }
    public Vector4 Border { get; }
    public string Atlas { get; }
    public bool HasBorder => Border != Vector4.Zero;
    public Vector2 Size => new(Rect.Width, Rect.Height);

    public override string ToString() => Name;
}
