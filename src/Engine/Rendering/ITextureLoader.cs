namespace Engine;

/// <summary>Makes textures from image files; the host provides one, headless runs don't.</summary>
public interface ITextureLoader
{
    ITexture? Load(string path);
}
