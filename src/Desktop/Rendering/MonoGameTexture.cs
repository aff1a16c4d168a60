/*
 * Carries a Texture2D through engine draw commands; DesktopRenderer skips quads whose texture is
 * any other type.
 */
using Engine;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Rendering;

/// <summary>A GPU texture as the engine sees it.</summary>
public sealed class MonoGameTexture : ITexture, IDisposable
{
    public MonoGameTexture(Texture2D texture) => Texture = texture;

    public Texture2D Texture { get; }
    public int Width => Texture.Width;
    public int Height => Texture.Height;

    /// <summary>
    /// Disposes the wrapped texture itself, so no later draw may use it.
    /// </summary>
    public void Dispose() => Texture.Dispose();
}
