/*
 * Runs a component that saves two preferences on every update and asks to quit at the 45th, then
 * opens the same profile with a fresh PrefsStore. The run must end by that request, and the
 * reloaded values must match the writer's own count.
 */
using Desktop.Hosting;
using Desktop.Tests.Support;
using Engine;

namespace Desktop.Tests.Demo;

/// <summary>Closing the game while it writes preferences every frame leaves the last write on disk, whole.</summary>
[Collection("GL")]
public class QuitSavesTests
{
    private sealed class Writer : Component
    {
        public int Written;
        protected override void Update()
        {
            // Both keys carry the same number, raised once per update, so the test can tell
            // whether they come from the last write.
            var prefs = App.Require.RequireService<PrefsStore>();
            // A sizeable value so a torn write would show as broken JSON.
            prefs.SetString("PlayerData", new string('x', 20000) + (++Written));
            prefs.SetInt("counter", Written);
            if (Written == 45) App.Require.RequestQuit();
        }
    }

    [GlFact]
    public void ClosingWhileSavingKeepsTheLastWriteWhole()
    {
        var profile = Directory.CreateTempSubdirectory("quit-save-").FullName;
        Writer? writer = null;
        var run = OffscreenRun.Draw((_, _) => { },
            setUp: host =>
            {
                EngineServices.Install(host.App, new EngineSetup { Profile = profile, FileLog = false });
                writer = new GameObject("writer").AddComponent<Writer>();
            },
            options: new HostRunOptions { Offscreen = true, FixedStep = true, Frames = 600 });

        Assert.Equal(0, run.ExitCode);
        Assert.NotNull(writer);
        // 600 is the frame limit; reaching it would mean the quit was ignored.
        Assert.True(run.Frames < 600, "the quit request ended the run");
        using var reloaded = new PrefsStore(profile);
        // Compared with the writer's count, not 45, so an update after the quit request is allowed
        // for.
        Assert.Equal(writer!.Written, reloaded.GetInt("counter"));
        Assert.EndsWith(writer.Written.ToString(), reloaded.GetString("PlayerData"));
        // No temporary or set-aside corrupt file may remain beside the saved one.
        Assert.Empty(Directory.GetFiles(profile, "*.tmp"));
        Assert.Empty(Directory.GetFiles(profile, "*corrupt*"));
        try { Directory.Delete(profile, true); } catch (IOException) { }
    }
}
