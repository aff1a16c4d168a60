/// <summary>The screen-wide blocker shown while a hint flies: it takes every touch and does nothing.</summary>
public sealed class UIShade : UIPage
{
    public UIShade() : base(UIType.PopUp, UIMode.DoNothing, UICollider.None)
    {
        uiPath = "UIPrefab/UIShade";
        topmode = UITopMode.None;
    }
}
