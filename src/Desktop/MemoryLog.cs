using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Desktop.Audio;
using Desktop.Fonts;
using Desktop.Rendering;
using Engine;

namespace Desktop;

/// <summary>
/// With GAME_MEMORY_LOG=SECONDS, writes one "memory:" line that often (wall time): resident set,
/// managed heap, live textures, glyph pages and sound buffers, to tell which of them grows over a
/// long play (tools/mem-soak.sh reads the lines). GAME_MALLOC_TRIM=1 also hands the C heap's free
/// pages back before each line, to see what fragmentation holds; GAME_MEMORY_COLLECT=1 runs a full
/// compacting collection first, so the managed figure is what is still reachable.
/// </summary>
public static class MemoryLog
{
    public const string Variable = "GAME_MEMORY_LOG";

    public static void StartIfAsked(App app)
    {
        var text = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(text)) return;
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds) || !(seconds >= 1))
        {
            Log.Warning($"memory: {Variable}='{text}' is not a number of seconds (1 or more); no memory log");
            return;
        }
        bool trim = Environment.GetEnvironmentVariable("GAME_MALLOC_TRIM") == "1";
        bool collect = Environment.GetEnvironmentVariable("GAME_MEMORY_COLLECT") == "1";
        long interval = (long)(seconds * Stopwatch.Frequency);
        long next = Stopwatch.GetTimestamp();
        app.AddPhase(FramePhase.EndOfFrame, () =>
        {
            long now = Stopwatch.GetTimestamp();
            if (now < next) return;
            next = now + interval;
            Write(app, trim, collect);
        });
    }

    private static void Write(App app, bool trim, bool collect)
    {
        if (collect)
        {
            System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        }
        if (trim && OperatingSystem.IsLinux())
        {
            try { MallocTrim(0); }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        }
        var gc = GC.GetGCMemoryInfo();
        var textures = app.GetService<ITextureLoader>() is MonoGameTextureLoader loader ? MonoGameTextureCensus.Take(loader.Device) : (-1, -1L, -1);
        var fonts = app.GetService<FontService>();
        var audio = app.GetService<MonoGameAudioBackend>();
        using var self = Process.GetCurrentProcess();
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"memory: rss {Mib(self.WorkingSet64)} MiB, managed {Mib(GC.GetTotalMemory(false))} MiB (heap {Mib(gc.HeapSizeBytes)}, committed {Mib(gc.TotalCommittedBytes)}), " +
            $"textures {textures.Item1} ({Mib(textures.Item2)} MiB, {textures.Item3} targets), glyph pages {fonts?.AtlasPages ?? -1}, " +
            $"sounds {audio?.SoundCount ?? -1} ({Mib(audio?.SoundBytes ?? 0)} MiB), gc {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}"));
    }

    private static string Mib(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.0", CultureInfo.InvariantCulture);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);
}
