using Engine;
using Engine.UI;

namespace Desktop.Demo;

/// <summary>Fills the loading bar while the atlases load one by one, then moves to the demo page.</summary>
public sealed class DemoLoading : Component
{
    // The bar takes at least this long so the loading screen is seen, not flashed.
    private const float MinSeconds = 1f;

    private SpriteCache? sprites;
    private Image? fill;
    private Label? percent;
    private float elapsed;
    private int shownPercent = -1;
    private bool leaving;

    protected internal override void Start()
    {
        sprites = App.Current?.GetService<SpriteCache>();
        sprites?.BeginLoad();
        fill = Transform.Find("bar/fill")?.GameObject.GetComponent<Image>();
        percent = Transform.Find("percent")?.GameObject.GetComponent<Label>();
    }

    protected internal override void Update()
    {
        var app = App.Require;
        float loaded = sprites == null ? 1f : sprites.IsLoaded ? 1f : sprites.LoadNext();
        elapsed += app.Clock.DeltaTime;
        float shown = Math.Min(loaded, Math.Min(1f, elapsed / MinSeconds));
        if (fill != null) fill.FillAmount = shown;
        int p = (int)(shown * 100);
        if (percent != null && p != shownPercent) { shownPercent = p; percent.Text = p + "%"; }
        if (shown >= 1f && !leaving)
        {
            leaving = true;
            app.Scenes.LoadSceneAsync(DemoScenes.Second);
        }
    }
}
