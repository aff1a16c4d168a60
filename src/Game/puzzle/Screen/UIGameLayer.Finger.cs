using System.Numerics;
using Engine;
using Engine.Reactive;
using Engine.Tweens;
using Engine.UI;
using R3;

public sealed partial class UIGameLayer
{
    /// <summary>Idle seconds before the finger first points at the help button.</summary>
    public const int FirstFingerSeconds = 20;
    /// <summary>Idle seconds before each later showing.</summary>
    public const int LaterFingerSeconds = 40;
    public const float FingerRise = 40f;
    public const float FingerBob = 60f;
    public const float FingerBobSeconds = 1.2f;

    /// <summary>Seconds since the last touch while the page is on screen.</summary>
    public readonly ReactiveProperty<int> intReactiveTimer = new(0);
    public int SetTipFingerShowNum;
    public Tween? fingerTween;
    private IDisposable? _disposable;
    private Image? vdFinger;

    private void AwakeFinger() => vdFinger = RegistCompent<Image>("vd_finger");

    /// <summary>Every show: the finger hides and the idle count starts again from 0.</summary>
    public void InitTipFinger()
    {
        vdFinger?.GameObject.SetActive(false);
        intReactiveTimer.Value = 0;
        SetTipFingerShowNum = 0;
        if (_disposable != null || gameObject == null) return;
        var ticker = Observable.Interval(TimeSpan.FromSeconds(1))
            .Where(_ => gameObject != null && gameObject.ActiveInHierarchy)
            .Subscribe(_ => intReactiveTimer.Value += 1);
        var watcher = intReactiveTimer.Subscribe(OnIdleSeconds);
        _disposable = Disposable.Combine(ticker, watcher).AddTo(gameObject);
    }

    private void OnIdleSeconds(int seconds)
    {
        if ((seconds == FirstFingerSeconds && SetTipFingerShowNum == 0) || seconds == LaterFingerSeconds)
        {
            intReactiveTimer.Value = 0;
            SetTipFinger();
        }
    }

    private void SetTipFinger()
    {
        SetTipFingerShowNum++;
        if (_btnHelp == null || !_btnHelp.GameObject.ActiveSelf || vdFinger == null) return;
        if (fingerTween == null)
        {
            var finger = vdFinger.Transform;
            finger.Position = _btnHelp.Transform.Position;
            finger.AnchoredPosition += new Vector2(0, FingerRise);
            fingerTween = finger.TweenLocalMove(finger.AnchoredPosition + new Vector2(0, FingerBob), FingerBobSeconds)
                .SetEase(Ease.InOutBack)
                .SetLoops(-1, LoopType.Yoyo)
                .SetLink(vdFinger.GameObject);
        }
        vdFinger.GameObject.SetActive(true);
    }

    /// <summary>A touch anywhere hides the finger and starts the idle count again.</summary>
    private void TouchedDown()
    {
        vdFinger?.GameObject.SetActive(false);
        intReactiveTimer.Value = 0;
    }

    public bool IsFingerShown => vdFinger != null && vdFinger.GameObject.ActiveSelf;
}
