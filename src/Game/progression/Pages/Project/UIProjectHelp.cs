/*
 * Shows one of two rule texts, chosen in Active from the data the page was shown with, so the same
 * page serves both the pass and the missions.
 */
using Config;
using Engine;
using Engine.UI;

/// <summary>The rules page: the pass rules, or the mission rules when shown with "Missions".</summary>
public sealed class UIProjectHelp : UIPage
{
    public const string MissionsData = "Missions";
    public const string PassRulesKey = "vd_bonusmission37";
    public const string MissionRulesKey = "vd_bonusmission42";

    private Button? btnClose;
    private Label? desc;

    public UIProjectHelp() : base(UIType.Fixed, UIMode.DoTween, UICollider.None)
    {
        uiPath = "UIPrefab/UIProjectHelp";
    }

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        btnClose = RegistBtnAndClick("Image/btn_close", _ => PageMgr.ClosePage<UIProjectHelp>(), true);
        desc = RegistCompent<Label>("Image/Scroll View/Viewport/Content/SaleGroup/Desc");
    }

    public override void Active()
    {
        base.Active();
        HideCloseButton(btnClose);
        // The cast gives null for missing data or data of another type, so anything but the exact
        // "Missions" string falls to the pass rules. Those take the time limit divided by 24 as
        // their number: 720 gives 30.
        if (m_data as string == MissionsData) Global.SetText(desc, MissionRulesKey);
        else Global.SetText(desc, PassRulesKey, (globalConfig.getInstace().Battlepass_timelimit / 24).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public override void onOpened() => PopCloseButton(btnClose);
}
