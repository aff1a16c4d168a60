using Desktop.Rendering;
using Desktop.Tests.Support;
using Engine;

namespace Desktop.Tests.Rendering;

[Collection("GL")]
public class MonoGameTextureLoaderTests
{
    private static byte[] Image(int width, int height, int seed)
    {
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 31 + seed);
        // Opaque, so the premultiplied texture holds the same bytes.
        for (int i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
        return rgba;
    }

    // The smaller image is decoded into the larger one's spare pixels: its texture must hold only
    // its own rows, not the tail of the earlier picture, whatever the order of loading.
    [GlTheory]
    [InlineData(40, 30, 7, 5)]
    [InlineData(7, 5, 40, 30)]
    [InlineData(13, 9, 13, 9)]
    public void ATextureHoldsOnlyItsOwnPixelsWhenAnEarlierImagesArrayIsUsedAgain(int w1, int h1, int w2, int h2)
    {
        var first = Image(w1, h1, 1);
        var second = Image(w2, h2, 90);
        string dir = Path.Combine(Path.GetTempPath(), $"desktop-tests-loader-{Environment.ProcessId}");
        Directory.CreateDirectory(dir);
        PngFile.Write(Path.Combine(dir, "a.png"), w1, h1, first);
        PngFile.Write(Path.Combine(dir, "b.png"), w2, h2, second);
        byte[]? readFirst = null, readSecond = null;

        OffscreenRun.Draw((_, _) => { }, host =>
        {
            var loader = (MonoGameTextureLoader)host.App.RequireService<ITextureLoader>();
            using var a = (MonoGameTexture)loader.Load(Path.Combine(dir, "a.png"))!;
            // The second through the background path, as the atlases after the first page load.
            using var b = (MonoGameTexture)loader.Create(loader.Decode(Path.Combine(dir, "b.png")));
            readFirst = new byte[w1 * h1 * 4];
            readSecond = new byte[w2 * h2 * 4];
            a.Texture.GetData(readFirst);
            b.Texture.GetData(readSecond);
        });
        Directory.Delete(dir, recursive: true);

        Assert.Equal(first, readFirst);
        Assert.Equal(second, readSecond);
    }
}
