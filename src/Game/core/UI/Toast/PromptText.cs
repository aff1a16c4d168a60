using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>
/// Toasts: a line of text in the middle of the screen, over every page, that fades in, rises,
/// lingers, rises on and fades out in 2.7 s, then is gone. Each toast is its own object. A new toast
/// pushes the ones still showing up by a toast's height, so two raised together both stay readable.
/// </summary>
public sealed class PromptText
{
    public const string Layout = "UIPrefab/TitleText";
    public const float FirstRise = 150;
    public const float FirstRiseSeconds = 1;
    public const float LingerSeconds = 1;
    public const float SecondRise = 100;
    public const float SecondRiseSeconds = 0.5f;
    /// <summary>How far a showing toast moves up when a new one comes.</summary>
    public const float PushHeight = 110;
    public const float PushSeconds = 0.15f;

    /// <summary>A toast on screen: its rect, how far it has risen and how far newer ones pushed it.</summary>
    private sealed class Shown
    {
        public required RectTransform Rect;
        public float Rise, Push, PushTarget;
        public Tween? Pushing;
        public void Place() => Rect.AnchoredPosition = new Vector2(0, Rise + Push);
    }

    private readonly List<Shown> showing = new();

    private static PromptText? instance;

    /// <summary>The colour the latest toast's layout gave its text.</summary>
    public Color textColor;
    /// <summary>Seconds of the fade in and of the fade out.</summary>
    public float ColorTime = 0.1f;

    public static PromptText Instance => instance ??= new PromptText();

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => instance = null;

    /// <summary>A toast of a text key, or of finished text (which shows as it is, trimmed).</summary>
    public static void CreatePromptText(string langeKey) => Instance.CreateText(langeKey);

    public void CreateText(string langeKey)
    {
        GameLayoutComponents.Register();
        var toast = UIResources.Instantiate(Layout, UIRoot.Instance.promptRoot);
        if (toast == null) return;
        var rect = toast.Transform;
        rect.LocalScale = Vector3.One;
        var text = FirstText(rect);
        if (text == null)
        {
            Log.Error("[PromptText] " + Layout + " has no text");
            GameObject.Destroy(toast);
            return;
        }
        textColor = text.Color;
        Global.SetText(text, langeKey, null, true);
        rect.AnchoredPosition = Vector2.Zero;
        text.Color = textColor.WithAlpha(0);
        PushShowing();
        var shown = new Shown { Rect = rect };
        showing.Add(shown);
        Tweens.Sequence()
            .Append(Tweens.Alpha(text, 1, ColorTime).SetEase(Ease.Linear))
            .Append(Tweens.Value(0, FirstRise, FirstRiseSeconds, v => { shown.Rise = v; shown.Place(); }).SetEase(Ease.OutSine))
            .AppendInterval(LingerSeconds)
            .Append(Tweens.Value(FirstRise, FirstRise + SecondRise, SecondRiseSeconds, v => { shown.Rise = v; shown.Place(); }).SetEase(Ease.InSine))
            .Append(Tweens.Alpha(text, 0, ColorTime).SetEase(Ease.Linear))
            .SetLink(toast)
            .OnComplete(() =>
            {
                showing.Remove(shown);
                GameObject.Destroy(toast);
            });
    }

    /// <summary>Every toast still showing moves up by one toast, quickly, out of the new one's way.</summary>
    private void PushShowing()
    {
        showing.RemoveAll(s => s.Rect.GameObject.IsDestroyed);
        foreach (var s in showing)
        {
            s.Pushing?.Kill();
            s.PushTarget += PushHeight;
            s.Pushing = Tweens.Value(s.Push, s.PushTarget, PushSeconds, v => { s.Push = v; s.Place(); })
                .SetEase(Ease.OutQuad).SetLink(s.Rect.GameObject);
        }
    }

    private static Label? FirstText(RectTransform root)
    {
        for (int i = 0; i < root.ChildCount; i++)
        {
            var found = root.GetChild(i).GameObject.GetComponentInChildren<Label>(includeInactive: true);
            if (found != null) return found;
        }
        return null;
    }
}
