using Game.Tests.economy.Board;
using Game.Tests.core.Runtime;

namespace Game.Tests.economy.Menu;

/// <summary>
/// scripts/menu-fingers.txt and scripts/menu-hints.txt played headless on their seeded records
/// (screenshots left out: headless draws nothing). With GAME_TEST_PROFILES set, the seeded data
/// folders are left there for runs in the host: "menu-fingers" and "menu-hints".
/// </summary>
public sealed class MenuScriptTests
{
    /// <summary>
    /// Eleven characters of different levels and one free slot, which the free drop fills with a
    /// box (a box makes no pair); the pass's first reward already taken, so no hint comes in between.
    /// </summary>
    public static PlayerData FingersSeed()
    {
        var record = Base();
        record.curItemGunId = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, -1];
        record.iProjectData = new ProjectData
        {
            EndTime = "2099/01/01 00:00:00",
            ProjectItemID = [.. Enumerable.Range(0, 31)],
            ProjectItemDatas = [.. Enumerable.Range(0, 31).Select(i => new ProjectItemData { getInfo = [i == 0, false, false] })],
        };
        return record;
    }

    /// <summary>The x2 income running, the side-panel hint not yet seen, the pass open with its first level to collect.</summary>
    public static PlayerData HintsSeed()
    {
        var record = Base();
        record.iOwnSpeedBuffTime = 900;
        record.curItemGunId = [3, 5, -1, 8, -1, 2, -1, -1, 6, -1, -1, -1];
        return record;
    }

    private static PlayerData Base() => new()
    {
        guideStep = 10000,
        iPassStage = 6,
        iUnlockStage = 6,
        curLanguage = 40,
        iMaxLockedGunId = 12,
        nOwnMoney = new MoneyData("100000000000"),
        curItemGunId = [1],
    };

    [Theory]
    [InlineData("menu-fingers.txt")]
    [InlineData("menu-hints.txt")]
    public void TheScriptPlaysThrough(string file)
    {
        var seed = file == "menu-fingers.txt" ? FingersSeed() : HintsSeed();
        RuntimeRig.LeaveProfileForTheHost(file, seed);
        BoardRig.ResetStatics();
        using var rig = new RuntimeRig(seed: prefs => RuntimeRig.Seed(prefs, seed));
        try
        {
            ScriptTests.Run(file, rig.Driver);
        }
        finally
        {
            BoardRig.ResetStatics();
        }
    }
}
