using System.Globalization;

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
