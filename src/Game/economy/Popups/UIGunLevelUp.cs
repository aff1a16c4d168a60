/*
 * Offers to raise a just-bought board character by some levels, for a watched video or for
 * diamonds. The opener passes the level count and the board slot as page data, which RefreshUI
 * stores before it draws the present and the raised character. Both ways of paying end in
 * UpdateReward, which upgrades the slot and closes the page, while the close button leaves the
 * slot as it is.
 */
using Engine;
using Engine.UI;
using Tovel.Common;

/// <summary>
/// The free level-up offer after a coin purchase: the bought character and what it becomes;
/// a rewarded video or 3 diamonds raise it by the levels on offer.
/// </summary>
public sealed class UIGunLevelUp : UIPage
{
    public Button? _btnClose, _btnVideo, _btnDiamond;
    public Label? _DiamondText, _gunText, _gunlv1, _gunhighText, _gunlv2;
    public Image? _curImage, _UpLevelImage, _curNameBg, _UpLevelNameBg;
    /// <summary>Levels on offer.</summary>
    public int upLv;
    /// <summary>The board slot of the bought character.</summary>
    public GunItem? item;

    public UIGunLevelUp() : base(UIType.Fixed, UIMode.DoTweenMenuUI, UICollider.None)
    {
        uiPath = "UIPrefab/Uigunlevelup";
        topmode = UITopMode.AddTop;
    }

    public static int DiamondCost => CSUtils.ScaledDiamondCost(Config.globalConfig.getInstace().FreeUpGradeGunDiamond);

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        PageTexts.LocalizeKeys(transform);
        buttons = VideoOrDiamonds.Wire(this, onBtnClose, onBtnVideo, onBtnDiamond, Config.globalConfig.getInstace().FreeUpGradeGunDiamond);
        (_btnClose, _btnVideo, _btnDiamond, _DiamondText) = buttons;
        _curImage = RegistCompent<Image>("Image/gunbg/gun");
        _UpLevelImage = RegistCompent<Image>("Image/gunhighbg/gunhigh");
        _curNameBg = RegistCompent<Image>("Image/gunbg/namebg");
        _UpLevelNameBg = RegistCompent<Image>("Image/gunhighbg/namebg");
        _gunText = RegistCompent<Label>("Image/gunbg/namebg/name");
        _gunlv1 = RegistCompent<Label>("Image/gunbg/namebg/level");
        _gunhighText = RegistCompent<Label>("Image/gunhighbg/namebg/name");
        _gunlv2 = RegistCompent<Label>("Image/gunhighbg/namebg/level");
    }

    public override void Refresh()
    {
        base.Refresh();
        RefreshUI();
        InitUI();
    }

    public void RefreshUI()
    {
        // The data must be a list of exactly two entries, an int and then a GunItem; with any
        // other shape the levels and slot stored earlier stay in use.
        if (m_data is List<object> { Count: 2 } data && data[0] is int levels && data[1] is GunItem slot)
        {
            upLv = levels;
            item = slot;
        }
        if (item == null) return;
        int c = item.GunId;
        CharacterPlate.Show(c, _curImage, _curNameBg, _gunText, _gunlv1);
        // The target is the slot's id plus the levels on offer: id 7 with upLv 3 shows gun_07 on
        // one plate and gun_10 on the other.
        CharacterPlate.Show(c + upLv, _UpLevelImage, _UpLevelNameBg, _gunhighText, _gunlv2);
    }

    private VideoOrDiamonds.Buttons buttons;

    public void InitUI() => VideoOrDiamonds.ShowPrice(this, buttons, Config.globalConfig.getInstace().FreeUpGradeGunDiamond);

    public void onBtnVideo()
    {
        RewardedVideo.Watch(VideoEventType.freeupgrade_video, PlayComplete);
    }

    public void PlayComplete(bool rewarded)
    {
        // When Watched returns false nothing is upgraded and this method leaves the page open.
        if (VideoOrDiamonds.Watched(rewarded, VideoEventType.freeupgrade_video, "枪升级广告播放失败")) UpdateReward();
    }

    public void onBtnDiamond()
    {
        var record = Global.gPlayerData;
        // A refused payment stops here with the page still open; the spend is reported and the
        // upgrade made only once ConsumeDiamond has returned true.
        if (record == null || !record.ConsumeDiamond(DiamondCost)) return;
        Singleton<ThirdPartTAEventTool>.GetInstance().DiamondEvent(DiamondEventType.buy_RoleLevelUp, DiamondCost);
        UpdateReward();
    }

    public void UpdateReward()
    {
        // With no slot stored nothing is upgraded, but the page still closes.
        item?.upgradeGuns(upLv);
        PageMgr.ClosePage<UIGunLevelUp>();
    }

    /// <summary>No upgrade; the offer's time stamp stays.</summary>
    public void onBtnClose() => PageMgr.ClosePage<UIGunLevelUp>();
}
