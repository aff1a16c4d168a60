/*
 * Checks treasures in three layers: the amounts TreasureGrant draws, the stock a grant changes,
 * and the side panels that UIGameTreasureMgr slides out. The full run on stage 30 follows one
 * treasure from the solved idiom through the event, the delayed grant, the panel and the flying
 * icons, so its waits build on each other and their order matters. Stock and Shown turn a treasure
 * kind into the number held and the text a panel shows.
 */
using Tovel.Common;
using Game.Tests.puzzle.Screen;

namespace Game.Tests.puzzle.Special;

public sealed class TreasureTests
{
    [Theory]
    [InlineData(TreasureType.diamondtruesure, new[] { 1, 2, 3 })]
    [InlineData(TreasureType.cointruesure, new[] { 3, 5, 7 })]
    [InlineData(TreasureType.energytruesure, new[] { 1 })]
    [InlineData(TreasureType.hinttruesure, new[] { 1 })]
    [InlineData(TreasureType.bighinttruesure, new[] { 1 })]
    public void ATreasureDrawsEachAmountOfItsKind(TreasureType kind, int[] amounts)
    {
        var seen = new HashSet<int>();
        // The set must equal the listed amounts, so a foreign amount fails as well as one never
        // drawn. With three equally likely amounts, the chance that 300 draws miss one is below
        // 1e-50.
        for (int i = 0; i < 300; i++) seen.Add(TreasureGrant.PickAmount(kind));
        Assert.Equal(amounts.ToHashSet(), seen);
    }

    [Theory]
    [InlineData(TreasureType.diamondtruesure, 3)]
    [InlineData(TreasureType.cointruesure, 7)]
    [InlineData(TreasureType.energytruesure, 1)]
    [InlineData(TreasureType.hinttruesure, 1)]
    [InlineData(TreasureType.bighinttruesure, 1)]
    public void AGrantGoesToTheStockOfItsKindOnly(TreasureType kind, int amount)
    {
        var record = new PlayerData { physical = 10, iOwnDiamond = 4, freeTipsNum = 2, superFreeTipsNum = 0 };
        int hookCalls = 0;
        GameEvents.uiEvent.RefreshDiamondText = (_, _) => hookCalls++;
        try
        {
            TreasureGrant.Apply(record, kind, amount);
        }
        finally
        {
            GameEvents.uiEvent.RefreshDiamondText = null;
        }
        // Each stock is checked for every kind, so a grant to the wrong one shows up: 3 diamonds
        // make 4 + 3 = 7 here while the rest keep their starting values.
        Assert.Equal(4 + (kind == TreasureType.diamondtruesure ? amount : 0), record.iOwnDiamond);
        // Plain coins, not minutes of income.
        Assert.Equal(kind == TreasureType.cointruesure ? "20007" : "20000", record.nOwnMoney.Value);
        // Energy above the cap of 10.
        Assert.Equal(10 + (kind == TreasureType.energytruesure ? amount : 0), record.physical);
        Assert.Equal(2 + (kind == TreasureType.hinttruesure ? amount : 0), record.freeTipsNum);
        Assert.Equal(kind == TreasureType.bighinttruesure ? amount : 0, record.superFreeTipsNum);
        // Apply changes the record alone; refreshing the diamond text is not its work.
        Assert.Equal(0, hookCalls);
    }

    [Fact]
    public void ASolvedTreasureGrantsShortlyAfterAndFliesToItsPanel()
    {
        using var rig = new ScreenRig(30);
        rig.PassGuides();
        var cell = rig.Board._wordList.First(c => c.getData() is { Treasure: not TreasureType.NULL });
        var data = cell.getData()!;
        var kind = data.Treasure;
        var mgr = Singleton<UIGameTreasureMgr>.GetInstance();
        Assert.False(mgr.IsHaveTreasureShow);
        int granted = 0;
        GameEvents.Events.RegistEvent<CellUnit>(GameEventType.Event_Get_Truesure.ToString(), _ => granted++);
        var before = Stock(rig.Record, kind);

        // Answer cells until the treasure's idiom locks.
        for (int i = 0; i < 40 && data.state != 4; i++)
        {
            if (rig.Board._curFocusIndex < 0) break;
            GameEvents.uiEvent.autoMakeIdiomAnswer!();
            // Leaves before another frame runs, so the stock can be compared at the moment of the
            // event, when nothing is granted yet.
            if (granted > 0) break;
            rig.Frames(1);
        }
        Assert.Equal(1, granted);
        Assert.Equal(before, Stock(rig.Record, kind));
        rig.Seconds(0.07);
        Assert.True(Stock(rig.Record, kind) > before, "the treasure was not granted");
        Assert.Single(Singleton<TreasureCtrl>.GetInstance().TreasureUnitDic);
        rig.Seconds(0.6);
        Assert.True(mgr.IsHaveTreasureShow);
        // The panel's side follows the cell's column, so the test asks the manager instead of
        // fixing a side.
        var panel = mgr.IsShowLeft(data) ? mgr.GetLeftTreasureInfo! : mgr.GetRightTreasureInfo!;
        Assert.Equal(mgr.IsShowLeft(data) ? -290 : 290, panel.Obj!.Transform.AnchoredPosition.X, 1);
        // The panel slid out showing the stock before the grant; the icons' arrival shows the new one.
        Assert.Equal(Shown(before, kind), panel.num!.Text);
        // Icons fly after the burst; the last arrival counts one treasure for the missions.
        rig.Seconds(1.2);
        Assert.Equal(1, progression.MissionCounts.Daily(MissionsMgr.MissionsSubType.GetTreasure));
        Assert.Equal(Shown(Stock(rig.Record, kind), kind), panel.num.Text);
        // About 2.9 seconds after the event in all, the panel must be gone again.
        rig.Seconds(1.0);
        Assert.False(mgr.IsHaveTreasureShow);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void ColumnsUpToFourUseTheLeftPanel(int x, bool left)
    {
        using var rig = new ScreenRig(11);
        var mgr = Singleton<UIGameTreasureMgr>.GetInstance();
        mgr.StartShow(new WordData { x = x }, TreasureType.diamondtruesure);
        rig.Seconds(0.6);
        // An x of 290 either side of the middle is a panel slid out, 480 one at rest; only the
        // panel on the treasure's side may move.
        Assert.Equal(left ? -290 : -480, mgr.GetLeftTreasureInfo!.Obj!.Transform.AnchoredPosition.X, 1);
        Assert.Equal(left ? 480 : 290, mgr.GetRightTreasureInfo!.Obj!.Transform.AnchoredPosition.X, 1);
    }

    [Fact]
    public void ASecondTreasureOnTheSameSideKeepsThePanelOutTwoSecondsMore()
    {
        using var rig = new ScreenRig(11);
        var mgr = Singleton<UIGameTreasureMgr>.GetInstance();
        mgr.StartShow(new WordData { x = 1 }, TreasureType.diamondtruesure);
        rig.Seconds(1.0);
        mgr.StartShow(new WordData { x = 2 }, TreasureType.cointruesure);
        rig.Seconds(1.5);
        Assert.True(mgr.IsHaveTreasureShow);
        // The second treasure came at 1.0 s and now it is 2.5 s: of its two seconds 0.5 are left.
        // At 3.6 s the panel has to be in again.
        Assert.Equal(0.5f, mgr.GetWaitTime, 1);
        rig.Seconds(1.1);
        Assert.False(mgr.IsHaveTreasureShow);
    }

    private static string Shown(int stock, TreasureType kind) =>
        kind == TreasureType.cointruesure ? new MoneyData(stock).getShowLabel() : stock.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Coins are kept as text in the record and parsed to an int, which is enough for the small
    /// sums of these tests. The last arm serves the big hint.
    /// </summary>
    private static int Stock(PlayerData r, TreasureType kind) => kind switch
    {
        TreasureType.diamondtruesure => r.iOwnDiamond,
        TreasureType.cointruesure => int.Parse(r.nOwnMoney.Value!, System.Globalization.CultureInfo.InvariantCulture),
        TreasureType.energytruesure => r.physical,
        TreasureType.hinttruesure => r.freeTipsNum,
        _ => r.superFreeTipsNum,
    };
}
