namespace Engine;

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
