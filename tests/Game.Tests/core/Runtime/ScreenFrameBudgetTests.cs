using Engine;
using Engine.Automation;
using Engine.UI;
using Game.Tests.economy.Board;
using Game.Tests.economy.Menu;
using Game.Tests.progression.Pages.Project;
using Game.Tests.progression.Pages.Slot;

namespace Game.Tests.core.Runtime;

/// <summary>
/// What the screens a player sits on cost to draw, counted without timing: each frame's draw list
/// planned as the window's renderer plans it (a window of the default size, 870 pixels high), and
/// the share of frames drawn, the commands and the window pixels drawn per frame held to a budget.
/// A page or effect that makes a screen redraw what did not change fails here.
/// </summary>
public sealed class ScreenFrameBudgetTests
{
    private const float WindowScale = 870f / 1334f;
    private const int Measured = 300;
    // Planned before the measure: the planner settles on what to keep as it would for a player sitting there.
    private const int Warm = 120;

    // Screen, seed, clock, steps to reach it, seconds to let it settle; budgets: share of frames
    // drawn, commands per frame, share of the window's pixels per frame (both over all frames).
    public static TheoryData<string> Screens => new(Table.Select(s => s.Name));

    private sealed record Screen(string Name, Func<PlayerData?> Seed, DateTime Clock, string Steps, float Settle,
        double Drawn, double Commands, double Pixels);

    private static readonly DateTime June = new(2026, 6, 10, 10, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime December = new(2026, 12, 20, 10, 0, 0, DateTimeKind.Utc);

    private static readonly Screen[] Table =
    [
        // The clouds, the kite, the side tab's bob and the income over the slots move on the menu all the time.
        new("menu, full board, June", MenuScriptTests.FingersSeed, June, "", 4, 1, 36, 0.27),
        // The snow falls over the sky picture as well, once it has come down from above the top edge.
        new("menu, full board, December", MenuScriptTests.FingersSeed, December, "", 20, 1, 200, 0.50),
        new("tutorial stage 1", () => null, June, "", 6, 0.9, 6, 0.07),
        new("puzzle, idle hint finger", MenuScriptTests.FingersSeed, June,
            "wait 4\ntap FixedRoot/UIMainMenu/midNode/mergeBg/btn_startGame\n", 22, 0.75, 10, 0.05),
        // The page dims the menu rather than hiding it, so the menu's motion shows through.
        new("slot page", () => SlotQuitTests.Seed(), June,
            "wait 6\ntap FixedRoot/UIMainMenu/midNode/btn_lottery\n", 2, 1, 75, 0.45),
        // Hides the menu; its rewards to collect pulse.
        new("pass page", () => PassScriptTests.SeedFor(40, June), June,
            "wait 4\ntap FixedRoot/UIMainMenu/midNode/btn_project\n", 2, 0.8, 50, 0.18),
    ];

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheScreenDrawsOnlyWhatMoves(string name)
    {
        var screen = Table.Single(s => s.Name == name);
        var seed = screen.Seed();
        BoardRig.ResetStatics();
        using var rig = new RuntimeRig(seed: seed == null ? null : prefs => RuntimeRig.Seed(prefs, seed), start: false);
        rig.App.Clock.SetWallClock(screen.Clock);
        GameMain.Start(rig.App, new GameStartOptions { DeviceLanguage = 40 });
        try
        {
            var steps = screen.Steps + $"wait {screen.Settle}\n";
            Assert.True(Script.TryParse(steps, name, out var script, out var errors), string.Join("\n", errors));
            var runner = new ScriptRunner(script, rig.Driver);
            Assert.True(runner.RunToEnd() == 0, runner.Failure);

            var planner = new FramePlanner(App.CanvasSize) { PixelScale = WindowScale };
            var list = new DrawList();
            int drawn = 0;
            long commands = 0, pixels = 0;
            for (int i = -Warm; i < Measured; i++)
            {
                rig.App.Frame(AutomationDriver.FrameSeconds);
                list.Clear();
                UIRenderer.Build(rig.App, list);
                bool redraw = planner.Plan(list);
                if (i < 0) continue; // the first plan draws everything
                if (redraw) drawn++;
                commands += planner.Last.Commands;
                pixels += planner.Last.Pixels;
            }
            double window = App.CanvasSize.X * App.CanvasSize.Y * WindowScale * WindowScale;
            double drawnShare = (double)drawn / Measured, perFrame = (double)commands / Measured, pixelShare = pixels / window / Measured;
            var figures = $"{name}: {drawnShare:P0} of frames drawn, {perFrame:0.#} commands and {pixelShare:P1} of the window's pixels a frame "
                + $"({planner.Visible.Length} steps visible of {list.Count})";
            Console.WriteLine(figures);
            Assert.True(drawnShare <= screen.Drawn, figures);
            Assert.True(perFrame <= screen.Commands, figures);
            Assert.True(pixelShare <= screen.Pixels, figures);
        }
        finally
        {
            BoardRig.ResetStatics();
        }
    }
}
