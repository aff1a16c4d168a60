using Engine;
using Game.Tests.core.Runtime;

namespace Game.Tests.progression.Pages.Slot;

/// <summary>Quitting the game with a paid spin under way: the drawn prize is in the record on disk.</summary>
public sealed class SlotQuitTests
{
    private const string Page = "UIRoot/FixedRoot/UISlotLayer/";

    /// <summary>Past the tutorial with stages passed in the edition, 5 diamonds and no spin taken yet.</summary>
    public static PlayerData Seed(int language = Edition.SimplifiedChinese)
    {
        var record = new PlayerData
        {
            guideStep = 10000,
            iPassStage = 12,
            iUnlockStage = 12,
            curLanguage = language,
            iMaxLockedGunId = 5,
            iOwnDiamond = 5,
            curItemGunId = [3, 2, 4, -1, 1, -1, -1, -1, -1, -1, -1, -1],
        };
        if (language != Edition.SimplifiedChinese) record.otherStages.Add(new LangStageData { language = language, iPassStage = 12, iUnlockStage = 12 });
        return record;
    }

    [Theory]
    [InlineData(2.0)] // mid-spin
    [InlineData(6.0)] // the prize popup open
    public void QuittingKeepsThePrizeOfThePaidSpin(double secondsIn)
    {
        var seed = Seed();
        using var rig = new RuntimeRig(seed: prefs => RuntimeRig.Seed(prefs, seed));
        rig.RunToGameScene();
        rig.Driver.Tap("UIRoot/FixedRoot/UIMainMenu/midNode/btn_lottery");
        rig.Driver.Wait(1);
        SlotUtils.Draw = _ => 5400; // the row of 10 diamonds
        rig.Driver.Tap(Page + "buttons/btn_coin_slot");
        rig.Driver.Wait(secondsIn);
        Assert.Equal(secondsIn > 5, PageMgr.isPageVisible<UISlotGetReward>());
        rig.App.Quit();

        using var disk = new PrefsStore(rig.Profile);
        var stored = RuntimeRig.Stored(disk);
        Assert.Equal(10, stored.iOwnDiamond); // 5 paid, 10 won
        Assert.Equal(1, stored.slotNum);
    }
}
