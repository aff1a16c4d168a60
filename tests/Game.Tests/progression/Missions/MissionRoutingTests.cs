/*
 * Checks what GotoSubMission does with a mission id: opens the action's page, starts a stage,
 * shows the energy page or hurries the UFO. The constructor puts the missions page over the main
 * menu and swaps StartGame for a recorder. Each test then sets the record, makes the call and
 * reads page visibility, the recorded stages or the record.
 */
using GameEvents;

namespace Game.Tests.progression.Missions;

/// <summary>Where a mission's "go" button takes the player.</summary>
public sealed class MissionRoutingTests : IDisposable
{
    private readonly ProgressionRig rig = new();
    /// <summary>
    /// Stage numbers handed to StartGame, in call order. xUnit builds a new instance for each case,
    /// so it starts empty.
    /// </summary>
    private readonly List<int> started = new();

    public MissionRoutingTests()
    {
        // Assigned with = rather than +=, so a start is only noted here and no stage is played.
        uiEvent.StartGame = stage => started.Add(stage);
        PageMgr.ShowPage<UIMainMenu>();
        PageMgr.ShowPage<UIProjectMission>();
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Holds the visibility checks themselves, not their results, so each call reads the page's
    /// state at that moment.
    /// </summary>
    private static readonly Dictionary<string, Func<bool>> Pages = new()
    {
        ["UIShop"] = PageMgr.isPageVisible<UIShop>,
        ["UISlotLayer"] = PageMgr.isPageVisible<UISlotLayer>,
        ["UISpeedup"] = PageMgr.isPageVisible<UISpeedup>,
        ["UISignIn"] = PageMgr.isPageVisible<UISignIn>,
    };

    /// <summary>
    /// An empty page name equals no key of Pages, so for "102", "213" and "113" all four pages must
    /// stay hidden.
    /// </summary>
    [Theory]
    [InlineData("103", "UIShop")]
    [InlineData("204", "UISlotLayer")]
    [InlineData("105", "UISpeedup")]
    [InlineData("200", "UISignIn")]
    [InlineData("102", "")] // merges happen on the board
    [InlineData("213", "")]
    [InlineData("113", "")]
    public void GoOpensTheActionsPageAndClosesTheMissions(string id, string page)
    {
        getInstace().GotoSubMission(id);
        rig.Ui.Seconds(1); // the close animations
        foreach (var (name, visible) in Pages) Assert.Equal(name == page, visible());
        Assert.False(PageMgr.isPageVisible<UIProjectMission>());
        Assert.Empty(started);
    }

    private static MissionsMgr getInstace() => MissionsMgr.getInstace();

    [Theory]
    [InlineData("101")]
    [InlineData("107")]
    [InlineData("108")]
    [InlineData("111")]
    [InlineData("212")]
    public void PuzzleMissionsStartTheUnlockedStageAsThePlayButtonDoes(string id)
    {
        // Passed and unlocked stage are both 4, so the call has to unlock stage 5, taking energy
        // from 5 to 4.
        rig.Record.curLanguage = 40;
        rig.Record.iPassStage = 4;
        rig.Record.iUnlockStage = 4;
        rig.Record.physical = 5;
        getInstace().GotoSubMission(id);
        rig.Ui.Seconds(1);
        Assert.Equal([5], started); // a finished stage: one energy point buys the next
        Assert.Equal(4, rig.Record.physical);
        Assert.False(PageMgr.isPageVisible<UIProjectMission>());
    }

    [Fact]
    public void WithoutEnergyThePuzzleMissionOpensTheEnergyPage()
    {
        rig.Record.curLanguage = 40;
        rig.Record.iPassStage = 4;
        rig.Record.iUnlockStage = 4;
        rig.Record.physical = 0;
        // No time is advanced here: the energy page must be up as soon as the call returns.
        getInstace().GotoSubMission("101");
        Assert.Empty(started);
        Assert.True(PageMgr.isPageVisible<UIEnergyNotEnough>());
    }

    [Theory]
    [InlineData(12f, 0f, 30f, 0f)] // on screen: its full time again
    [InlineData(0f, 200f, 0f, 1f)] // away: the next comes in a second
    public void TheUfoMissionBringsTheUfo(float showing, float waiting, float showAfter, float waitAfter)
    {
        rig.Record.ShowUFOBonusTime = showing;
        rig.Record.UFOBonusTime = waiting;
        getInstace().GotoSubMission("106");
        Assert.Equal((showAfter, waitAfter), (rig.Record.ShowUFOBonusTime, rig.Record.UFOBonusTime));
    }

    [Fact]
    public void AnUnknownMissionGoesNowhere()
    {
        // The tests here use ids 100 to 113 and 200 to 213; 300 belongs to neither list, so the
        // missions page must not close.
        getInstace().GotoSubMission("300");
        Assert.True(PageMgr.isPageVisible<UIProjectMission>());
    }
}
