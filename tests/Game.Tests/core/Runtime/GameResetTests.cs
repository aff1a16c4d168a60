namespace Game.Tests.Runtime;

public sealed class GameResetTests
{
    [Fact]
    public void AfterAPlayedGameTheResetLeavesEveryStaticAsAFreshProcessHasIt()
    {
        // A session that touches most of the game: start-up, loading, the puzzle screen, a stage.
        using (var rig = new PuzzleFinish.FinishRig())
        {
            rig.Frames(10);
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
