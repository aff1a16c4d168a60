using GameEvents;

// Stand-in until the level-complete page lands: a board found clear when the screen shows moves
// straight on to the next stage, as that page's Next would.
public sealed partial class UIGameLayer
{
    private void ShowLevelClear()
    {
        var record = Global.gPlayerData;
        if (record == null) return;
        record.buyStage();
        initGameCells();
    }
}
