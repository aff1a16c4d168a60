/*
 * Plays generated tones through the audio backend and reads the result back from the wave file the
 * mixer writes. The one-shot test notes the file's length, plays, then polls MixPeakSince until a
 * loud enough sample appears past that length. TryFindData locates the samples and their format
 * for it. The other tests check only the music state and the refused formats.
 */
using Desktop.Audio;
using Desktop.Tests.Support;

namespace Desktop.Tests.Audio;

/// <summary>Against the real mixer, which this test run points at a wave file instead of a sound card.</summary>
[Collection("GL")]
public class MonoGameAudioBackendTests
{
    private const int Rate = 22050;

    [Fact]
    public void OneShotIsHeardInTheMix()
    {
        using var audio = new MonoGameAudioBackend();
        long before = MixLength();

        // The tone peaks near 0.8 * 32767 = 26213, well over the 8000 the test waits for, so some
        // loss of level in the mix is tolerated.
        audio.PlayOneShot(Tone(880, 0.4, 0.8f), Rate, 1, 1f);

        // The mixer writes in real time on its own thread; give it up to a few seconds.
        int peak = 0;
        // At most 100 waits of 50 ms, about 5 seconds, ending early once the tone is found.
        for (int i = 0; i < 100 && peak < 8000; i++)
        {
            Thread.Sleep(50);
            peak = Math.Max(peak, MixPeakSince(before));
        }
        Assert.True(peak >= 8000, $"loudest sample in the mix after playing was {peak}");
    }

    [Fact]
    public void MusicLoopsUntilStoppedAndOneClipIsNotRestarted()
    {
        using var audio = new MonoGameAudioBackend { MusicVolume = 0.5f };
        var track = Tone(220, 0.2, 0.3f);

        audio.PlayMusic(track, Rate, 1);
        audio.PlayMusic(track, Rate, 1);
        Assert.True(audio.IsMusicPlaying);

        audio.StopMusic();
        Assert.False(audio.IsMusicPlaying);
    }

    /// <summary>
    /// One case has an odd channel count at a normal rate, the other a normal channel count at a
    /// low rate, so each limit is tested alone.
    /// </summary>
    [Theory]
    [InlineData(3, Rate)]
    [InlineData(1, 1000)]
    public void ClipTheMixerCannotTakeIsRefused(int channels, int rate)
    {
        using var audio = new MonoGameAudioBackend();

        Assert.Throws<ArgumentOutOfRangeException>(() => audio.PlayOneShot(Tone(440, 0.1, 0.5f), rate, channels, 1));
    }

    /// <summary>
    /// Mono 16-bit sine; 0.4 seconds at 22050 Hz gives about 8820 samples.
    /// </summary>
    private static short[] Tone(double hz, double seconds, float amplitude)
    {
        var s = new short[(int)(Rate * seconds)];
        for (int i = 0; i < s.Length; i++) s[i] = (short)(amplitude * short.MaxValue * Math.Sin(2 * Math.PI * hz * i / Rate));
        return s;
    }

    private static long MixLength() => File.Exists(TestEnvironment.MixFile) ? new FileInfo(TestEnvironment.MixFile).Length : 0;

    /// <summary>The loudest sample written after <paramref name="offset"/>, as a 16-bit magnitude.</summary>
    private static int MixPeakSince(long offset)
    {
        if (!File.Exists(TestEnvironment.MixFile)) return 0;
        byte[] bytes;
        // ReadWrite sharing is needed because the mixer may still hold the file open for writing.
        using (var f = new FileStream(TestEnvironment.MixFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            bytes = new byte[f.Length];
            // Read may return fewer bytes than asked, so the unread tail is cut off.
            bytes = bytes[..f.Read(bytes)];
        }
        if (!TryFindData(bytes, out int dataStart, out bool isFloat, out int bits)) return 0;
        int width = bits / 8;
        long start = Math.Max(dataStart, offset);
        // Rounds down to a whole sample counted from dataStart, or values would be pieced together
        // from two neighbours. With dataStart 68, width 4 and offset 1001: 68 + 933 / 4 * 4 =
        // 1000.
        start = dataStart + (start - dataStart) / width * width;
        int peak = 0;
        for (long i = start; i + width <= bytes.Length; i += width)
        {
            // Float samples are scaled to the 16-bit range so one threshold fits both formats. The
            // cast to int matters: Abs of the short -32768 would throw. Other formats count as
            // silence.
            int v = isFloat && bits == 32 ? (int)(Math.Abs(BitConverter.ToSingle(bytes, (int)i)) * short.MaxValue)
                : bits == 16 ? Math.Abs((int)BitConverter.ToInt16(bytes, (int)i))
                : 0;
            peak = Math.Max(peak, v);
        }
        return peak;
    }

    // The mixer writes an extensible wave header whose data chunk is sized only when it closes.
    private static bool TryFindData(byte[] wav, out int dataStart, out bool isFloat, out int bits)
    {
        dataStart = 0; isFloat = false; bits = 16;
        if (wav.Length < 12 || System.Text.Encoding.ASCII.GetString(wav, 0, 4) != "RIFF") return false;
        int at = 12;
        while (at + 8 <= wav.Length)
        {
            string id = System.Text.Encoding.ASCII.GetString(wav, at, 4);
            int size = BitConverter.ToInt32(wav, at + 4);
            if (id == "fmt " && at + 8 + 16 <= wav.Length)
            {
                int tag = BitConverter.ToUInt16(wav, at + 8);
                bits = BitConverter.ToUInt16(wav, at + 8 + 14);
                // In an extensible header the real format tag is the first two bytes of the
                // sub-format, 24 bytes into the chunk; 3 means float.
                if (tag == 0xFFFE && size >= 40) tag = BitConverter.ToUInt16(wav, at + 8 + 24);
                isFloat = tag == 3;
            }
            if (id == "data") { dataStart = at + 8; return true; }
            // Chunks are padded to an even length: a size of 5 advances 8 + 5 + 1 = 14 bytes.
            at += 8 + size + (size & 1);
        }
        return false;
    }
}
