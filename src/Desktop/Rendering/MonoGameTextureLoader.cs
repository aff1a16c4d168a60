using Engine;
using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;

namespace Desktop.Rendering;

/// <summary>
/// Loads image files into textures with premultiplied alpha, which the sprite batch's default blend
/// expects (straight alpha would leave dark fringes around soft edges). The file is read and decoded
/// on any thread (<see cref="Decode"/>); the texture is made on the main thread (<see cref="Create"/>).
/// The pixels of a texture made are decoded into again for the next image, until a full collection
/// takes them: the atlases are megabytes each, all decoded in the first second.
/// </summary>
public sealed class MonoGameTextureLoader : IBackgroundTextureLoader
{
    private readonly GraphicsDevice device;
    // Weak, so the pixels cost nothing once loading is over and the collector has run.
    private readonly List<WeakReference<byte[]>> spare = new();

    public MonoGameTextureLoader(GraphicsDevice device) => this.device = device;

    public GraphicsDevice Device => device;

    public ITexture? Load(string path)
    {
        if (!File.Exists(path))
        {
            Log.Error($"texture: {path} does not exist");
            return null;
        }
        try
        {
            return Create(Decode(path));
        }
        catch (Exception e)
        {
            Log.Error($"texture: cannot load {path} ({e.GetType().Name}: {e.Message})");
            return null;
        }
    }

    /// <summary>The image as premultiplied RGBA pixels; touches no GL state.</summary>
    public object Decode(string path)
    {
        var file = File.ReadAllBytes(path);
        if (PngDecoder.TryDecode(file, out int width, out int height, TakeSpare, out var pixels))
        {
            Premultiply(pixels.AsSpan(0, width * height * 4));
            return new DecodedImage(width, height, pixels);
        }
        // Other kinds of image: the general decoder.
        var image = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
        Premultiply(image.Data);
        return new DecodedImage(image.Width, image.Height, image.Data);
    }

    public ITexture Create(object decoded)
    {
        var image = (DecodedImage)decoded;
        var texture = new Texture2D(device, image.Width, image.Height, false, SurfaceFormat.Color);
        // The array may be longer than the image (a spare one).
        texture.SetData(0, null, image.Pixels, 0, image.Width * image.Height * 4);
        lock (spare) spare.Add(new WeakReference<byte[]>(image.Pixels));
        return new MonoGameTexture(texture);
    }

    // The smallest spare array that holds the image, or a new one.
    private byte[] TakeSpare(int length)
    {
        lock (spare)
        {
            spare.RemoveAll(static w => !w.TryGetTarget(out _));
            byte[]? found = null;
            int at = -1;
            for (int i = 0; i < spare.Count; i++)
            {
                if (spare[i].TryGetTarget(out var array) && array.Length >= length && (found == null || array.Length < found.Length))
                    (found, at) = (array, i);
            }
            if (found != null)
            {
                spare.RemoveAt(at);
                return found;
            }
        }
        return GC.AllocateUninitializedArray<byte>(length);
    }

    /// <summary>Scales each colour by its alpha, rounded to the nearest step.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public static void Premultiply(Span<byte> rgba)
    {
        for (int i = 0; i + 3 < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255) continue;
            rgba[i] = (byte)((rgba[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
        }
    }

    private sealed record DecodedImage(int Width, int Height, byte[] Pixels);
}
