/// <summary>Stand-in until the new-character popup lands: the page a new highest character opens; its plain layout names it and closes.</summary>
public sealed class UILevelUp : UIPage
{
    public UILevelUp() : base(UIType.PopUp, UIMode.DoTweenMenuUI, UICollider.None)
    {
        uiPath = "UIPrefab/ProgressionStandIn";
    }

    public override void Awake(Engine.GameObject go)
    {
        base.Awake(go);
        RegistBtnAndClick("Image/btn_close", _ => PageMgr.ClosePage<UILevelUp>(), true);
    }

    public override void Refresh()
    {
        base.Refresh();
        var text = RegistCompent<Engine.UI.Label>("Image/txt_content");
        if (text != null) text.Text = nameof(UILevelUp);
    }
}
