using Engine;
using Engine.UI;

/// <summary>
/// Opens when a stage needs an energy point the player does not have: counts down to the next
/// recovered point, sells 4 points for 5 diamonds or a video, and closes itself once energy is
/// above zero. It never repeats the action that needed the point.
/// </summary>
public sealed class UIEnergyNotEnough : UIPage
{
    public const string RecoverTimerKey = "NotEnoughRecoverEnergy";

    public int BuyEnergyDiamond = 5;

    private Label? txtRecoverCd;

    public UIEnergyNotEnough() : base(UIType.Fixed, UIMode.DoTweenMenuUI, UICollider.None)
    {
        uiPath = "UIPrefab/UIEnergyNotEnough";
    }

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        PageTexts.LocalizeKeys(transform);
        RegistBtnAndClick("Image/closebutton", _ => PageMgr.ClosePage<UIEnergyNotEnough>(), true);
        RegistBtnAndClick("Image/btn_get_energy_diamond", _ => onBtnGetEnergyDiamond(), true);
        RegistBtnAndClick("Image/btn_get_energy_ad", _ => onBtnGetEnergyAd(), true);
        txtRecoverCd = RegistCompent<Label>("Image/text_recover_cd");
        UpdateCostDiamond(RegistCompent<Label>("Image/btn_get_energy_diamond/img_icon_ad/txt_cost_diamond"), BuyEnergyDiamond, true);
    }

    public override void Refresh()
    {
        base.Refresh();
        updateEnergyValue();
    }

    public override void Hide()
    {
        TimerMgr.Instance?.Destroy(RecoverTimerKey);
        base.Hide();
    }

    private void updateEnergyValue()
    {
        updateEnergyCdTime();
        var record = Global.gPlayerData;
        if (record != null && record.physical < GameDefine.MaxEnergyValue)
            TimerMgr.Instance?.AddTimerRepeat(RecoverTimerKey, 1f, updateEnergyCdTime);
    }

    /// <summary>Once a second: the wait for the next point; the pop-up goes as soon as there is energy.</summary>
    private void updateEnergyCdTime()
    {
        var record = Global.gPlayerData;
        if (record == null) return;
        int s = Math.Max(0, record.physicalUpdate());
        if (txtRecoverCd != null) txtRecoverCd.Text = CSUtils.ChageSecondsToMinutes(s);
        if (record.physical <= 0) return;
        TimerMgr.Instance?.Destroy(RecoverTimerKey);
        PageMgr.ClosePage<UIEnergyNotEnough>();
    }

    public void onBtnGetEnergyDiamond()
    {
        var record = Global.gPlayerData;
        if (record == null) return;
        int cost = CSUtils.ScaledDiamondCost(BuyEnergyDiamond);
        if (record.iOwnDiamond < cost)
        {
            DiamondShortage.Tell();
            return;
        }
        if (!record.ConsumeDiamond(cost)) return;
        ThirdPartTAEventTool.GetInstance().DiamondEvent(DiamondEventType.bug_Energy, cost);
        UpdateReward();
    }

    public void onBtnGetEnergyAd()
    {
        Log.Info("onBtnGetEnergyAd");
        RewardedVideo.Watch(VideoEventType.freestamina_video, PlayComplete);
    }

    public void PlayComplete(bool rewarded)
    {
        if (!rewarded)
        {
            Log.Info("获得体力广告播放失败");
            return;
        }
        UpdateReward();
        ThirdPartEventTool.UnitWatchAdEnd(nameof(VideoEventType.freestamina_video));
        ThirdPartTAEventTool.GetInstance().EndVideoEvent(VideoEventType.freestamina_video);
    }

    /// <summary>Four points, beyond the recovery cap.</summary>
    private static void UpdateReward()
    {
        var record = Global.gPlayerData;
        if (record == null) return;
        record.addPhysical(GameDefine.AddEnergyOnce, false);
        GameEvents.uiEvent.RefreshPhysicalText?.Invoke();
        PageMgr.ClosePage<UIEnergyNotEnough>();
    }
}
