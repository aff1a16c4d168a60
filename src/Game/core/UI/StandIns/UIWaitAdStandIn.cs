/// <summary>Stand-in for the advert wait page; while it is shown no page takes the back key.</summary>
public sealed class UIWaitAd : UIPage
{
    public UIWaitAd() : base(UIType.PopUp, UIMode.DoNothing, UICollider.None)
    {
        uiPath = "UIPrefab/UIWaitAd";
        NoBackKey = true;
    }
}
