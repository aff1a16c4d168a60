using static MissionsMgr;
using Game.Tests.puzzle.Finish;

namespace Game.Tests.progression.Missions;

/// <summary>A stage played to its end counts the stage missions, and the level-complete page's dot follows them.</summary>
public sealed class StageClearMissionTests
{
    /// <summary>Every daily mission running, with these counts and states.</summary>
    private static void DailyMissions(PlayerData record, params (string Id, int Count, MissionState State)[] set)
    {
        record.mission.lastResetTime = Game.Tests.core.Runtime.RuntimeRig.Start.Ticks; // today on the rig's clock: no reset at start
        record.mission.dailyMission = [.. Enumerable.Range(100, 14).Select(k => new MissionItem { id = k.ToString(), state = MissionState.UnFinished })];
        foreach (var (id, count, state) in set)
        {
            var item = record.mission.dailyMission.Single(m => m.id == id);
            item.count = count;
            item.state = state;
        }
    }

    [Theory]
    [InlineData(0, false)] // one claimable after the clear: no dot
    [InlineData(2, true)] // the clear makes the third claimable
    public void AClearCountsTheStageMissionsAndLightsTheDotFromThreeClaimable(int stagesBefore, bool dot)
    {
        using var rig = new FinishRig(passed: 4, energy: 6, edit: r =>
            DailyMissions(r, ("100", 1, MissionState.Acceptable), ("105", 1, MissionState.Acceptable), ("101", stagesBefore, MissionState.UnFinished)));
        rig.StartStage();
        rig.SolveStage();
        rig.Seconds(3);

        var missions = getInstace();
        Assert.Equal(stagesBefore + 1, missions.GetUserMissionItem("101")!.count);
        Assert.Equal(1, missions.GetUserMissionItem("201")!.count);
        Assert.Equal(dot, FinishRig.Page!.transform!.Find("base/buttons/acceptbtn/dot")!.GameObject.ActiveSelf);
    }
}
