using Game.Tests.core.UI;

namespace Game.Tests.progression.SignIn;

/// <summary>The seven-day sign-in: the cycle, one claim a calendar day (full dates and older records), the grant.</summary>
public sealed class SignInTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 3, 4, 9, 0, 0);
    private readonly ProgressionRig rig = new(DateTime.SpecifyKind(Start, DateTimeKind.Utc));

    public SignInTests()
    {
        rig.Record.curLanguage = Edition.SimplifiedChinese;
        rig.Record.iOwnDiamond = 0;
        rig.Record.physical = 8;
        rig.Record.freeTipsNum = 0;
    }

    public void Dispose() => rig.Dispose();

    private PlayerData Record => rig.Record;

    [Fact]
    public void SevenDailyClaimsPayTheCycleAndDayEightBecomesDayOneOnTheNextDay()
    {
        var rows = new List<int>();
        for (int d = 0; d < 7; d++)
        {
            rig.At(Start.AddDays(d * 2)); // skipped days neither reset nor skip the cycle
            rows.Add(UISignIn.ClaimToday(doubled: false)!.day);
        }

        Assert.Equal([1, 2, 3, 4, 5, 6, 7], rows);
        Assert.Equal(8, Record.signInDays);
        Assert.All(Enumerable.Range(1, 7), d => Assert.True(UISignIn.IsDayClaimed(d)));
        Assert.Equal(25, Record.iOwnDiamond); // days 1 and 7
        Assert.Equal(11, Record.physical);    // day 2, past the maximum of 10
        Assert.Equal(1, Record.freeTipsNum);  // day 3
        Assert.Equal(4, Record.WaitCreatGunInfos.Count); // days 5 and 6, no board yet
        Assert.Equal(7, MissionCounts.Daily(MissionsMgr.MissionsSubType.SignIn));

        Assert.Null(UISignIn.CheckSignInState()); // still the day of the last claim
        Assert.Equal(8, Record.signInDays);
        rig.At(Start.AddDays(13));
        Assert.Equal(1, UISignIn.CheckSignInState()!.day);
        Assert.False(UISignIn.IsDayClaimed(1));
    }

    [Fact]
    public void ASecondClaimOnTheSameDayIsRefused()
    {
        UISignIn.ClaimToday(doubled: false);
        rig.At(Start.AddHours(14)); // 23:00

        Assert.True(UISignIn.IsSameDay());
        Assert.Null(UISignIn.ClaimToday(doubled: true));
        Assert.Equal(2, Record.signInDays);
        Assert.Equal(10, Record.iOwnDiamond);

        rig.At(Start.AddHours(15)); // midnight
        Assert.False(UISignIn.IsSameDay());
    }

    [Fact]
    public void AClockSetBackOpensNoExtraDay()
    {
        UISignIn.ClaimToday(doubled: false);

        rig.At(Start.AddDays(-1));
        Assert.True(UISignIn.IsSameDay());
        Assert.Null(UISignIn.ClaimToday(doubled: false));

        // Back to the real date: still the day already claimed; the next day opens day 2 only.
        rig.At(Start.AddHours(3));
        Assert.Null(UISignIn.CheckSignInState());
        rig.At(Start.AddDays(1));
        Assert.Equal(2, UISignIn.ClaimToday(doubled: false)!.day);
        Assert.Equal(3, Record.signInDays);
    }

    [Theory]
    // the claim's date, the clock's date after it, whether a new claim is open
    [InlineData("2026-03-04", "2026-03-03", false)] // set back a day: still the day claimed
    [InlineData("2026-03-04", "2026-03-02", true)]  // more than a day behind the claim: a wrong clock
    [InlineData("2030-01-01", "2026-03-04", true)]  // one start under a clock years ahead locks nothing
    [InlineData("2030-01-01", "2029-12-31", false)]
    public void AClaimDatedMoreThanADayAheadOfTheClockHoldsNothingClosed(string claimed, string today, bool open)
    {
        rig.At(DateTime.Parse(claimed, System.Globalization.CultureInfo.InvariantCulture).AddHours(9));
        UISignIn.ClaimToday(doubled: false);

        rig.At(DateTime.Parse(today, System.Globalization.CultureInfo.InvariantCulture).AddHours(9));

        Assert.Equal(open, UISignIn.CheckSignInState() != null);
        Assert.Equal(open, UISignIn.ClaimToday(doubled: false) != null);
        // Whichever way, today is claimed now and stays so until the next day.
        Assert.Null(UISignIn.ClaimToday(doubled: false));
    }

    [Fact]
    public void AClaimOnTheFifthOfTheNextMonthIsAccepted()
    {
        rig.At(new DateTime(2026, 3, 5, 20, 0, 0));
        UISignIn.ClaimToday(doubled: false);

        rig.At(new DateTime(2026, 4, 5, 8, 0, 0));

        Assert.False(UISignIn.IsSameDay());
        Assert.Equal(2, UISignIn.ClaimToday(doubled: false)!.day);
        Assert.Equal(20260405, Record.signInDate);
        Assert.Equal(5, Record.signInTimeDay);
    }

    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(5, 6, false)]
    [InlineData(0, 5, false)]
    public void AnOlderRecordWithOnlyTheDayOfTheMonthStillCompares(int storedDay, int today, bool sameDay)
    {
        Record.signInTimeDay = storedDay;
        Record.signInDate = 0;
        rig.At(new DateTime(2026, 5, today, 12, 0, 0));

        Assert.Equal(sameDay, UISignIn.IsSameDay());
    }

    [Fact]
    public void TheVideoClaimGrantsTwiceAndToastsTheRewardName()
    {
        var row = UISignIn.ClaimToday(doubled: true)!;

        Assert.Equal(1, row.day);
        Assert.Equal(20, Record.iOwnDiamond);
        Assert.Equal([string.Format(Global.GetLanguageText("vd_slotitem03"), 20)], Toasts.Shown());
    }

    [Fact]
    public void TheExtraCopyGrantsOnceWithoutTouchingTheClaim()
    {
        var row = UISignIn.ClaimToday(doubled: false)!;

        UISignIn.GetSignInRewardResult(row.type, row.reward);

        Assert.Equal(20, Record.iOwnDiamond);
        Assert.Equal(2, Record.signInDays);
        Assert.Equal(1, MissionCounts.Daily(MissionsMgr.MissionsSubType.SignIn));
    }

    [Fact]
    public void TheSignInGrantPlaysTheRewardSoundEvenForAKindWithoutARow()
    {
        rig.Ui.AddClip(RewardGrant.Sound);

        UISignIn.GetSignInRewardResult((int)SlotBonusType.SlotCoin, 3);
        rig.Ui.Frames(1);

        Assert.Equal([""], Toasts.Shown().Select(t => t.Trim()));
        Assert.Equal([RewardGrant.Sound], rig.Ui.Played);
    }

    [Fact]
    public void TheSevenDaysAreTheTable()
    {
        var table = Config.daysLoginConfig.getInstace();
        var rows = Enumerable.Range(1, 7).Select(k => table.getCell(k)!).Select(r => (r.day, r.type, r.reward));

        Assert.Equal([(1, 4, 10), (2, 1, 3), (3, 5, 1), (4, 3, 30), (5, 6, 3), (6, 7, 1), (7, 4, 15)], rows);
        Assert.Null(table.getCell(8));
    }
}
