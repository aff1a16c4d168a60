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

/// <summary>
/// A texture loader that can split the work: the image read and decoded on any thread, the texture
/// made from it on the main thread. The sprite cache decodes atlases in the background with it.
/// </summary>
public interface IBackgroundTextureLoader : ITextureLoader
{
    /// <summary>Reads and decodes the image file; safe on any thread; throws when it cannot.</summary>
    object Decode(string path);

    /// <summary>Makes the texture from what <see cref="Decode"/> gave; main thread only.</summary>
    ITexture Create(object decoded);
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
