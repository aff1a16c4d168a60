using System.Numerics;
using Engine;
using Engine.Reactive;
using Engine.Tweens;
using Engine.UI;
using R3;

/// <summary>
/// The hint finger: beside its control it fades in, slides towards it and fades out, ten passes
/// with a short pause between, then closes. It closes as soon as its control is gone or hidden.
/// The page takes no touches.
/// </summary>
public sealed class UIWeakGuide : UIPage
{
    public const float FadeInSeconds = 0.3f;
    public const float SlideSeconds = 1f;
    public const float FadeOutSeconds = 0.5f;
    public const float PauseSeconds = 0.5f;
    /// <summary>How often the page checks that it still draws above the main menu.</summary>
    public const int OrderCheckMilliseconds = 300;

    private RectTransform? _fingerUp, _fingerDown, _targetRectTransform;
    private WeakGuideData weakGuideData;
    public float move = 200;
    public int StopPlayCount = 10;
    public int playCount;
    public bool play;
    private RectTransform? finger;
    private Image? fingerImage;
    private Vector2 startPos, targetPos;
    private UIMainMenu? uiMainMenu;
    private IDisposable? pause;

    public UIWeakGuide() : base(UIType.Fixed, UIMode.DoNothing, UICollider.None)
    {
        uiPath = "UIPrefab/UIWeakGuide";
        NoBackKey = true;
    }

    public UIMainMenu? GetUIMainMenu => uiMainMenu ??= PageMgr.GetPage<UIMainMenu>();

    public RectTransform? GetTargetRectTransform => weakGuideData.TargetRectTransform;

    /// <summary>Passes finished so far in the running hint.</summary>
    public int PlayCount => playCount;

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        registerCompents();
    }

    private void registerCompents()
    {
        _fingerUp = transform?.Find("img_finger");
        _fingerDown = transform?.Find("img_finger2");
        _targetRectTransform = transform?.Find("target");
        _fingerUp?.GameObject.SetActive(false);
        _fingerDown?.GameObject.SetActive(false);
        if (gameObject == null) return;
        Observable.Interval(TimeSpan.FromMilliseconds(OrderCheckMilliseconds))
            .Subscribe(this, static (_, page) => page.KeepAboveMainMenu())
            .AddTo(gameObject);
        // One binding for every pause to come: binding each pause would pile up a handler per pass.
        Disposable.Create(this, static page => page.pause?.Dispose()).AddTo(gameObject);
    }

    /// <summary>The menu lifts itself at every showing; the finger goes back on top of it.</summary>
    private void KeepAboveMainMenu()
    {
        var menu = GetUIMainMenu;
        if (menu == null || !menu.isActive() || !isActive()) return;
        if (menu.GetOrder() >= GetOrder()) SetOrder(menu.GetOrder() + PageMgr.OrderStep);
    }

    public override void Refresh()
    {
        base.Refresh();
        if (m_data is not WeakGuideData data) return;
        if (data.TargetRectTransform == weakGuideData.TargetRectTransform && play) return;
        weakGuideData = data;
        GuideInit();
    }

    public void CloseStop()
    {
        Stop();
        if (isActive()) ClosePage();
        weakGuideData.TargetRectTransform = null;
    }

    public void Stop()
    {
        play = false;
        pause?.Dispose();
        pause = null;
        Tweens.Kill(this);
        playCount = 0;
    }

    /// <summary>Closes the hint when its control is gone or hidden.</summary>
    public void TargetIsActive()
    {
        var target = weakGuideData.TargetRectTransform;
        if (target == null || target.IsDestroyed || !target.GameObject.ActiveInHierarchy) CloseStop();
    }

    private void GuideInit()
    {
        Stop();
        play = true;
        var target = weakGuideData.TargetRectTransform;
        if (target == null || _targetRectTransform == null || _fingerUp == null || _fingerDown == null)
        {
            CloseStop();
            return;
        }
        _targetRectTransform.Position = target.Position;
        var marker = _targetRectTransform.LocalPosition;
        bool down = weakGuideData.Finger == FingerType.DOWN;
        _fingerUp.GameObject.SetActive(!down);
        _fingerDown.GameObject.SetActive(down);
        finger = down ? _fingerDown : _fingerUp;
        fingerImage = finger.GameObject.GetComponent<Image>();
        var start = down ? marker + new Vector2(0, move) + new Vector2(20, 0) : marker - new Vector2(0, move) + new Vector2(20, 0);
        var end = down ? marker + new Vector2(0, 80) : marker - new Vector2(0, 80);
        // A control near the screen's edge would leave part of the finger off it.
        startPos = FingerBounds.ClampLocal(finger, start);
        targetPos = FingerBounds.ClampLocal(finger, new Vector2(startPos.X, end.Y));
        finger.LocalPosition = startPos;
        ShowGuide();
    }

    // One pass: fade in, slide, fade out; the target is checked on every frame of each step.
    private void ShowGuide()
    {
        if (!play) return;
        TargetIsActive();
        if (!play || finger == null) return;
        finger.LocalPosition = startPos;
        if (fingerImage == null) return;
        fingerImage.Color = new Color(1, 1, 1, 0);
        Tweens.Alpha(fingerImage, 1, FadeInSeconds).SetEase(Ease.InSine).SetTarget(this)
            .OnUpdate(TargetIsActive).OnComplete(Slide);
    }

    private void Slide()
    {
        if (!play) return;
        TargetIsActive();
        if (!play || finger == null) return;
        var moving = finger;
        float x = moving.LocalPosition.X;
        Tweens.Value(moving.LocalPosition.Y, targetPos.Y, SlideSeconds, y => moving.LocalPosition = new Vector2(x, y))
            .SetEase(Ease.OutSine).SetTarget(this).OnUpdate(TargetIsActive).OnComplete(FadeOut);
    }

    private void FadeOut()
    {
        if (!play) return;
        TargetIsActive();
        if (!play || fingerImage == null) return;
        Tweens.Alpha(fingerImage, 0, FadeOutSeconds).SetEase(Ease.InSine).SetTarget(this)
            .OnUpdate(TargetIsActive).OnComplete(PassDone);
    }

    private void PassDone()
    {
        if (!play) return;
        playCount++;
        if (playCount >= StopPlayCount)
        {
            CloseStop();
            return;
        }
        pause?.Dispose();
        pause = Observable.Timer(TimeSpan.FromSeconds(PauseSeconds)).Subscribe(this, static (_, page) => page.ShowGuide());
    }
}
