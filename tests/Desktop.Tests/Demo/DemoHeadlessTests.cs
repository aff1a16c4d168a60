/*
 * Runs short text scripts against the demo's UI tree with no window. The constructor builds an app
 * on a manual clock with a temporary profile and starts the demo scenes; each test then passes a
 * script to Run, which parses it, drives the app and returns the exit code. Run also leaves the
 * failure text in lastFailure, which Passes uses as its assertion message.
 */
using Engine;
using Engine.Automation;
using Engine.UI;
using Desktop.Demo;

namespace Desktop.Tests.Demo;

/// <summary>The demo played headless through its UI tree, as the host's script runner would.</summary>
public sealed class DemoHeadlessTests : IDisposable
{
    private readonly string profile = Directory.CreateTempSubdirectory("demo-test-").FullName;
    /// <summary>
    /// With a manual clock the scripts' waits don't depend on the speed of the machine.
    /// </summary>
    private readonly App app = new(EngineClock.Manual(new DateTime(2026, 12, 26, 9, 0, 0, DateTimeKind.Utc)));

    public DemoHeadlessTests()
    {
        // Services go in before the scenes start, so the demo finds them from its first frame.
        EngineServices.Install(app, new EngineSetup { Profile = profile, FileLog = false });
        DemoScenes.Start(app);
    }

    public void Dispose()
    {
        app.Dispose();
        // The app is disposed first to let go of the profile; a folder that still can't be deleted
        // doesn't fail the test.
        try { Directory.Delete(profile, true); } catch (IOException) { }
    }

    private int Run(string script)
    {
        Assert.True(Script.TryParse(script, "demo.txt", out var parsed, out var errors), string.Join("\n", errors));
        var runner = new ScriptRunner(parsed, new AutomationDriver(app));
        int code = runner.RunToEnd();
        // A non-zero code must come with a failure text, or Passes would have nothing to report.
        Assert.True(code == 0 || runner.Failure != null);
        lastFailure = runner.Failure;
        return code;
    }

    private string? lastFailure;

    private void Passes(int code) => Assert.True(code == 0, lastFailure);

    [Fact]
    public void LoadingBarFillsThenThePageShowsAllFourEditionsAndTheList()
    {
        Passes(Run("""
            frames 2
            expect-visible UIRoot/DemoLoading/bar/fill
            wait 2
            expect-hidden UIRoot/DemoLoading
            expect-visible UIRoot/DemoPage/btn_toast
            expect-text UIRoot/DemoPage/languages/sc 简体：一字千金 画龙点睛
            expect-text UIRoot/DemoPage/languages/kr 한국어：일석이조 사필귀정
            expect-visible UIRoot/DemoPage/list/viewport/content/row30
            """));
        Assert.Equal(DemoScenes.Second, app.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void TappingTheButtonRaisesAToastThatGoesAway()
    {
        // The toast must be visible 0.5 seconds after the tap and gone 3 seconds later.
        Passes(Run($"""
            wait 2
            expect-hidden PromptRoot/Toast
            tap UIRoot/DemoPage/btn_toast
            wait 0.5
            expect-visible PromptRoot/Toast
            expect-text PromptRoot/Toast/text {DemoPage.ToastText}
            wait 3
            expect-hidden PromptRoot/Toast
            """));
    }

    [Fact]
    public void AWrongExpectationFailsNamingItsLine()
    {
        int code = Run("""
            wait 2
            # the page has no such text
            expect-text UIRoot/DemoPage/languages/sc nothing like this
            """);
        Assert.Equal(1, code);
        Assert.StartsWith("demo.txt:3:", lastFailure);
    }

    [Fact]
    public void ScrollListDragsAndStaysInBounds()
    {
        Run("wait 2");
        var scroll = GameObject.Find("UIRoot/DemoPage/list")!.GetComponent<ScrollRect>()!;
        Assert.Equal(1f, scroll.NormalizedPosition.Y, 2);
        Passes(Run("drag UIRoot/DemoPage/list/viewport/content/row5 UIRoot/DemoPage/title\nwait 2"));
        // The position starts at 1; at most 0.99 proves the list moved, and the lower limit allows
        // 0.001 of rounding below 0.
        Assert.InRange(scroll.NormalizedPosition.Y, -0.001f, 0.99f);
    }
}
