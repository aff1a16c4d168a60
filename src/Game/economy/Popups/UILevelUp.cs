/*
 * Shows the player's highest reached level with the coins, diamonds and item that its config row
 * grants, and pays them once a rewarded video has been watched. Both the display and the payment
 * start from Row, which follows the record's iMaxLockedGunId, and both add RebirthShift to the
 * coin unit. Awake wires the controls and Refresh redraws them. A finished video runs
 * PlayComplete, which pays, reports and then closes through CloseLevelUp, the same exit the close
 * button and the background use.
 */
using Config;
using Engine;
using Engine.UI;
using Tovel.Common;

/// <summary>
/// The new-character popup: the newly reached highest level with its share reward (coins,
/// diamonds and an item), paid when a rewarded video is watched; closing pays nothing.
/// </summary>
public sealed class UILevelUp : UIPage
{
    public Button? _btnClose, m_VideoButton;
    public Image? m_GunImage, m_GunImageBg, m_ItemImage;
    public Label? m_GunlvText, m_GunNameText, m_ItemText, m_MoneyText, m_DiamondText;
    public GameObject? effectNodeLvUp;
    public GameObject? CurShow3DGuns;
    /// <summary>The key of the shown level's row.</summary>
    public string m_manId = "";

    public UILevelUp() : base(UIType.Fixed, UIMode.DoTweenMenuUI, UICollider.None)
    {
        uiPath = "UIPrefab/UiLevelup";
    }

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        PageTexts.LocalizeKeys(transform);
        _btnClose = RegistBtnAndClick("Image/closebutton", onBtnClose, true);
        // The background closes the popup as the button does; it is wired apart from _btnClose, so
        // hiding that button does not unwire it.
        RegistBtnAndClick("shaderbase", onBtnClose, true);
        m_VideoButton = RegistBtnAndClick("Image/buttons/videobutton", onBtnVideo, true);
        m_GunImage = RegistCompent<Image>("Image/gun");
        m_GunImageBg = RegistCompent<Image>("Image/img_namebg");
        m_GunlvText = RegistCompent<Label>("Image/img_namebg/level");
        m_GunNameText = RegistCompent<Label>("Image/img_namebg/name");
        m_ItemImage = RegistCompent<Image>("Image/bonusbase/item");
        m_ItemText = RegistCompent<Label>("Image/bonusbase/item/Text");
        m_MoneyText = RegistCompent<Label>("Image/bonusbase/money/Text");
        m_DiamondText = RegistCompent<Label>("Image/bonusbase/diamond/Text");
        effectNodeLvUp = transform?.Find("Image/effectNode")?.GameObject;
        InitUI();
    }

    public override void Active()
    {
        base.Active();
        if (App.Current != null) SoundMgr.Inst.PlaySound("unlock_gun");
        HideCloseButton(_btnClose);
    }

    public override void Refresh()
    {
        base.Refresh();
        InitUI();
    }

    /// <summary>
    /// Active hides the close button at the start of a show, and this is the step that brings it
    /// back, so the two overrides must stay paired.
    /// </summary>
    public override void onOpened() => PopCloseButton(_btnClose);

    /// <summary>However the popup goes (close, background, video or back key), a timed offer the new level listed opens.</summary>
    public override void Hide()
    {
        base.Hide();
        PresentSuperMgr.GetInstance().IsHaveNewGiftOpenUI();
    }

    /// <summary>
    /// Without a record the lookup falls back to level 1; callers must still handle a null row.
    /// </summary>
    private static gunCell? Row => gunConfig.getInstace().getCell(Global.gPlayerData?.iMaxLockedGunId ?? 1);

    /// <summary>
    /// Added to the row's coin unit, it grows linearly with the rebirth count: 0 rebirths leave the
    /// unit as configured, and 2 raise it by twice RebirthUnitShift.
    /// </summary>
    private static int RebirthShift => PowerUpMgr.RebirthUnitShift * (Global.gPlayerData?.iRebirth ?? 0);

    public void InitUI()
    {
        var row = Row;
        if (row == null) return;
        int level = Global.gPlayerData!.iMaxLockedGunId;
        // The row's key is looked up by its value in the table; if none is found, the level itself
        // written as text serves as the key.
        m_manId = CSUtils.getFirstIdWithValue(gunConfig.getInstace().AllData, row) ?? level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The plate needs a number, so a key that does not parse gives way to the record's level.
        CharacterPlate.Show(int.TryParse(m_manId, out int key) ? key : level, m_GunImage, m_GunImageBg, m_GunNameText, m_GunlvText);
        InitLevelUpReward(row);
    }

    public void InitLevelUpReward(gunCell row)
    {
        // This must stay the same sum as in GetRoleLevelUpReward, or the popup would promise a
        // different amount from the one paid.
        if (m_MoneyText != null) m_MoneyText.Text = "+ " + PowerUpMgr.getMoneydata(row.sharebonus, row.sharebonusunit + RebirthShift).getShowLabel();
        if (m_DiamondText != null) m_DiamondText.Text = "+ " + row.sharebonus02.ToString(System.Globalization.CultureInfo.InvariantCulture);
        InitItemReward(row.shareitemid, row.shareitemmount);
    }

    public void InitItemReward(int itemId, int count)
    {
        // An item without a sprite keeps the picture already on the image, while its count is
        // still updated.
        if (m_ItemImage != null && SlotUtils.getSlotSpriteFrame(itemId) is { } sprite) m_ItemImage.Sprite = sprite;
        if (m_ItemText != null) m_ItemText.Text = "+ " + count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void onBtnVideo(string name)
    {
        RewardedVideo.Watch(VideoEventType.getlevel_video, PlayComplete);
    }

    /// <summary>
    /// An unfinished video pays nothing and leaves the popup open. Otherwise the reward is paid
    /// before the popup closes, since UIGetReward is given this page's item image.
    /// </summary>
    public void PlayComplete(bool rewarded)
    {
        if (!rewarded)
        {
            Log.Info("获得新角色广告播放失败");
            return;
        }
        GetRoleLevelUpReward();
        ThirdPartEventTool.UnitWatchAdEnd(nameof(VideoEventType.getlevel_video));
        Singleton<ThirdPartTAEventTool>.GetInstance().EndVideoEvent(VideoEventType.getlevel_video);
        CloseLevelUp();
    }

    /// <summary>The share reward of the current highest level: coins, diamonds and the item.</summary>
    public void GetRoleLevelUpReward()
    {
        var record = Global.gPlayerData;
        // The row is read again at payment, so the reward follows the record's highest level at
        // this moment and not the stored m_manId.
        var row = Row;
        if (record == null || row == null) return;
        var coins = PowerUpMgr.getMoneydata(row.sharebonus, row.sharebonusunit + RebirthShift);
        // The balance before the payment is kept because the refresh hook takes the old amount and
        // the gain, not the new total.
        var old = record.nOwnMoney;
        record.nOwnMoney = old + coins;
        GameEvents.uiEvent.RefreshOwnMoneyText?.Invoke(old, coins, true);
        record.ChangeDiamond(row.sharebonus02, true);
        var list = UIGetReward.AddGetRewardInfo(new List<GetRewardInfo>(), (SlotBonusType)row.shareitemid, m_ItemImage, UIGetRewardDirection.Right);
        // An empty list only skips the reward page; the item is still granted on the next line.
        if (list.Count > 0) PageMgr.ShowPage<UIGetReward>(list);
        GetItemReward(row.shareitemid, row.shareitemmount);
        Singleton<ThirdPartTAEventTool>.GetInstance().GetDiamondEvent(DiamondEventType.get_RoleLevelUp, row.sharebonus02);
    }

    /// <summary>The item reward, under the level-up profile.</summary>
    public static void GetItemReward(int bousType, int rewardNum) => RewardGrant.Grant(bousType, rewardNum, GrantProfile.LevelUp);

    public void onBtnClose(string name) => CloseLevelUp();

    /// <summary>Closes the popup, then asks whether the rating prompt is due at this level.</summary>
    public void CloseLevelUp()
    {
        // The popup is closed before the rating check, so a prompt that is due does not open while
        // this page is still up.
        PageMgr.ClosePage<UILevelUp>();
        ScoreCtrl.GetInstance().ShowUIScore();
    }
}
