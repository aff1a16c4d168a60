/*
 * Checks the money bar of the main menu by comparing its labels with the player record at chosen
 * moments. A test usually writes balances straight into the record, calls Refresh so that the
 * labels start from them, changes the record through its own methods and lets game time run before
 * reading the texts. The record and the pages are reached through static lookups, so they belong
 * to the rig built for the test and are used only before it is disposed. The waits are part of the
 * checks: many stop just short of or just past the end of a roll, a delay or a timer tick.
 */
using System.Numerics;
using Engine;
using Game.Tests.puzzle.Finish;

namespace Game.Tests.economy.Money;

/// <summary>
/// The money bar of the main menu in a headless game past the tutorial: the coin roll and its
/// fly-in, the diamond count-up, the energy countdown and the bar's texts after a language switch.
/// </summary>
public sealed class MoneyBarTests : IDisposable
{
    private readonly FinishRig rig = new(energy: 5);

    public void Dispose() => rig.Dispose();

    private static PlayerData Record => FinishRig.Record;

    /// <summary>
    /// Looked up again on each access, so it follows whichever main menu the page manager holds
    /// now. Tests that close the menu take the bar or its star into a local first.
    /// </summary>
    private static UIMoneyGroup Bar => PageMgr.GetPage<UIMainMenu>()!.uiMoneyGroup!;

    private static bool FlyInShown => PageMgr.isPageVisible<UIMoneyEffect>();

    public static TheoryData<string, string, bool> CoinChanges => new()
    {
        // A reward flies in; an income tick and a purchase only roll the number.
        { "ChangeMoney", "30,000", true },
        { "ChangeMoney2", "30,000", false },
        { "ConsumeMoney", "10,000", false },
    };

    [Theory]
    [MemberData(nameof(CoinChanges))]
    public void ACoinChangeRollsToTheRecordsCoinsAndOnlyAGainThatMayAnimateFliesIn(string change, string shown, bool flies)
    {
        // A direct assignment plus Refresh puts 20,000 on the label without a gain or a spend,
        // which gives the roll a known start.
        Record.nOwnMoney = new MoneyData(20000);
        Bar.Refresh();
        var amount = new MoneyData(10000);
        switch (change)
        {
            case "ChangeMoney": Record.ChangeMoney(amount); break;
            case "ChangeMoney2": Record.ChangeMoney2(amount); break;
            default: Record.ConsumeMoney(amount); break;
        }
        // At 0.1 s the roll must be under way, so the text is neither the old amount nor the new
        // one. At 0.25 s in total it has ended and the label's punch is back at scale 1.
        rig.Seconds(0.1);
        Assert.NotEqual("20,000", Bar._MoneyText!.Text);
        Assert.NotEqual(shown, Bar._MoneyText.Text);
        Assert.Equal(flies, FlyInShown);
        rig.Seconds(0.15);
        Assert.Equal(shown, Bar._MoneyText.Text);
        Assert.Equal(Vector3.One, Bar._MoneyText.Transform.LocalScale);
    }

    [Fact]
    public void TwoCoinChangesInsideOneRollEndOnTheRecordsCoinsAndTheFlyInGoesToTheMenusCoinIcon()
    {
        Record.nOwnMoney = new MoneyData(1000);
        Bar.Refresh();
        Record.ChangeMoney(new MoneyData(500));
        rig.Seconds(0.1);
        // This lands while the first roll still runs, so the second has to take over from a
        // half-way text and still end on 1,000 + 500 + 123,456 = 124,956.
        Record.ChangeMoney(new MoneyData(123456));
        rig.Frames(1);
        // The first punch was cut short; the second one runs from scale 1.
        Assert.True(Bar.punchScale!.IsActive);
        rig.Seconds(0.25);
        Assert.Equal("124,956", Bar._MoneyText!.Text);
        Assert.Equal(Vector3.One, Bar._MoneyText.Transform.LocalScale);

        var effect = PageMgr.GetPage<UIMoneyEffect>()!;
        var icon = PageMgr.GetPage<UIMainMenu>()!._glodIconTransform!;
        // The icon belongs to the menu, so equal positions show that the coins fly to the bar on
        // screen and not to some default point.
        Assert.Equal(icon.Position, effect.m_TargetPosition);
        Assert.Equal(MoneyType.Money, effect.m_MoneyType);
    }

    [Fact]
    public void ADiamondSpendShowsAtOnceAndAGainCountsUpAfterTheFlyInsAheadOfIt()
    {
        Record.iOwnDiamond = 50;
        Bar.Refresh();
        Assert.True(Record.ConsumeDiamond(20));
        Assert.Equal("30", Bar._GemText!.Text);
        Assert.False(FlyInShown);
        // The extra half second shows that no delayed count-up follows a spend: 50 - 20 stays at
        // 30.
        rig.Seconds(0.5);
        Assert.Equal("30", Bar._GemText.Text);

        // Alone: 0.7 s, then a 1 s count-up to the record's count.
        Record.ChangeDiamond(100, true);
        Assert.True(FlyInShown);
        Assert.Equal(MoneyType.Diamond, PageMgr.GetPage<UIMoneyEffect>()!.m_MoneyType);
        // 0.65 s is still inside the 0.7 s delay. The next 0.6 s reach 1.25 s, about half way
        // through the count from 30 to 130, and another 0.6 s reach 1.85 s, past its end at 1.7 s.
        rig.Seconds(0.65);
        Assert.Equal("30", Bar._GemText.Text);
        rig.Seconds(0.6);
        int midway = int.Parse(Bar._GemText.Text);
        Assert.InRange(midway, 31, 129);
        rig.Seconds(0.6);
        Assert.Equal("130", Bar._GemText.Text);
        // The fly-in page has to be gone before the next part, otherwise the diamond play would
        // count as one ahead and lengthen the delay.
        rig.Seconds(2);
        Assert.False(FlyInShown);

        // Behind a coin play: 2 s per play ahead, then the diamonds fly in after the coins.
        Record.ChangeMoney(new MoneyData(10));
        rig.Seconds(0.2);
        Record.ChangeDiamond(5, true);
        Assert.Equal(1, PageMgr.GetPage<UIMoneyEffect>()!.getQueueCount());
        // 1.9 s after the request the page already plays the diamonds, but the label is still
        // inside its 2 s delay and keeps 130. Another 1.2 s make 3.1 s, past the delay and the 1 s
        // count-up.
        rig.Seconds(1.9);
        Assert.Equal("130", Bar._GemText.Text);
        Assert.Equal(MoneyType.Diamond, PageMgr.GetPage<UIMoneyEffect>()!.m_MoneyType);
        rig.Seconds(1.2);
        Assert.Equal("135", Bar._GemText.Text);
    }

    public static TheoryData<int, string> Countdowns => new()
    {
        // Seconds left of the running interval → the text; at 0 the point has just come in.
        { 0, "00:00" },
        { 59, "00:59" },
        { 900, "15:00" },
    };

    [Theory]
    [MemberData(nameof(Countdowns))]
    public void TheEnergyCountdownShowsMinutesAndSecondsOfTheWaitForTheNextPoint(int left, string text)
    {
        Record.physical = 5;
        // A point takes 900 s, so the last recovery is set 900 - left seconds back: 59 left means
        // 841 s ago. With 0 left the whole interval has passed, and Refresh itself turns 5 into 6.
        Record.lastRecoverTime = RecordClock.UnixSeconds - (900 - left);
        Bar.Refresh();
        Assert.Equal(text, Bar._PhysicCdText!.Text);
        Assert.True(Bar._PhysicCdText.GameObject.ActiveSelf);
        Assert.Equal(left == 0 ? "6" : "5", Bar._PhysicText!.Text);
        rig.Frames(1);
        Assert.True(TimerMgr.Instance!.IsRunning(Bar.timerId));
    }

    public static TheoryData<bool, bool, int> Unlimited => new()
    {
        { true, false, 3 },   // a subscriber
        { false, true, 3 },   // unlimited energy
        { false, false, 10 }, // full: no countdown, no number change
    };

    [Theory]
    [MemberData(nameof(Unlimited))]
    public void FullOrUnlimitedEnergyHidesTheCountdownAndStopsItsTimer(bool subscriber, bool unlimited, int energy)
    {
        Record.physical = energy;
        // 100 s into an interval would normally leave a countdown running, so a hidden one is due
        // to the full or unlimited energy and not to a missing start time.
        Record.lastRecoverTime = RecordClock.UnixSeconds - 100;
        Record.IsSubscribe = subscriber;
        Record.IsMaxPhysical = unlimited;
        Bar.Refresh();
        // Longer than one second, so that a tick of the countdown falls due before the timer is
        // checked.
        rig.Seconds(1.1);
        Assert.False(Bar._PhysicCdText!.GameObject.ActiveSelf);
        Assert.Equal(subscriber || unlimited ? UIMoneyGroup.Infinite : "10", Bar._PhysicText!.Text);
        Assert.False(TimerMgr.Instance!.IsRunning(Bar.timerId));
    }

    [Fact]
    public void TheCountdownTicksOnceASecondAndTheRecoveredPointShows()
    {
        Record.physical = 5;
        // 898 of the 900 s have passed, which leaves the two seconds shown below.
        Record.lastRecoverTime = RecordClock.UnixSeconds - 898;
        Bar.Refresh();
        Assert.Equal("00:02", Bar._PhysicCdText!.Text);
        // The clock moves by the two seconds left, then 1.05 s of frames give the timer one tick.
        // The test calls no further Refresh, so that tick has to store the point in the record as
        // well as show it.
        rig.Game.Driver.Clock(2);
        rig.Seconds(1.05);
        Assert.Equal("6", Bar._PhysicText!.Text);
        Assert.Equal(6, Record.physical);
    }

    [Theory]
    [InlineData(22, "JP")]
    [InlineData(23, "KR")]
    [InlineData(41, "TC")]
    public void AfterALanguageSwitchTheBarShowsTheSameAmountsInTheNewEditionsFace(int language, string face)
    {
        // The shortened label cuts instead of rounding: 1,234,567 becomes 1,234K, not 1,235K.
        Record.nOwnMoney = new MoneyData("1234567");
        Record.iOwnDiamond = 42;
        Record.physical = 10;
        Bar.Refresh();
        LocalizationMgr.SwitchLanguage(language);
        rig.Seconds(0.5);
        // Fetched only after the switch, so that the labels checked are those of the menu in the
        // new language.
        var bar = Bar;
        Assert.Equal(("1,234K", "42", "10"), (bar._MoneyText!.Text, bar._GemText!.Text, bar._PhysicText!.Text));
        Assert.EndsWith("/s", bar._EarningsText!.Text);
        // Full energy hides the countdown, yet its label must carry the new face too, since it
        // appears again once energy is spent.
        foreach (var text in new[] { bar._MoneyText, bar._EarningsText, bar._PhysicText, bar._PhysicCdText!, bar._GemText })
            Assert.Equal(face, text.Font);
    }

    [Fact]
    public void AHiddenPageStopsListeningAndItsBarCatchesUpWhenShownAgain()
    {
        Record.nOwnMoney = new MoneyData(100);
        Bar.Refresh();
        var bar = Bar;
        PageMgr.ClosePage<UIMainMenu>();
        Record.ChangeMoney(new MoneyData(900));
        rig.Seconds(0.5);
        // The record already holds 1,000, but the closed page's label keeps the 100 it last
        // showed.
        Assert.Equal("100", bar._MoneyText!.Text);
        PageMgr.ShowPage<UIMainMenu>();
        // The test calls no Refresh here: showing the page is what brings the same label up to the
        // record.
        Assert.Equal("1,000", bar._MoneyText.Text);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void GainedEnergyFliesToTheMenusStarOnlyWhileTheMenuShows(bool menuShown, bool flies)
    {
        Record.physical = 3;
        Bar.Refresh();
        var star = PageMgr.GetPage<UIMainMenu>()!.uiMoneyGroup!._PhysicStarImg!;
        if (!menuShown)
        {
            PageMgr.ClosePage<UIMainMenu>();
            // The words pad carries a money group of its own, so energy gained there must reach
            // that bar's number, 3 + 2 = 5, without a flight to the menu's star.
            PageMgr.ShowPage<UIWordsPad>();
            rig.Seconds(0.5);
        }
        Record.addPhysical(2, true);
        Assert.Equal(flies, FlyInShown);
        if (flies) Assert.Equal((star.Transform.Position, MoneyType.Physic), (PageMgr.GetPage<UIMoneyEffect>()!.m_TargetPosition, PageMgr.GetPage<UIMoneyEffect>()!.m_MoneyType));
        var shown = menuShown ? Bar : PageMgr.GetPage<UIWordsPad>()!.uiMoneyGroup!;
        Assert.Equal("5", shown._PhysicText!.Text);
    }
}
