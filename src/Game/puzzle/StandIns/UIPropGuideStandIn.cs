/// <summary>Stand-in until the special-cell guides land: the page the board opens with the kinds to explain (its argument).</summary>
public sealed class UIPropGuide : UIPage
{
    public UIPropGuide() : base(UIType.PopUp, UIMode.DoNothing, UICollider.None) { }
}
