using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>An app with a screen canvas and helpers to build elements and drive the pointer.</summary>
internal sealed class UITestKit : IDisposable
{
    public const float Frame = 1f / 60f;

    public UITestKit()
    {
        // A manual clock with a fixed start keeps time the same on each run.
        App = new App(EngineClock.Manual(new DateTime(2024, 1, 1)));
        UISystem.Install(App);
        // The full name is needed because plain Canvas means this class's property here.
        Canvas = Engine.UI.Canvas.CreateScreenCanvas();
        App.Frame(Frame);
    }

    public App App { get; }
    public GameObject Canvas { get; }
    public DrawList List { get; } = new();
    public EventSystem Events => App.GetService<EventSystem>()!;

    /// <summary>A child placed by its centre in world coordinates (y up), anchored to the parent's centre.</summary>
    public static GameObject Box(GameObject parent, string name, Vector2 center, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform);
        var prt = parent.Transform;
        var parentCenterWorld = prt.TransformPoint(prt.Rect.Center);
        go.Transform.SizeDelta = size;
        // An offset between centres: with the parent's centre at (375, 667), a child wanted at
        // (375, 567) gets (0, -100). The difference isn't divided by any scale, so it fits parents
        // that are neither scaled nor rotated.
        go.Transform.AnchoredPosition = center - parentCenterWorld;
        return go;
    }

    public static Image ImageBox(GameObject parent, string name, Vector2 center, Vector2 size)
    {
        var go = Box(parent, name, center, size);
        return go.AddComponent<Image>();
    }

    /// <summary>
    /// Clears the list first, so Commands sees only the latest build. It runs no frame itself; call
    /// it again after a change, before reading Commands.
    /// </summary>
    public void Render()
    {
        List.Clear();
        UIRenderer.Build(App, List);
    }

    /// <summary>
    /// Flips y, as pointer input counts from the top: on a canvas 1000 high, world y 300 becomes
    /// 700.
    /// </summary>
    public static Vector2 Logical(Vector2 world) => new(world.X, App.CanvasSize.Y - world.Y);

    /// <summary>
    /// Each of these three posts one event and then runs one frame, so simulated time moves on by
    /// 1/60 second per call.
    /// </summary>
    public void Down(Vector2 world) { App.Input.PostPointer(PointerPhase.Down, Logical(world)); App.Frame(Frame); }
    public void Move(Vector2 world) { App.Input.PostPointer(PointerPhase.Move, Logical(world)); App.Frame(Frame); }
    public void Up(Vector2 world) { App.Input.PostPointer(PointerPhase.Up, Logical(world)); App.Frame(Frame); }

    public void Tap(Vector2 world) { Down(world); Up(world); }

    /// <summary>Drags from one world point to another in <paramref name="steps"/> moves, one frame each.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10, bool release = true)
    {
        Down(from);
        // Starts at 1 because Down already covered the start, and ends exactly on the target: 0 to
        // 100 in 4 steps visits 25, 50, 75 and 100. The cast avoids integer division, which would
        // give 0 until the last step.
        for (int i = 1; i <= steps; i++) Move(Vector2.Lerp(from, to, i / (float)steps));
        // Without a release the pointer stays down, and the caller ends the drag with Up.
        if (release) Up(to);
    }

    public void Frames(int n) { for (int i = 0; i < n; i++) App.Frame(Frame); }

    /// <summary>
    /// Returns a new list, so a later Render doesn't change it. A null kind selects every command.
    /// </summary>
    public List<DrawCommand> Commands(DrawKind? kind = null)
    {
        var list = new List<DrawCommand>();
        foreach (var c in List.Items) if (kind == null || c.Kind == kind) list.Add(c);
        return list;
    }

    public void Dispose() => App.Dispose();
}

/// <summary>Collects log lines for a test.</summary>
internal sealed class LogCapture : IDisposable
{
    /// <summary>
    /// Kept in a field so that Dispose removes the same delegate that was added.
    /// </summary>
    private readonly Action<LogLevel, string> sink;
    public readonly List<(LogLevel Level, string Text)> Lines = new();

    public LogCapture()
    {
        // The lock lets lines logged from several threads be added one at a time.
        sink = (l, m) => { lock (Lines) Lines.Add((l, m)); };
        Log.AddSink(sink);
    }

    /// <summary>
    /// Level and text must match on the same line; the text is a case-sensitive substring.
    /// </summary>
    public bool Has(LogLevel level, string part) => Lines.Exists(l => l.Level == level && l.Text.Contains(part, StringComparison.Ordinal));

    public void Dispose() => Log.RemoveSink(sink);
}

/// <summary>Sprites by name without textures (headless).</summary>
internal sealed class FakeSprites : ISpriteSource
{
    public readonly Dictionary<string, Sprite> Sprites = new();

    public Sprite Add(string name, int w, int h, Vector4 border = default, int x = 0, int y = 0)
    {
        var s = new Sprite(name, null, new RectI(x, y, w, h), border);
        // Adding a name again replaces the earlier sprite.
        Sprites[name] = s;
        return s;
    }

    public Sprite? GetSprite(string name) => Sprites.TryGetValue(name, out var s) ? s : null;
}

/// <summary>Records the pointer events an element gets.</summary>
internal sealed class EventRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, ILongPressHandler
{
    public readonly List<string> Events = new();
    /// <summary>
    /// The answer OnLongPress returns to its caller; false unless a test sets it. The event is
    /// recorded either way.
    /// </summary>
    public bool ConsumeLongPress { get; set; }

    public void OnPointerDown(PointerEventData d) => Events.Add("down");
    public void OnPointerUp(PointerEventData d) => Events.Add("up");
    public void OnPointerClick(PointerEventData d) => Events.Add("click");
    public void OnPointerEnter(PointerEventData d) => Events.Add("enter");
    public void OnPointerExit(PointerEventData d) => Events.Add("exit");
    public void OnBeginDrag(PointerEventData d) => Events.Add("begindrag");
    public void OnDrag(PointerEventData d) => Events.Add("drag");
    public void OnEndDrag(PointerEventData d) => Events.Add("enddrag");
    public void OnDrop(PointerEventData d) => Events.Add("drop");
    public bool OnLongPress(PointerEventData d) { Events.Add("longpress"); return ConsumeLongPress; }

    /// <summary>
    /// The events in the order they arrived, such as "down,up", so a test can compare a whole
    /// sequence at once.
    /// </summary>
    public string Joined => string.Join(",", Events);
}
