using Engine;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Rendering;

/// <summary>
/// Loads image files into textures with premultiplied alpha, which the sprite batch's default blend
/// expects (straight alpha would leave dark fringes around soft edges).
/// </summary>
public sealed class MonoGameTextureLoader : ITextureLoader
{
    private readonly GraphicsDevice device;

    public MonoGameTextureLoader(GraphicsDevice device) => this.device = device;

    public ITexture? Load(string path)
    {
        if (!File.Exists(path))
        {
            Log.Error($"texture: {path} does not exist");
            return null;
        }
        try
        {
            return new MonoGameTexture(Texture2D.FromFile(device, path, DefaultColorProcessors.PremultiplyAlpha));
        }
        catch (Exception e)
        {
            Log.Error($"texture: cannot load {path} ({e.GetType().Name}: {e.Message})");
            return null;
        }
    }
}
