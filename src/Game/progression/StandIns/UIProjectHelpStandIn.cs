/// <summary>Stand-in until the season pass pages land: the rules page the mission page's help button opens; its plain layout names it and closes.</summary>
public sealed class UIProjectHelp : UIPage
{
    public UIProjectHelp() : base(UIType.Fixed, UIMode.DoTween, UICollider.None)
    {
        uiPath = "UIPrefab/ProgressionStandIn";
    }

    public override void Awake(Engine.GameObject go)
    {
        base.Awake(go);
        RegistBtnAndClick("Image/btn_close", _ => PageMgr.ClosePage<UIProjectHelp>(), true);
    }

    public override void Refresh()
    {
        base.Refresh();
        var text = RegistCompent<Engine.UI.Label>("Image/txt_content");
        if (text != null) text.Text = nameof(UIProjectHelp);
    }
}
