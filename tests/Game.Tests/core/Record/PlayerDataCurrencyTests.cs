/*
 * Checks the player record's currencies, purchase counts, character queue, level gifts,
 * subscription and buffs. Most tests create a RecordRig first, which supplies the clock, key-value
 * store and analytics they read back, and keep it until they end. Listeners are then attached to
 * the static GameEvents hooks, the record is changed, and both its fields and what the listeners
 * received are compared. Tests that only do arithmetic on the record go without a rig.
 */
using Engine;

namespace Game.Tests.core.Record;

public class PlayerDataCurrencyTests
{
    [Fact]
    public void SpendingAllDiamondsLeavesZeroAndTellsTheBar()
    {
        using var rig = new RecordRig();
        var record = new PlayerData { iOwnDiamond = 5 };
        var seen = new List<(int, int)>();
        // The hook receives the count before the change and the signed change, not the new count.
        GameEvents.uiEvent.RefreshDiamondText = (old, change) => seen.Add((old, change));

        Assert.True(record.ConsumeDiamond(5));

        Assert.Equal(0, record.iOwnDiamond);
        Assert.Equal([(5, -5)], seen);
        Assert.False(PageMgr.isPageVisible<UIShopDaimond>());
    }

    [Fact]
    public void RefusedSpendTakesNothingAndSaysThereAreTooFewDiamonds()
    {
        using var rig = new RecordRig();
        var record = new PlayerData { iOwnDiamond = 4 };
        int hooks = 0;
        GameEvents.uiEvent.RefreshDiamondText = (_, _) => hooks++;

        // The check and the spend must agree: 4 diamonds do not cover 5, and neither call may
        // alter the count.
        Assert.False(record.JudgeDiamondIsFull(5));
        Assert.False(record.ConsumeDiamond(5));

        Assert.Equal(4, record.iOwnDiamond);
        Assert.Equal(0, hooks);
        // Too few diamonds open the diamond shop instead of a toast.
        Assert.Empty(Game.Tests.core.UI.Toasts.Shown());
        Assert.True(PageMgr.isPageVisible<UIShopDaimond>());
    }

    [Fact]
    public void NegativeSpendIsRefusedWithoutGivingDiamonds()
    {
        using var rig = new RecordRig();
        using var log = new LogCapture();
        var record = new PlayerData { iOwnDiamond = 4 };

        // Plain subtraction would turn 4 into 14 here. The refusal is logged as an error and does
        // not open the shop, since this is a wrong argument and not a shortage.
        Assert.False(record.ConsumeDiamond(-10));

        Assert.Equal(4, record.iOwnDiamond);
        Assert.False(PageMgr.isPageVisible<UIShopDaimond>());
        Assert.Single(log.At(LogLevel.Error));
    }

    [Fact]
    public void ChangeDiamondHasNoBoundAndAddsToTheCountAfterTheHook()
    {
        using var rig = new RecordRig();
        var record = new PlayerData { iOwnDiamond = 2 };
        var seen = new List<(int, int)>();
        GameEvents.uiEvent.RefreshDiamondText = (old, change) => seen.Add((old, change));

        // 2 - 3 gives -1: unlike ConsumeDiamond, this method has no lower limit, so callers must
        // check the count themselves.
        record.ChangeDiamond(-3, true);
        Assert.Equal(-1, record.iOwnDiamond);

        // A listener that changes the count first: the change is added to what it left.
        GameEvents.uiEvent.RefreshDiamondText = (_, _) => record.iOwnDiamond = 100;
        // The hook runs first and sets 100, then 5 is added to the current count, giving 105.
        // Working from the count read before the hook would give 4.
        record.ChangeDiamond(5, true);
        Assert.Equal(105, record.iOwnDiamond);

        // With false the hook is skipped; had it run, the count would be 101 and not 106.
        record.ChangeDiamond(1, false);
        Assert.Equal(106, record.iOwnDiamond);
        Assert.Equal([(2, -3)], seen);
    }

    [Fact]
    public void CoinChangesTellTheBarWhetherToAnimate()
    {
        using var rig = new RecordRig();
        var record = new PlayerData();
        var seen = new List<string>();
        // The third argument is true for ChangeMoney and ConsumeMoney and false for ChangeMoney2.
        GameEvents.uiEvent.RefreshOwnMoneyText = (old, change, animate) => seen.Add($"{old} {change} {animate}");

        record.ChangeMoney(new MoneyData(500));
        // A new record holds 20000 coins, so the first change brings 20500. This amount is beyond
        // the 64-bit range, and taking 20500 away afterwards must leave it exact to the last
        // digit.
        record.ChangeMoney2(new MoneyData("1000000000000000000000"));
        record.ConsumeMoney(new MoneyData(20500));

        Assert.Equal(["20000 500 True", "20500 1000000000000000000000 False", "1000000000000000020500 -20500 True"], seen);
        Assert.Equal("1000000000000000000000", record.GetMoneyData.ToString());
    }

    /// <summary>
    /// The reported change is the amount with its sign turned, so consuming a negative amount
    /// reports a gain. Zero is reported as "-0", which listeners that print or parse the text must
    /// accept.
    /// </summary>
    [Theory]
    [InlineData("20500", "-20500")]
    [InlineData("-20500", "20500")]
    [InlineData("0", "-0")]
    public void ConsumeMoneyTellsTheBarTheChangeItMadeWhateverTheAmountsSign(string amount, string change)
    {
        using var rig = new RecordRig();
        var record = new PlayerData();
        var seen = new List<MoneyData>();
        GameEvents.uiEvent.RefreshOwnMoneyText = (_, c, _) => seen.Add(c);

        record.ConsumeMoney(new MoneyData(amount));

        Assert.Equal(change, Assert.Single(seen).ToString());
    }

    [Fact]
    public void ConsumeMoneyDoesNotCheckTheBalance()
    {
        using var rig = new RecordRig();
        var record = new PlayerData();

        // 20000 starting coins less 25000 leaves -5000; whoever calls this has to check the
        // balance beforehand.
        record.ConsumeMoney(new MoneyData(25000));

        Assert.Equal("-5000", record.nOwnMoney.ToString());
    }

    [Fact]
    public void HintStocksHaveNoBound()
    {
        var record = new PlayerData();

        // Both stocks start at one: 1 - 3 = -2 and 1 + 4 = 5. A later grant first pays off the
        // negative stock, so adding 2 gives 0.
        record.SubtractFreeTipsNum(3);
        record.AddsuperFreeTipsNum(4);

        Assert.Equal(-2, record.GetFreeTipsNum);
        Assert.Equal(5, record.GetsuperFreeTipsNum);
        record.AddFreeTipsNum(2);
        Assert.Equal(0, record.GetFreeTipsNum);
    }

    [Fact]
    public void ButterfliesAndPassExperienceReportTheirNewCounts()
    {
        using var rig = new RecordRig();
        var record = new PlayerData { iButterfly = 3 };
        int passButton = 0;
        Action onPass = () => passButton++;
        // The event registry is shared, so the handler is removed in the finally block even when
        // an assertion fails.
        GameEvents.Events.RegistEvent("Event_UpdateProjectBtn", onPass);
        try
        {
            record.AddButterfly(4);
            Assert.Equal(17, record.AddProjectExp(17));
            // Assigning the property raises the button event and updates the analytics value just
            // as AddProjectExp does, which makes two events in all and leaves 30 as the last
            // value.
            record.ProjectExp = 30;
        }
        finally
        {
            GameEvents.Events.RemoveEvent("Event_UpdateProjectBtn", onPass);
        }

        var user = rig.Analytics.UserProperties;
        Assert.Equal(7, record.GetButterfly);
        Assert.Equal(7, user["butterfly"]);
        Assert.Equal(30, user["project_exp"]);
        Assert.Equal(2, passButton);
    }

    [Fact]
    public void PurchaseCountsReturnTheCountBeforeAndClearOnRebirth()
    {
        var record = new PlayerData();

        // The return value is the count before this purchase, so the first one gives 0. Levels
        // start at 1 and the array at 0, so level 7 is kept at index 6.
        Assert.Equal(0, record.AddBuyRoleRecord(7));
        Assert.Equal(1, record.AddBuyRoleRecord(7));
        Assert.Equal(2, record.GetRoleTotalBuyCount(7));
        Assert.Equal(2, record.buyGunsNum[6]);

        record.ClearBuyRecord();

        Assert.Equal(0, record.AddBuyRoleRecord(7));
    }

    [Fact]
    public void ShortPurchaseArrayIsLengthenedKeepingItsCounts()
    {
        // A stored array may be shorter than the level range. Level 90 needs index 89, so the
        // array grows from 2 to 90 entries, and the old counts must stay at their indexes.
        var record = new PlayerData { buyGunsNum = [4, 5] };

        Assert.Equal(0, record.AddBuyRoleRecord(90));

        Assert.Equal(90, record.buyGunsNum.Length);
        Assert.Equal((4, 5, 1), (record.buyGunsNum[0], record.buyGunsNum[1], record.buyGunsNum[89]));
    }

    /// <summary>
    /// The two values lie just outside the valid levels, 1 to 90. A refusal returns 0, the same as
    /// a first purchase, so the test also checks that no count was raised.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(91)]
    public void PurchaseCountOfAnUnknownLevelIsRefused(int level)
    {
        using var rig = new RecordRig();
        var record = new PlayerData();

        Assert.Equal(0, record.AddBuyRoleRecord(level));
        Assert.Equal(0, record.GetRoleTotalBuyCount(level));
        Assert.All(record.buyGunsNum, n => Assert.Equal(0, n));
    }

    [Fact]
    public void QueuedCharactersComeOutOldestFirst()
    {
        using var rig = new RecordRig();
        var record = new PlayerData();

        record.AddWaitCreatGunInfos(5, CreatGunInfoType.HIGH);
        record.AddWaitCreatGunInfos(2, CreatGunInfoType.GENERAL);

        Assert.Equal(2, record.GetWaitCreatGunInfosCount);
        // Reading does not remove: both calls see the same entry, and it stays at the front until
        // RemoveWaitCreatGunInfos is called.
        Assert.Equal((5, CreatGunInfoType.HIGH), (record.GetWaitCreatGunInfo()!.gunID, record.GetWaitCreatGunInfo()!.creatType));
        record.RemoveWaitCreatGunInfos();
        Assert.Equal(2, record.GetWaitCreatGunInfo()!.gunID);
        record.RemoveWaitCreatGunInfos();
        // The queue is already empty here; removing again must do nothing, and reading then gives
        // null.
        record.RemoveWaitCreatGunInfos();
        Assert.Null(record.GetWaitCreatGunInfo());
    }

    /// <summary>
    /// Languages 22 and 23 use gifts 11 to 13, languages 40 and 41 gifts 1 to 3, each with a slot
    /// in taken holding the passed count at its last purchase. A gift returns after 50 stages: 150
    /// - 100 is enough, 150 - 101 is not. Zero means never taken, so gift 1 is offered even with no
    /// stage passed. When all three are waiting the result is -1.
    /// </summary>
    [Theory]
    [InlineData(22, 150, new[] { 0, 120, 0 }, 11)] // 120 is only 30 stages ago; the cheaper of 11 and 13
    [InlineData(23, 150, new[] { 100, 0, 0 }, 11)] // 50 stages ago is enough
    [InlineData(22, 150, new[] { 101, 0, 0 }, 12)]
    [InlineData(40, 150, new[] { 120, 130, 0 }, 3)]
    [InlineData(41, 150, new[] { 120, 130, 140 }, -1)]
    [InlineData(40, 0, new[] { 0, 0, 0 }, 1)]
    public void LevelGiftIsTheCheapestOneAvailable(int language, int passed, int[] taken, int expected)
    {
        using var rig = new RecordRig();
        var record = rig.Live(language: language);
        record.BuyGiftLevel = taken;
        record.SetPassStageId(passed);

        Assert.Equal(expected, record.GetCanBuyGiftId());
    }

    [Theory]
    [InlineData(22, 12, 1)]
    [InlineData(40, 3, 2)]
    public void TakenGiftRemembersThePassedCount(int language, int id, int index)
    {
        using var rig = new RecordRig();
        var record = rig.Live(language: language);
        record.SetPassStageId(77);

        record.SaveBuyGiftLevel(id);
        // This id belongs to neither gift group and must leave the slots alone, so the array holds
        // 77 only at the index of the first id.
        record.SaveBuyGiftLevel(id + 20);

        int[] expected = [0, 0, 0];
        expected[index] = 77;
        Assert.Equal(expected, record.BuyGiftLevel);
    }

    /// <summary>
    /// The rig's clock stands at 2025-03-04 05:06:07. The whole calendar date is compared, not the
    /// hours passed: one second past midnight today blocks the reward, while one second before it
    /// does not. Text that cannot be parsed counts as never taken.
    /// </summary>
    [Theory]
    [InlineData(false, "", false)]
    [InlineData(true, "", true)]
    [InlineData(true, "2025-03-04 00:00:01", false)] // today
    [InlineData(true, "2024-03-04 23:59:59", true)] // same day and month a year ago: another day
    [InlineData(true, "2025-03-03 23:59:59", true)]
    [InlineData(true, "2025-02-04 05:06:07", true)]
    [InlineData(true, "not a date", true)]
    public void SubscriberRewardIsDueOnceADay(bool subscribed, string stored, bool due)
    {
        using var rig = new RecordRig();
        var record = new PlayerData { IsSubscribe = subscribed };
        // The empty case writes nothing, so it tests a missing key.
        if (stored.Length > 0) rig.Store.SetString("SubscribeRewardTime", stored);

        Assert.Equal(due, record.CanGetSubscribeReward());
    }

    [Fact]
    public void TakingTheSubscriberRewardStoresNowInLocalTime()
    {
        using var rig = new RecordRig();
        // Nine hours ahead of UTC turns the rig's 05:06:07 into 14:06:07, so a time stored in UTC
        // would fail the comparison.
        rig.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("plus9", TimeSpan.FromHours(9), "plus9", "plus9");
        var record = new PlayerData { IsSubscribe = true };

        record.SaveSubscribeReward();

        Assert.Equal("2025-03-04 14:06:07", rig.Store.GetString("SubscribeRewardTime"));
        Assert.False(record.CanGetSubscribeReward());
    }

    [Fact]
    public void SubscribingTellsTheMoneyBarsAndTheMainMenu()
    {
        // This rig brings up the main menu page, which is needed because subscribing has to hide a
        // button on it.
        using var rig = Game.Tests.core.UI.Settings.SettingsRig.InMainMenu();
        var record = Global.gPlayerData!;
        int bars = 0;
        Action onSubscribe = () => bars++;
        // EventManager is static as well, so the handler is taken off again in the finally block.
        EventManager.Add("RefreshSubscribe", onSubscribe);
        // Shown by hand: the menu's refresh hides it again (a desktop is no iPhone).
        var button = PageMgr.GetPage<UIMainMenu>()!.transform!.Find("SidePage/Image/SideBtns/btn_subscribe")!.GameObject;
        button.SetActive(true);
        try
        {
            record.SetIsSubscribe(true);
        }
        finally
        {
            EventManager.Remove("RefreshSubscribe", onSubscribe);
        }

        Assert.True(record.IsSubscribe);
        Assert.Equal(1, bars);
        Assert.False(button.ActiveSelf);
    }

    /// <summary>
    /// Each kind adds up its own sources: kind 1 gives 0.01 + 0.05 + 0.125 = 0.185, kind 2 gives
    /// 0.025 + 0.1 + 8 = 8.125, and kind 3 only the 8 from the power-up row.
    /// </summary>
    [Theory]
    [InlineData(1, 0.01f + 0.05f + 0.125f)] // price discount: collection 1, Discount level 1, power-up row 0
    [InlineData(2, 0.025f + 0.1f + 8f)]     // earnings: collection 4, Profit level 2, power-up row 1
    [InlineData(3, 8f)]                     // other kinds: no collection or token part, power-up row 1
    public void TotalBuffAddsTheSourcesOfItsKind(int type, float expected)
    {
        using var rig = new RecordRig();
        var record = new PlayerData();
        Global.gPlayerData = record;
        // With nothing active the sum must be zero, so what is measured below comes from the
        // sources added next.
        Assert.Equal(0f, record.GetTotalBuffValue(type));

        record.ActiveCollects.AddRange([1, 4]);
        record.ActiveTokenBuffs.AddRange([9, 2]);
        // Power-up values are kept in thousandths: 125 counts as 0.125 and 8000 as 8.
        record.PowerUpNum[0] = 125;
        record.PowerUpNum[1] = 8000;

        Assert.Equal(expected, record.GetTotalBuffValue(type), 5);
    }

    [Fact]
    public void SpeedBuffsRunWhileTheirTimeIsLeft()
    {
        // Any time above zero counts as running, however small; exactly zero does not.
        var record = new PlayerData { iOwnSpeedBuffTime = 0.01f, iOwnSpeedBuffTime5 = 0 };

        Assert.True(record.isSpeedUpTime);
        Assert.False(record.isSpeedUpTime5);
    }
}
