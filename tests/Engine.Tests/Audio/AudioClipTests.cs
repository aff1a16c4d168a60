/*
 * Checks that clips survive being written as WAV bytes and read back, and that the reader rejects
 * damaged input. The tests build a clip in memory, turn it into bytes with ToWav, alter those
 * bytes where needed and hand them to FromWav. The edits use fixed byte offsets, so they depend on
 * the writer putting a 44-byte header before 16-bit samples.
 */
using System.Buffers.Binary;
using Engine.Tests.Resources;

namespace Engine.Tests.Audio;

public class AudioClipTests
{
    /// <summary>
    /// Steps by 997 from -30000 and wraps past the short range: index 62 gives 31814, index 63
    /// gives -32725. Neighbouring samples differ, so a shifted or swapped sample shows up.
    /// </summary>
    private static short[] Ramp(int count) => Enumerable.Range(0, count).Select(i => (short)(i * 997 - 30000)).ToArray();

    [Theory]
    [InlineData(1, 44100, 441)]
    [InlineData(2, 22050, 200)]
    [InlineData(1, 8000, 1)]
    public void WavRoundTripKeepsEverySample(int channels, int rate, int frames)
    {
        var clip = new AudioClip("x", Ramp(frames * channels), rate, channels);

        var back = AudioClip.FromWav("x", clip.ToWav());

        Assert.NotNull(back);
        Assert.Equal(clip.Samples, back.Samples);
        Assert.Equal((rate, channels, frames), (back.SampleRate, back.Channels, back.FrameCount));
        Assert.Equal((double)frames / rate, back.Duration, 9);
    }

    [Fact]
    public void UnknownChunksAndOddPaddingAreSkipped()
    {
        var wav = new AudioClip("x", Ramp(10), 8000, 1).ToWav();
        // A 3-byte LIST chunk (padded to 4) between the format and the samples.
        var list = new byte[] { (byte)'L', (byte)'I', (byte)'S', (byte)'T', 3, 0, 0, 0, 1, 2, 3, 0 };
        // Offset 36 is where the format chunk ends: 12 bytes of RIFF header, 8 of chunk header and
        // 16 of format.
        var spliced = wav[..36].Concat(list).Concat(wav[36..]).ToArray();
        // The RIFF size leaves out the first 8 bytes and must grow by the 12 spliced in.
        BinaryPrimitives.WriteUInt32LittleEndian(spliced.AsSpan(4), (uint)(spliced.Length - 8));

        var back = AudioClip.FromWav("x", spliced);

        Assert.NotNull(back);
        Assert.Equal(Ramp(10), back.Samples);
    }

    /// <summary>
    /// Each row holds a label, an edit and a piece of the expected message. Offsets 20, 22, 24, 34
    /// and 40 are the format code, channel count, sample rate, bits per sample and data size. Where
    /// bytes are cut, the sizes at 4 and 40 are rewritten only if the row is after something other
    /// than truncation: "half frame" declares 199 data bytes, which does not divide into 2-byte
    /// frames.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Corruptions => new()
    {
        { "empty", _ => Array.Empty<byte>(), "not a WAV" },
        { "header cut", w => w[..30], "truncated" },
        { "samples cut", w => w[..^7], "truncated" },
        { "not riff", w => { var c = (byte[])w.Clone(); c[0] = (byte)'X'; return c; }, "not a WAV" },
        { "compressed", w => Patch16(w, 20, 2), "not PCM" },
        { "8-bit", w => Patch16(w, 34, 8), "8-bit" },
        { "six channels", w => Patch16(w, 22, 6), "6 channels" },
        { "rate zero", w => Patch32(w, 24, 0), "sample rate" },
        { "half frame", w => { var c = w[..^1]; BinaryPrimitives.WriteUInt32LittleEndian(c.AsSpan(4), (uint)(c.Length - 8)); BinaryPrimitives.WriteUInt32LittleEndian(c.AsSpan(40), (uint)(c.Length - 44)); return c; }, "inside a frame" },
        { "data before format", w => { var c = (byte[])w.Clone(); "junk"u8.CopyTo(c.AsSpan(12)); return c; }, "before the format" },
        { "no samples", w => { var c = w[..44]; BinaryPrimitives.WriteUInt32LittleEndian(c.AsSpan(4), 36); BinaryPrimitives.WriteUInt32LittleEndian(c.AsSpan(40), 0); return c; }, "no samples" },
    };

    private static byte[] Patch16(byte[] w, int at, ushort v) { var c = (byte[])w.Clone(); BinaryPrimitives.WriteUInt16LittleEndian(c.AsSpan(at), v); return c; }
    private static byte[] Patch32(byte[] w, int at, int v) { var c = (byte[])w.Clone(); BinaryPrimitives.WriteInt32LittleEndian(c.AsSpan(at), v); return c; }

    [Theory]
    [MemberData(nameof(Corruptions))]
    public void CorruptWavLogsAnErrorAndGivesNothing(string what, Func<byte[], byte[]> corrupt, string reason)
    {
        var wav = new AudioClip("x", Ramp(100), 8000, 1).ToWav();
        using var log = new LogCapture();

        var clip = AudioClip.FromWav("x", corrupt(wav), "x.wav");

        Assert.Null(clip);
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(reason, line.Message);
        // Assert.True is used for its message, which names the failing row.
        Assert.True(line.Message.Contains("x.wav"), $"{what}: {line.Message}");
    }
}
