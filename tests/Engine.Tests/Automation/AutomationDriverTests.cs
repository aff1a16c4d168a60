/*
 * Checks the driver that finds, taps and dumps interface elements by path. Each test builds an
 * AutomationFixture, which supplies the app, a small element tree, a pointer probe and the driver
 * under test. Lookups are compared with the fixture's own objects, taps with the events the probe
 * counted, and dumps by parsing the JSON or reading the written file.
 */
using System.Text.Json;

namespace Engine.Tests.Automation;

public class AutomationDriverTests
{
    /// <summary>
    /// A path may begin at a root or at a root's direct child, and slashes at either end are
    /// ignored. "UIConfirm/btn_ok" finds nothing because UIConfirm lies two levels below UIRoot.
    /// </summary>
    [Theory]
    [InlineData("UIRoot/PopupRoot/UIConfirm/btn_ok", "ok")]
    [InlineData("PopupRoot/UIConfirm/btn_ok", "ok")]
    [InlineData("/PopupRoot/UIConfirm/btn_ok/", "ok")]
    [InlineData("PopupRoot/UIConfirm/btn_ok/label", "label")]
    [InlineData("UIConfirm/btn_ok", null)]
    [InlineData("PopupRoot/UIConfirm/btn_no", null)]
    [InlineData("", null)]
    public void FindsTheActiveElementFromARootOrARootsChild(string path, string? expected)
    {
        using var f = new AutomationFixture();
        var want = expected switch { "ok" => f.Ok, "label" => f.OkLabel.GameObject, _ => null };
        Assert.Same(want, f.Driver.Find(path));
    }

    [Fact]
    public void FindsKeptRootsAfterTheSceneChanges()
    {
        using var f = new AutomationFixture();
        var keep = new GameObject("Keep");
        AutomationFixture.Child(keep, "Toast");
        // Marked before the load, so this root outlives the scene change while the fixture's
        // PopupRoot tree goes.
        GameObject.DontDestroyOnLoad(keep);
        f.App.Scenes.Register("next", _ => { });
        f.App.Scenes.LoadScene("next");

        Assert.NotNull(f.Driver.Find("Keep/Toast"));
        Assert.Null(f.Driver.Find("PopupRoot/Toast"));
    }

    [Fact]
    public void BlockingTapRunsItsFramesThroughTheFrameDelegate()
    {
        int frames = 0;
        // The delegate needs the fixture that is being constructed, so it reads this variable
        // later; a frame requested inside the constructor would find it null.
        AutomationFixture? fixture = null;
        using var f = fixture = new AutomationFixture(() => { frames++; fixture!.App.Frame(1 / 60f); });

        f.Driver.Tap("PopupRoot/UIConfirm/btn_ok");

        // The blocking tap takes exactly four frames, all run by the delegate, and gives one press
        // and one release.
        Assert.Equal(4, frames);
        Assert.Equal((1, 1), (f.Probe.Count(PointerPhase.Down), f.Probe.Count(PointerPhase.Up)));
    }

    [Fact]
    public void DumpListsTheTreeWithLogicalRectsTextsSpritesAndOrders()
    {
        using var f = new AutomationFixture();
        // Zero alpha hides without deactivating: the toast text below is expected to be active but
        // not visible.
        f.Group.Alpha = 0;

        using var doc = JsonDocument.Parse(f.Driver.Dump());
        // The elements read from doc's memory, so doc must stay undisposed until the last
        // assertion.
        var items = doc.RootElement.EnumerateArray().ToList();

        // The sequences are compared in order, so the order of the properties is checked as well
        // as their names.
        Assert.All(items, e => Assert.Equal(
            new[] { "path", "active", "visible", "text", "sprite", "rect", "order" },
            e.EnumerateObject().Select(p => p.Name)));
        // Paths can repeat, as UIConfirm does, so they are grouped first; a plain dictionary by
        // path would throw on the second one.
        var byPath = items.GroupBy(e => e.GetProperty("path").GetString()!).ToDictionary(g => g.Key, g => g.ToList());

        var root = Assert.Single(byPath["UIRoot"]);
        Assert.Equal((0.0, 0.0, 750.0, 1334.0), Rect(root));
        Assert.Equal(0, root.GetProperty("order").GetInt32());

        // The inactive copy of the page is listed, what is under it is not.
        var pages = byPath["UIRoot/PopupRoot/UIConfirm"];
        Assert.Equal(new[] { false, true }, pages.Select(p => p.GetProperty("active").GetBoolean()));
        var ok = Assert.Single(byPath["UIRoot/PopupRoot/UIConfirm/btn_ok"]);
        Assert.Equal((375.0, 317.0, 200.0, 100.0), Rect(ok));
        Assert.Equal("btn_yellow", ok.GetProperty("sprite").GetString());
        Assert.Equal(JsonValueKind.Null, ok.GetProperty("text").ValueKind);
        Assert.Equal(10000, ok.GetProperty("order").GetInt32());

        var label = Assert.Single(byPath["UIRoot/PopupRoot/UIConfirm/btn_ok/label"]);
        Assert.Equal("确定", label.GetProperty("text").GetString());

        var toastText = Assert.Single(byPath["UIRoot/PopupRoot/Toast/text"]);
        Assert.True(toastText.GetProperty("active").GetBoolean());
        Assert.False(toastText.GetProperty("visible").GetBoolean());
    }

    [Fact]
    public void DumpFileKeepsCjkTextReadable()
    {
        using var f = new AutomationFixture();
        var dir = Path.Combine(Path.GetTempPath(), "auto-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Neither dir nor "sub" exists yet, so DumpTo has to create both.
            var file = Path.Combine(dir, "sub", "tree.json");
            f.Driver.DumpTo(file);
            Assert.Contains("\"text\": \"确定\"", File.ReadAllText(file));
        }
        finally
        {
            // If DumpTo failed before creating the folder, an unguarded delete would throw and
            // hide the real failure.
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    private static (double, double, double, double) Rect(JsonElement e)
    {
        var r = e.GetProperty("rect");
        return (r.GetProperty("x").GetDouble(), r.GetProperty("y").GetDouble(), r.GetProperty("w").GetDouble(), r.GetProperty("h").GetDouble());
    }
}
