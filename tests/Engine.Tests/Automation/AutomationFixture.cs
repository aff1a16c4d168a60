/*
 * Builds the scene the script tests run against and hands out the driver and runners that act on
 * it. The constructor creates the app on a manual clock, then the object tree, then one driver.
 * Every runner made by a fixture shares that driver, so a press left down by one script can be
 * released by the next. Disposing the fixture disposes its app.
 */
using System.Numerics;
using Engine.Automation;

namespace Engine.Tests.Automation;

/// <summary>
/// A tiny UI: UIRoot (the 750 x 1334 canvas, world y-up) / PopupRoot (sorting order 10000) /
/// UIConfirm (an inactive copy first, then the live one) / btn_ok (200 x 100, centred at world
/// (475, 967), so logical (475, 367)) with a label, and a Toast under a group that can fade.
/// </summary>
public sealed class AutomationFixture : IDisposable
{
    public static readonly DateTime Start = new(2024, 5, 1, 8, 0, 0, DateTimeKind.Utc);

    public AutomationFixture(Action? runFrame = null)
    {
        App = new App(EngineClock.Manual(Start));
        Root = new GameObject("UIRoot");
        Root.Transform.Pivot = Vector2.Zero;
        Root.Transform.SizeDelta = App.CanvasSize;
        Probe = Root.AddComponent<PointerProbe>();

        PopupRoot = Child(Root, "PopupRoot");
        PopupRoot.Transform.Stretch();
        PopupRoot.AddComponent<TestInfo>().SortingOrder = 10000;

        // The inactive copy has to come before the live one: a lookup that stopped at the first
        // name match would land on this button instead of the visible one.
        var stale = Child(PopupRoot, "UIConfirm");
        stale.SetActive(false);
        Child(stale, "btn_ok");

        Confirm = Child(PopupRoot, "UIConfirm");
        Confirm.Transform.Stretch();
        Ok = Child(Confirm, "btn_ok");
        Ok.Transform.SizeDelta = new Vector2(200, 100);
        // An offset from the canvas centre: (375, 667) + (100, 300) = (475, 967), and 1334 - 967
        // gives the logical y of 367.
        Ok.Transform.AnchoredPosition = new Vector2(100, 300);
        Ok.AddComponent<TestInfo>().SpriteName = "btn_yellow";
        OkLabel = Child(Ok, "label").AddComponent<TestText>();
        OkLabel.Text = "确定";

        Toast = Child(PopupRoot, "Toast");
        Group = Toast.AddComponent<TestGroup>();
        ToastText = Child(Toast, "text").AddComponent<TestText>();
        ToastText.Text = "Ho";

        Driver = new AutomationDriver(App, runFrame);
    }

    public App App { get; }
    public AutomationDriver Driver { get; }
    public GameObject Root { get; }
    public GameObject PopupRoot { get; }
    public GameObject Confirm { get; }
    public GameObject Ok { get; }
    public TestText OkLabel { get; }
    public GameObject Toast { get; }
    public TestGroup Group { get; }
    public TestText ToastText { get; }
    public PointerProbe Probe { get; }

    public static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform);
        return go;
    }

    public Script Parse(string text)
    {
        // The name passed here is why the failures that runner tests expect start with t.txt and a
        // line number.
        Assert.True(Script.TryParse(text, "t.txt", out var script, out var errors), string.Join("\n", errors));
        return script;
    }

    public ScriptRunner Runner(string text, IScreenshotProvider? screenshots = null, string? baseDirectory = null) =>
        new(Parse(text), Driver, screenshots, baseDirectory);

    public void Dispose() => App.Dispose();
}
