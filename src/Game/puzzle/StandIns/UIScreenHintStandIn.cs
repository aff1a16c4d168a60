/// <summary>Stand-in until the stage-title overlay lands: the page the board opens with the stage title.</summary>
public sealed class UIScreenHint : UIPage
{
    public UIScreenHint() : base(UIType.PopUp, UIMode.DoNothing, UICollider.None)
    {
        NoBackKey = true;
    }
}
