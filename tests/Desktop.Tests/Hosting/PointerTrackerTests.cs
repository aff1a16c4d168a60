/*
 * Checks how window pixels become touches on the 750 by 1334 logical canvas. Letterbox places the
 * canvas in the window and maps positions, while PointerTracker turns pointer input into Down,
 * Move and Up events on the app's input. The tracker is fed either the current button state
 * through Sample or a list of edges through Apply. Its events are seen only once a frame has run,
 * so a test feeds the tracker first and then calls Drain, or runs a frame itself.
 */
using System.Numerics;
using Desktop.Hosting;
using Desktop.Rendering;
using Engine;

namespace Desktop.Tests.Hosting;

public class PointerTrackerTests
{
    // A landscape window: the canvas is 500 x 889.33 in the middle, bars left and right.
    private static readonly Letterbox Wide = Letterbox.Fit(1200, 889);

    /// <summary>
    /// The smaller scale wins. For 1200 x 889 the height limits it: 889 / 1334 is about 0.666, so
    /// the width is about 500 and (1200 - 500) / 2 leaves 350 on the left. For 375 x 1000 the scale
    /// is 0.5, the height 667, and half of the remaining 333 gives a top of 166.
    /// </summary>
    [Theory]
    [InlineData(750, 1334, 0, 0, 750, 1334)]
    [InlineData(1500, 2668, 0, 0, 1500, 2668)]
    [InlineData(1200, 889, 350, 0, 500, 889)]
    [InlineData(375, 1000, 0, 166, 375, 667)]
    public void CanvasFitsTheWindowKeepingItsShape(int ww, int wh, int x, int y, int w, int h)
    {
        var box = Letterbox.Fit(ww, wh);

        Assert.Equal((x, y, w, h), (box.X, box.Y, box.Width, box.Height));
    }

    [Fact]
    public void PressOnTheCanvasIsADownInLogicalCoordinates()
    {
        using var app = NewApp();
        var input = app.Input;
        var tracker = new PointerTracker();

        // 250 pixels into a canvas 500 wide is its middle, so x becomes 375 of 750; 444 of about
        // 889 pixels down becomes about 666 of 1334.
        tracker.Sample(input, true, Wide.X + 250, 444, Wide);

        var e = Single(app);
        Assert.Equal(PointerPhase.Down, e.Phase);
        Assert.Equal(375, e.Position.X, 0.5f);
        Assert.Equal(666, e.Position.Y, 1f);
    }

    [Fact]
    public void PressOnABarIsIgnored()
    {
        using var app = NewApp();
        var input = app.Input;
        var tracker = new PointerTracker();

        // The canvas begins at x = 350, so this press starts on the left bar. The later move and
        // release belong to that ignored press and must give no events either.
        tracker.Sample(input, true, 100, 400, Wide);
        tracker.Sample(input, true, 120, 420, Wide);
        tracker.Sample(input, false, 120, 420, Wide);

        Assert.Empty(Drain(app));
        Assert.False(tracker.IsPressed);
    }

    [Fact]
    public void DragThatLeavesTheCanvasMovesAlongItsEdgeAndStillEnds()
    {
        using var app = NewApp();
        var input = app.Input;
        var tracker = new PointerTracker();

        tracker.Sample(input, true, Wide.X + 10, 100, Wide);
        tracker.Sample(input, true, Wide.X + 10, 100, Wide); // held still: no move
        // The position is clamped to the canvas, so x = 5 becomes logical 0, and the release out
        // there still gives its Up at the same edge.
        tracker.Sample(input, true, 5, 100, Wide);            // out over the left bar
        tracker.Sample(input, false, 5, 100, Wide);

        var events = Drain(app);
        Assert.Equal(new[] { PointerPhase.Down, PointerPhase.Move, PointerPhase.Up }, events.Select(e => e.Phase));
        Assert.Equal(0, events[1].Position.X);
        Assert.Equal(0, events[2].Position.X);
        Assert.False(tracker.IsPressed);
    }

    [Fact]
    public void LosingTheWindowMidPressEndsThePress()
    {
        using var app = NewApp();
        var input = app.Input;
        var tracker = new PointerTracker();
        tracker.Sample(input, true, Wide.X + 100, 300, Wide);

        tracker.Cancel(input);
        // The first call has already ended the press, so the second must not add another Up.
        tracker.Cancel(input);

        Assert.Equal(new[] { PointerPhase.Down, PointerPhase.Up }, Drain(app).Select(e => e.Phase));
    }

    [Fact]
    public void MinimisedWindowMapsNothing()
    {
        var box = Letterbox.Fit(0, 0);

        // An empty box has no scale to map with, so the call reports failure and leaves the
        // position at zero.
        Assert.False(box.TryToLogical(0, 0, out var p));
        Assert.Equal(Vector2.Zero, p);
    }

    [Fact]
    public void TwoClicksInsideOneFrameBothArrive()
    {
        using var app = NewApp();
        Engine.UI.UISystem.Install(app);
        var canvas = Engine.UI.Canvas.CreateScreenCanvas();
        var go = new GameObject("button");
        go.Transform.SetParent(canvas.Transform);
        go.Transform.SizeDelta = new Vector2(200, 200);
        go.AddComponent<Engine.UI.Image>();
        int clicks = 0;
        go.AddComponent<Engine.UI.Button>().OnClick += () => clicks++;
        app.Frame(1f / 60);
        // At this size the canvas fills the window at scale one, so window positions are also
        // canvas positions.
        var box = Letterbox.Fit(750, 1334);
        var tracker = new PointerTracker();

        // Two quick taps on the middle of the canvas, all four edges pumped before one frame.
        tracker.Apply(app.Input, new[]
        {
            new WindowPointerEdge(PointerPhase.Down, 375, 667), new WindowPointerEdge(PointerPhase.Up, 375, 667),
            new WindowPointerEdge(PointerPhase.Down, 376, 668), new WindowPointerEdge(PointerPhase.Up, 376, 668),
        }, box);
        app.Frame(1f / 60);

        Assert.Equal(2, clicks);
        Assert.False(tracker.IsPressed);
    }

    /// <summary>
    /// Moves outside a press, an Up with no press and a second Down during a press are all dropped,
    /// and a press that starts off the canvas yields nothing up to its release.
    /// </summary>
    [Theory]
    [InlineData("down-up", "Down,Up")]
    [InlineData("move-down-move-up-move", "Down,Move,Up")]
    [InlineData("up-down-down-up", "Down,Up")]
    [InlineData("barDown-up", "")]
    public void WindowEdgesBecomeOneTouchPerPress(string edges, string expected)
    {
        using var app = NewApp();
        var tracker = new PointerTracker();
        var list = new List<WindowPointerEdge>();
        // Each move shifts x by 10 so that it is a real change of place. In
        // "move-down-move-up-move" the Down is at 375, the Move at 395 and the Up at 395.
        int x = 375;
        foreach (var name in edges.Split('-'))
        {
            switch (name)
            {
                case "down": list.Add(new WindowPointerEdge(PointerPhase.Down, 375, 600)); break;
                case "barDown": list.Add(new WindowPointerEdge(PointerPhase.Down, -5, 600)); break;
                case "up": list.Add(new WindowPointerEdge(PointerPhase.Up, x, 600)); break;
                case "move": x += 10; list.Add(new WindowPointerEdge(PointerPhase.Move, x, 600)); break;
            }
        }

        tracker.Apply(app.Input, list, Letterbox.Fit(750, 1334));

        Assert.Equal(expected, string.Join(",", Drain(app).Select(e => e.Phase)));
    }

    private static App NewApp() => new(EngineClock.Manual(new DateTime(2024, 1, 1)));

    private static PointerSample Single(App app) => Assert.Single(Drain(app));

    /// <summary>The edges the next frame sees.</summary>
    private static List<PointerSample> Drain(App app)
    {
        // Queued events reach FramePointerEvents only when a frame runs, and they are still
        // readable after EndFrame. Each call therefore advances the app by one frame.
        app.Update(1f / 60);
        app.EndFrame();
        return app.Input.FramePointerEvents.ToList();
    }
}
