/*
 * Runs the gift offer manager against a rig whose clock the tests set by hand. A test puts stage,
 * level or paid fields into the record, fires a trigger or adds a gift, moves the clock with
 * `rig.At` and ticks `Update`, then reads the listed ids. The manager is reached through its
 * static instance and works on the record's own list, so the rig has to exist before the first
 * read of `Offers` or `Listed`. xUnit builds a new instance of the class for each case, which
 * gives it a new rig that `Dispose` then tears down.
 */
using Engine;

namespace Game.Tests.progression.Gifts;

/// <summary>The timed gift offers: triggers, the first offer, expiry, ordering and older records.</summary>
public sealed class PresentSuperMgrTests : IDisposable
{
    /// <summary>
    /// Has no kind of its own and is marked as UTC for the rig's clock. The end times can still be
    /// compared with it directly, since `DateTime` equality looks at the ticks and ignores the
    /// kind.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 4, 10, 0, 0);
    private readonly ProgressionRig rig = new(DateTime.SpecifyKind(Now, DateTimeKind.Utc));

    public PresentSuperMgrTests() => rig.Record.curLanguage = Edition.SimplifiedChinese;

    public void Dispose() => rig.Dispose();

    private PlayerData Record => rig.Record;
    private static PresentSuperMgr Offers => PresentSuperMgr.GetInstance();
    /// <summary>
    /// A snapshot of the ids in list order, taken anew at each read, so it also shows the sorting.
    /// </summary>
    private static int[] Listed => Offers.PresentSuperList.Select(p => p.id).ToArray();

    /// <summary>
    /// A counter triggers at `first` and then whenever its distance from `first` is a multiple of
    /// `leap`: with 10 and 20, 50 is 40 past and triggers, while 20 is 10 past and does not. Below
    /// `first` nothing triggers. A leap of 0 must not divide by zero and gives false at 11, and a
    /// leap of -1 triggers at 11 but still not at 9.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 20, true)]
    [InlineData(20, 10, 20, false)]
    [InlineData(30, 10, 20, true)]
    [InlineData(50, 10, 20, true)]
    [InlineData(9, 10, 20, false)]
    [InlineData(12, 10, 5, false)]
    [InlineData(90, 10, 5, true)]
    [InlineData(11, 10, 0, false)]
    [InlineData(11, 10, -1, true)]
    [InlineData(9, 10, -1, false)]
    public void ACounterTriggersAtItsFirstValueAndEveryLeapAfter(int s, int first, int leap, bool triggers) =>
        Assert.Equal(triggers, PresentSuperMgr.Triggers(s, first, leap));

    [Theory]
    [InlineData(10, 1)]
    [InlineData(20, 0)]
    [InlineData(30, 1)]
    [InlineData(40, 0)]
    [InlineData(50, 1)]
    public void PassedStagesListAValuePack(int passed, int listed)
    {
        // With the first offer settled, id 21 stays out, so whatever gets listed comes from the
        // value packs 22 to 28.
        Record.FirstGiftPayFinish = true;
        Record.iPassStage = passed;

        Offers.LevelTriggerGift();

        Assert.Equal(listed, Offers.PresentSuperList.Count);
        Assert.All(Listed, id => Assert.InRange(id, 22, 28));
        Assert.Equal(listed == 1, Offers.haveNewGift);
    }

    /// <summary>
    /// The results fit a first value of 10 and a leap of 5: 15 is one leap on, 90 is sixteen, and
    /// 12 falls between two.
    /// </summary>
    [Theory]
    [InlineData(10, 1)]
    [InlineData(12, 0)]
    [InlineData(15, 1)]
    [InlineData(90, 1)]
    public void TopCharacterLevelsListAValuePack(int level, int listed)
    {
        Record.FirstGiftPayFinish = true;
        Record.iMaxLockedGunId = level;

        Offers.GunTriggerGift();

        Assert.Equal(listed, Offers.PresentSuperList.Count);
    }

    [Fact]
    public void TheFirstClearWithThreePassedListsTheFirstOfferForFourHours()
    {
        // Two passed stages are one short of the threshold, so the same call lists nothing yet.
        Record.iPassStage = 2;
        Offers.LevelTriggerGift();
        Assert.Empty(Listed);

        Record.iPassStage = 3;
        Offers.LevelTriggerGift();

        Assert.Equal([21], Listed);
        // The same list object, not a copy: saving the record therefore saves the offers too.
        Assert.Same(Record.PresentSuperList, Offers.PresentSuperList);
        Assert.Equal(Now.AddHours(4), Offers.PresentSuperList[0].GetEndTime);
        // The once-only mark goes to the store with the record that lists the offer.
        Assert.Equal(0, Prefs.GetInt(PresentSuperMgr.TriggerFirstGiftKey));
        Record.SaveData();
        Assert.Equal(1, Prefs.GetInt(PresentSuperMgr.TriggerFirstGiftKey));
        Assert.True(Offers.haveNewGift);

        // The button counts down from the last tick and hides when the offer leaves.
        var button = new GameObject("btn_superpresent");
        var text = new GameObject("text").AddComponent<Engine.UI.Label>();
        Offers.SetSuperPresentObj(button, text, null);
        rig.At(Now.AddHours(3));
        Offers.Update(1);
        Assert.Equal("01:00:00", text.Text);
        Assert.True(button.ActiveSelf);

        // The end is inclusive: at exactly four hours the tick already drops the offer.
        rig.At(Now.AddHours(4));
        Offers.Update(2);
        Assert.Empty(Listed);
        Assert.False(button.ActiveSelf);
    }

    [Fact]
    public void TheOneSecondTimerRunsTheTick()
    {
        Record.iPassStage = 3;
        Offers.LevelTriggerGift();
        rig.At(Now.AddHours(4).AddSeconds(1));

        // No direct call of `Update` here. One and a half seconds of rig time give the one-second
        // timer room to fire and remove the offer by itself.
        rig.Ui.Seconds(1.5);

        Assert.Empty(Listed);
    }

    [Fact]
    public void AnExpiredFirstOfferReturnsBeforeAnyValuePackAndValuePacksJoinIt()
    {
        Record.iPassStage = 3;
        Offers.LevelTriggerGift();
        // One hour past the end. The offer expires without being paid, so `FirstGiftPayFinish`
        // stays false and 21 may come back.
        rig.At(Now.AddHours(5));
        Offers.Update(1);
        Assert.Empty(Listed);

        // Ten passed stages would list a value pack if the first offer were settled; here 21 takes
        // that turn alone.
        Record.iPassStage = 10;
        Offers.LevelTriggerGift();
        Assert.Equal([21], Listed);

        // Thirty is the next stage trigger after 10. As 21 is already listed, the turn goes to a
        // value pack, which lands behind it.
        Record.iPassStage = 30;
        Offers.LevelTriggerGift();
        Assert.Equal(21, Listed[0]);
        Assert.InRange(Listed[1], 22, 28);
    }

    [Fact]
    public void ValuePacksRunOutAndComeBackToThePoolWhenTheyLeave()
    {
        Record.FirstGiftPayFinish = true;
        // Eight calls for seven ids: the last one finds the pool empty and must add nothing. The
        // check sorts the ids so that it doesn't depend on the order in which they were drawn.
        for (int i = 0; i < 8; i++) Offers.AddGift();
        Assert.Equal([22, 23, 24, 25, 26, 27, 28], Listed.Order());
        Assert.Empty(Offers.canAddGiftID);

        // Removal returns the id to the pool. Finishing the payment afterwards, for an id no
        // longer listed, must leave the other six alone.
        Offers.Remove(24);
        Assert.Equal([24], Offers.canAddGiftID);
        Offers.PayGiftFinish(24);
        Assert.Equal(6, Offers.PresentSuperList.Count);
    }

    [Fact]
    public void TakingTheFirstOfferEndsItForGood()
    {
        Record.iPassStage = 3;
        Offers.LevelTriggerGift();

        Offers.Remove(21);
        // This call sets `FirstGiftPayFinish`, and `AddGift` then lists a value pack where 21
        // would otherwise have returned.
        Offers.PayGiftFinish(21);
        Offers.AddGift();

        Assert.True(Record.FirstGiftPayFinish);
        Assert.DoesNotContain(21, Listed);
        Assert.Single(Listed);
    }

    [Fact]
    public void ListedOffersAreKeptInAscendingEndTimeAndThePoolSkipsThem()
    {
        Record.PresentSuperList.Add(new PresentSuperData(23, Now.AddHours(3)));
        Record.PresentSuperList.Add(new PresentSuperData(21, Now.AddHours(1)));
        Record.PresentSuperList.Add(new PresentSuperData(25, Now.AddHours(2)));

        Offers.SortPresentSuperList();

        Assert.Equal([21, 25, 23], Listed);
        // The pool is 22 to 28 less the listed 23 and 25; 21 never belongs to it.
        Assert.Equal([22, 24, 26, 27, 28], Offers.canAddGiftID);
        // Without an id the time left is that of the head of the list, here the one-hour offer. An
        // id that isn't listed gives zero instead of failing.
        Assert.Equal(TimeSpan.FromHours(1), Offers.GetGiftTime());
        Assert.Equal(TimeSpan.FromHours(3), Offers.GetGiftTime(23));
        Assert.Equal(TimeSpan.Zero, Offers.GetGiftTime(22));
    }

    [Fact]
    public void ALoadedListOutOfOrderIsSortedLikeAFreshOne()
    {
        Record.PresentSuperList.Add(new PresentSuperData(23, Now.AddHours(3)));
        Record.PresentSuperList.Add(new PresentSuperData(21, Now.AddHours(1)));
        Record.PresentSuperList.Add(new PresentSuperData(25, Now.AddHours(2)));

        // Nothing has called `SortPresentSuperList`: reading the list through the manager sorts
        // it, and does so in place, as the next check shows.
        Assert.Equal([21, 25, 23], Listed);
        Assert.Same(Record.PresentSuperList, Offers.PresentSuperList);
        Assert.Equal(TimeSpan.FromHours(1), Offers.GetGiftTime());
    }

    [Fact]
    public void AnOlderRecordsTextEndIsReadAndAnUnreadableOneEndsTheOfferAtTheNextTick()
    {
        Record.PresentSuperList.Add(new PresentSuperData { id = 22, endTime = "2026-03-04 12:30:00" });
        Record.PresentSuperList.Add(new PresentSuperData { id = 23, endTime = "the fourth of March" });
        // Opened before the first read of an end time, so that the warning about the unreadable
        // text is caught.
        using var log = new LogCapture();

        Assert.Equal(new DateTime(2026, 3, 4, 12, 30, 0), Offers.PresentSuperList.Single(p => p.id == 22).GetEndTime);
        // One second on, 22 still has almost two and a half hours left, so the tick removes just
        // the entry whose text couldn't be read.
        rig.At(Now.AddSeconds(1));
        Offers.Update(1);

        Assert.Equal([22], Listed);
        Assert.Contains(log.At(LogLevel.Warning), l => l.Contains("the fourth of March", StringComparison.Ordinal));
        // The crash key ends in two spaces, and the lookup has to match them.
        Assert.Equal("the fourth of March", Game.Tests.services.ServicesProbe.CrashKeys["endTime  "]);
    }

    [Fact]
    public void ANewOfferOpensTheOffersPageOnceSeen()
    {
        Record.iPassStage = 3;
        Offers.LevelTriggerGift();

        Offers.IsHaveNewGiftOpenUI();
        // The page needs a little rig time to open, and `haveNewGift` is down by then.
        rig.Ui.Seconds(0.2);

        Assert.True(PageMgr.isPageVisible<UiPresentSuper>());
        Assert.False(Offers.haveNewGift);
    }
}
