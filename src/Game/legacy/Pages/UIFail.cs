using Engine;
using Engine.UI;

/// <summary>The shooter's failure page: out of ammunition, or too little fire power against a boss.</summary>
public sealed class UIFail : UIPage
{
    /// <summary>The advert point the revive button reports.</summary>
    public const string RevivePoint = "Revive";

    public Button? ReviveBtn;
    public Button? BackBtn;
    public Button? BacksBtn;
    public Label? OutOfAmmoText;
    public bool isBossFail;

    public UIFail() : base(UIType.Fixed, UIMode.DoTween, UICollider.None)
    {
        uiPath = "UIPrefab/UIFail";
    }

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        ReviveBtn = RegistBtnAndClick("ReviveBtn", _ => OnRevive(), true);
        BackBtn = RegistBtnAndClick("BackBtn", _ => OnBack(), true);
        BacksBtn = RegistBtnAndClick("BacksBtn", _ => OnBack(), true);
        OutOfAmmoText = RegistCompent<Label>("OutOfAmmo");
    }

    public override void Active()
    {
        base.Active();
        SoundMgr.Inst.PlaySound("lose");
    }

    /// <summary>The argument, when given, says whether a boss won; without one the last kind stays.</summary>
    public override void Refresh()
    {
        base.Refresh();
        if (m_data is bool boss) isBossFail = boss;
        else if (m_data != null) Log.Warning("[UIFail] the argument is a " + m_data.GetType().Name + ", not a boss flag; read as no boss");
        Global.SetText(OutOfAmmoText, m_data is true ? "Need_More_Damage" : "Out_Of_Ammo", null, true);
    }

    /// <summary>Only reports the advert's start: no advert is shown and nothing is revived.</summary>
    private static void OnRevive() => ThirdPartEventTool.UnitWatchAd(RevivePoint);

    public void clickBack(bool isVideo)
    {
        if (!isVideo) return;
        ThirdPartEventTool.UnitWatchAdEnd(RevivePoint);
        PageMgr.ClosePage<UIFail>();
    }

    private static void OnBack()
    {
        PageMgr.ClosePage<UIFail>();
        PageMgr.ClosePage<UIGameLayer>();
        PageMgr.ShowPage<UIMainMenu>();
        shootManger.Inst?.ClearCurGunScene();
    }
}
