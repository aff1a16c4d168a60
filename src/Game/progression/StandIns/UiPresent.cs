/// <summary>
/// Stand-in until the gift offers land: the offer page, opened with the gift id; its plain layout
/// names the offer and closes.
/// </summary>
public sealed class UiPresent : UIPage
{
    public UiPresent() : base(UIType.PopUp, UIMode.DoTweenMenuUI, UICollider.None)
    {
        uiPath = "UIPrefab/UiPresentStandIn";
    }

    public override void Awake(Engine.GameObject go)
    {
        base.Awake(go);
        RegistBtnAndClick("Image/btn_close", _ => PageMgr.ClosePage<UiPresent>(), true);
    }

    public override void Refresh()
    {
        base.Refresh();
        Global.SetText(RegistCompent<Engine.UI.Label>("Image/txt_title"), "vd_present01");
        var text = RegistCompent<Engine.UI.Label>("Image/txt_content");
        if (text != null) text.Text = "gift " + (m_data?.ToString() ?? "");
    }
}
