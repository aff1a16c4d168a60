using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.CompilerServices;

namespace Desktop.Rendering;

/// <summary>
/// Decodes the PNGs the atlas builder writes (8-bit RGBA or RGB, not interlaced) into RGBA pixels,
/// inflating with the platform's zlib, several times faster than a managed decoder. Any other kind of
/// PNG is left to the general decoder (<see cref="TryDecode"/> says false).
/// </summary>
public static class PngDecoder
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private const uint Ihdr = 0x49484452, Idat = 0x49444154, Iend = 0x49454E44;

    /// <summary>
    /// The image's RGBA pixels, rows from the top; false when the file is a PNG of another kind.
    /// A damaged file throws <see cref="InvalidDataException"/>.
    /// </summary>
    public static bool TryDecode(byte[] file, out int width, out int height, out byte[] rgba)
    {
        rgba = [];
        if (!TryDecode(file, out width, out height, static n => new byte[n], out var pixels)) return false;
        rgba = pixels;
        return true;
    }

    /// <summary>
    /// As above, into an array from <paramref name="allocate"/> (given the byte count; it may be
    /// longer): the rows are inflated and unfiltered one at a time, so little else is allocated.
    /// </summary>
    public static bool TryDecode(byte[] file, out int width, out int height, Func<int, byte[]> allocate, out byte[] rgba)
    {
        width = height = 0;
        rgba = [];
        if (file.Length < 8 + 25 || !file.AsSpan(0, 8).SequenceEqual(Signature)) return false;

        int at = 8, channels = 0;
        var idat = new ChunkStream(file);
        bool header = false, end = false;
        while (!end)
        {
            if (at + 12 > file.Length) throw new InvalidDataException("png: the file ends inside a chunk");
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            uint type = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 4));
            if (length < 0 || at + 12L + length > file.Length) throw new InvalidDataException("png: a chunk runs past the end of the file");
            var data = file.AsSpan(at + 8, length);
            switch (type)
            {
                case Ihdr:
                    if (length < 13) throw new InvalidDataException("png: short header");
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    byte depth = data[8], color = data[9], interlace = data[12];
                    if (depth != 8 || (color != 6 && color != 2) || interlace != 0 || data[10] != 0 || data[11] != 0) return false;
                    if (width < 1 || height < 1 || (long)width * height > 1L << 26) throw new InvalidDataException($"png: bad size {width}x{height}");
                    channels = color == 6 ? 4 : 3;
                    header = true;
                    break;
                case Idat:
                    if (!header) throw new InvalidDataException("png: image data before the header");
                    idat.Add(at + 8, length);
                    break;
                case Iend:
                    end = true;
                    break;
            }
            at += 12 + length;
        }
        if (!header) throw new InvalidDataException("png: no header");

        int stride = width * channels;
        rgba = allocate(width * height * 4);
        // RGBA rows are unfiltered in place in the result; RGB rows in two row buffers, then widened.
        var line = new byte[stride + 1];
        var rgb = channels == 4 ? null : new[] { new byte[stride], new byte[stride] };
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        for (int y = 0; y < height; y++)
        {
            try { z.ReadExactly(line); }
            catch (EndOfStreamException) { throw new InvalidDataException("png: the image data ends early"); }
            Span<byte> output;
            ReadOnlySpan<byte> above;
            if (rgb == null)
            {
                output = rgba.AsSpan(y * stride, stride);
                above = y == 0 ? default : rgba.AsSpan((y - 1) * stride, stride);
            }
            else
            {
                output = rgb[y & 1];
                above = y == 0 ? default : rgb[(y - 1) & 1];
            }
            Unfilter(line[0], line.AsSpan(1), output, above, channels);
            if (rgb != null) ExpandRgb(output, rgba.AsSpan(y * width * 4, width * 4));
        }
        return true;
    }

    // Run once per row of every atlas at start-up: compiled optimized at once rather than tiered.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Unfilter(byte filter, ReadOnlySpan<byte> line, Span<byte> output, ReadOnlySpan<byte> above, int bpp)
    {
        int n = line.Length;
        bool top = above.IsEmpty;
        switch (filter)
        {
            case 0:
                line.CopyTo(output);
                break;
            case 1: // left
                line[..bpp].CopyTo(output);
                for (int i = bpp; i < n; i++) output[i] = (byte)(line[i] + output[i - bpp]);
                break;
            case 2: // up
                if (top) { line.CopyTo(output); break; }
                for (int i = 0; i < n; i++) output[i] = (byte)(line[i] + above[i]);
                break;
            case 3: // average
                for (int i = 0; i < n; i++)
                {
                    int left = i >= bpp ? output[i - bpp] : 0, up = top ? 0 : above[i];
                    output[i] = (byte)(line[i] + ((left + up) >> 1));
                }
                break;
            case 4: // Paeth
                for (int i = 0; i < n; i++)
                {
                    int left = i >= bpp ? output[i - bpp] : 0;
                    int up = top ? 0 : above[i];
                    int corner = i >= bpp && !top ? above[i - bpp] : 0;
                    output[i] = (byte)(line[i] + Paeth(left, up, corner));
                }
                break;
            default:
                throw new InvalidDataException($"png: unknown row filter {filter}");
        }
    }

    // The image data chunks read in place, one after the other, as one stream: an atlas's data is
    // megabytes, and a copy of it would be garbage in the large-object heap until a full collection.
    private sealed class ChunkStream(byte[] file) : Stream
    {
        private readonly List<(int Start, int Length)> chunks = new();
        private int chunk, offset;

        public void Add(int start, int length)
        {
            if (length > 0) chunks.Add((start, length));
        }

        public override int Read(byte[] buffer, int start, int count) => Read(buffer.AsSpan(start, count));

        public override int Read(Span<byte> buffer)
        {
            int done = 0;
            while (done < buffer.Length && chunk < chunks.Count)
            {
                var (from, length) = chunks[chunk];
                int n = Math.Min(buffer.Length - done, length - offset);
                file.AsSpan(from + offset, n).CopyTo(buffer[done..]);
                done += n;
                offset += n;
                if (offset == length) { chunk++; offset = 0; }
            }
            return done;
        }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ExpandRgb(ReadOnlySpan<byte> rgb, Span<byte> rgba)
    {
        for (int i = 0, o = 0; i + 2 < rgb.Length; i += 3, o += 4)
        {
            rgba[o] = rgb[i];
            rgba[o + 1] = rgb[i + 1];
            rgba[o + 2] = rgb[i + 2];
            rgba[o + 3] = 255;
        }
    }
}
