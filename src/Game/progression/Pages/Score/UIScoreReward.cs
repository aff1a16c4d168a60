using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>The gift for rating; its go button sends the player to the store once the page has closed.</summary>
public sealed class UIScoreReward : UIPage
{
    /// <summary>The reward is a fixed coin amount, so its line reads as coins rather than minutes of earnings.</summary>
    public const string CoinLineKey = "vd_slotitem02";

    public bool OpenAppStore;
    private Button? btnClose;

    public UIScoreReward() : base(UIType.Fixed, UIMode.DoTween, UICollider.None)
    {
        uiPath = "UIPrefab/UiScoreReward";
    }

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        PageTexts.LocalizeKeys(transform);
        RegistBtnAndClick("Image/diamondbutton", OnGoClick, true);
        btnClose = RegistBtnAndClick("Image/closebutton", OnCloseClick, true);
        WriteRewardTexts();
    }

    /// <summary>Once, at creation: coins, diamonds and hints of the reward.</summary>
    private void WriteRewardTexts()
    {
        var award = Config.globalConfig.getInstace().Score_Award;
        if (award == null || award.Length < 4)
        {
            Log.Error("globalConfig Score_Award 配置错误");
            return;
        }
        Global.SetText(RegistCompent<Label>("Image/rewards/reward01/rewardtext"), CoinLineKey, PowerUpMgr.getMoneydata(award[0], award[1]).getShowLabel());
        Global.SetText(RegistCompent<Label>("Image/rewards/reward02/rewardtext"), "vd_score08", award[2].ToString(CultureInfo.InvariantCulture));
        Global.SetText(RegistCompent<Label>("Image/rewards/reward03/rewardtext"), "vd_score09", award[3].ToString(CultureInfo.InvariantCulture));
    }

    public override void Active()
    {
        base.Active();
        HideCloseButton(btnClose);
    }

    public override void onOpened() => PopCloseButton(btnClose);

    public void OnGoClick(string name)
    {
        OpenAppStore = true;
        PageMgr.ClosePage<UIScoreReward>();
    }

    public void OnCloseClick(string name)
    {
        OpenAppStore = false;
        PageMgr.ClosePage<UIScoreReward>();
        ScoreCtrl.CancelScore();
    }

    public override void onClosed()
    {
        if (OpenAppStore) ScoreCtrl.GetInstance().StartScore();
    }
}
