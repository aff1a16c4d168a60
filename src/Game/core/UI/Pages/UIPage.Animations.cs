/*
 * Runs the pop-in and pop-out of tweened pages. Active starts the opening once the layout is
 * switched on; Hide starts the closing and leaves the rest of the hiding to OnCloseFinished, so
 * the object stays active until the shrink ends. Either start first stops a running opening and
 * background fade. UIMode picks what scales: the whole page, or the panel alone while the
 * background fades.
 */
using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;

public partial class UIPage
{
    public const float OpenGrowSeconds = 0.12f;
    public const float OpenSettleSeconds = 0.16f;
    public const float CloseGrowSeconds = 0.08f;
    public const float CloseShrinkSeconds = 0.17f;
    /// <summary>
    /// Longer than the opening (0.12 + 0.16 = 0.28 s) and the closing (0.08 + 0.17 = 0.25 s), so
    /// the fade is still running when either sequence ends.
    /// </summary>
    public const float BackgroundFadeSeconds = 0.3f;

    private static readonly Vector3 PopScale = new(1.15f, 1.15f, 1);

    /// <summary>A popup's close button waits unseen while the page pops open...</summary>
    protected static void HideCloseButton(Button? button)
    {
        if (button != null) button.Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>...and pops in once it has opened.</summary>
    protected static void PopCloseButton(Button? button)
    {
        if (button != null)
            Game.GameTool.PlayScaleAnimale(button.GameObject, UIConfirm.CloseButtonPop, UIConfirm.CloseButtonPopSeconds, UIConfirm.CloseButtonPopSeconds, null);
    }

    private Tween? openTween, closeTween;
    private Coroutine? fadeRoutine;

    /// <summary>A close animation is under way: the page still counts as shown.</summary>
    public bool IsClosing => closeTween is { IsActive: true };

    private void PlayOpenAnimation()
    {
        // DoNothing pages appear at once and never reach onOpened through here. The null check
        // also covers the transform used below, as both are set together.
        if (mode == UIMode.DoNothing || gameObject == null) return;
        StopAnimations();
        var target = transform!;
        // If either child is missing, the page root is scaled instead and nothing fades.
        if (mode == UIMode.DoTweenMenuUI && MenuParts(out var panel, out var background))
        {
            background.Color = new Color(0, 0, 0, 0);
            fadeRoutine = Game.GameTool.PlayColorAnimale(background, colorAniScale, BackgroundFadeSeconds, null);
            target = panel;
        }
        target.LocalScale = Vector3.Zero;
        openTween = Tweens.Sequence()
            .Append(Tweens.Scale(target, PopScale, OpenGrowSeconds).SetEase(Ease.InOutSine))
            .Append(Tweens.Scale(target, Vector3.One, OpenSettleSeconds).SetEase(Ease.InOutSine))
            .SetLink(gameObject)
            .OnComplete(OnOpenFinished);
    }

    private void PlayCloseAnimation()
    {
        // A second close while one runs lets the first finish.
        if (IsClosing) return;
        StopAnimations();
        var target = transform!;
        if (mode == UIMode.DoTweenMenuUI && MenuParts(out var panel, out var background))
        {
            fadeRoutine = Game.GameTool.PlayColorAnimale(background, 0, BackgroundFadeSeconds, null);
            target = panel;
        }
        // An opening cut short may have left any scale, so the closing starts from full size.
        target.LocalScale = Vector3.One;
        closeTween = Tweens.Sequence()
            .Append(Tweens.Scale(target, PopScale, CloseGrowSeconds).SetEase(Ease.InSine))
            .Append(Tweens.Scale(target, new Vector3(0, 0, 1), CloseShrinkSeconds).SetEase(Ease.InOutSine))
            .SetLink(gameObject)
            .OnComplete(OnCloseFinished);
    }

    private void OnOpenFinished()
    {
        openTween = null;
        onOpened();
    }

    private void OnCloseFinished()
    {
        // Cleared with isActived before onClosed runs, so an override there already sees the page
        // as hidden and may show it again. Data set by that show is not wiped, since m_data is
        // reset earlier.
        closeTween = null;
        gameObject?.SetActive(false);
        m_data = null;
        isActived = false;
        uiMoneyGroup?.Hide();
        onClosed();
    }

    /// <summary>A page hidden while it opens stops opening (onOpened is not called).</summary>
    private void StopAnimations()
    {
        openTween?.Kill();
        openTween = null;
        if (fadeRoutine != null) App.Current?.Routines.Stop(fadeRoutine);
        fadeRoutine = null;
    }

    /// <summary>The panel "Image" and the background "bgImage" of a menu-style page.</summary>
    private bool MenuParts(out RectTransform panel, out Image background)
    {
        panel = transform!.Find("Image")!;
        background = transform.Find("bgImage")?.GameObject.GetComponent<Image>()!;
        // On false, either out value may be null despite its type, so callers must not use them.
        return panel != null && background != null;
    }
}
