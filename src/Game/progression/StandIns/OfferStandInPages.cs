using Engine.Reactive;
using R3;

/// <summary>
/// The plain stand-in page of the offer and prompt pages until they land: the shared layout
/// "UIPrefab/ProgressionStandIn" with the page's name (and a line of state) and a close button.
/// </summary>
public abstract class OfferStandInPage : UIPage
{
    protected OfferStandInPage(UIType type, UIMode mode) : base(type, mode, UICollider.None)
    {
        uiPath = "UIPrefab/ProgressionStandIn";
    }

    public override void Awake(Engine.GameObject go)
    {
        base.Awake(go);
        RegistBtnAndClick("Image/btn_close", _ => PageMgr.ClosePage(this), true);
    }

    public override void Refresh()
    {
        base.Refresh();
        var text = RegistCompent<Engine.UI.Label>("Image/txt_content");
        if (text != null) text.Text = (GetType().Name + " " + StateLine()).Trim();
    }

    /// <summary>What the page shows beside its name.</summary>
    protected virtual string StateLine() => "";
}
