using Engine;

// The puzzle screen found its board already right when it showed (a stage cleared just before
// the game closed): the level-complete page takes over.
public sealed partial class UIGameLayer
{
    /// <summary>
    /// The screen's look at the board went through the counting clear test, which counts a stage
    /// that was already counted when it was cleared: the passed count never runs past the
    /// unlocked stage, so it is put back first.
    /// </summary>
    private void ShowLevelClear()
    {
        var record = Global.gPlayerData;
        if (record != null && record.GetPassStageId() > record.GetUnlockStageId())
        {
            Log.Warning("[LevelFinish] stage " + record.GetUnlockStageId() + " was counted again when the screen found it clear; counted once");
            record.SetPassStageId(record.GetUnlockStageId());
        }
        PageMgr.ShowPage<UILevelClear>();
    }
}
