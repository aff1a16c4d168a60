/// <summary>Stand-in until the piggy bank lands: the page the main menu opens; its plain layout names it and closes.</summary>
public sealed class UICattyBank : UIPage
{
    public UICattyBank() : base(UIType.PopUp, UIMode.DoTweenMenuUI, UICollider.None)
    {
        uiPath = "UIPrefab/ProgressionStandIn";
    }

    public override void Awake(Engine.GameObject go)
    {
        base.Awake(go);
        RegistBtnAndClick("Image/btn_close", _ => PageMgr.ClosePage<UICattyBank>(), true);
    }

    public override void Refresh()
    {
        base.Refresh();
        var text = RegistCompent<Engine.UI.Label>("Image/txt_content");
        if (text != null) text.Text = nameof(UICattyBank);
    }
}
