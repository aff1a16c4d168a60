/// <summary>Stand-in until the special-cell guides land: the page the board opens with the kinds to explain.</summary>
public sealed class UIPropGuide : UIPage
{
    /// <summary>The kinds of the last show (tests).</summary>
    public static List<PropGuideType>? LastKinds;

    public UIPropGuide() : base(UIType.PopUp, UIMode.DoNothing, UICollider.None) { }

    public override void Refresh()
    {
        base.Refresh();
        LastKinds = m_data as List<PropGuideType>;
    }
}
