using Engine;

/// <summary>One accepted click per 0.1 s of game time across every wired button.</summary>
public sealed class ButtonCtrl
{
    // Game time is summed in floats frame by frame: "exactly 0.1 s later" may land a hair short.
    private const float Tolerance = 1e-4f;

    public static ButtonCtrl? instance;

    /// <summary>Game time of the last accepted click.</summary>
    public float lastClick;
    public float clickSpacing = 0.1f;

    public static ButtonCtrl GetInstance() => instance ??= new ButtonCtrl();

    public bool TryClick()
    {
        float now = (float)(App.Current?.Clock.Time ?? 0);
        // A clock behind the last click (a new run on the same process) cannot hold clicks back.
        if (now - lastClick + Tolerance < clickSpacing && now >= lastClick) return false;
        lastClick = now;
        return true;
    }
}
