/*
 * Checks each mission and reward row of the config tables against the loaded sprite atlases, so a
 * row naming a missing sprite fails with its key. The atlases have to be loaded before the first
 * lookup.
 */
using Engine;
using Engine.UI;
using Game.Tests.core.UI;

namespace Game.Tests.progression.Pages;

/// <summary>The mission page's and the box dialog's layouts load cleanly and name only sprites the atlases hold.</summary>
public sealed class MissionLayoutTests : IDisposable
{
    private readonly UIRig rig = new();

    public MissionLayoutTests() => GameLayoutComponents.Register();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void EveryMissionAndBoxNamesASpriteTheAtlasesHold()
    {
        rig.App.GetService<SpriteCache>()!.LoadAll();
        var missions = MissionsMgr.getInstace();
        foreach (var key in Config.bp_missionsConfig.getInstace().AllData.Keys)
            Assert.True(missions.LoadMissionItemSprite(key) != null, "mission " + key);
        foreach (var key in Config.bp_rewardConfig.getInstace().AllData.Keys)
        {
            Assert.True(missions.LoadRewardBoxSprite(key) != null, "box " + key);
            Assert.True(missions.LoadRewardBoxBgSprite(key) != null, "box base " + key);
        }
        // These names are listed by hand, not read from a table, so a renamed level sprite must be
        // changed here too.
        foreach (var name in new[] { "vd_missionlevel01", "vd_missionlevel02", "vd_missionlevel03" })
            Assert.True(Game.ResourceMgr.LoadSprite("UIAtlas/main/" + name) != null, name);
    }
}
