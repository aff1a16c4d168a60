/*
 * Drives the season pass page and checks what its rows, bars and buttons show against the state
 * ProjectMgr holds. xUnit builds a new instance of the class for each test, so every test starts
 * on a fresh PassPageRig. Tests of the rows set the pass experience on the record first, then call
 * rig.Open, then fetch a row with rig.Row, which scrolls to it before looking it up. Row handlers
 * are called directly, and rig.Seconds moves time on wherever a page has to open or close.
 */
using Engine;
using Engine.UI;
using static Game.Tests.progression.Pages.Project.PassPageRig;

namespace Game.Tests.progression.Pages.Project;

/// <summary>The season pass page: its rows and bars, single claims, the period's end, the rules page.</summary>
public sealed class PassPageTests : IDisposable
{
    private readonly PassPageRig rig = new();

    public void Dispose() => rig.Dispose();

    private static string Text(UIPage page, string path) => Get<Label>(page, path).Text;

    [Fact]
    public void ANewPeriodOpensOnLevelZeroWithThePaidSlotsLockedAndTheNextLevelAsking350()
    {
        rig.Open();

        var row0 = rig.Row(0);
        Assert.True(Shown(row0, "title"));
        Assert.False(Shown(row0, "baselevel"));
        Assert.True(Shown(row0, "btn_get01"));
        Assert.True(Shown(row0, "btn_get01/img_dot"));
        Assert.False(Shown(row0, "btn_get03"));
        // Slot 0 is the free reward and slots 1 and 2 are the paid ones. On an unpaid pass only
        // slot 0 can be claimed, and the other two keep their lock images.
        Assert.Equal(
            [ProjectItemGetState.CanGet, ProjectItemGetState.NoPay, ProjectItemGetState.NoPay],
            [.. Enumerable.Range(0, 3).Select(i => row0.Award(i)!.GetProjectItemGetState)]);
        Assert.False(row0.Award(0)!.LockImage!.ActiveSelf);
        Assert.True(row0.Award(1)!.LockImage!.ActiveSelf);
        Assert.True(row0.Award(2)!.LockImage!.ActiveSelf);

        var row1 = rig.Row(1);
        Assert.Equal(ProjectGetState.Lock, row1.State);
        Assert.Equal(0, row1.SliderHeight);
        Assert.Equal(350, row1.UpNeedExp);
        Assert.True(Shown(row1, "baselevel/btn_diamond"));
        Assert.True(Shown(row1, "btn_get03"));
        Assert.Equal("350", rig.Row(1).transform!.Find("baselevel/bg/exptext")!.GameObject.GetComponent<Label>()!.Text);
        Assert.Equal(Global.GetLanguageText("vd_bonusmission38").Replace("{0}", "0"), Text(Page, "Image/exp/Text"));
        Assert.Equal(Global.GetLanguageText("vd_bonusmission34").Replace("{0}", "28").Replace("{1}", "0").Replace("{2}", "0"), Text(Page, "Image/time/Text"));
        // Level 0 is open from the start and its free slot is unclaimed, so claim all already has
        // something to take.
        Assert.True(Page.AcceptAllButton!.Interactable);
    }

    /// <summary>
    /// Level 1 opens at 350 and level 2 at 700. At 525 row 1 has a full bar of 55, row 2 is 175 of
    /// 350 along, which gives 27.5 and leaves 175 to ask, and row 3 lies behind the first locked
    /// level, so it is grey and sells nothing.
    /// </summary>
    [Theory]
    // pass experience, row, bar height, experience the row still asks, quick level-up shown, grey cover shown
    [InlineData(525, 1, 55f, 0, false, false)]
    [InlineData(525, 2, 27.5f, 175, true, false)]
    [InlineData(525, 3, 0f, 0, false, true)]
    [InlineData(350, 2, 0f, 350, true, false)]
    public void TheBarClimbsFromThePreviousLevelAndOnlyTheFirstLockedLevelSellsItsRest(int exp, int index, float height, int asks, bool lvup, bool grey)
    {
        // Set before the page opens, so that the rows are built from this experience.
        rig.Record.iProjectExp = exp;
        rig.Open();

        var row = rig.Row(index);
        Assert.Equal(height, row.SliderHeight, 3);
        // The asked experience is compared only on the row that sells it; for the other rows the
        // column is not read.
        if (lvup) Assert.Equal(asks, row.UpNeedExp);
        Assert.Equal(lvup, Shown(row, "baselevel/btn_diamond"));
        Assert.Equal(grey, Shown(row, "baselevel/baselevelgray"));
    }

    [Fact]
    public void ClaimingAnUnpaidLevelLeavesItWaitingForThePremiumTrackAndClaimAgainOpensTheOffer()
    {
        rig.Open();
        var row = rig.Row(0);

        row.ClickGetBtn1();

        // The free slot is gone but the two paid ones still wait, so the level is not finished.
        Assert.Equal(ProjectGetState.LockAgainGet, row.State);
        Assert.False(Shown(row, "txt_get"));
        Assert.False(Shown(row, "btn_get01"));
        Assert.True(Shown(row, "btn_get02"));
        Assert.False(Shown(row, "btn_get02/img_dot"));
        foreach (int slot in new[] { 1, 2 })
        {
            var award = row.Award(slot)!;
            Assert.Equal(ProjectItemGetState.NoPay, award.GetProjectItemGetState);
            Assert.True(award.Effect!.ActiveSelf);
        }
        // Without experience level 0 was the only open level, so its claim leaves nothing for
        // claim all.
        Assert.False(Page.AcceptAllButton!.Interactable);

        row.ClickGetBtn2();
        rig.Seconds(0.5);
        Assert.True(PageMgr.isPageVisible<UiProjectPay>());
    }

    [Fact]
    public void AHintClaimedFromARowFliesFromThatRowsSlot()
    {
        rig.Record.iProjectExp = 350;
        // Marks the pass as paid without going through the store. It comes before Open so that the
        // page finds the paid slots unlocked.
        ProjectMgr.GetInstance().PayFinish();
        rig.Open();
        var row = rig.Row(1); // free diamonds, paid hints and diamonds

        row.ClickGetBtn1();
        rig.Seconds(0.1);

        var fly = PageMgr.GetPage<UIGetReward>();
        Assert.NotNull(fly);
        Assert.True(fly!.isActive());
        // On a paid pass one claim takes the free slot and both paid ones, so the level ends as
        // Finish and not as LockAgainGet.
        Assert.Equal(ProjectGetState.Finish, ProjectMgr.GetInstance().GetItemState(1));
    }

    [Fact]
    public void AnIconClaimsItsSlotOnlyWhileItsMarkShows()
    {
        rig.Open();
        var row = rig.Row(0);
        int hints = rig.Record.freeTipsNum;

        row.ClickIcon2(); // paid, unpaid pass: no mark
        Assert.Equal([false, false, false], ProjectMgr.GetInstance().ProjectItemDataGetInfo(0));

        // Icon 1 belongs to slot 0, which is open at zero experience, so only the first of the
        // three flags turns true.
        row.ClickIcon1();
        Assert.Equal([true, false, false], ProjectMgr.GetInstance().ProjectItemDataGetInfo(0));
        Assert.Equal(hints, rig.Record.freeTipsNum);
    }

    [Fact]
    public void ThePeriodEndingWhileThePageIsOpenClosesItWithANoticeAndAHiddenPageWaits()
    {
        rig.Open();
        // Clearing the data plays the part of the period's end; the wait after it lets the page
        // close and the notice appear.
        ProjectMgr.GetInstance().ClearProjectData();
        rig.Seconds(0.6);

        Assert.False(PageMgr.isPageVisible<UIProject>());
        var notice = PageMgr.GetPage<UIConfirm>()!;
        Assert.True(notice.isActive());
        Assert.Equal(Global.GetLanguageText("vd_bonusmission35"), Text(notice, "Image/txt_title"));
        Assert.Equal(Global.GetLanguageText("vd_bonusmission36"), Text(notice, "Image/txt_content"));
        Assert.False(notice.transform!.Find("Image/buttons/btn_cancel")!.GameObject.ActiveSelf);

        // Second half: the pass page is hidden by now, so clearing again must not raise the
        // notice. GetPage still returns the closed notice, which is why it is tested with isActive
        // and not for null.
        PageMgr.ClosePage<UIConfirm>();
        rig.Seconds(0.6);
        ProjectMgr.GetInstance().ClearProjectData();
        rig.Seconds(0.6);
        Assert.False(PageMgr.GetPage<UIConfirm>()!.isActive());
    }

    [Fact]
    public void AllLevelsReachedSaysSoAndOpensOnLevelZero()
    {
        // Far past the last level, so no level is left locked and UnlockLevel answers 0.
        rig.Record.iProjectExp = 1_000_000;
        rig.Open();

        Assert.Equal(Global.GetLanguageText("vd_bonusmission30"), Text(Page, "Image/exp/Text"));
        Assert.Equal(0, ProjectMgr.GetInstance().UnlockLevel());
    }

    [Theory]
    [InlineData(null, "vd_bonusmission37")]
    [InlineData("Missions", "vd_bonusmission42")]
    public void TheRulesPageShowsThePassOrTheMissionRules(string? data, string key)
    {
        // The null case uses the overload without data, as a caller with nothing to pass would.
        if (data == null) PageMgr.ShowPage<UIProjectHelp>();
        else PageMgr.ShowPage<UIProjectHelp>(data);
        rig.Seconds(0.5);

        var help = PageMgr.GetPage<UIProjectHelp>()!;
        string shown = Text(help, "Image/Scroll View/Viewport/Content/SaleGroup/Desc");
        // Replace leaves a text without the placeholder as it is, so one line serves both keys.
        string expected = Global.GetLanguageText(key).Replace("{0}", "28"); // the period in days
        Assert.Equal(expected, shown);

        rig.Click(help, "Image/btn_close");
        rig.Seconds(0.5);
        Assert.False(help.isActive());
    }

    [Theory]
    [InlineData("UIPrefab/UIProject")]
    [InlineData("UIPrefab/UIProjectHelp")]
    [InlineData("UIPrefab/UiProjectLvup")]
    [InlineData("UIPrefab/UiProjectPay")]
    public void TheLayoutsLoadWithEverySpriteTheyName(string path)
    {
        // Started after the rig is built and before the load, so that only messages from loading
        // this layout count. A sprite that cannot be found is expected to show up as a warning or
        // an error.
        using var log = new LogCapture();

        Assert.NotNull(UIResources.Load(path));

        Assert.Empty(log.At(LogLevel.Warning).Concat(log.At(LogLevel.Error)));
    }
}
