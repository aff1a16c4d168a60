/*
 * Checks that a board change reaches the disk when the game quits straight after it. The tests
 * start a full game from a seeded record, drag with the automation driver and quit; they then open
 * a second PrefsStore on the same profile, so the result comes from what was written and not from
 * memory. The overlapping-merge test reads the live slots instead.
 */
using Engine;
using Game.Tests.core.Runtime;

namespace Game.Tests.economy.Board;

/// <summary>Quitting right after a drop: the record on disk holds the board the drop made.</summary>
public sealed class BoardQuitTests
{
    private const string Board = "UIRoot/FixedRoot/UIMainMenu/" + UIMainMenu.BoardNode + "/";

    /// <summary>
    /// Slots 1 and 5 form a pair of level 1, slots 2 and 7 a pair of level 3, and -1 marks an empty
    /// slot. The highest level is seeded as 1, so merging to 2 visibly raises it.
    /// </summary>
    private static PlayerData Seed() => new()
    {
        guideStep = 10000,
        iPassStage = 12,
        iUnlockStage = 12,
        curLanguage = Edition.SimplifiedChinese,
        iMaxLockedGunId = 1,
        curItemGunId = [-1, 1, 3, -1, -1, 1, -1, 3, -1, -1, -1, -1],
    };

    /// <summary>
    /// Slot 1 is dragged each time: onto the equal level in 5 it makes 2, into the empty 3 it
    /// moves, and onto the 3 in slot 2 the two change places. The 0.15 s rows quit before the
    /// animation ends.
    /// </summary>
    [Theory]
    [InlineData(5, 0.15, -1, 2)] // merge, quit mid-animation
    [InlineData(5, 1.5, -1, 2)] // merge, animation over
    [InlineData(3, 0.15, -1, 1)] // move
    [InlineData(2, 0.15, 3, 1)] // swap
    public void QuittingKeepsTheDrop(int target, double seconds, int savedFrom, int savedTarget)
    {
        var seed = Seed();
        using var rig = new RuntimeRig(seed: prefs => RuntimeRig.Seed(prefs, seed));
        rig.RunToGameScene();
        rig.Driver.Drag(Board + "gunItem1", Board + "gunItem" + target);
        rig.Driver.Wait(seconds);
        rig.Driver.Quit();

        using var disk = new PrefsStore(rig.Profile);
        var stored = RuntimeRig.Stored(disk);
        Assert.Equal(savedFrom, stored.curItemGunId[1]);
        Assert.Equal(savedTarget, stored.curItemGunId[target]);
        Assert.Equal(savedTarget == 2 ? 2 : 1, stored.iMaxLockedGunId);
    }

    [Fact]
    public void AMergeStartedDuringAnotherLetsTheFirstRiseToo()
    {
        var seed = Seed();
        using var rig = new RuntimeRig(seed: prefs => RuntimeRig.Seed(prefs, seed));
        rig.RunToGameScene();
        rig.Driver.Drag(Board + "gunItem1", Board + "gunItem5");
        // There is no wait between the drags, so the second merge begins while the first is still
        // rising. Both must finish: 1 + 1 gives level 2 in slot 5, and 3 + 3 gives level 4 in slot
        // 2.
        rig.Driver.Drag(Board + "gunItem7", Board + "gunItem2");
        rig.Driver.Wait(1);

        var slots = PageMgr.GetPage<UIMainMenu>()!.mergeGunMgr._curItemList;
        Assert.Equal((2, 4), (slots[5].curgunid, slots[2].curgunid));
        Assert.False(slots[5].isInUpgardeTime);
        Assert.Equal("2", slots[5].levelText?.Text);
    }

    [Fact]
    public void QuittingWithTheDustbinQuestionOpenKeepsTheCharacter()
    {
        var seed = Seed();
        using var rig = new RuntimeRig(seed: prefs => RuntimeRig.Seed(prefs, seed));
        rig.RunToGameScene();
        rig.Driver.Drag(Board + "gunItem2", "UIRoot/FixedRoot/UIMainMenu/bottom_btns/btn_trash");
        rig.Driver.Wait(0.6);
        // The question must be open and unanswered at the quit, or the test would prove nothing
        // about a pending sale.
        Assert.True(PageMgr.isPageVisible<UIDelectGun>());
        rig.Driver.Quit();

        using var disk = new PrefsStore(rig.Profile);
        Assert.Equal(3, RuntimeRig.Stored(disk).curItemGunId[2]);
    }
}
