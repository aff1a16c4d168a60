/*
 * Offers one big hint against a countdown. A showing begins in Active, which rewinds the clock and
 * hides the panel; ShowFreeTipCd then reveals it and lets Update drain the bar, and onClosed stops
 * the count. Accepting, declining and running out of time all close the page. The player data's
 * hasGiftFreeSuperTip decides whether accepting gives the hint at once or only after a rewarded
 * video.
 */
using System.Globalization;
using Engine;
using Engine.Reactive;
using Engine.UI;
using R3;

/// <summary>
/// The timed offer of one big hint at the start of a stage: the dimmed screen waits for the stage
/// title's animation, then a 12 s bar counts down. The first accepted offer is free, later ones
/// are paid by a rewarded video.
/// </summary>
public sealed class UIFreeSuperTip : UIPage
{
    public float _elapseTime;
    /// <summary>
    /// Holds only until ShowFreeTipCd replaces it with the configured limit.
    /// </summary>
    public float _totalTime = 10f;
    public bool _isCdStarted;

    private GameObject? _bgNode;
    /// <summary>
    /// The second last written to the label; -1 differs from the first second of a countdown, so
    /// the first frame writes it.
    /// </summary>
    private int shownSeconds = -1;
    private Image? sliderFill;
    private GameObject? imgVideo;
    private Label? textTime, getFree;

    public UIFreeSuperTip() : base(UIType.PopUp, UIMode.DoTweenMenuUI, UICollider.None)
    {
        uiPath = "UIPrefab/UIFreeSupertip";
    }

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        PageTexts.LocalizeKeys(transform);
        _bgNode = transform?.Find("Image")?.GameObject;
        sliderFill = RegistCompent<Image>("Image/Slider/Fill");
        imgVideo = transform?.Find("Image/buttons/btn_ok/img_video")?.GameObject;
        textTime = RegistCompent<Label>("Image/buttons/btn_ok/text_time");
        getFree = RegistCompent<Label>("Image/buttons/btn_ok/get_free");
        RegistBtnAndClick("Image/btn_close", _ => onBtnClose(), true);
        RegistBtnAndClick("Image/buttons/btn_ok", _ => onBtnOK(), true);
    }

    public override void Active()
    {
        base.Active();
        _elapseTime = 0;
        SetBar(1);
        _bgNode?.SetActive(false);
        UpdateButtonStatus();
    }

    /// <summary>
    /// False without player data too: the free label then shows, but onBtnOK returns early and
    /// grants nothing.
    /// </summary>
    private static bool FreeUseTaken => Global.gPlayerData?.hasGiftFreeSuperTip ?? false;

    private void UpdateButtonStatus()
    {
        bool paid = FreeUseTaken;
        imgVideo?.SetActive(paid);
        textTime?.GameObject.SetActive(paid);
        getFree?.GameObject.SetActive(!paid);
    }

    /// <summary>The stage title's animation has reached its middle: the panel shows and the countdown starts.</summary>
    public void ShowFreeTipCd()
    {
        // The elapsed time is not rewound here; that is done in Active, which has to run first.
        _isCdStarted = true;
        shownSeconds = -1;
        _bgNode?.SetActive(true);
        _totalTime = Config.globalConfig.getInstace().FreeSupertip_timelimit;
    }

    public override bool Update(float deltaTime)
    {
        bool used = base.Update(deltaTime);
        if (_isCdStarted) UpdateProgressBar(deltaTime);
        return used;
    }

    private void UpdateProgressBar(float deltaTime)
    {
        // Draws before adding the frame's time, so the first frame shows a full bar. With a limit
        // of 12 and 11.5 s elapsed, the bar is at 0.5/12, about 0.04, and the label rounds up to
        // 1; the page closes on the first frame that finds 12 s or more.
        SetBar((_totalTime - _elapseTime) / _totalTime);
        // The label's text is made only when its second changes, not every frame.
        int seconds = (int)MathF.Ceiling(_totalTime - _elapseTime);
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            SetLabel(FreeUseTaken ? textTime : getFree, seconds);
        }
        if (_elapseTime >= _totalTime) PageMgr.ClosePage<UIFreeSuperTip>();
        else _elapseTime += deltaTime;
    }

    /// <summary>
    /// Resets both labels, because accepting the free offer changes which one the next showing
    /// uses.
    /// </summary>
    private void ResetProgressBar()
    {
        SetBar(1);
        SetLabel(textTime, (int)_totalTime);
        SetLabel(getFree, (int)_totalTime);
    }

    private void SetBar(float value)
    {
        // The last frame can overshoot the limit and give a negative share, which is held at 0.
        if (sliderFill != null) sliderFill.FillAmount = Math.Clamp(value, 0f, 1f);
    }

    private static void SetLabel(Label? label, int seconds) =>
        Global.SetText(label, "vd_freesupertip03", seconds.ToString(CultureInfo.InvariantCulture));

    public void onBtnOK()
    {
        var record = Global.gPlayerData;
        if (record == null) return;
        if (!record.hasGiftFreeSuperTip)
        {
            record.hasGiftFreeSuperTip = true;
            GameEvents.uiEvent.autoBigMakeIdiomAnswer?.Invoke(GameTipType.BIG);
            FreeSuperTipOffer.NoteUsed();
        }
        else
        {
            RewardedVideo.Watch(VideoEventType.freebig_answer_video, PlayComplete);
        }
        // Closes without waiting for the video's result; PlayComplete uses none of this page's
        // widgets, so it can still give the hint afterwards.
        PageMgr.ClosePage<UIFreeSuperTip>();
    }

    public void PlayComplete(bool rewarded)
    {
        if (!rewarded)
        {
            Log.Info("自动提示广告播放失败");
            return;
        }
        GameEvents.uiEvent.autoBigMakeIdiomAnswer?.Invoke(GameTipType.BIG);
        ThirdPartEventTool.UnitWatchAdEnd(nameof(VideoEventType.freebig_answer_video));
        ThirdPartTAEventTool.GetInstance().EndVideoEvent(VideoEventType.freebig_answer_video);
        FreeSuperTipOffer.NoteUsed();
    }

    /// <summary>
    /// Only this button notes a decline; a countdown that runs out closes the page without one.
    /// </summary>
    public void onBtnClose()
    {
        FreeSuperTipOffer.NoteDeclined();
        PageMgr.ClosePage<UIFreeSuperTip>();
    }

    public override void onClosed()
    {
        _isCdStarted = false;
        ResetProgressBar();
    }
}
