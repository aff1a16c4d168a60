using Game.Tests.core.Runtime;

namespace Game.Tests.economy.Popups;

/// <summary>
/// scripts/economy-popups.txt played headless from the first frame, as the host plays it, on the
/// record it names (its pictures left out). With GAME_TEST_PROFILES set, that record is left in
/// DIR/economy-popups for a run in the host.
/// </summary>
public sealed class PopupScriptTests
{
    private static void Dress(PlayerData r)
    {
        r.iMaxLockedGunId = 15;
        r.iOwnDiamond = 20;
    }

    [Fact]
    public void TheKiteTheSpeedUpAndTheOfflineIncomePlayThroughTheirScript()
    {
        RuntimeRig.LeaveProfileForTheHost("economy-popups", MenuRig.Seed(Dress));
        using var rig = new MenuRig(Dress, run: false);
        // The kite offers its first row (the speed buff): its other offer places characters on the
        // board, and the offline amount the script expects would then be another.
        UIUFOBonus.Draw = static _ => 0;
        GameMain.Start(rig.Game.App, new GameStartOptions { DeviceLanguage = Edition.SimplifiedChinese });
        var before = new MoneyData(20000);

        ScriptTests.Run("economy-popups.txt", rig.Game.Driver);

        // 3 diamonds for the kite, 3 for a step of speed-up; the offline income collected once.
        Assert.Equal(14, rig.Record.iOwnDiamond);
        Assert.True(rig.Record.nOwnMoney >= before + new MoneyData(23040));
        Assert.True(rig.Record.iOwnSpeedBuffTime > 0);
    }
}
