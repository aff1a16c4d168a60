using System.Numerics;
using Engine;
using Engine.Reactive;
using Engine.Tweens;
using Engine.UI;
using R3;

// The menu's fingers: the looping one that shows a full board the way to the dustbin, and the idle
// hints that, after six quiet seconds, point at the missions, the season pass or the play button.
public sealed partial class UIMainMenu
{
    public const string LoopFingerGuideTimer = "LoopFingerGuide";
    public const string ShowAnswerGuideArg = "ShowAnswerGuide";
    /// <summary>Counted idle seconds before a hint is tried.</summary>
    public const int IdleHintSeconds = 6;
    public const float FingerFadeInSeconds = 0.3f;
    public const float FingerMoveSeconds = 1f;
    public const float FingerFadeOutSeconds = 0.5f;
    public const float FingerPauseSeconds = 0.5f;
    /// <summary>The idle hints of the play button stop once the player is this far in.</summary>
    private const int PlayHintMaxLevel = 14, PlayHintStagesBelow = 20;

    public GameObject? fingerImg1, fingerImg2, answerFinger;
    private Image? _fingerImage;
    private Tween? _curFadeInTween, _curMoveTween, _curFadeOutTween;
    public bool _MissionOrProject = true;
    private RectTransform? _btnStartGameRectTransform, _btnMissionRectTransform, _openSidePanelBtnRectTransform;

    /// <summary>The finger of the full-board hint.</summary>
    public GameObject? fingerImg => fingerImg1;

    /// <summary>Set-up: the finger hooks, the idle clock and the side-panel hint's event.</summary>
    private void RegisterFingers()
    {
        fingerImg1 = transform?.Find("guideNode/guideImg")?.GameObject;
        fingerImg2 = transform?.Find("guideNode/guideImg2")?.GameObject;
        _fingerImage = fingerImg1?.GetComponent<Image>();
        fingerImg1?.SetActive(false);
        fingerImg2?.SetActive(false);
        _btnStartGameRectTransform = transform?.Find("midNode/mergeBg/btn_startGame");
        _btnMissionRectTransform = transform?.Find("bottom_btns/btn_mission");
        _openSidePanelBtnRectTransform = transform?.Find("expandBg/btn_expand");
        _earningTrans = transform?.Find("midNode/mergeBg/showLabel/earningsLabel");
        GameEvents.Events.RegistEvent(nameof(GameEventType.Event_IsShowExpandGuide), IsShowExpandGuide);
        GameEvents.uiEvent.PlayEarningsTextUp += PlayEarningsTextUp;
        GameEvents.uiEvent.BeignMainGuide = guide;
        GameEvents.uiEvent.EndMainGuide = EndGuide;
        long ticks = 0;
        if (gameObject != null)
            Observable.Interval(TimeSpan.FromSeconds(1)).Subscribe(_ => RefreshAnswerWeakGuide(++ticks)).AddTo(gameObject);
        InitAnswerGuideFingerImg();
    }

    // ---- the full-board finger ----

    /// <summary>Starts the loop from <paramref name="item1"/> to <paramref name="item2"/>, unless it already shows.</summary>
    public void guide(object item1, object item2, Vector2 offset1, Vector2 offset2)
    {
        if (fingerImg == null || fingerImg.ActiveSelf) return;
        fingerImg.SetActive(true);
        loopFingerGuide(item1, item2, offset1, offset2);
    }

    public void loopFingerGuide(object item1, object item2, Vector2 offset1, Vector2 offset2)
    {
        KillMergeGuideTweens();
        TimerMgr.Instance?.Destroy(LoopFingerGuideTimer);
        fingerFadeIn(item1, () => fingerMove(item1, item2, () => fingerFadeOut(() =>
            TimerMgr.Instance?.AddTimer(LoopFingerGuideTimer, FingerPauseSeconds, () =>
            {
                // A finger hidden in the pause stays hidden: the loop ends with it.
                if (fingerImg?.ActiveSelf == true) loopFingerGuide(item1, item2, offset1, offset2);
            })), offset1, offset2));
    }

    public void fingerFadeIn(object item1, Action cb)
    {
        _curFadeInTween?.Kill();
        _curFadeInTween = null;
        var finger = fingerImg?.Transform;
        if (finger == null || _fingerImage == null) return;
        if (RectOf(item1) is not { } from)
        {
            LoseFinger();
            return;
        }
        finger.Position = from.Position;
        finger.AnchoredPosition = FingerBounds.ClampAnchored(finger, finger.AnchoredPosition);
        _fingerImage.Color = new Color(1, 1, 1, 0);
        _curFadeInTween = Tweens.Color(_fingerImage, new Color(1, 1, 1, 1), FingerFadeInSeconds).SetEase(Ease.InSine).OnComplete(cb);
    }

    public void fingerMove(object item1, object item2, Action cb, Vector2 offset1, Vector2 offset2)
    {
        _curMoveTween?.Kill();
        _curMoveTween = null;
        var finger = fingerImg?.Transform;
        if (finger == null || _fingerImage == null) return;
        if (RectOf(item1) is not { } from || RectOf(item2) is not { } to)
        {
            LoseFinger();
            return;
        }
        // Each end is kept on screen: the way to the dustbin ends below the bottom edge otherwise.
        finger.Position = to.Position;
        var target = FingerBounds.ClampAnchored(finger, finger.AnchoredPosition + offset2);
        finger.Position = from.Position;
        var start = FingerBounds.ClampAnchored(finger, finger.AnchoredPosition + offset1);
        finger.AnchoredPosition = start;
        _fingerImage.Color = new Color(1, 1, 1, 1);
        _curMoveTween = Tweens.Value(0, 1, FingerMoveSeconds, t => finger.AnchoredPosition = Vector2.Lerp(start, target, t))
            .SetEase(Ease.OutSine).SetLink(finger.GameObject).OnComplete(cb);
    }

    public void fingerFadeOut(Action cb)
    {
        _curFadeOutTween?.Kill();
        _curFadeOutTween = null;
        if (_fingerImage == null) return;
        _fingerImage.Color = new Color(1, 1, 1, 1);
        _curFadeOutTween = Tweens.Color(_fingerImage, new Color(1, 1, 1, 0), FingerFadeOutSeconds).SetEase(Ease.InSine).OnComplete(cb);
    }

    /// <summary>The finger's tweens stop where they stand.</summary>
    public void KillMergeGuideTweens()
    {
        _curFadeInTween?.Kill();
        _curFadeOutTween?.Kill();
        _curMoveTween?.Kill();
        _curFadeInTween = _curFadeOutTween = _curMoveTween = null;
    }

    /// <summary>A drag began, moved or ended: the full-board finger goes, and the idle hints start counting again.</summary>
    public void EndGuide()
    {
        fingerImg?.SetActive(false);
        KillMergeGuideTweens();
        HideAnserWeakGuide();
    }

    // An end went away without a drag (a rebuilt board): the loop cannot go on, and a finger left
    // showing would keep the next full board's hint away.
    private void LoseFinger()
    {
        fingerImg?.SetActive(false);
        KillMergeGuideTweens();
    }

    /// <summary>A finger sliding between two objects for ever; nothing in the game asks for it.</summary>
    public void mergeFingerGuide(object item1, object item2)
    {
        var finger = fingerImg?.Transform;
        if (finger == null || RectOf(item1) is not { } from || RectOf(item2) is not { } to) return;
        finger.LocalRotation = 0;
        var a = from.AnchoredPosition;
        var b = to.AnchoredPosition;
        Tweens.Value(0, 1, FingerMoveSeconds, t => finger.AnchoredPosition = Vector2.Lerp(a, b, t))
            .SetEase(Ease.InSine).SetLoops(-1).SetLink(finger.GameObject);
    }

    private static RectTransform? RectOf(object? item) => item switch
    {
        GameObject go when !go.IsDestroyed => go.Transform,
        Component c when !c.IsDestroyed => c.Transform,
        _ => null,
    };

    // ---- the idle hints ----

    public void InitAnswerGuideFingerImg()
    {
        if (answerFinger != null) return;
        answerFinger = fingerImg2;
        if (answerFinger != null) answerFinger.Transform.Pivot = new Vector2(0.5f, 0);
    }

    /// <summary>
    /// Once a second: counts the seconds the menu sits on top with nothing going on, and after six
    /// tries one hint, the missions and the season pass taking turns at being first.
    /// </summary>
    public void RefreshAnswerWeakGuide(long tick)
    {
        var record = Global.gPlayerData;
        if (record == null || _isDraging || record.getIsGuide() || WeakGuideMgr.Inst.IsPlay() || !PageMgr.IsPageMaxOrder<UIMainMenu>()) return;
        _answerGuideElapse++;
        if (_answerGuideElapse < IdleHintSeconds) return;
        bool handled = false;
        if (_MissionOrProject && (RefreshMissionListWeakGuide() || RefreshProjectWeakGuide()))
        {
            _MissionOrProject = false;
            handled = true;
        }
        if (!handled)
        {
            if (RefreshProjectWeakGuide() || RefreshMissionListWeakGuide()) _MissionOrProject = true;
            else if (PlayHintStillHelps(record)) ShowAnswerWeakGuide();
        }
        _answerGuideElapse = 0;
    }

    private static bool PlayHintStillHelps(PlayerData record) =>
        record.iMaxLockedGunId <= PlayHintMaxLevel && record.GetPassStageId() < PlayHintStagesBelow;

    /// <summary>The missions hint when several missions wait; true whenever it was asked for, shown or not.</summary>
    public bool RefreshMissionListWeakGuide()
    {
        if (!PageMgr.IsPageMaxOrder<UIMainMenu>() || !MissionsMgr.getInstace().GetAcceptableMissionWeakGuide()) return false;
        WeakGuideMgr.Inst.IsShowMissionsGuide(_btnMissionRectTransform, fingerImg1, fingerImg2);
        return true;
    }

    /// <summary>The season-pass hint; true whenever the button shows with the panel closed, reward or not.</summary>
    public bool RefreshProjectWeakGuide()
    {
        if (!PageMgr.IsPageMaxOrder<UIMainMenu>() || _btnProject?.GameObject.ActiveInHierarchy != true) return false;
        if (SidePageObject?.ActiveSelf == true) return false;
        WeakGuideMgr.Inst.IsShowProjectGuide(_btnProjectIcon, fingerImg1, fingerImg2);
        return true;
    }

    public void ShowAnswerWeakGuide() => WeakGuideMgr.Inst.PlayStartGameWeakGuide(_btnStartGameRectTransform, FingerType.DOWN);

    /// <summary>Any button press, a drag or leaving for a stage puts the idle hints off.</summary>
    public void HideAnserWeakGuide()
    {
        answerFinger?.SetActive(false);
        _answerGuideElapse = 0;
        WeakGuideMgr.Inst.CloseWeakGuide();
    }

    /// <summary>Back from a level reward: a hint at once, for missions to collect or else the next stage.</summary>
    public void CheckOptionalParam()
    {
        var record = Global.gPlayerData;
        if (record == null || record.getIsGuide() || m_data as string != ShowAnswerGuideArg) return;
        if (MissionsMgr.getInstace().GetAcceptableMissionWeakGuide()) RefreshMissionListWeakGuide();
        else if (PlayHintStillHelps(record) && !WeakGuideMgr.Inst.IsPlay()) ShowAnswerWeakGuide();
    }

    /// <summary>The side-panel button's hint of the day.</summary>
    public void IsShowExpandGuide() => WeakGuideMgr.Inst.IsShowExpandGuide(_openSidePanelBtnRectTransform, SidePageObject);
}
