using System.Numerics;
using Desktop.Hosting;
using Desktop.Tests.Support;
using Engine;

namespace Desktop.Tests.Hosting;

/// <summary>A frame whose draw list matches the canvas's is not drawn again; the canvas keeps its picture.</summary>
[Collection("GL")]
public class UnchangedFrameTests
{
    // Scene, canvas draws over six frames, x of the quad in the last frame.
    private static readonly (string Scene, long Draws, int LastX)[] Scenes =
    {
        ("still", 1, 100),        // the same quad every frame: drawn once
        ("moving", 6, 150),       // a new position every frame
        ("blink", 3, 120),        // changes on frames 0, 2 and 4 only
        ("built false", 1, 100),  // the build says nothing changed after the first frame
    };

    [GlFact]
    public void OnlyChangedFramesAreDrawnIntoTheCanvas()
    {
        foreach (var (scene, draws, lastX) in Scenes)
        {
            DesktopHost? seen = null;
            int frame = 0;
            var run = OffscreenRun.Draw((host, list) =>
            {
                int f = frame++;
                int x = scene switch { "moving" => f * 10, "blink" => f / 2 * 10, _ => 0 };
                list.AddQuad(null, default, new Vector2(100 + x, 100), new Vector2(50, 50), new Color(0.8f, 0.1f, 0.1f));
                return scene != "built false" || f == 0;
            }, setUp: host => seen = host, options: new HostRunOptions { Offscreen = true, FixedStep = true, Frames = 6 });

            Assert.Equal(6, run.Frames);
            Assert.True(draws == seen!.CanvasDraws, $"{scene}: {seen.CanvasDraws} canvas draws, expected {draws}");
            // The canvas shows the last frame's picture, drawn or kept: the quad's left edge is at lastX.
            var inside = run.Canvas.At(lastX + 2, 110);
            var before = run.Canvas.At(lastX - 2, 110);
            Assert.True(inside.R > 150 && inside.G < 80, $"{scene}: no quad at x={lastX} ({inside})");
            Assert.False(before.R > 150 && before.G < 80, $"{scene}: the quad starts before x={lastX}");
        }
    }
}
