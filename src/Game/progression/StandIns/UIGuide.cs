/// <summary>Stand-in until the tutorial lands: its overlay page never shows.</summary>
public sealed class UIGuide : UIPage
{
    public static bool isOnShow;

    public UIGuide() : base(UIType.PopUp, UIMode.DoNothing, UICollider.None) { }
}
