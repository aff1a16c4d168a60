using Desktop.Hosting;
using Desktop.Tests.Support;
using Engine;
using Engine.Automation;
using Engine.UI;
using Desktop.Demo;

namespace Desktop.Tests.Demo;

/// <summary>The demo drawn for real offscreen: the four editions' texts must leave ink in their boxes.</summary>
[Collection("GL")]
public class DemoRenderTests
{
    private static readonly string[] Labels = ["sc", "tc", "jp", "kr"];

    [GlFact(NeedsFont = true)]
    public void DemoPageShowsInkInEveryEditionsTextBox()
    {
        var profile = Directory.CreateTempSubdirectory("demo-render-").FullName;
        var boxes = new Dictionary<string, RectF>();
        RectF? buttonBox = null;
        var run = OffscreenRun.Draw((host, list) =>
        {
            UIRenderer.Build(host.App, list);
            foreach (var name in Labels)
                if (GameObject.Find("UIRoot/DemoPage/languages/" + name) is { } go)
                    boxes[name] = AutomationDriver.ToLogical(go.Transform.WorldRect);
            if (GameObject.Find("UIRoot/DemoPage/btn_toast") is { } b) buttonBox = AutomationDriver.ToLogical(b.Transform.WorldRect);
        },
        setUp: host =>
        {
            EngineServices.Install(host.App, new EngineSetup
            {
                Profile = profile, FileLog = false,
                Textures = host.App.GetService<ITextureLoader>(), TextMeasurer = host.App.GetService<ITextMeasurer>(),
            });
            DemoScenes.Start(host.App);
        },
        options: new HostRunOptions { Offscreen = true, FixedStep = true, Frames = 150 });

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(4, boxes.Count);
        foreach (var (name, r) in boxes)
        {
            var ink = run.Canvas.Ink((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
            // A line of a dozen bold CJK glyphs at 40 px leaves thousands of dark pixels.
            Assert.True(ink.Count > 2000, $"{name}: only {ink.Count} dark pixels in {r}");
        }
        // The button is red with white text: no dark ink, but not the paper colour either.
        Assert.NotNull(buttonBox);
        var bb = buttonBox.Value;
        var centre = run.Canvas.At((int)(bb.X + 20), (int)(bb.Y + bb.Height / 2));
        Assert.True(centre.R > 150 && centre.G < 110, $"button centre is {centre}");
        try { Directory.Delete(profile, true); } catch (IOException) { }
    }
}
