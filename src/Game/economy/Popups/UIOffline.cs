using Engine;
using Engine.UI;
using Tovel.Common;

/// <summary>
/// The income of an absence, offered on return: collect it, triple it for a rewarded video or
/// quadruple it for 5 diamonds. The back key closes it without payment; quitting collects it.
/// Every way out restarts the absence clock.
/// </summary>
public sealed class UIOffline : UIPage
{
    public Button? _btnClose, _btnVideo, _btnDiamond;
    public Label? _NumText, m_ConsumeDiamondText;
    public MoneyData m_curMoneyData;

    public UIOffline() : base(UIType.PopUp, UIMode.DoNothing, UICollider.None)
    {
        uiPath = "UIPrefab/UIOffline";
    }

    public static int DiamondCost => (int)(CSUtils.GetCostDiamondScaleFactor() * Config.globalConfig.getInstace().GetOffLineConsumeDiamond);

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        PageTexts.LocalizeKeys(transform);
        _btnClose = RegistBtnAndClick("Image/closebutton", _ => onBtnClose(), true);
        _btnVideo = RegistBtnAndClick("Image/buttons/videobutton", _ => onBtnVideo(), true);
        _btnDiamond = RegistBtnAndClick("Image/buttons/diamondbutton", _ => onBtnDiamond(), true);
        _NumText = RegistCompent<Label>("Image/num");
        m_ConsumeDiamondText = RegistCompent<Label>("Image/buttons/diamondbutton/Text");
        go.AddMissingComponent<OfflineQuitGrant>().Page = this;
        InitUI();
    }

    private void InitUI() => UpdateCostDiamond(m_ConsumeDiamondText, Config.globalConfig.getInstace().GetOffLineConsumeDiamond, true);

    public override void Refresh()
    {
        base.Refresh();
        if (m_data is not MoneyData amount) return;
        m_curMoneyData = amount;
        Global.gPlayerData?.ShowOffLineOffer(amount);
        if (_NumText != null) _NumText.Text = "+" + amount.getShowLabel();
    }

    /// <summary>Collect: the amount once (also the last step of the video and diamond ways).</summary>
    public void onBtnClose()
    {
        Pay(m_curMoneyData);
        PageMgr.ClosePage<UIOffline>();
        GameEvents.Events.DispatchEvnet(nameof(GameEventType.Event_IsShowExpandGuide));
    }

    /// <summary>
    /// The game quits with the offer up: it was earned and not turned down, so it is paid once
    /// and written now; the back key stays the only way to let it go.
    /// </summary>
    public void OnQuit()
    {
        if (!isActive()) return;
        PageMgr.ClosePage<UIOffline>();
        CollectOnQuit(m_curMoneyData);
    }

    internal static void CollectOnQuit(MoneyData amount)
    {
        if (Global.gPlayerData is not { } record) return;
        Log.Info($"[Offline] quit with +{amount.getShowLabel()} on offer: collected");
        Pay(amount);
        record.CloseOffLineOffer();
        record.SaveData();
    }

    public void onBtnVideo()
    {
        RewardedVideo.Watch(VideoEventType.offline_video, PlayComplete);
    }

    public void PlayComplete(bool rewarded)
    {
        if (!rewarded)
        {
            Log.Info("免费金币广告播放失败");
            return;
        }
        UpdateReward();
        ThirdPartEventTool.UnitWatchAdEnd(nameof(VideoEventType.offline_video));
        Singleton<ThirdPartTAEventTool>.GetInstance().EndVideoEvent(VideoEventType.offline_video);
    }

    /// <summary>The video's two extra amounts, then the collect: three in all.</summary>
    public void UpdateReward()
    {
        Pay(m_curMoneyData * 2);
        onBtnClose();
    }

    public void onBtnDiamond()
    {
        var record = Global.gPlayerData;
        if (record == null || !record.ConsumeDiamond(DiamondCost)) return;
        Singleton<ThirdPartTAEventTool>.GetInstance().DiamondEvent(DiamondEventType.buy_Offline, DiamondCost);
        Pay(m_curMoneyData * 3);
        onBtnClose();
    }

    private static void Pay(MoneyData amount)
    {
        var record = Global.gPlayerData;
        if (record == null) return;
        var old = record.nOwnMoney;
        record.nOwnMoney = old + amount;
        GameEvents.uiEvent.RefreshOwnMoneyText?.Invoke(old, amount, true);
        if (App.Current != null) SoundMgr.Inst.PlaySound(RewardGrant.Sound);
    }

    // The page opens without an animation, so the back key is handled here rather than by the base.
    public override bool Update(float deltaTime) => BackKeyClosePage();

    public override void Hide()
    {
        base.Hide();
        Global.gPlayerData?.CloseOffLineOffer();
    }
}
