/// <summary>The idiom tables' statics back to a process start: no loader, every table empty (see <see cref="GameReset"/>).</summary>
internal static class PuzzleDataReset
{
    internal static void All()
    {
        GameLoadConfigCtrl.Reset();
        Tovel.Common.Singleton<GameLevelConfigMgr>.DestroyInstance();
    }
}
