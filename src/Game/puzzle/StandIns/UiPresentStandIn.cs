/// <summary>Stand-in until the gift offers land: the offer page, opened with the gift id.</summary>
public sealed class UiPresent : UIPage
{
    public UiPresent() : base(UIType.PopUp, UIMode.DoTweenMenuUI, UICollider.None)
    {
        uiPath = "UIPrefab/UiPresent";
    }
}
