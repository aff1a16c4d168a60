/// <summary>The puzzle's statics back to a process start (see <see cref="GameReset"/>).</summary>
internal static class PuzzleReset
{
    internal static void All()
    {
        Game.MatrixCtrl.ResetInst();
        Game.AnswerAreaCtrl.ResetInst();
        ButterflyCtrl.Reset();
        TreasureCtrl.Reset();
        UIGameTreasureMgr.Reset();
        WordPadUtils.Reset();
        shootManger.Reset();
        LevelFinishFlow.Reset();
    }
}
