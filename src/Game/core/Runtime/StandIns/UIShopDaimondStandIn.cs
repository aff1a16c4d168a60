/// <summary>Stand-in for the diamond shop until the offers land: a page with no layout that the record opens.</summary>
public sealed class UIShopDaimond : UIPage
{
    public UIShopDaimond() : base(UIType.Fixed, UIMode.DoTween, UICollider.None)
    {
        topmode = UITopMode.AddTop;
    }
}
