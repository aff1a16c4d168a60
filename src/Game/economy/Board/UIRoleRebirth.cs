/*
 * Offers a rebirth by showing the top-level character beside the level-1 character, with an income
 * figure and the number of the coming rebirth. Refresh redraws all of it from the player's current
 * rebirth count, taken as 0 when there is no player data. The rebirth button only opens a
 * confirmation; its OK answer reaches OnConfirmCallback, which has the main menu's board perform
 * the rebirth and then closes the page.
 */
using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>
/// The rebirth offer shown when a top-level character is dropped on the only other one: the top
/// character and the level-1 one it becomes, the income of the next tier, and a confirmed rebirth.
/// </summary>
public sealed class UIRoleRebirth : UIPage
{
    private const string Roles = "img_bg/node_roles/";
    private Image? _role0, _role1, _namebg0, _namebg1;
    private Label? _name0, _name1, _level0, _level1, _earnRate, _rebirthNum;

    public UIRoleRebirth() : base(UIType.Fixed, UIMode.DoTweenMenuUI, UICollider.None)
    {
        uiPath = "UIPrefab/UIRoleRebirth";
    }

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        PageTexts.LocalizeKeys(transform);
        RegisterCompents();
    }

    private void RegisterCompents()
    {
        _role0 = RegistCompent<Image>(Roles + "role0/image");
        _role1 = RegistCompent<Image>(Roles + "role1/image");
        _namebg0 = RegistCompent<Image>(Roles + "role0/namebg");
        _namebg1 = RegistCompent<Image>(Roles + "role1/namebg");
        _name0 = RegistCompent<Label>(Roles + "role0/namebg/name");
        _name1 = RegistCompent<Label>(Roles + "role1/namebg/name");
        _level0 = RegistCompent<Label>(Roles + "role0/namebg/level");
        _level1 = RegistCompent<Label>(Roles + "role1/namebg/level");
        _earnRate = RegistCompent<Label>("img_bg/text_earnrate");
        _rebirthNum = RegistCompent<Label>("img_bg/btn_rebirth/txt_rebirth_num");
        RegistBtnAndClick("img_bg/btn_close", _ => OnBtnClose(), true);
        RegistBtnAndClick("img_bg/btn_rebirth", _ => OnBtnRebirth(), true);
    }

    public override void Refresh()
    {
        base.Refresh();
        RefreshUI();
    }

    private void RefreshUI()
    {
        UpdateRolesInfo();
        UpdateEarnRate();
        UpdateRebirthCount();
    }

    /// <summary>
    /// The left role stands on the plate of the current count and the right one on the plate of the
    /// count after it: at 2 rebirths, the plates of the bands holding 2 and 3.
    /// </summary>
    private void UpdateRolesInfo()
    {
        int rebirth = Global.gPlayerData?.iRebirth ?? 0;
        var board = PageMgr.GetPage<UIMainMenu>()?.mergeGunMgr;
        ShowRole(_role0, _name0, _level0, _namebg0, GameDefine.MaxGunId, board, rebirth, rebirth);
        ShowRole(_role1, _name1, _level1, _namebg1, 1, board, rebirth, rebirth + 1);
    }

    /// <summary>
    /// Draws one role. The two counts are separate because rebirth picks the text colour while
    /// plateRebirth picks the plate, which may belong to a tier not yet reached. A missing widget
    /// is skipped, a missing board blanks the name, and a missing plate sprite leaves the present
    /// plate.
    /// </summary>
    private static void ShowRole(Image? art, Label? name, Label? level, Image? plate, int gunId, MergeGunMgr? board, int rebirth, int plateRebirth)
    {
        if (art != null)
        {
            art.Sprite = Game.ResourceMgr.LoadSprite(GunItem.ArtPath(gunId));
            if (art.Sprite != null) art.SetNativeSize();
        }
        Global.SetText(name, board == null ? "" : board.GetGunName(gunId), null, false);
        if (level != null) level.Text = gunId.ToString(CultureInfo.InvariantCulture);
        var color = RebirthUtils.GetRoleNameTxtColor(rebirth);
        if (name != null) name.Color = color;
        if (level != null) level.Color = color;
        var sprite = RebirthUtils.GetRoleBgSprite(plateRebirth);
        if (sprite != null && plate != null) plate.Sprite = sprite;
    }

    private void UpdateEarnRate()
    {
        if (_earnRate != null) _earnRate.Text = PowerUpMgr.GetNextGunEarings(1).getShowLabel() + "/s";
    }

    /// <summary>
    /// Shows the number the next rebirth will have, not the count so far: after 2 rebirths it is 3,
    /// and with no player data it is 1.
    /// </summary>
    private void UpdateRebirthCount()
    {
        int next = (Global.gPlayerData?.iRebirth ?? 0) + 1;
        Global.SetText(_rebirthNum, "vd_rebirth05", next.ToString(CultureInfo.InvariantCulture), true);
    }

    /// <summary>
    /// Changes nothing in the game itself; the confirm page gets the callback and the decision is
    /// made there.
    /// </summary>
    public void OnBtnRebirth() =>
        PageMgr.ShowPage<UIConfirm>(new StConfirmParam("vd_rebirth01", "vd_rebirth06", "vd_rebirth07", "vd_rebirth08", OnConfirmCallback));

    /// <summary>
    /// An answer other than OK leaves this offer open and the board untouched. RebirthRole clears
    /// the board and resets purchases and coins, so it must stay behind this check.
    /// </summary>
    public void OnConfirmCallback(ConfirmType type)
    {
        if (type != ConfirmType.OK) return;
        PageMgr.GetPage<UIMainMenu>()?.mergeGunMgr.RebirthRole();
        PageMgr.ClosePage<UIRoleRebirth>();
    }

    public void OnBtnClose() => PageMgr.ClosePage<UIRoleRebirth>();
}
