using Game.Tests.core.Runtime;
using Game.Tests.puzzle.Finish;

namespace Game.Tests.economy.Shop;

/// <summary>
/// The window scripts scripts/shop-sc.txt and shop-ja.txt, played headless with a board that owns
/// the creation hook: from the menu's shop button a level-2 character is bought for coins, the
/// token tab opens, its first row sends the player to the exchange, one token is bought and spent on
/// Profit level 1, and the next row (level 2, 50 tokens) sends the player back to the exchange.
/// </summary>
public sealed class ShopScriptTests
{
    private static PlayerData Record(int language)
    {
        var record = FinishRig.Seed(language, passed: 1, energy: 6);
        record.iMaxLockedGunId = 6;
        record.nOwnMoney = new MoneyData("20000");
        // An empty board: nothing earns while the script runs, so the coins are what was spent.
        record.curItemGunId = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        return record;
    }

    /// <summary>Coins one level-2 slot pays per income cycle: its income × its cycle × (1 + the earnings buff).</summary>
    private static string PayoutPerCycle(PlayerData record)
    {
        var row = Config.gunConfig.getInstace().getCell(2)!;
        return (PowerUpMgr.getGunEarings(2) * row.circletime * (1 + record.GetTotalBuffValue(2))).ToString();
    }

    [Theory]
    [InlineData(40, "shop-sc.txt")]
    [InlineData(22, "shop-ja.txt")]
    public void TheShopScriptBuysAndTradesAsAPlayerWould(int language, string file)
    {
        FinishRig.ResetStatics();
        using var rig = new RuntimeRig(seed: prefs => RuntimeRig.Seed(prefs, Record(language)), deviceLanguage: language);
        var created = new List<int>();
        rig.RunToGameScene();
        GameEvents.uiEvent.CreateGun = (level, type, done) =>
        {
            var slots = Global.gPlayerData!.curItemGunId;
            int slot = slots.FindIndex(l => l <= 0);
            if (slot >= 0) slots[slot] = level;
            created.Add(level);
            done(slot < 0 ? null : Game.Tests.economy.Board.LooseSlot.Of(level));
        };
        var record = Global.gPlayerData!;
        Assert.Equal("70", PayoutPerCycle(record));

        ScriptTests.Run(file, rig.Driver);

        Assert.Equal([2], created);
        Assert.Equal(2, record.curItemGunId[0]);
        // 20000 − 1500 for the character − 10000 for the token.
        Assert.Equal("8500", record.nOwnMoney.ToString());
        Assert.Equal(0, record.iOwnCoin);
        Assert.Equal([1], record.ActiveTokenBuffs);
        // Profit level 1 (+5 %): the level-2 slot's 70 coins a cycle become 73 (73.5, truncated).
        Assert.Equal("73", PayoutPerCycle(record));
        // The exchange saved the record with its token; the purchase itself waits for the next save.
        Assert.Equal(1, RuntimeRig.Stored(rig.Prefs).iOwnCoin);
        RuntimeRig.LeaveProfileForTheHost(file, Record(language));
    }
}
