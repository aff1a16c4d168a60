using System.Collections;
using System.Reflection;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Rendering;

/// <summary>
/// Counts the textures a graphics device still holds, from the framework's own list of the
/// device's resources (weak references, so a texture dropped without being disposed still shows
/// until it is collected). For the memory log; a framework without that list gives -1.
/// </summary>
public static class MonoGameTextureCensus
{
    private static readonly FieldInfo? ResourcesField = typeof(GraphicsDevice).GetField("_resources", BindingFlags.Instance | BindingFlags.NonPublic);
    private static readonly FieldInfo? LockField = typeof(GraphicsDevice).GetField("_resourcesLock", BindingFlags.Instance | BindingFlags.NonPublic);

    /// <summary>Live textures (render targets among them) and their bytes at 4 bytes a pixel, mipmaps left out.</summary>
    public static (int Count, long Bytes, int RenderTargets) Take(GraphicsDevice device)
    {
        if (ResourcesField?.GetValue(device) is not IEnumerable list) return (-1, -1, -1);
        var gate = LockField?.GetValue(device) ?? list;
        int count = 0, targets = 0;
        long bytes = 0;
        lock (gate)
        {
            foreach (var item in list)
            {
                if (item is not WeakReference { Target: Texture2D t } || t.IsDisposed) continue;
                count++;
                if (t is RenderTarget2D) targets++;
                bytes += (long)t.Width * t.Height * 4;
            }
        }
        return (count, bytes, targets);
    }
}
