using System.Numerics;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine.Automation;

/// <summary>
/// Plays the game through its UI tree the way a person would: taps and drags elements found by
/// path, presses keys, lets time pass, moves the wall clock, and reads what is on screen.
/// <para>
/// Paths are names from a root of the active or the kept scene ("UIRoot/PopupRoot/UIConfirm/btn_ok"),
/// or from a child of such a root ("PopupRoot/UIConfirm/btn_ok"). Input goes to
/// <see cref="InputState"/> in logical coordinates (x right, y down from the top-left of the
/// 750 x 1334 canvas); the UI tree's world space is y-up with the canvas at (0,0)-(750,1334).
/// </para>
/// <para>
/// Every action that needs frames exists twice: as a blocking call (<see cref="Tap"/>) that runs
/// the frames through the frame delegate, and as a sequence (<see cref="TapSteps"/>) whose every
/// item is one frame for the caller to run, which is how <see cref="ScriptRunner"/> lets a windowed
/// host draw each frame.
/// </para>
/// </summary>
public sealed class AutomationDriver
{
    /// <summary>Automation runs the game at a fixed 60 frames a second.</summary>
    public const float FrameSeconds = 1f / 60f;
    public const int FramesPerSecond = 60;

    /// <summary>Frames a tap keeps the pointer down: the host polls the mouse, so a press must last.</summary>
    public const int TapHoldFrames = 2;

    /// <summary>Frames a drag spends moving from its start to its end.</summary>
    public const int DragMoveFrames = 10;

    private readonly Action runFrame;

    /// <param name="app">The running game.</param>
    /// <param name="runFrame">Runs one frame for the blocking calls; headless by default (<c>app.Frame(1/60f)</c>).</param>
    public AutomationDriver(App app, Action? runFrame = null)
    {
        App = app;
        this.runFrame = runFrame ?? (() => app.Frame(FrameSeconds));
    }

    public App App { get; }

    /// <summary>Reads a sprite name from a component that does not implement <see cref="IAutomationInfo"/>.</summary>
    public Func<Component, string?>? ReadSpriteName { get; set; }

    /// <summary>Reads a canvas sorting order from a component that does not implement <see cref="IAutomationInfo"/>.</summary>
    public Func<Component, int?>? ReadSortingOrder { get; set; }

    // ---- blocking actions ----

    public void Frames(int count) => Run(FrameSteps(count));
    public void Wait(double seconds) => Run(WaitSteps(seconds));
    public void Tap(string path) => Run(TapSteps(path));
    public void TapXY(float x, float y) => Run(TapXYSteps(x, y));
    public void Drag(string fromPath, string toPath) => Run(DragSteps(fromPath, toPath));
    /// <summary>A drag between two canvas points (x right, y down), moving over <paramref name="moveFrames"/> frames.</summary>
    public void DragXY(Vector2 from, Vector2 to, int moveFrames = DragMoveFrames) => Run(DragBetween(from, to, moveFrames));
    public void Hold(string path, double seconds) => Run(HoldSteps(path, seconds));
    public void Key(Key key) => Run(KeySteps(key));

    /// <summary>Moves the wall clock only: game time and frames do not move.</summary>
    public void Clock(double seconds) => App.Clock.MoveWallClock(TimeSpan.FromSeconds(seconds));

    public void Focus(bool gained) => App.SetFocus(gained);
    public void Pause() => App.SetPaused(true);
    public void Resume() => App.SetPaused(false);

    /// <summary>Closes the game as the window's close button would: quit calls, then the host stops.</summary>
    public void Quit()
    {
        App.Quit();
        App.RequestQuit();
    }

    private void Run(IEnumerator<int> steps)
    {
        while (steps.MoveNext()) runFrame();
    }

    /// <summary>Runs one frame through the frame delegate.</summary>
    public void RunFrame() => runFrame();

    // ---- frame sequences: each item is one frame the caller runs ----

    public IEnumerator<int> FrameSteps(int count)
    {
        for (int i = 0; i < count; i++) yield return i;
    }

    /// <summary>Frames of game time at 60 a second (a second is exactly 60 frames).</summary>
    public IEnumerator<int> WaitSteps(double seconds) => FrameSteps(FramesFor(seconds));

    public IEnumerator<int> TapSteps(string path)
    {
        var at = CentreOf(path);
        return PressSteps(at, TapHoldFrames);
    }

    public IEnumerator<int> TapXYSteps(float x, float y) => PressSteps(new Vector2(x, y), TapHoldFrames);

    public void TapText(string path, string text) => Run(TapTextSteps(path, text));

    /// <summary>Taps the centre of the first visible text under <paramref name="path"/> (tree order) that shows <paramref name="text"/>.</summary>
    public IEnumerator<int> TapTextSteps(string path, string text)
    {
        var label = FindText(path, text) ?? throw new AutomationException($"no visible text '{text}' under '{path}'");
        return PressSteps(ToLogical(label.Transform.WorldRect).Center, TapHoldFrames);
    }

    /// <summary>The first active element under <paramref name="path"/>, in tree order, whose own text is <paramref name="text"/>, outside faded groups.</summary>
    public GameObject? FindText(string path, string text)
    {
        var root = Require(path);
        if (FadedGroup(root) != null) return null;
        return FindTextUnder(root, text);
    }

    private static GameObject? FindTextUnder(GameObject go, string text)
    {
        if (!go.ActiveSelf || FadedHere(go)) return null;
        if (go.GetComponent<ITextElement>() is { } t && t.Text == text) return go;
        foreach (var child in go.Transform.Children)
            if (FindTextUnder(child.GameObject, text) is { } found) return found;
        return null;
    }

    public IEnumerator<int> HoldSteps(string path, double seconds)
    {
        var at = CentreOf(path);
        return PressSteps(at, Math.Max(1, FramesFor(seconds)));
    }

    public IEnumerator<int> DragSteps(string fromPath, string toPath)
    {
        var from = CentreOf(fromPath);
        var to = CentreOf(toPath);
        return DragBetween(from, to);
    }

    /// <summary>A drag that keeps the finger down at the second element, for a look mid-drag; <see cref="ReleaseSteps"/> ends it.</summary>
    public IEnumerator<int> DragHoldSteps(string fromPath, string toPath)
    {
        var from = CentreOf(fromPath);
        var to = CentreOf(toPath);
        return HeldDrag(from, to);
    }

    private Vector2? heldAt;

    private IEnumerator<int> HeldDrag(Vector2 from, Vector2 to)
    {
        App.Input.PostPointer(PointerPhase.Down, from);
        yield return 0;
        for (int i = 1; i <= DragMoveFrames; i++)
        {
            App.Input.PostPointer(PointerPhase.Move, Vector2.Lerp(from, to, i / (float)DragMoveFrames));
            yield return i;
        }
        heldAt = to;
    }

    /// <summary>Lifts the finger a held drag left down; nothing when none is down.</summary>
    public IEnumerator<int> ReleaseSteps()
    {
        if (heldAt is not { } at) yield break;
        heldAt = null;
        App.Input.PostPointer(PointerPhase.Up, at);
        yield return 0;
        yield return 1;
    }

    public IEnumerator<int> KeySteps(Key key)
    {
        App.Input.PostKey(key);
        yield return 0;  // the frame that sees the key
        yield return 1;  // and one for what it opened or closed to settle
    }

    private IEnumerator<int> PressSteps(Vector2 at, int holdFrames)
    {
        App.Input.PostPointer(PointerPhase.Down, at);
        for (int i = 0; i < holdFrames; i++) yield return i;
        App.Input.PostPointer(PointerPhase.Up, at);
        yield return holdFrames;      // the frame that sees the release (the click)
        yield return holdFrames + 1;  // one more for what the click started
    }

    private IEnumerator<int> DragBetween(Vector2 from, Vector2 to, int moveFrames = DragMoveFrames)
    {
        moveFrames = Math.Max(1, moveFrames);
        App.Input.PostPointer(PointerPhase.Down, from);
        yield return 0;
        for (int i = 1; i <= moveFrames; i++)
        {
            App.Input.PostPointer(PointerPhase.Move, Vector2.Lerp(from, to, i / (float)moveFrames));
            yield return i;
        }
        App.Input.PostPointer(PointerPhase.Up, to);
        yield return moveFrames + 1;
        yield return moveFrames + 2;
    }

    private static int FramesFor(double seconds) =>
        seconds <= 0 ? 0 : (int)Math.Ceiling(seconds * FramesPerSecond - 1e-6);

    // ---- reading the screen ----

    /// <summary>
    /// The element at <paramref name="path"/>: an active one if there is one, else (with
    /// <paramref name="includeInactive"/>) an inactive one; null when there is none.
    /// </summary>
    public GameObject? Find(string path, bool includeInactive = false)
    {
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        return FindIn(parts, activeOnly: true) ?? (includeInactive ? FindIn(parts, activeOnly: false) : null);
    }

    private GameObject? FindIn(string[] parts, bool activeOnly)
    {
        foreach (var root in App.Scenes.AllRoots())
        {
            if (root.IsDestroyed) continue;
            var hit = Match(root.Transform, parts, 0, activeOnly);
            if (hit != null) return hit;
            foreach (var child in root.Transform.Children)
            {
                hit = Match(child, parts, 0, activeOnly);
                if (hit != null) return hit;
            }
        }
        return null;
    }

    // Every sibling of a name is tried: pages often keep an inactive copy next to the live one.
    private static GameObject? Match(RectTransform t, string[] parts, int index, bool activeOnly)
    {
        var go = t.GameObject;
        if (go.IsDestroyed || go.Name != parts[index]) return null;
        if (activeOnly && !go.ActiveSelf) return null;
        if (index == parts.Length - 1) return !activeOnly || go.ActiveInHierarchy ? go : null;
        foreach (var child in t.Children)
        {
            var hit = Match(child, parts, index + 1, activeOnly);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>The active element at the path, or an exception naming the path.</summary>
    public GameObject Require(string path)
    {
        var go = Find(path);
        if (go != null) return go;
        throw new AutomationException(Find(path, includeInactive: true) is { } hidden
            ? $"'{path}' is inactive ({InactiveAncestor(hidden)} is off)"
            : $"no element '{path}'");
    }

    private static string InactiveAncestor(GameObject go)
    {
        var off = go.Transform;
        for (var t = go.Transform; t != null; t = t.Parent)
            if (!t.GameObject.ActiveSelf) off = t;
        return off.GetPath();
    }

    /// <summary>Where a tap on the element lands: the centre of its world rectangle, in logical coordinates.</summary>
    public Vector2 CentreOf(string path) => ToLogical(Require(path).Transform.WorldRect).Center;

    /// <summary>A world-space (y-up) rectangle in logical coordinates (top-left corner, y down).</summary>
    public static RectF ToLogical(RectF world) =>
        new(world.X, App.CanvasSize.Y - world.YMax, world.Width, world.Height);

    /// <summary>The text of the element, or of the first element under it that shows a text.</summary>
    public string ReadText(string path)
    {
        var go = Require(path);
        var text = go.GetComponentInChildren<ITextElement>();
        if (text == null) throw new AutomationException($"'{path}' shows no text");
        return text.Text;
    }

    /// <summary>True when the element exists, is active, and no group above it is faded out.</summary>
    public bool IsVisible(string path) => WhyHidden(path) == null;

    /// <summary>Null when the element is visible, else why not (for failure messages).</summary>
    public string? WhyHidden(string path)
    {
        GameObject go;
        try { go = Require(path); }
        catch (AutomationException e) { return e.Message; }
        var faded = FadedGroup(go);
        return faded == null ? null : $"'{path}' is faded out ({faded.Transform.GetPath()} has alpha 0)";
    }

    // A component with an opacity of its own (a canvas group) at alpha 0 hides all under it.
    private static GameObject? FadedGroup(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (FadedHere(t.GameObject)) return t.GameObject;
        return null;
    }

    private string? SpriteNameOf(GameObject go)
    {
        foreach (var c in go.Components)
        {
            if (c.IsDestroyed) continue;
            var name = c is IAutomationInfo info ? info.SpriteName : ReadSpriteName?.Invoke(c);
            if (name != null) return name;
        }
        return null;
    }

    /// <summary>The sorting order that applies to the element: the nearest one set on it or above it; 0 when none is.</summary>
    public int SortingOrderOf(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            foreach (var c in t.GameObject.Components)
            {
                if (c.IsDestroyed) continue;
                var order = c is IAutomationInfo info ? info.SortingOrder : ReadSortingOrder?.Invoke(c);
                if (order != null) return order.Value;
            }
        return 0;
    }

    // ---- dump ----

    /// <summary>
    /// The UI tree as a JSON array, one object per element in draw-tree order: path, active,
    /// visible, text, sprite, rect (logical x, y of the top-left corner, w, h) and order (sorting
    /// order). Inactive elements are listed, but not what is under them.
    /// </summary>
    public string Dump()
    {
        using var stream = new MemoryStream();
        WriteDump(stream);
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>Writes <see cref="Dump"/> to a file, making its folder if needed.</summary>
    public void DumpTo(string file)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(file));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var stream = File.Create(file);
        WriteDump(stream);
    }

    private static readonly JsonWriterOptions dumpOptions = new()
    {
        Indented = true,
        // Keep CJK texts readable in the file.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private void WriteDump(Stream stream)
    {
        using var w = new Utf8JsonWriter(stream, dumpOptions);
        w.WriteStartArray();
        foreach (var root in App.Scenes.AllRoots())
            if (!root.IsDestroyed) WriteElement(w, root, faded: false);
        w.WriteEndArray();
    }

    private void WriteElement(Utf8JsonWriter w, GameObject go, bool faded)
    {
        bool active = go.ActiveInHierarchy;
        faded = faded || FadedHere(go);
        w.WriteStartObject();
        w.WriteString("path", go.Transform.GetPath());
        w.WriteBoolean("active", active);
        w.WriteBoolean("visible", active && !faded);
        var text = go.GetComponent<ITextElement>();
        if (text != null) w.WriteString("text", text.Text); else w.WriteNull("text");
        var sprite = SpriteNameOf(go);
        if (sprite != null) w.WriteString("sprite", sprite); else w.WriteNull("sprite");
        var r = ToLogical(go.Transform.WorldRect);
        w.WriteStartObject("rect");
        w.WriteNumber("x", Math.Round(r.X, 2));
        w.WriteNumber("y", Math.Round(r.Y, 2));
        w.WriteNumber("w", Math.Round(r.Width, 2));
        w.WriteNumber("h", Math.Round(r.Height, 2));
        w.WriteEndObject();
        w.WriteNumber("order", SortingOrderOf(go));
        w.WriteEndObject();
        if (!active) return;
        foreach (var child in go.Transform.Children)
            if (!child.GameObject.IsDestroyed) WriteElement(w, child.GameObject, faded);
    }

    private static bool FadedHere(GameObject go)
    {
        foreach (var c in go.Components)
            if (c is IAlphaTarget group && c.Enabled && !c.IsDestroyed && group.Alpha <= 0f) return true;
        return false;
    }
}
