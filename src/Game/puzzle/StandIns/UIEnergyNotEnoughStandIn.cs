/// <summary>Stand-in for the out-of-energy popup until the level finish lands: a page of that name, opening is enough (a plain page "UIPrefab/PuzzleStandInPage").</summary>
public sealed class UIEnergyNotEnough : UIPage
{
    public UIEnergyNotEnough() : base(UIType.PopUp, UIMode.DoNothing, UICollider.None)
    {
        uiPath = "UIPrefab/PuzzleStandInPage";
    }

    public override void Awake(Engine.GameObject go)
    {
        base.Awake(go);
        var text = RegistCompent<Engine.UI.Label>("panel/Text");
        if (text != null) text.Text = name;
        RegistBtnAndClick("panel/btn_close", _ => ClosePage(), true);
    }
}
