/*
 * Holds 16-bit samples in memory and converts them from and to WAV bytes. Load reads a file and
 * passes its bytes to FromWav, which logs the error that TryDecode hands back; TryDecode itself
 * logs nothing, walks the chunks and leaves the format chunk to ReadFormat. The constructor tests
 * rate, channels and whole frames itself, so clips built straight from samples keep the same
 * limits. ToWav writes a layout that TryDecode can read.
 */
using System.Buffers.Binary;

namespace Engine;

/// <summary>
/// A decoded sound: 16-bit PCM samples (channels interleaved) at a sample rate. Read from and
/// written to WAV; a truncated or unsupported WAV logs an error and gives null.
/// </summary>
public sealed class AudioClip
{
    public const int MinSampleRate = 8000;
    public const int MaxSampleRate = 192000;

    /// <summary>
    /// Keeps the array it is given without copying, so a later change to that array changes the
    /// clip. An empty array is accepted and gives a duration of 0, whereas TryDecode refuses a file
    /// with no samples.
    /// </summary>
    public AudioClip(string name, short[] samples, int sampleRate, int channels)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate < MinSampleRate || sampleRate > MaxSampleRate) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        if (samples.Length % channels != 0) throw new ArgumentException("sample count is not a whole number of frames", nameof(samples));
        Name = name; Samples = samples; SampleRate = sampleRate; Channels = channels;
    }

    public string Name { get; }
    /// <summary>Interleaved samples, <see cref="Channels"/> per frame.</summary>
    public short[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    /// <summary>
    /// Exact, since the constructor refuses a partial frame: 88200 stereo samples are 44100 frames,
    /// one second at 44100 Hz.
    /// </summary>
    public int FrameCount => Samples.Length / Channels;
    /// <summary>Length in seconds.</summary>
    public double Duration => (double)FrameCount / SampleRate;

    public static AudioClip? Load(string path, string? name = null)
    {
        byte[] data;
        // Only I/O and access failures become a logged null; others, such as the ArgumentException
        // for an empty path, reach the caller.
        try { data = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"audio {path}: cannot read ({e.Message})");
            return null;
        }
        return FromWav(name ?? Path.GetFileNameWithoutExtension(path), data, path);
    }

    /// <summary>Decodes a RIFF WAVE file of 16-bit PCM, mono or stereo.</summary>
    public static AudioClip? FromWav(string name, ReadOnlySpan<byte> data, string? source = null)
    {
        if (TryDecode(name, data, out var clip, out var error)) return clip;
        Log.Error($"audio {source ?? name}: {error}");
        return null;
    }

    /// <summary>
    /// Skips chunks of other kinds and returns at the first data chunk, so whatever follows it is
    /// not examined. On false, clip is null and error says why.
    /// </summary>
    public static bool TryDecode(string name, ReadOnlySpan<byte> data, out AudioClip? clip, out string error)
    {
        clip = null;
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            error = "not a WAV file";
            return false;
        }
        // The stored size leaves out the 8 bytes of the RIFF id and the size itself. The sum is a
        // long because the field can exceed what an int holds. Bytes after riffEnd are ignored.
        long riffEnd = 8L + BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(4, 4));
        if (riffEnd > data.Length) { error = $"truncated: header says {riffEnd} bytes, file has {data.Length}"; return false; }

        int channels = 0, rate = 0;
        bool haveFormat = false;
        int pos = 12;
        while (pos + 8 <= riffEnd)
        {
            var id = data.Slice(pos, 4);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(pos + 4, 4));
            int body = pos + 8;
            // Compared as long, so an oversized chunk is refused here and the cast to int below
            // cannot overflow.
            if (body + size > riffEnd) { error = $"truncated chunk \"{Ascii(id)}\""; return false; }
            var chunk = data.Slice(body, (int)size);
            if (id.SequenceEqual("fmt "u8))
            {
                if (!ReadFormat(chunk, out channels, out rate, out error)) return false;
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                // The frame size below comes from the channel count; without a format it would be
                // 0 and the remainder would divide by zero.
                if (!haveFormat) { error = "sample data before the format"; return false; }
                int frameBytes = channels * 2;
                // Stereo frames are 4 bytes, so 10 bytes of data are refused here rather than by
                // an exception from the constructor.
                if (size % frameBytes != 0) { error = "sample data ends inside a frame"; return false; }
                if (size == 0) { error = "no samples"; return false; }
                var samples = new short[size / 2];
                for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(chunk.Slice(i * 2, 2));
                clip = new AudioClip(name, samples, rate, channels);
                error = "";
                return true;
            }
            // Chunks start on even offsets, and the pad byte is not counted in size: a 5-byte body
            // at 20 puts the next header at 26.
            pos = body + (int)size + (int)(size & 1);
        }
        error = haveFormat ? "no sample data" : "no format chunk";
        return false;
    }

    private static bool ReadFormat(ReadOnlySpan<byte> fmt, out int channels, out int rate, out string error)
    {
        channels = 0; rate = 0;
        // The fields read below end at byte 16, so this test covers them; the sub-format at 24 has
        // its own length test.
        if (fmt.Length < 16) { error = "format chunk too short"; return false; }
        int tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        // Read as signed, so a stored rate above int.MaxValue turns negative and fails the range
        // test below.
        rate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
        int blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        // 0xFFFE (extensible) is fine when its sub-format is plain PCM.
        if (tag == 0xFFFE && fmt.Length >= 26) tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
        if (tag != 1) { error = $"format {tag} is not PCM"; return false; }
        if (bits != 16) { error = $"{bits}-bit samples (only 16-bit is read)"; return false; }
        if (channels is < 1 or > 2) { error = $"{channels} channels"; return false; }
        if (rate < MinSampleRate || rate > MaxSampleRate) { error = $"sample rate {rate}"; return false; }
        // A frame must be packed 16-bit samples, 2 bytes for mono and 4 for stereo, because
        // TryDecode reads them with no gaps.
        if (blockAlign != channels * 2) { error = $"block size {blockAlign} for {channels} channels"; return false; }
        error = "";
        return true;
    }

    /// <summary>The clip as a canonical 44-byte-header PCM WAV file.</summary>
    public byte[] ToWav()
    {
        int dataBytes = Samples.Length * 2;
        var b = new byte[44 + dataBytes];
        var s = b.AsSpan();
        "RIFF"u8.CopyTo(s);
        // 36 is the 44-byte header less the 8 bytes that the RIFF size leaves out. No pad byte is
        // needed, as 16-bit samples always make an even count.
        BinaryPrimitives.WriteUInt32LittleEndian(s[4..], (uint)(36 + dataBytes));
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(s[22..], (ushort)Channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], SampleRate);
        // Bytes per second: 44100 Hz stereo gives 176400.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], SampleRate * Channels * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(s[32..], (ushort)(Channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(s[40..], (uint)dataBytes);
        for (int i = 0; i < Samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], Samples[i]);
        return b;
    }

    private static string Ascii(ReadOnlySpan<byte> id)
    {
        // Bytes outside printable ASCII become '?', so a damaged id cannot put control characters
        // into the log. The stack buffer stays small because the id passed in is 4 bytes.
        Span<char> c = stackalloc char[id.Length];
        for (int i = 0; i < id.Length; i++) c[i] = id[i] is >= 32 and < 127 ? (char)id[i] : '?';
        return new string(c);
    }

    public override string ToString() => Name;
}
