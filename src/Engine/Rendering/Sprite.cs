using System.Numerics;

namespace Engine;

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

    private ITexture? texture;

    public string Name { get; }

    /// <summary>The atlas texture; a sprite of a cache whose image is not decoded yet decodes it now.</summary>
    public ITexture? Texture
    {
        get => texture ?? Image?.Get();
        internal set => texture = value;
    }

    /// <summary>The atlas image this sprite's texture comes from, when the cache decodes it later.</summary>
    internal AtlasImage? Image { get; init; }
    public RectI Rect { get; }
    public Vector4 Border { get; }
    public string Atlas { get; }
    public bool HasBorder => Border != Vector4.Zero;
    public Vector2 Size => new(Rect.Width, Rect.Height);

    public override string ToString() => Name;
}
