namespace Engine.UI;

/// <summary>
/// Runs the layout pass of one app in <see cref="FramePhase.PreRender"/>: every enabled layout
/// controller, parents before children, horizontal then vertical. Controllers only move what
/// changed (rectangle setters ignore equal values), so running each frame is cheap and allocation-free.
/// </summary>
public sealed class LayoutRebuilder
{
    private struct Entry
    {
        public ILayoutController Controller;
        public Component Component;
        public int Depth;
        public int Order; // fitters before groups on one object
    }

    private readonly List<Entry> entries = new();

    private LayoutRebuilder() { }

    public static LayoutRebuilder Install(App app)
    {
        var existing = app.GetService<LayoutRebuilder>();
        if (existing != null) return existing;
        var r = new LayoutRebuilder();
        app.SetService(r);
        app.AddPhase(FramePhase.PreRender, r.Run);
        return r;
    }

    public int ControllerCount => entries.Count;

    /// <summary>Lays out at once every controller at or below <paramref name="rect"/>.</summary>
    public static void ForceRebuild(RectTransform rect)
    {
        var app = App.Current;
        if (app == null) return;
        Install(app).Run(rect);
    }

    internal static void Register(Component c)
    {
        if (c is not ILayoutController lc || App.Current is not { } app) return;
        var r = Install(app);
        for (int i = 0; i < r.entries.Count; i++) if (r.entries[i].Component == c) return;
        r.entries.Add(new Entry { Controller = lc, Component = c, Order = c is ContentSizeFitter ? 0 : 1 });
    }

    internal static void Unregister(Component c)
    {
        var r = App.Current?.GetService<LayoutRebuilder>();
        if (r == null) return;
        for (int i = 0; i < r.entries.Count; i++)
            if (r.entries[i].Component == c) { r.entries.RemoveAt(i); return; }
    }

    private void Run() => Run(null);

    private void Run(RectTransform? under)
    {
        if (entries.Count == 0) return;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            int d = 0;
            for (var p = e.Component.Transform.Parent; p != null; p = p.Parent) d++;
            e.Depth = d;
            entries[i] = e;
        }
        // Insertion sort: stable and near-linear, since the order rarely changes between frames.
        for (int i = 1; i < entries.Count; i++)
        {
            var e = entries[i];
            int j = i - 1;
            while (j >= 0 && Before(e, entries[j])) { entries[j + 1] = entries[j]; j--; }
            entries[j + 1] = e;
        }
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < entries.Count; i++)
            {
                var e = entries[i];
                if (!e.Component.IsActiveAndEnabled) continue;
                if (under != null && !e.Component.Transform.IsChildOf(under)) continue;
                try
                {
                    if (pass == 0) e.Controller.SetLayoutHorizontal();
                    else e.Controller.SetLayoutVertical();
                }
                catch (Exception ex) { Log.Exception(ex, $"layout of {e.Component}"); }
            }
    }

    private static bool Before(in Entry a, in Entry b) => a.Depth < b.Depth || (a.Depth == b.Depth && a.Order < b.Order);
}
