using System.Globalization;
using Engine;
using Engine.UI;

namespace Game.Services;

/// <summary>
/// Counts a simulated advert down on game time, showing whole seconds left; tells once when it
/// has run out. The label is rewritten only when the shown number changes.
/// </summary>
public sealed class SimulatedAdCountdown : Component
{
    private float left;
    private int shown = -1;
    private bool running;

    public Label? Label { get; set; }
    public string Prefix { get; set; } = "";
    /// <summary>Shown after the number (the language's wording around it).</summary>
    public string Suffix { get; set; } = "";
    public Action? Finished { get; set; }

    public void Begin(float seconds)
    {
        left = seconds;
        running = true;
        shown = -1;
        Show();
        if (left <= 0) End();
    }

    public void Stop() => running = false;

    protected override void Update()
    {
        if (!running) return;
        left -= App.Current?.Clock.DeltaTime ?? 0;
        if (left <= 0)
        {
            End();
            return;
        }
        Show();
    }

    private void End()
    {
        left = 0;
        running = false;
        Show();
        var done = Finished;
        done?.Invoke();
    }

    private void Show()
    {
        int whole = (int)MathF.Ceiling(Math.Max(0, left));
        if (whole == shown || Label == null) return;
        shown = whole;
        Label.Text = Prefix + whole.ToString(CultureInfo.InvariantCulture) + Suffix;
    }
}
