using Desktop.Tests.Support;
using Engine;
using Game;

namespace Desktop.Tests.Hosting;

/// <summary>
/// The whole game in a real X window (a virtual server of the test's own, SDL's X11 driver, in a
/// child process as ./play runs it), on a record that comes back to the offline-income popup:
/// the window is asked to close as a window manager asks for its close button, or destroyed from
/// outside as xdotool windowclose does. Either way the game ends by itself, and the record on
/// disk holds the quit's save (its leaving time).
/// </summary>
public class WindowManagerCloseTests : IClassFixture<XServer>
{
    private readonly XServer x;

    public WindowManagerCloseTests(XServer x) => this.x = x;

    public static TheoryData<string, string> Cases() => new()
    {
        { "close button", "popup open" },
        { "close button", "after closing the popup" },
        { "close button", "mid-drag" },
        { "window destroyed", "popup open" },
        { "window destroyed", "mid-drag" },
    };

    [XTheory]
    [MemberData(nameof(Cases))]
    public void TheGameEndsWithItsQuitSave(string how, string when)
    {
        var profile = Directory.CreateTempSubdirectory("wm-close-").FullName;
        try
        {
            var now = new DateTime(2024, 5, 1, 10, 0, 0, DateTimeKind.Utc);
            long left = GameProcess.SeedOfflineReturn(profile, now);
            string ready = Path.Combine(profile, "ready.json");
            var steps = new List<string> { "wait 6", "expect-visible PopupRoot/UIOffline" };
            if (when != "popup open") steps.AddRange(["tap PopupRoot/UIOffline/Image/closebutton", "wait 1", "expect-hidden PopupRoot/UIOffline"]);
            if (when == "mid-drag") steps.Add("drag-hold FixedRoot/UIMainMenu/midNode/mergeBg/mansNode/gunItem0 FixedRoot/UIMainMenu/midNode/mergeBg/mansNode/gunItem5");
            steps.AddRange(["dump " + ready, "wait 3600"]);
            string script = Path.Combine(profile, "close.txt");
            File.WriteAllLines(script, steps);

            using var game = GameProcess.Start(
                new Dictionary<string, string> { ["DISPLAY"] = x.Display, ["SDL_VIDEODRIVER"] = "x11", ["ALSOFT_DRIVERS"] = "null" },
                "--profile", profile, "--lang", "40", "--clock", "2024-05-01T10:00:00Z", "--script", script);
            var clock = System.Diagnostics.Stopwatch.StartNew();
            ulong? window = null;
            while (!File.Exists(ready) || (window = x.WindowOf(game.Process.Id)) == null)
            {
                Assert.False(game.Process.HasExited, $"the game ended (exit {(game.Process.HasExited ? game.Process.ExitCode : 0)}) before it was ready:\n{game.Said}");
                Assert.True(clock.Elapsed < TimeSpan.FromSeconds(90), "the game never got ready:\n" + game.Said);
                Thread.Sleep(20);
            }

            if (how == "close button") x.AskToClose(window.Value);
            else x.Destroy(window.Value);

            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), $"the game did not end on the {how}:\n{game.Said}");
            Assert.True(game.Process.ExitCode == 0, $"the game ended with exit code {game.Process.ExitCode}:\n{game.Said}");
            using var prefs = new PrefsStore(profile);
            Assert.True(PlayerDataStore.TryParse(prefs.GetString(PlayerDataStore.Key), out var stored, out _));
            Assert.True(stored.LastOffLineTime >= left + TimeSpan.FromHours(2).Ticks, "the quit's save is not on disk");
        }
        finally
        {
            try { Directory.Delete(profile, true); } catch (IOException) { }
        }
    }
}
