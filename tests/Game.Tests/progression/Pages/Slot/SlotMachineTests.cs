/*
 * Plays the slot page with fixed draws in place of chance: tests replace SlotUtils.Draw, press a
 * spin button and let simulated time pass. A paid spin takes its diamonds and draws its prize at
 * the click, the reels turn for about five seconds, and then a popup offers the prize or a toast
 * reports a miss. The prize normally enters the record when the popup is answered, but losing
 * focus or starting another spin settles it earlier. The tests therefore check the record at each
 * stage, to show that a prize is given once.
 */
using Config;
using Engine;
using Engine.UI;
using Game.Tests.core.Runtime;

namespace Game.Tests.progression.Pages.Slot;

/// <summary>The slot page: paying for a spin, the 5 s turn, where the reels stop, the prize popup and the miss.</summary>
public sealed class SlotMachineTests : IDisposable
{
    /// <summary>
    /// The sprite names put into the slot atlas; PayRow returns these names to tell which icons the
    /// reels stopped on.
    /// </summary>
    private static readonly string[] Icons = ["item01", "item02", "item03", "item04", "item05", "item06", "item07", "item08", "item09"];
    private const int DiamondPrize = 5400; // the draw that lands on the row of 10 diamonds
    /// <summary>
    /// The index of the item each reel stops on. A reel holds the items 0 to N + 1, so one more
    /// lies beyond it.
    /// </summary>
    private static int N => GameDefine.SlotActItemNum;

    private readonly ProgressionRig rig = new();

    public SlotMachineTests()
    {
        GameLayoutComponents.Register();
        rig.Ui.UseAtlases(("slot", Icons));
        rig.Record.curLanguage = Edition.SimplifiedChinese;
        // Exactly the price of one paid spin, so a paid click leaves 0 and later totals show the
        // prize alone.
        rig.Record.iOwnDiamond = 5;
    }

    public void Dispose() => rig.Dispose();

    /// <summary>Every weighted pick lands on r (0 only once the page shows: its idle icons pick until a prize).</summary>
    private static void AlwaysDraw(int r) => SlotUtils.Draw = _ => r;

    private UISlotLayer Open()
    {
        PageMgr.ShowPage<UISlotLayer>();
        rig.Ui.Seconds(0.6);
        return PageMgr.GetPage<UISlotLayer>()!;
    }

    private static Button Button(UIPage page, string path) => page.RegistCompent<Button>(path)!;

    /// <summary>
    /// Reads one icon from each of the three reels, in reel order; an image without a sprite gives
    /// null.
    /// </summary>
    private static List<string?> PayRow(UISlotLayer page) =>
        Enumerable.Range(0, 3).Select(i => page._slotItems[i, N]!.Find("Image")!.GameObject.GetComponent<Image>()!.Sprite?.Name).ToList();

    /// <summary>
    /// Counts labels with exactly this text under the prompt root, so a toast shown twice at the
    /// same time gives 2.
    /// </summary>
    private static int Toasts(string text) =>
        UIRoot.Instance.promptRoot!.GameObject.GetComponentsInChildren<Label>().Count(l => l.Text == text);

    [Fact]
    public void TheLayoutsLoadWithoutWarningsAndThePageBuildsItsReelsAndPrizeList()
    {
        var sprites = rig.Ui.App.GetService<SpriteCache>()!;
        // Starts before the layouts are loaded, so that warnings from the loading are caught along
        // with those from building the page.
        using var log = new LogCapture();
        Assert.NotNull(UIResources.Load("UIPrefab/UISlotLayer"));
        Assert.NotNull(UIResources.Load("UIPrefab/UISlotGetReward"));
        var page = Open();
        var problems = log.At(LogLevel.Warning).Concat(log.At(LogLevel.Error))
            .Where(l => !l.Contains("sprite", StringComparison.OrdinalIgnoreCase)).ToList(); // the test atlases hold only the icons
        Assert.Empty(problems);

        // Covers the full range of each reel, the item beyond the stopping row included.
        for (int i = 0; i < 3; i++)
            for (int k = 0; k <= N + 1; k++) Assert.NotNull(page._slotItems[i, k]);
        var rows = page._tipsLayout!.GameObject.GetComponentsInChildren<Game.SlotBonusTipsItem>();
        Assert.Equal(7, rows.Count);
        Assert.Equal(["x2", "x10", "x10", "x1", "x4", "x1", "x1"], rows.Select(r => r._textNum!.Text));
        Assert.All(rows[1]._imgIcons, icon => Assert.Equal("item03", icon!.Sprite!.Name));
        Assert.Equal("x5", page._txtCostDiamond!.Text);
    }

    [Fact]
    public void APaidFirstSpinTurnsFiveSecondsStopsOnThreeAlikeAndTheAcceptGrantsThePrize()
    {
        var page = Open();
        // Set after Open, because the idle icons draw too and would use up the queue. It holds
        // just two draws; a third would throw on the empty queue.
        var draws = new Queue<int>([0, DiamondPrize]); // an empty draw first: the first spin ever pays anyway
        SlotUtils.Draw = _ => draws.Dequeue();
        Button(page, "buttons/btn_coin_slot").Click();
        // The price is taken and the spin counted at the click, before the reels have stopped: 5 -
        // 5 = 0.
        Assert.Equal(0, rig.Record.iOwnDiamond);
        Assert.Equal(1, rig.Record.slotNum);

        rig.Ui.Seconds(2.5);
        Assert.False(Button(page, "head/headimg/btn_close").Interactable);
        // Both ways out are shut during the turn: the close button is disabled and the back key
        // leaves the page visible.
        rig.Ui.BackKey();
        // Refilled so that a second spin could be paid for; the unchanged 5 then shows it was
        // refused because of the turn, not for lack of diamonds.
        rig.Record.iOwnDiamond = 5;
        Button(page, "buttons/btn_coin_slot").Click(); // no second spin while the reels turn
        Assert.Equal(5, rig.Record.iOwnDiamond);
        Assert.True(PageMgr.isPageVisible<UISlotLayer>());
        Assert.False(PageMgr.isPageVisible<UISlotGetReward>());

        // Brings the time since the click to 5.1 s, just past the end of the turn.
        rig.Ui.Seconds(2.6);
        Assert.Equal(["item04", "item04", "item04"], PayRow(page));
        Assert.True(Button(page, "buttons/btn_coin_slot").Interactable);
        Assert.Equal(1, MissionCounts.Daily(MissionsMgr.MissionsSubType.TakeSlot));
        var popup = PageMgr.GetPage<UISlotGetReward>()!;
        Assert.True(popup.isActive());
        Assert.Equal("钻石x10", popup.m_BonusValue!.Text);

        rig.Ui.Seconds(0.5);
        Button(popup, "Image/buttons/btn_accept").Click();
        rig.Ui.Seconds(0.05);
        Button(popup, "Image/buttons/btn_accept").Click(); // during the close: nothing more
        rig.Ui.Seconds(1);
        // The refilled 5 plus the prize of 10. A second grant from the repeated click would give
        // 25.
        Assert.Equal(15, rig.Record.iOwnDiamond);
        Assert.False(PageMgr.isPageVisible<UISlotGetReward>());
        Assert.Equal(1, Toasts("钻石x10"));
    }

    [Fact]
    public void TheFreeSpinMissesWithThreeDifferentIconsAndTurnsTheButtonToTheVideo()
    {
        // Spins already taken, so the rule that the first spin pays does not apply and a draw of 0
        // can miss.
        rig.Record.slotNum = 3;
        var page = Open();
        AlwaysDraw(0); // after the idle icons, which are always prizes
        Assert.True(page._textFreeSlot!.GameObject.ActiveSelf);
        Assert.False(page._imgVideoSlot!.GameObject.ActiveSelf);

        Button(page, "buttons/btn_free_slot").Click();
        // The one free spin is used up, which turns the button to the video until the reset time.
        Assert.Equal(0, rig.Record.SpinRewardNum);
        Assert.Equal(new DateTime(2026, 3, 5).Ticks, rig.Record.NextSpinResetTime); // the coming midnight
        Assert.False(page._textFreeSlot.GameObject.ActiveSelf);
        Assert.True(page._imgVideoSlot.GameObject.ActiveSelf);

        rig.Ui.Seconds(5.2);
        var pay = PayRow(page);
        // Distinct counts a null as a value of its own, so the next check is needed to show that
        // all three icons are real.
        Assert.Equal(3, pay.Distinct().Count());
        Assert.All(pay, Assert.NotNull);
        Assert.False(PageMgr.isPageVisible<UISlotGetReward>());
        Assert.Equal(1, Toasts("喔唷！这次没中奖，再试试吧"));
        Assert.Equal(1, MissionCounts.Daily(MissionsMgr.MissionsSubType.TakeSlot));
        Assert.Equal(5, rig.Record.iOwnDiamond);
        // A miss leaves no pending spin behind, so there is nothing to settle later.
        Assert.False(PendingSlotSpin.IsOpen);
    }

    /// <summary>
    /// The two sides of the price: with 4 nothing is taken and the shop opens, with 5 the spin
    /// starts and 0 are left.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void APaidSpinNeedsFiveDiamondsElseTheShopOpens(int diamonds, bool spins)
    {
        rig.Record.iOwnDiamond = diamonds;
        var page = Open();
        Button(page, "buttons/btn_coin_slot").Click();
        rig.Ui.Frames(2);
        Assert.Equal(spins, page.IsSpinning);
        Assert.Equal(spins ? 0 : 4, rig.Record.iOwnDiamond);
        Assert.Equal(!spins, PageMgr.isPageVisible<UIShopDaimond>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyAWatchedVideoSpins(bool watched)
    {
        // No free spin is left, which is the state in which the button offers the video.
        rig.Record.SpinRewardNum = 0;
        var page = Open();
        page.PlayComplete(watched);
        // A watched video starts the spin at once and counts it; an unwatched one leaves both the
        // reels and the count alone.
        Assert.Equal(watched, page.IsSpinning);
        Assert.Equal(watched ? 1 : 0, rig.Record.slotNum);
    }

    [Fact]
    public void TheBackKeyOnThePrizePopupGrantsThePrizeAsItsButtonsDo()
    {
        // Can be set before Open, because this draw is a prize and ends the picking of the idle
        // icons.
        AlwaysDraw(DiamondPrize);
        var page = Open();
        Button(page, "buttons/btn_coin_slot").Click();
        // Five seconds of turning plus time for the popup to open, so that the back key finds it
        // ready.
        rig.Ui.Seconds(5.6);
        rig.Ui.BackKey();
        rig.Ui.Seconds(1);
        Assert.False(PageMgr.isPageVisible<UISlotGetReward>());
        Assert.True(PageMgr.isPageVisible<UISlotLayer>()); // the key went to the popup only
        Assert.Equal(10, rig.Record.iOwnDiamond);
    }

    [Theory]
    [InlineData(2.0)] // the reels still turning
    [InlineData(5.6)] // the prize popup open
    public void LosingFocusSavesTheDrawnPrizeAndThePopupDoesNotGiveItTwice(double secondsIn)
    {
        AlwaysDraw(DiamondPrize);
        var page = Open();
        Button(page, "buttons/btn_coin_slot").Click();
        rig.Ui.Seconds(secondsIn);
        // Losing focus settles the pending prize at once and writes the record, even while the
        // reels still turn: 5 paid and 10 won make the 10 read back below.
        rig.Ui.App.SetFocus(false);

        // Reads the profile folder through a store of its own, so the values come from what was
        // saved and not from the live record.
        using (var disk = new PrefsStore(Path.Combine(rig.Ui.Folder, "profile")))
        {
            var stored = RuntimeRig.Stored(disk);
            Assert.Equal(10, stored.iOwnDiamond);
            Assert.Equal(1, stored.slotNum);
        }
        Assert.Equal(1, MissionCounts.Daily(MissionsMgr.MissionsSubType.TakeSlot));

        rig.Ui.App.SetFocus(true);
        // Brings both cases to 6 s after the click: 4 s more from mid-spin, 0.4 s more with the
        // popup already open.
        rig.Ui.Seconds(6 - secondsIn);
        var popup = PageMgr.GetPage<UISlotGetReward>()!;
        Button(popup, "Image/buttons/btn_accept").Click();
        rig.Ui.Seconds(1);
        // Accepting only closes the popup here, as the prize was given when focus was lost; a
        // second grant would make it 20.
        Assert.Equal(10, rig.Record.iOwnDiamond);
        Assert.Equal(1, MissionCounts.Daily(MissionsMgr.MissionsSubType.TakeSlot));
        Assert.Equal(1, Toasts("钻石x10")); // the player still hears and sees the prize
    }

    [Fact]
    public void APrizeWhosePopupWentAwayUnansweredIsGivenBeforeTheNextSpin()
    {
        AlwaysDraw(DiamondPrize);
        var page = Open();
        Button(page, "buttons/btn_coin_slot").Click();
        rig.Ui.Seconds(5.6);
        // Closes the popup without an answer, so nothing is granted yet and the prize stays
        // pending.
        PageMgr.ClosePage<UISlotGetReward>();
        rig.Ui.Seconds(1);
        Assert.Equal(0, rig.Record.iOwnDiamond);
        rig.Record.iOwnDiamond = 5;
        // The click settles the old prize before it starts the new spin, whose own prize is not
        // yet in the total.
        Button(page, "buttons/btn_coin_slot").Click();
        Assert.Equal(10, rig.Record.iOwnDiamond); // 5 paid, the first 10 given
    }
}
