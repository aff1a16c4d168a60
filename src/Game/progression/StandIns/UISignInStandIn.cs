/// <summary>Stand-in until the seven-day sign-in lands: the page a mission's "go" opens; its plain layout names it and closes.</summary>
public sealed class UISignIn : UIPage
{
    public UISignIn() : base(UIType.Fixed, UIMode.DoTweenMenuUI, UICollider.None)
    {
        uiPath = "UIPrefab/ProgressionStandIn";
    }

    public override void Awake(Engine.GameObject go)
    {
        base.Awake(go);
        RegistBtnAndClick("Image/btn_close", _ => PageMgr.ClosePage<UISignIn>(), true);
    }

    public override void Refresh()
    {
        base.Refresh();
        var text = RegistCompent<Engine.UI.Label>("Image/txt_content");
        if (text != null) text.Text = nameof(UISignIn);
    }
}
