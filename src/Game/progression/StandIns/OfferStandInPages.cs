using Engine.Reactive;
using R3;
using System.Globalization;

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

/// <summary>Stand-in of the timed-offers page: opening it marks the new offers as seen.</summary>
public sealed class UiPresentSuper : OfferStandInPage
{
    public UiPresentSuper() : base(UIType.Fixed, UIMode.DoTweenMenuUI) { }

    public override void Refresh()
    {
        PresentSuperMgr.GetInstance().OpenUiPresentSuper();
        base.Refresh();
    }

    protected override string StateLine() =>
        string.Join(",", PresentSuperMgr.GetInstance().PresentSuperList.Select(p => p.id.ToString(CultureInfo.InvariantCulture)));
}

/// <summary>Stand-in of the rating question page.</summary>
public sealed class UIScore : OfferStandInPage
{
    public UIScore() : base(UIType.Fixed, UIMode.DoTween) { }
}
