/*
 * Checks PngDecoder against PNG files built in memory and against the real atlas images. Encode
 * filters and compresses known pixels and wraps them with Chunk, so a test can compare the decoded
 * bytes with their source. The decoder is held to three outcomes: true with RGBA pixels, false for
 * input it leaves to the general decoder, and InvalidDataException for a damaged file.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Desktop.Rendering;
using Engine;
using StbImageSharp;

namespace Desktop.Tests.Rendering;

public class PngDecoderTests
{
    // A 6 x 5 image whose rows are written with the five row filters in turn, so each is undone.
    private static byte[] Pixels(int width, int height, int channels)
    {
        var p = new byte[width * height * channels];
        // The cast wraps at 256, and the i / 7 term breaks the even steps: i = 7 gives 259 + 11 =
        // 270, stored as 14.
        for (int i = 0; i < p.Length; i++) p[i] = (byte)(i * 37 + (i / 7) * 11);
        return p;
    }

    /// <summary>
    /// Takes 3 or 4 channels. The depth goes only into the header; samples are written as one byte
    /// each whatever it says.
    /// </summary>
    private static byte[] Encode(byte[] pixels, int width, int height, int channels, int depth = 8)
    {
        int stride = width * channels;
        var raw = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            // Filter types 0 to 4 by row, so an image needs at least five rows to use them all.
            int filter = y % 5;
            raw.WriteByte((byte)filter);
            for (int i = 0; i < stride; i++)
            {
                int x = pixels[y * stride + i];
                // Neighbours are the same channel of the pixel to the left, above, and above left,
                // taken from the unfiltered pixels. Those outside the image count as 0.
                int a = i >= channels ? pixels[y * stride + i - channels] : 0;
                int b = y > 0 ? pixels[(y - 1) * stride + i] : 0;
                int c = i >= channels && y > 0 ? pixels[(y - 1) * stride + i - channels] : 0;
                // The sums are ints, so averaging 255 and 255 gives 510 >> 1 = 255 without
                // wrapping.
                int predicted = filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) >> 1,
                    4 => Paeth(a, b, c),
                    _ => 0,
                };
                // The difference wraps at 256: 10 - 250 is stored as 16, and the decoder gets back
                // 250 + 16 = 266, which is 10 as a byte.
                raw.WriteByte((byte)(x - predicted));
            }
        }
        var z = new MemoryStream();
        // Disposing the compressor writes out its tail, so it must happen before the bytes are
        // taken; leaveOpen keeps the target stream usable.
        using (var zs = new ZLibStream(z, CompressionLevel.Fastest, leaveOpen: true)) raw.WriteTo(zs);

        var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = (byte)depth;
        // Colour type 6 is RGBA and 2 is RGB. The three bytes after it stay 0, which means no
        // interlacing among other things.
        header[9] = (byte)(channels == 4 ? 6 : 2);
        Chunk(png, "IHDR", header);
        // Split in two chunks: the data runs on across them.
        var data = z.ToArray();
        Chunk(png, "IDAT", data[..(data.Length / 2)]);
        Chunk(png, "IDAT", data[(data.Length / 2)..]);
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For a = 10, b = 20,
    /// c = 10 the estimate is 20, so b wins. The tie order must match the decoder's, or rows come
    /// back wrong.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var len = new byte[4];
        // The length counts the data alone, without the type or checksum.
        BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        s.Write(len);
        s.Write(System.Text.Encoding.ASCII.GetBytes(type));
        s.Write(data);
        s.Write(new byte[4]); // the checksum is not read
    }

    [Theory]
    [InlineData(4)]
    [InlineData(3)]
    public void EveryRowFilterIsUndone(int channels)
    {
        const int w = 6, h = 5;
        var source = Pixels(w, h, channels);

        Assert.True(PngDecoder.TryDecode(Encode(source, w, h, channels), out int width, out int height, out var rgba));

        Assert.Equal((w, h), (width, height));
        for (int i = 0; i < w * h; i++)
        {
            // The source advances by its own channel count, the result by 4, since the decoder
            // returns RGBA for both kinds.
            Assert.Equal(source.AsSpan(i * channels, 3).ToArray(), rgba.AsSpan(i * 4, 3).ToArray());
            // Images without alpha must come out opaque.
            Assert.Equal(channels == 4 ? source[i * 4 + 3] : 255, rgba[i * 4 + 3]);
        }
    }

    [Fact]
    public void TheAtlasImagesDecodeAsTheGeneralDecoderDoes()
    {
        var folder = AssetPaths.Get("UIAtlas");
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.png") : [];
        // A missing or empty folder fails here; otherwise the loop would pass without checking
        // anything.
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var bytes = File.ReadAllBytes(file);
            Assert.True(PngDecoder.TryDecode(bytes, out int w, out int h, out var rgba), file);
            var expected = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            Assert.Equal((expected.Width, expected.Height), (w, h));
            // Every byte must match, alpha included, and so must the length.
            Assert.True(expected.Data.AsSpan().SequenceEqual(rgba), file);
        }
    }

    [Fact]
    public void OtherKindsOfPngAreLeftToTheGeneralDecoder()
    {
        // Only the header claims 16 bits; the decoder must answer false and not throw.
        var sixteenBit = Encode(Pixels(2, 2, 4), 2, 2, 4, depth: 16);
        Assert.False(PngDecoder.TryDecode(sixteenBit, out _, out _, out _));
        Assert.False(PngDecoder.TryDecode("not a png at all, just some text"u8.ToArray(), out _, out _, out _));
    }

    [Theory]
    [InlineData("cut")]
    [InlineData("chunk length")]
    [InlineData("filter")]
    public void ADamagedFileFailsWithAClearError(string damage)
    {
        var png = Encode(Pixels(6, 5, 4), 6, 5, 4);
        switch (damage)
        {
            // The end chunk takes 12 bytes, so the cut also removes the last 18 of the second data
            // chunk.
            case "cut": png = png[..(png.Length - 30)]; break;
            // Offset 8, just past the signature, is the header chunk's length; 1 << 30 is far more
            // than the file holds.
            case "chunk length": BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(8), 1 << 30); break;
            // The var pattern always matches and only names the encoded bytes, so Refilter runs.
            case "filter": png = Encode(Pixels(6, 5, 4), 6, 5, 4) is var ok ? Refilter(ok) : ok; break;
        }
        var e = Assert.Throws<InvalidDataException>(() => PngDecoder.TryDecode(png, out _, out _, out _));
        Assert.StartsWith("png: ", e.Message);
    }

    // The same image with its first row's filter byte set to an unknown 9.
    private static byte[] Refilter(byte[] png)
    {
        var pixels = Pixels(6, 5, 4);
        var raw = new MemoryStream();
        // A row is 6 * 4 = 24 bytes. The others use filter 0, so only the first can be refused.
        for (int y = 0; y < 5; y++) { raw.WriteByte(y == 0 ? (byte)9 : (byte)0); raw.Write(pixels.AsSpan(y * 24, 24)); }
        var z = new MemoryStream();
        using (var zs = new ZLibStream(z, CompressionLevel.Fastest, leaveOpen: true)) raw.WriteTo(zs);
        var s = new MemoryStream();
        // Keeps the 8-byte signature and the header chunk of 4 + 4 + 13 + 4 = 25 bytes, so the
        // input must be a 6 x 5 RGBA image to fit the new rows.
        s.Write(png.AsSpan(0, 8 + 25));
        Chunk(s, "IDAT", z.ToArray());
        Chunk(s, "IEND", []);
        return s.ToArray();
    }
}
