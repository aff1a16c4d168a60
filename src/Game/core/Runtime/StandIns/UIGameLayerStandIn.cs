/// <summary>
/// Stand-in for the puzzle screen until the puzzle lands: a fixed page that hides the main menu
/// while it is open and names the stage the player would play.
/// </summary>
public sealed class UIGameLayer : UIPage
{
    public int curStageId = -1;

    public UIGameLayer() : base(UIType.Fixed, UIMode.DoNothing, UICollider.None)
    {
        openMode = OpenMode.CloseGameMain;
    }

    public override void Active()
    {
        var record = GlobalStandIn.gPlayerData;
        int stage = record?.GetUnlockStageId() ?? 1;
        curStageId = stage;
        string n = stage.ToString(System.Globalization.CultureInfo.InvariantCulture);
        StandInPageLayout.Ensure(this, LanguageTexts.Pick(GlobalStandIn.GetSystemLanguage(), "第" + n + "关", "第" + n + "關", "ステージ " + n, "스테이지 " + n));
        base.Active();
    }
}
