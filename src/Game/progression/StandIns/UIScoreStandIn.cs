/// <summary>Stand-in of the rating question page.</summary>
public sealed class UIScore : OfferStandInPage
{
    public UIScore() : base(UIType.Fixed, UIMode.DoTween) { }
}
