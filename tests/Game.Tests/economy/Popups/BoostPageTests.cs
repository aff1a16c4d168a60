/*
 * Exercises two pages that sell or give income boosts, the kite's offer and the speed-up page,
 * against the rig's player record. The constructor sets up what they rely on, a board, the main
 * menu and a timer manager, and notes the events they raise in a list, so that tests can check
 * both which ones fire and their order. Offer and Speedup open a page and wait half a second
 * before handing it over. Tests then call the page's button or video handlers directly and read
 * back the record, the visible pages and the toasts.
 */
using Engine.UI;
using Game.Tests.core.UI;

namespace Game.Tests.economy.Popups;

/// <summary>The kite's offer and the speed-up page, opened directly over a live record.</summary>
public sealed class BoostPageTests : IDisposable
{
    private readonly UIRig rig = new();
    private readonly List<string> hooks = new();

    public BoostPageTests()
    {
        rig.Record.curItemGunId = [1, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        // The income label counts the main menu's board, always there under these pages.
        PageMgr.ShowPage<UIMainMenu>();
        // The speed-up page's countdown runs on TimerMgr, and the tests read TimerMgr.Instance, so
        // one has to exist before that page opens.
        var timers = new Engine.GameObject("Timers");
        Engine.GameObject.DontDestroyOnLoad(timers);
        timers.AddComponent<TimerMgr>();
        GameEvents.uiEvent.RefreshSpeedTime += () => hooks.Add("speed");
        GameEvents.uiEvent.GlodRinEffect += on => hooks.Add("ring " + on);
        GameEvents.uiEvent.RefreshEarningsText += label => hooks.Add("earnings " + label);
    }

    public void Dispose() => rig.Dispose();

    // ---- the kite's offer ----

    private UIUFOBonus Offer(int draw)
    {
        // The draw is replaced before the page is shown, because showing it is what picks the row.
        UIUFOBonus.Draw = _ => draw;
        PageMgr.ShowPage<UIUFOBonus>();
        rig.Seconds(0.5);
        return PageMgr.GetPage<UIUFOBonus>()!;
    }

    [Theory]
    // draw in [0, 20), the row, its text
    [InlineData(0, 0, "vd_ufo05")]
    [InlineData(10, 0, "vd_ufo05")]   // the running sum reaches the draw: 11 draws in 20
    [InlineData(11, 1, "vd_ufo03")]
    [InlineData(19, 1, "vd_ufo03")]
    public void EachShowDrawsTheRowOnOffer(int draw, int row, string key)
    {
        var page = Offer(draw);
        Assert.Equal(row, page.rewardID);
        Assert.Equal(Global.GetLanguageText(key, 42), page.m_DescTxt!.Text);
        Assert.Equal("x3", page.m_DiamondTxt!.Text);
    }

    [Fact]
    public void ThreeDiamondsBuySixtySecondsOfFiveFoldIncome()
    {
        rig.AddClip(RewardGrant.Sound);
        rig.Record.iOwnDiamond = 5;
        var page = Offer(0);
        page.OnDiamondClick();
        rig.Seconds(0.5);
        // The price is three: 5 - 3 leaves 2.
        Assert.Equal(2, rig.Record.iOwnDiamond);
        Assert.Equal(60, rig.Record.iOwnSpeedBuffTime5, 0.6);
        Assert.Equal(["speed", "ring True"], hooks);
        Assert.False(PageMgr.isPageVisible<UIUFOBonus>());
        Assert.Contains(RewardGrant.Sound, rig.Played);
    }

    [Fact]
    public void FourCharactersOfOneLevelFillTheFreeSlotsAndTheRestWaitInTheQueue()
    {
        int free = 2;
        var levels = new List<int>();
        // Assigned rather than added, so this handler alone answers the page's requests for
        // characters. It reports back through done: a slot for the first two calls, null for the
        // other two, as on a board with two free places.
        GameEvents.uiEvent.CreateGun = (level, how, done) =>
        {
            Assert.Equal(CreateGunType.UFOFreeGuns, how);
            levels.Add(level);
            done(free-- > 0 ? Game.Tests.economy.Board.LooseSlot.Of(level) : null);
        };
        Offer(19).PlayComplete(true);
        Assert.Equal(4, levels.Count);
        // One level is drawn for the whole reward, not one for each character.
        Assert.Single(levels.Distinct());
        // The two characters answered with null are kept in the record's queue instead of being
        // lost.
        Assert.Equal(2, rig.Record.WaitCreatGunInfos.Count);
        Assert.All(rig.Record.WaitCreatGunInfos, q => Assert.Equal((int)CreatGunInfoType.GENERAL, (int)q.creatType));
        Assert.Equal(1, Game.Tests.progression.MissionCounts.Daily(MissionsMgr.MissionsSubType.UFOReward));
    }

    [Theory]
    [InlineData(false)] // the video closed early
    [InlineData(true)]  // too few diamonds
    public void NoRewardLeavesTheOfferOpen(bool diamonds)
    {
        // One diamond short of the price of three, so the purchase fails. The video case uses the
        // same balance to show that closing early costs nothing.
        rig.Record.iOwnDiamond = 2;
        var page = Offer(0);
        if (diamonds) page.OnDiamondClick();
        else page.PlayComplete(false);
        rig.Seconds(0.5);
        Assert.True(PageMgr.isPageVisible<UIUFOBonus>());
        Assert.Equal(0, rig.Record.iOwnSpeedBuffTime5);
        Assert.Equal(2, rig.Record.iOwnDiamond);
        // Only the lack of diamonds leads to the diamond shop; a video closed early opens nothing.
        Assert.Equal(diamonds, PageMgr.isPageVisible<UIShopDaimond>());
    }

    // ---- speed-up ----

    private UISpeedup Speedup()
    {
        PageMgr.ShowPage<UISpeedup>();
        rig.Seconds(0.5);
        return PageMgr.GetPage<UISpeedup>()!;
    }

    [Theory]
    // buff before, diamonds before, buff after, diamonds after, toast key (none: the diamond shop opens)
    [InlineData(0, 3, 150, 0, "vd_tip10")]
    [InlineData(1500, 3, 1650, 0, "vd_tip10")]
    [InlineData(1660, 3, 1660, 3, "vd_tip03")]   // 11 steps and 10 s: less than a step of room
    [InlineData(1650, 3, 1800, 0, "vd_tip10")]   // exactly one step of room
    [InlineData(0, 2, 0, 2, "")]
    public void DiamondsBuyAStepWhileAWholeStepFits(float buff, int diamonds, float buffAfter, int diamondsAfter, string toast)
    {
        rig.Record.iOwnSpeedBuffTime = buff;
        rig.Record.iOwnDiamond = diamonds;
        var page = Speedup();
        // Read after the page has opened, so that buff time used up meanwhile is not held against
        // the purchase. If 1500 had dropped to 1499.5, the expected value would be 1650 - 0.5 =
        // 1649.5.
        float left = rig.Record.iOwnSpeedBuffTime;
        page.onBtnDiamond();
        Assert.Equal(buffAfter - (buff - left), rig.Record.iOwnSpeedBuffTime, 0.01);
        Assert.Equal(diamondsAfter, rig.Record.iOwnDiamond);
        // One frame passes before the toast or the shop is looked for.
        rig.Frames(1);
        if (toast.Length == 0) Assert.True(PageMgr.isPageVisible<UIShopDaimond>());
        else Assert.Contains(Global.GetLanguageText(toast, 42), Toasts.Shown());
    }

    [Fact]
    public void AVideoAtElevenStepsAndTenSecondsFillsToExactlyTwelve()
    {
        // With diamonds this same amount, 1660, is refused because 1660 + 150 is over the cap of
        // 1800. The video is granted all the same and its surplus of 10 s is cut off.
        rig.Record.iOwnSpeedBuffTime = 11 * 150 + 10;
        var page = Speedup();
        page.PlayComplete(true);
        Assert.Equal(1800, rig.Record.iOwnSpeedBuffTime);
        Assert.Equal(["speed", "earnings 16"], hooks);
        Assert.Equal("30:00", page._NumText!.Text);
    }

    [Fact]
    public void TheTimeLeftCountsDownEachSecondAndStopsAtZero()
    {
        rig.Record.iOwnSpeedBuffTime = 2.5f;
        var page = Speedup();
        Assert.Equal("00:02", page._NumText!.Text);
        // The root loop counts the buff down; here the test does.
        rig.Record.iOwnSpeedBuffTime = 0;
        // Just over a second, enough for one tick of the countdown: it writes the zero and then
        // ends its own timer.
        rig.Seconds(1.1);
        Assert.Equal("00:00", page._NumText.Text);
        Assert.False(TimerMgr.Instance!.IsRunning(page.speedTimeKey));
    }

    [Fact]
    public void PowerUpSevenLengthensTheStepAndTheCap()
    {
        // The list counts from 0, so index 6 holds power-up 7.
        rig.Record.PowerUpNum[6] = 2;
        float step = (1 + PowerUpMgr.GetPowerUpBuff(PowerUpMgr.PowerUpEnum.PowerUp07)) * 150;
        // Makes sure the power-up has an effect at all; with a bonus of zero the checks below
        // would pass without testing anything.
        Assert.True(step > 150);
        Speedup().PlayComplete(true);
        Assert.Equal(step, rig.Record.iOwnSpeedBuffTime, 0.01);
        // The cap is twelve steps of the current length, so it grows along with the step and still
        // holds twelve purchases.
        Assert.Equal(12 * step, UISpeedup.Cap, 0.01);
    }

    [Fact]
    public void CloseGoesBackToTheMainMenuAndStopsTheCountdown()
    {
        rig.Record.iOwnSpeedBuffTime = 100;
        var page = Speedup();
        rig.Seconds(0.5); // the close button's pop
        // Clicks the real button instead of calling a handler, so its wiring is tested too.
        page.RegistCompent<Button>("Image/closebutton")!.Click();
        rig.Seconds(0.5);
        Assert.False(PageMgr.isPageVisible<UISpeedup>());
        Assert.True(PageMgr.isPageVisible<UIMainMenu>());
        // A countdown left running would keep ticking for a page that is no longer shown.
        Assert.False(TimerMgr.Instance!.IsRunning(page.speedTimeKey));
    }
}
