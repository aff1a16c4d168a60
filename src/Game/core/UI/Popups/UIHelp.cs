/*
 * Shows a help layout that takes no data: Awake wires the close button to PageMgr.ClosePage,
 * Active hides that button each time and onOpened pops it in.
 */
using Engine;
using Engine.UI;

/// <summary>The static help page; its content is its layout.</summary>
public sealed class UIHelp : UIPage
{
    private Button? btnClose;

    public UIHelp() : base(UIType.PopUp, UIMode.DoTweenMenuUI, UICollider.None)
    {
        uiPath = "UIPrefab/UIHelp";
    }

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        btnClose = RegistBtnAndClick("Image/btn_close", _ => PageMgr.ClosePage<UIHelp>(), true);
    }

    public override void Active()
    {
        base.Active();
        HideCloseButton(btnClose);
    }

    public override void onOpened()
    {
        PopCloseButton(btnClose);
    }
}
