/// <summary>Stand-in for the exit prompt the main menu opens on the back key.</summary>
public sealed class UILogout : UIPage
{
    public UILogout() : base(UIType.Fixed, UIMode.DoTweenMenuUI, UICollider.None)
    {
        uiPath = "UIPrefab/UILogout";
    }
}
