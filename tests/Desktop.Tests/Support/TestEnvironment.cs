using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Desktop.Hosting;

namespace Desktop.Tests.Support;

/// <summary>
/// Process-wide set-up before any test: EGL pinned (a second framework instance in one process
/// crashes when EGL is unloaded under it), SDL on its offscreen driver, and the OpenAL mixer
/// recording into a wave file instead of a sound card.
/// </summary>
internal static class TestEnvironment
{
    public static string MixFile { get; } = Path.Combine(Path.GetTempPath(), $"desktop-tests-mix-{Environment.ProcessId}.wav");

    [ModuleInitializer]
    internal static void Initialize()
    {
        NativeLibrary.TryLoad("libEGL.so.1", out _);
        NativeEnvironment.Set("SDL_VIDEODRIVER", "offscreen");
        var conf = Path.Combine(Path.GetTempPath(), $"desktop-tests-alsoft-{Environment.ProcessId}.conf");
        File.WriteAllText(conf, $"[general]\ndrivers=wave\n\n[wave]\nfile={MixFile}\n");
        NativeEnvironment.Set("ALSOFT_CONF", conf);
        NativeEnvironment.Set("ALSOFT_DRIVERS", "wave");
        Engine.Log.ConsoleLevel = Engine.LogLevel.Error;
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { File.Delete(conf); File.Delete(MixFile); }
            catch (IOException) { }
        };
    }
}
