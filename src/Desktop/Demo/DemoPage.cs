/*
 * Runs the demo page from Start: hooks up the toast button, fills the list from a row prefab and
 * starts the music. Parts are looked up by path, and a missing button, row label or audio service
 * just skips its step. A click plays a sound and calls ShowToast, which needs a PromptRoot object
 * in the scene and leaves the toast to a tween sequence that destroys it at the end.
 */
using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;

namespace Desktop.Demo;

/// <summary>The demo page: wires its button to a toast and fills its list with character rows.</summary>
public sealed class DemoPage : Component
{
    public const int RowCount = 30;
    public const string ToastText = "提示：一切就绪";

    protected internal override void Start()
    {
        var button = Transform.Find("btn_toast")?.GameObject.GetComponent<Button>();
        if (button != null) button.OnClick += OnToastClicked;
        FillList();
        App.Current?.GetService<AudioService>()?.PlayMusic("bgm_main");
    }

    private void OnToastClicked()
    {
        App.Current?.GetService<AudioService>()?.PlaySound("button");
        ShowToast(ToastText);
    }

    private void FillList()
    {
        var content = Transform.Find("list/viewport/content");
        if (content == null) return;
        var sprites = App.Current?.GetService<ISpriteSource>();
        for (int i = 1; i <= RowCount; i++)
        {
            var row = UIResources.Instantiate("UIPrefab/DemoRow", content);
            // Rows share one prefab, so if it can't be made once the filling stops.
            if (row == null) return;
            row.Name = "row" + i;
            // Rows 1, 2, 3 show levels 1, 4, 7, and row 30 shows 88; the icon name pads to two
            // digits, as in gun_01.
            int level = (i - 1) * 3 + 1;
            if (row.Transform.Find("icon")?.GameObject.GetComponent<Image>() is { } icon)
                icon.Sprite = sprites?.GetSprite($"gun_{level:D2}");
            if (row.Transform.Find("name")?.GameObject.GetComponent<Label>() is { } name)
                name.Text = $"第 {level} 级 侠客";
            if (row.Transform.Find("price")?.GameObject.GetComponent<Label>() is { } price)
                price.Text = PriceText(level);
        }
    }

    // Prices climb with the level; shown with a thousands unit like the game's money bar.
    private static string PriceText(int level)
    {
        double v = 100 * Math.Pow(1.35, level);
        string[] units = ["", "K", "M", "B", "T"];
        int u = 0;
        // Level 10 gives about 2010, divided once and truncated to "2K"; level 1 stays "135".
        // Beyond T there is no larger unit, so the number itself grows.
        while (v >= 1000 && u < units.Length - 1) { v /= 1000; u++; }
        return ((int)v).ToString(System.Globalization.CultureInfo.InvariantCulture) + units[u];
    }

    /// <summary>A toast in the middle of the screen: fades in rising, waits, rises on and fades out.</summary>
    public static GameObject? ShowToast(string text)
    {
        var root = GameObject.Find("PromptRoot");
        if (root == null) return null;
        var toast = UIResources.Instantiate("UIPrefab/DemoToast", root.Transform);
        if (toast == null) return null;
        if (toast.Transform.Find("text")?.GameObject.GetComponent<Label>() is { } label) label.Text = text;
        App.Current?.GetService<AudioService>()?.PlaySound("toast");
        // The toast prefab must carry a CanvasGroup, since both fades act on it.
        var group = toast.GetComponent<CanvasGroup>()!;
        var t = toast.Transform;
        var start = t.AnchoredPosition;
        // Joined tweens run beside the one appended before them: 0.3 s in, 1.5 s wait, 0.6 s out,
        // 2.4 s in all. Both moves are offsets from start, so the second covers 40 to 80.
        Tweens.Sequence()
            .Append(group.TweenAlpha(1, 0.3f).SetLink(toast))
            .Join(t.TweenLocalMove(start + new Vector2(0, 40), 0.3f))
            .AppendInterval(1.5f)
            .Append(t.TweenLocalMove(start + new Vector2(0, 80), 0.6f))
            .Join(group.TweenAlpha(0, 0.6f).SetLink(toast))
            .OnComplete(() => GameObject.Destroy(toast));
        return toast;
    }
}
