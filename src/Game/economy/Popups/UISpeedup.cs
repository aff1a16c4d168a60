using Engine;
using Engine.UI;
using Tovel.Common;

/// <summary>
/// The speed-up page: each step adds 150 s (longer with power-up 7) to the two-fold income buff,
/// up to twelve steps, for a rewarded video or 3 diamonds; the time left counts down each second.
/// </summary>
public sealed class UISpeedup : UIPage
{
    public const int MaxSteps = 12;

    public Button? _btnClose, _btnVideo, _btnDiamond;
    public Label? _NumText, m_ConsumeDiamondText;
    public int bucketCount;
    public readonly string speedTimeKey = "speedTimeKey";
    /// <summary>The cap of the two-fold buff.</summary>
    public float m_CurSpeedTime;

    public UISpeedup() : base(UIType.Fixed, UIMode.DoTweenMenuUI, UICollider.None)
    {
        uiPath = "UIPrefab/UiSpeedup";
    }

    /// <summary>Seconds one step adds.</summary>
    public static float Step => (1f + PowerUpMgr.GetPowerUpBuff(PowerUpMgr.PowerUpEnum.PowerUp07)) * Config.globalConfig.getInstace().SpeedAddTime;

    public static float Cap => MaxSteps * Step;

    public static int DiamondCost => CSUtils.ScaledDiamondCost(Config.globalConfig.getInstace().SpeedConsumeDiamond);

    public override void Awake(GameObject go)
    {
        m_CurSpeedTime = Cap;
        base.Awake(go);
        PageTexts.LocalizeKeys(transform);
        buttons = VideoOrDiamonds.Wire(this, onBtnClose, onBtnVideo, onBtnDiamond, Config.globalConfig.getInstace().SpeedConsumeDiamond);
        (_btnClose, _btnVideo, _btnDiamond, m_ConsumeDiamondText) = buttons;
        _NumText = RegistCompent<Label>("Image/num");
    }

    private VideoOrDiamonds.Buttons buttons;

    private void InitUI() => VideoOrDiamonds.ShowPrice(this, buttons, Config.globalConfig.getInstace().SpeedConsumeDiamond);

    private static float BuffLeft => Global.gPlayerData?.iOwnSpeedBuffTime ?? 0;

    public override void Refresh()
    {
        base.Refresh();
        ShowTime();
        if (BuffLeft > 0) TimerMgr.Instance?.AddTimerRepeat(speedTimeKey, 1f, UpdateTime);
    }

    private void ShowTime()
    {
        if (_NumText != null) _NumText.Text = CSUtils.ChageSecondsToMinutes((int)Math.Max(0, BuffLeft));
    }

    /// <summary>Each second while shown: the time left; at the end of the buff the countdown stops.</summary>
    public void UpdateTime()
    {
        ShowTime();
        if (BuffLeft <= 0) TimerMgr.Instance?.Destroy(speedTimeKey);
    }

    public override void Active()
    {
        base.Active();
        HideCloseButton(_btnClose);
    }

    public override void onOpened() => PopCloseButton(_btnClose);

    public void onBtnVideo()
    {
        RewardedVideo.Watch(VideoEventType.speedup_video, PlayComplete);
    }

    public void PlayComplete(bool ok)
    {
        Log.Info("UISpeedUp.PlayComplete: " + (ok ? "True" : "False"));
        if (!VideoOrDiamonds.Watched(ok, VideoEventType.speedup_video, "加速广告播放失败")) return;
        UpdateReward();
        PromptText.CreatePromptText("vd_tip10");
    }

    public void onBtnDiamond()
    {
        Log.Info("onBtnDiamond");
        var record = Global.gPlayerData;
        if (record == null) return;
        if (record.iOwnDiamond < DiamondCost)
        {
            DiamondShortage.Tell();
        }
        else if (m_CurSpeedTime - record.iOwnSpeedBuffTime < Step)
        {
            // Less than one step of room: diamonds would buy less than they promise.
            PromptText.CreatePromptText("vd_tip03");
            return;
        }
        else if (record.ConsumeDiamond(DiamondCost))
        {
            Singleton<ThirdPartTAEventTool>.GetInstance().DiamondEvent(DiamondEventType.buy_Speedup, DiamondCost);
            UpdateReward();
            PromptText.CreatePromptText("vd_tip10");
        }
        InitUI();
    }

    /// <summary>One step, cut to the cap.</summary>
    public void UpdateReward()
    {
        var record = Global.gPlayerData;
        if (record == null) return;
        float step = Step;
        m_CurSpeedTime = MaxSteps * step;
        record.iOwnSpeedBuffTime = Math.Min(record.iOwnSpeedBuffTime + step, m_CurSpeedTime);
        GameEvents.uiEvent.RefreshSpeedTime?.Invoke();
        if (record.iOwnSpeedBuffTime > 0)
        {
            UpdateTime();
            TimerMgr.Instance?.Destroy(speedTimeKey);
            TimerMgr.Instance?.AddTimerRepeat(speedTimeKey, 1f, UpdateTime);
        }
        GameEvents.uiEvent.RefreshEarningsText?.Invoke(PowerUpMgr.getEarnings(BoardItems()));
        if (App.Current != null) SoundMgr.Inst.PlaySound(RewardGrant.Sound);
        MissionsMgr.getInstace().AddSubMissionCompleteNum(MissionsMgr.MissionsSubType.SpeedUp, 1);
    }

    /// <summary>The board's characters, as the income label counts them (none before the menu exists).</summary>
    private static List<GunItem> BoardItems() => PageMgr.GetPage<UIMainMenu>()?.mergeGunMgr._curItemList ?? [];

    public void onBtnClose()
    {
        PageMgr.ClosePage<UISpeedup>();
        PageMgr.ShowPage<UIMainMenu>();
    }

    public override void Hide()
    {
        base.Hide();
        TimerMgr.Instance?.Destroy(speedTimeKey);
    }
}
