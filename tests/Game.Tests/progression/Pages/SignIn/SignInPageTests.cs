/*
 * Plays the sign-in page and its follow-up page by clicking buttons, reporting video results and
 * letting simulated seconds pass, then reads the labels and the player record. A plain claim
 * grants its reward at the click; the follow-up page opens about half a second later and can grant
 * the same reward once more for a video. Many waits are chosen to fall just before or after these
 * moments, so they depend on the pages' timing. The calendar day changes only where a test moves
 * the rig's clock.
 */
using Engine;
using Engine.UI;
using Game.Tests.core.UI;

namespace Game.Tests.progression.Pages.SignIn;

/// <summary>The sign-in page and its follow-up: the strip, the plain claim, the video double and the extra copy.</summary>
public sealed class SignInPageTests : IDisposable
{
    /// <summary>
    /// Mid-morning, so the few seconds a test plays cannot run past midnight into another sign-in
    /// day.
    /// </summary>
    private static readonly DateTime Start = new(2026, 3, 4, 9, 0, 0);
    private readonly ProgressionRig rig = new(DateTime.SpecifyKind(Start, DateTimeKind.Utc));

    /// <summary>
    /// Diamonds start at zero, so the totals asserted below are exactly what the pages granted.
    /// </summary>
    public SignInPageTests()
    {
        GameLayoutComponents.Register();
        rig.Record.curLanguage = Edition.SimplifiedChinese;
        rig.Record.iOwnDiamond = 0;
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Looked up on each use, not stored: it is null until Open has run, and the follow-up likewise
    /// until a claim has brought it up.
    /// </summary>
    private static UISignIn Page => PageMgr.GetPage<UISignIn>()!;
    private static UISignInGetReward FollowUp => PageMgr.GetPage<UISignInGetReward>()!;
    private static string Text(UIPage page, string path) => page.RegistCompent<Label>(path)!.Text;
    private static Button Btn(UIPage page, string path) => page.RegistCompent<Button>(path)!;
    private static string CellText(int day, string child) => Text(Page, $"Image/panel/Item{day}/{child}");
    /// <summary>
    /// Reads the flag object's own active switch, which the page sets for each day's cell.
    /// </summary>
    private static bool Stamped(int day) => Page.transform!.Find($"Image/panel/Item{day}/rewardbg/signedInFlag")!.GameObject.ActiveSelf;

    /// <summary>
    /// Sets the icon atlas, item01 to item09, only while no sign-in page exists, so a second Open
    /// in one test leaves the atlas alone. The wait covers the opening.
    /// </summary>
    private void Open()
    {
        if (PageMgr.GetPage<UISignIn>() == null) rig.Ui.UseAtlases(("slot", Enumerable.Range(1, 9).Select(k => "item0" + k).ToArray()));
        PageMgr.ShowPage<UISignIn>();
        rig.Ui.Seconds(0.5);
    }

    [Fact]
    public void ANewPlayerClaimsDayOneAndTheFollowUpShowsItsReward()
    {
        Open();
        Assert.Equal("第1天", CellText(1, "daybg/dayTxt"));
        Assert.Equal("x10", CellText(1, "rewardbg/num"));
        // The icon names can be checked because Open supplied an atlas with sprites of these
        // names.
        Assert.Equal("item04", Page.RegistCompent<Image>("Image/panel/Item1/rewardbg/icon")!.Sprite?.Name);
        Assert.Equal("item03", Page.RegistCompent<Image>("Image/panel/Item4/rewardbg/icon")!.Sprite?.Name);
        Assert.Equal("领取", Text(Page, "Image/bottom_btns/signInButton/txt"));
        Assert.True(Page.transform!.Find("Image/bottom_btns/signInButton/dot")!.GameObject.ActiveSelf);

        Btn(Page, "Image/bottom_btns/signInButton").Click();

        // No time has passed since the click, so the grant, the count and the new button states
        // must all be in place at once. signInDays goes from 1 to 2, the next day to claim.
        Assert.Equal(10, rig.Record.iOwnDiamond);
        Assert.Equal(2, rig.Record.signInDays);
        Assert.Equal(1, MissionCounts.Daily(MissionsMgr.MissionsSubType.SignIn));
        Assert.Equal([string.Format(Global.GetLanguageText("vd_slotitem03"), 10)], Toasts.Shown());
        Assert.Equal("已签到", Text(Page, "Image/bottom_btns/signInButton/txt"));
        // Both ways to claim are closed together, so the day cannot be taken a second time through
        // the video button.
        Assert.False(Btn(Page, "Image/bottom_btns/signInButton").Interactable);
        Assert.False(Btn(Page, "Image/bottom_btns/doubleButton").Interactable);
        Assert.False(Page.transform!.Find("Image/bottom_btns/signInButton/dot")!.GameObject.ActiveSelf);
        Assert.True(Stamped(1));
        Assert.Equal("已领取", CellText(1, "rewardbg/num"));
        Assert.False(Stamped(2));

        // Brackets the delay: the follow-up is absent 0.4 s after the click and present at 0.6 s.
        // At 1.1 s the sign-in page has gone.
        rig.Ui.Seconds(0.4);
        Assert.False(PageMgr.isPageVisible<UISignInGetReward>());
        rig.Ui.Seconds(0.2);
        Assert.True(PageMgr.isPageVisible<UISignInGetReward>());
        rig.Ui.Seconds(0.5);
        Assert.False(PageMgr.isPageVisible<UISignIn>());
        Assert.Equal("X 10", Text(FollowUp, "Image/bonus_num"));
        Assert.Equal("item04", FollowUp.RegistCompent<Image>("Image/img_bonus")!.Sprite?.Name);
    }

    /// <summary>
    /// Watched: 2 x 10 = 20 diamonds and the day moves to 2. Not watched: nothing is granted, day 1
    /// stays open to claim and the page stays up.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 1, false)]
    [InlineData(true, 20, 2, true)]
    public void TheVideoDoubleClaimsTwiceTheRewardOnlyWhenWatched(bool watched, int diamonds, int signInDays, bool followUp)
    {
        Open();
        // Hands the page the video's result directly, so no video has to play.
        Page.PlayComplete(watched);
        rig.Ui.Seconds(1.2);

        Assert.Equal(diamonds, rig.Record.iOwnDiamond);
        Assert.Equal(signInDays, rig.Record.signInDays);
        Assert.Equal(followUp, PageMgr.isPageVisible<UISignInGetReward>());
        Assert.Equal(!followUp, PageMgr.isPageVisible<UISignIn>());
        if (followUp) Assert.Equal("X 10", Text(FollowUp, "Image/bonus_num")); // the day's reward, as the table gives it
    }

    [Fact]
    public void AVideoThatEndsAfterTodaysPlainClaimGrantsNothingMore()
    {
        Open();
        Btn(Page, "Image/bottom_btns/signInButton").Click();
        // The result arrives while the page is still up but the day is already claimed: the total
        // stays 10, where a further double would make it 30.
        Page.PlayComplete(true);
        Assert.Equal(10, rig.Record.iOwnDiamond);
        Assert.Equal(2, rig.Record.signInDays);
    }

    /// <summary>
    /// The copy adds the same 10 to the 10 already claimed. signInDays and the mission count must
    /// stay as the claim left them, since this is no second sign-in.
    /// </summary>
    [Theory]
    [InlineData(false, 10, true)]
    [InlineData(true, 20, false)]
    public void TheExtraCopyGrantsTheRewardOnceMoreWithoutTouchingTheClaim(bool watched, int diamonds, bool stillOpen)
    {
        Open();
        Btn(Page, "Image/bottom_btns/signInButton").Click();
        rig.Ui.Seconds(1.2);

        FollowUp.PlayComplete(watched);
        // At 0.3 s the reward is already in the record while the page is still visible in both
        // cases; by 0.9 s only the watched case has closed it.
        rig.Ui.Seconds(0.3);
        Assert.Equal(diamonds, rig.Record.iOwnDiamond);
        Assert.True(PageMgr.isPageVisible<UISignInGetReward>());
        rig.Ui.Seconds(0.6);

        Assert.Equal(stillOpen, PageMgr.isPageVisible<UISignInGetReward>());
        Assert.Equal(2, rig.Record.signInDays);
        Assert.Equal(1, MissionCounts.Daily(MissionsMgr.MissionsSubType.SignIn));
    }

    [Fact]
    public void ClosingTheFollowUpGrantsNothing()
    {
        Open();
        Btn(Page, "Image/bottom_btns/signInButton").Click();
        rig.Ui.Seconds(1.2);
        Btn(FollowUp, "Image/btn_close").Click();
        rig.Ui.Seconds(0.5);
        Assert.False(PageMgr.isPageVisible<UISignInGetReward>());
        Assert.Equal(10, rig.Record.iOwnDiamond);
    }

    [Fact]
    public void ClosingThePageBeforeTheFollowUpKeepsTheGrantAndOpensNothing()
    {
        Open();
        Btn(Page, "Image/bottom_btns/signInButton").Click();
        // Falls inside the delay before the follow-up opens, so the close must also stop that
        // opening. The later 1.5 s goes well past the moment it would have come.
        rig.Ui.Seconds(0.15);
        Btn(Page, "Image/closebutton").Click();
        rig.Ui.Seconds(1.5);

        Assert.Equal(10, rig.Record.iOwnDiamond);
        Assert.False(PageMgr.isPageVisible<UISignIn>());
        Assert.False(PageMgr.isPageVisible<UISignInGetReward>());
    }

    [Fact]
    public void AfterDaySevenEveryDayIsStampedUntilTheNextCalendarDay()
    {
        rig.Record.signInDays = 7;
        // A last claim dated yesterday leaves day seven open to claim today.
        rig.Record.signInDate = UISignIn.DateKey(Start.AddDays(-1));
        Open();
        Btn(Page, "Image/bottom_btns/signInButton").Click();
        Assert.Equal(15, rig.Record.iOwnDiamond);
        Assert.All(Enumerable.Range(1, 7), d => Assert.True(Stamped(d)));
        Assert.All(Enumerable.Range(1, 7), d => Assert.Equal("已领取", CellText(d, "rewardbg/num")));
        // The follow-up must come up before it can be closed, so that it does not stand over the
        // page in the second half of the test.
        rig.Ui.Seconds(1.5);
        PageMgr.ClosePage<UISignInGetReward>();
        rig.Ui.Seconds(0.5);

        // The new week begins when the page is opened on a later date: the day returns to 1, the
        // stamps go and the amounts are shown again.
        rig.At(Start.AddDays(1));
        Open();
        Assert.Equal(1, rig.Record.signInDays);
        Assert.All(Enumerable.Range(1, 7), d => Assert.False(Stamped(d)));
        Assert.Equal("x15", CellText(7, "rewardbg/num"));
        Assert.Equal("领取", Text(Page, "Image/bottom_btns/signInButton/txt"));
    }

    [Fact]
    public void ALanguageChangeRewritesTheDayLabels()
    {
        Open();
        // The page stays open during the switch and no time passes, so the labels must be
        // rewritten at once, not at the next opening.
        LocalizationMgr.SwitchLanguage(Edition.Korean);
        Assert.Equal("3일차", CellText(3, "daybg/dayTxt"));
    }
}
