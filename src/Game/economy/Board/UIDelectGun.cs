/*
 * Asks whether the character of one board slot should be sold, and carries out the answer. Awake
 * binds the widgets, then InitUI takes the slot and fills in portrait, name, level and plate. Both
 * answers close the page and let go of the slot; only a yes empties it and raises the DestoryGun
 * event with it.
 */
using System.Globalization;
using Config;
using Engine;
using Engine.UI;

/// <summary>The question after a character is dropped on the dustbin: sell it (nothing is refunded) or keep it.</summary>
public sealed class UIDelectGun : UIPage
{
    public GunItem? gunItem;
    public gunCell? cell;
    private Image? _gun, _namebg;
    private Label? _name, _level;

    public UIDelectGun() : base(UIType.Fixed, UIMode.DoTween, UICollider.None)
    {
        uiPath = "UIPrefab/UIDelectGun";
    }

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        PageTexts.LocalizeKeys(transform);
        _gun = RegistCompent<Image>("Image/gun");
        _namebg = RegistCompent<Image>("Image/namebg");
        _name = RegistCompent<Label>("Image/namebg/name");
        _level = RegistCompent<Label>("Image/namebg/level");
        RegistBtnAndClick("Image/closebutton", _ => onBtnClose(), true);
        RegistBtnAndClick("Image/buttons/nobutton", _ => onBtnClose(), true);
        RegistBtnAndClick("Image/buttons/yesbutton", _ => onYesBtn(), true);
    }

    /// <summary>Shows the character offered for sale.</summary>
    public void InitUI(GunItem item)
    {
        gunItem = item;
        cell = gunConfig.getInstace().getCell(item.GunId);
        int rebirth = Global.gPlayerData?.iRebirth ?? 0;
        if (_gun != null)
        {
            _gun.Sprite = Game.ResourceMgr.LoadSprite(GunItem.ArtPath(item.GunId));
            if (_gun.Sprite != null) _gun.SetNativeSize();
        }
        // Names come from the main menu's board, so without that page the label is blank.
        var menu = PageMgr.GetPage<UIMainMenu>();
        Global.SetText(_name, menu == null ? "" : menu.mergeGunMgr.GetGunName(item.GunId), null, false);
        if (_level != null) _level.Text = item.GunId.ToString(CultureInfo.InvariantCulture);
        var color = RebirthUtils.GetRoleNameTxtColor(rebirth);
        if (_name != null) _name.Color = color;
        if (_level != null) _level.Color = color;
        // A rebirth count that no band holds gives no sprite, and the plate keeps the one it has.
        var plate = RebirthUtils.GetRoleBgSprite(rebirth);
        if (plate != null && _namebg != null) _namebg.Sprite = plate;
    }

    /// <summary>
    /// The slot is copied to a local before the field is cleared, so a second call finds null and
    /// sells nothing. A slot that no longer holds a character also ends here. The event comes after
    /// DestroyGun, so whoever handles it runs once the removal has been done.
    /// </summary>
    public void onYesBtn()
    {
        PageMgr.ClosePage<UIDelectGun>();
        var item = gunItem;
        gunItem = null;
        if (item == null || !item.ishaveGuns) return;
        item.DestroyGun();
        GameEvents.uiEvent.DestoryGun?.Invoke(item);
    }

    public void onBtnClose()
    {
        gunItem = null;
        PageMgr.ClosePage<UIDelectGun>();
    }
}
