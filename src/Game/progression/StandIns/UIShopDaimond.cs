/// <summary>Stand-in for the diamond offer page.</summary>
public sealed class UIShopDaimond : UIPage
{
    public UIShopDaimond() : base(UIType.Fixed, UIMode.DoTween, UICollider.None)
    {
        uiPath = "UIPrefab/UIShopDaimond";
        topmode = UITopMode.AddTop;
    }

    /// <summary>Refreshes the offers' buttons after an offer was taken; the stand-in has none.</summary>
    public void UpdataUI() { }
}
