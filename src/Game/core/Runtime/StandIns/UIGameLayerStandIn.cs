/// <summary>
/// Stand-in for the puzzle screen until the puzzle lands: a fixed page that hides the main menu
/// while it is open; its screen names the stage the player would play.
/// </summary>
public sealed class UIGameLayer : UIPage
{
    public int curStageId = -1;

    public UIGameLayer() : base(UIType.Fixed, UIMode.DoNothing, UICollider.None)
    {
        uiPath = "UIPrefab/UIGameLayer";
        openMode = OpenMode.CloseGameMain;
    }

    public override void Refresh()
    {
        base.Refresh();
        curStageId = Global.gPlayerData?.GetUnlockStageId() ?? 1;
    }
}
