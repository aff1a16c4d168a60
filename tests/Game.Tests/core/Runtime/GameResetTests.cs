namespace Game.Tests.core.Runtime;

public sealed class GameResetTests
{
    [Fact]
    public void AfterAPlayedGameTheResetLeavesEveryStaticAsAFreshProcessHasIt()
    {
        // A session that touches most of the game: start-up, loading, the puzzle screen, a stage
        // played to its clearing fill and quit before the level-complete page opens (the page
        // still owed is the state most easily left behind).
        using (var rig = new Game.Tests.puzzle.Finish.FinishRig())
        {
            rig.StartStage();
            rig.PlayToTheClearingFill();
            Assert.True(LevelFinishFlow.IsPagePending);
            Assert.False(PageMgr.isPageVisible<UILevelClear>());
            rig.App.Quit();
        }
        GameReset.All();

        var fresh = StaticState.Fresh();
        var now = StaticState.Current();
        var differ = fresh.Keys.Union(now.Keys)
            .Where(k => fresh.GetValueOrDefault(k) != now.GetValueOrDefault(k))
            .Order(StringComparer.Ordinal)
            .Select(k => $"{k}\n    fresh: {fresh.GetValueOrDefault(k) ?? "(absent)"}\n    now:   {now.GetValueOrDefault(k) ?? "(absent)"}")
            .ToList();
        Assert.True(differ.Count == 0, $"{differ.Count} statics not put back by GameReset.All():\n" + string.Join("\n", differ));
    }
}
