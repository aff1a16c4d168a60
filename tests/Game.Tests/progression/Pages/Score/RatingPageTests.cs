/*
 * Follows the rating prompt from a due character level to the payment of the gift. Prompt sets the
 * level and has ScoreCtrl raise the question, Tap presses a button by its path, and the rig's
 * seconds let one page give way to the next. RecordingOpener takes the browser's place, so a visit
 * to the store shows up as an address in its list. ScoreCtrl.ScoreFinish is called by hand for the
 * player's return. The country name is static and outlives the rig, so Dispose has to set it back.
 */
using Engine;
using Engine.UI;
using Game.Services;

namespace Game.Tests.progression.Pages.Score;

/// <summary>The rating question and the gift page: yes, not really, close, the back key and the store.</summary>
public sealed class RatingPageTests : IDisposable
{
    private readonly RecordingOpener opener = new();
    /// <summary>
    /// The store opens only through these settings and the opener together; the address given here
    /// is the one the tests expect back from the opener.
    /// </summary>
    private readonly ProgressionRig rig = new(settings: new Dictionary<string, string>
    {
        [ServiceSettings.DeviceStoreApp] = "true",
        [ServiceSettings.StorePageUrl] = "https://store.example/idiom",
    });

    public RatingPageTests()
    {
        GameLayoutComponents.Register();
        rig.Ui.App.SetService<IUrlOpener>(opener);
        Tools.StorageTool.g_Country = "Deutschland";
        // Fixes the language, because the gift lines are compared with literal Chinese text.
        rig.Record.curLanguage = Edition.SimplifiedChinese;
        // All three balances start at zero, so that the amounts read after the return are the gift
        // itself.
        rig.Record.iOwnDiamond = 0;
        rig.Record.freeTipsNum = 0;
        rig.Record.nOwnMoney = new MoneyData(0);
    }

    public void Dispose()
    {
        // Left in place, the country would leak into whichever test runs next.
        Tools.StorageTool.g_Country = "";
        rig.Dispose();
    }

    /// <summary>
    /// A page that was never created is null here and makes the test fail at the tap.
    /// </summary>
    private static void Tap(UIPage? page, string path) => page!.RegistCompent<Button>(path)!.Click();

    /// <summary>The prompt at a due level, opened as the new-character popup's close asks for it.</summary>
    private void Prompt(int level = 7)
    {
        // In these tests levels 7, 12 and 17 bring up the question and level 8 does not.
        rig.Record.iMaxLockedGunId = level;
        ScoreCtrl.GetInstance().ShowUIScore();
        rig.Ui.Seconds(0.6);
    }

    [Fact]
    public void YesShowsTheGiftAndGoOpensTheStoreThenTheReturnPaysOnce()
    {
        Prompt();
        Assert.True(PageMgr.isPageVisible<UIScore>());
        Tap(PageMgr.GetPage<UIScore>(), "Image/buttons/diamondbutton");
        rig.Ui.Seconds(0.6);

        Assert.False(PageMgr.isPageVisible<UIScore>());
        var gift = PageMgr.GetPage<UIScoreReward>()!;
        Assert.True(gift.isActive());
        Assert.Equal("金币x100,000", gift.RegistCompent<Label>("Image/rewards/reward01/rewardtext")!.Text);
        Assert.Equal("钻石x15", gift.RegistCompent<Label>("Image/rewards/reward02/rewardtext")!.Text);
        Assert.Equal("提示x2", gift.RegistCompent<Label>("Image/rewards/reward03/rewardtext")!.Text);
        // Yes leads only to the gift page; the store must wait for the go button there.
        Assert.Empty(opener.Opened);

        Tap(gift, "Image/diamondbutton");
        rig.Ui.Seconds(0.6);
        Assert.Equal(["https://store.example/idiom"], opener.Opened);
        Assert.True(ScoreCtrl.ScoreSkipGame);
        // Going to the store raises the flag but pays nothing yet; the gift comes with the return.
        Assert.Equal(0, rig.Record.iOwnDiamond);

        ScoreCtrl.ScoreFinish();
        Assert.Equal(15, rig.Record.iOwnDiamond);
        Assert.Equal(2, rig.Record.freeTipsNum);
        Assert.Equal("100,000", rig.Record.nOwnMoney.getShowLabel());

        // Level 12 would ask again after a refusal, so silence here shows that the paid gift has
        // ended the prompts.
        Prompt(12);
        Assert.False(PageMgr.isPageVisible<UIScore>());
    }

    [Theory]
    [InlineData("Image/buttons/videobutton")]
    [InlineData("Image/closebutton")]
    public void DecliningClosesWithoutTheGiftAndTheNextLevelAsksAgain(string button)
    {
        Prompt();
        Tap(PageMgr.GetPage<UIScore>(), button);
        rig.Ui.Seconds(0.6);
        Assert.False(PageMgr.isPageVisible<UIScore>());
        Assert.False(PageMgr.isPageVisible<UIScoreReward>());

        // A refusal counts for this prompt only, so the next due level has to ask once more.
        Prompt(12);
        Assert.True(PageMgr.isPageVisible<UIScore>());
    }

    [Fact]
    public void ClosingTheGiftPageSendsNobodyToTheStore()
    {
        Prompt();
        Tap(PageMgr.GetPage<UIScore>(), "Image/buttons/diamondbutton");
        rig.Ui.Seconds(0.6);
        Tap(PageMgr.GetPage<UIScoreReward>(), "Image/closebutton");
        rig.Ui.Seconds(0.6);

        Assert.False(PageMgr.isPageVisible<UIScoreReward>());
        Assert.Empty(opener.Opened);
        Assert.False(ScoreCtrl.ScoreSkipGame);
    }

    [Fact]
    public void TheBackKeyClosesOnTheLastAnswerAsItStands()
    {
        // With no earlier answer the back key acts like a refusal and no gift page follows.
        Prompt();
        rig.Ui.BackKey();
        rig.Ui.Seconds(0.6);
        Assert.False(PageMgr.isPageVisible<UIScore>());
        Assert.False(PageMgr.isPageVisible<UIScoreReward>());

        // Yes at this prompt, then the gift page closed: the next prompt's back key opens the gift again.
        Prompt(12);
        Tap(PageMgr.GetPage<UIScore>(), "Image/buttons/diamondbutton");
        rig.Ui.Seconds(0.6);
        Tap(PageMgr.GetPage<UIScoreReward>(), "Image/closebutton");
        rig.Ui.Seconds(0.6);
        // The yes given at level 12 still stands, so the back key at level 17 leads to the gift
        // page although nothing was tapped this time.
        Prompt(17);
        rig.Ui.BackKey();
        rig.Ui.Seconds(0.6);
        Assert.False(PageMgr.isPageVisible<UIScore>());
        Assert.True(PageMgr.isPageVisible<UIScoreReward>());
    }

    [Theory]
    [InlineData(7, true)]
    [InlineData(8, false)]
    public void ClosingTheNewCharacterPopupAsksForTheRatingAtItsLevels(int level, bool asked)
    {
        // Goes through the popup's own close, which Prompt skips, to show that the popup itself
        // asks ScoreCtrl and that the level decides.
        rig.Record.iMaxLockedGunId = level;
        PageMgr.ShowPage<UILevelUp>();
        rig.Ui.Seconds(0.6);
        PageMgr.GetPage<UILevelUp>()!.CloseLevelUp();
        rig.Ui.Seconds(0.6);
        Assert.Equal(asked, PageMgr.isPageVisible<UIScore>());
    }

    private sealed class RecordingOpener : IUrlOpener
    {
        public List<string> Opened { get; } = new();

        public bool Open(Uri address)
        {
            Opened.Add(address.AbsoluteUri);
            // Reports success, as a host with a browser would.
            return true;
        }
    }

    [Fact]
    public void TheGiftLinesFollowALanguageSwitch()
    {
        Prompt();
        Tap(PageMgr.GetPage<UIScore>(), "Image/buttons/diamondbutton");
        rig.Ui.Seconds(0.6);
        var gift = PageMgr.GetPage<UIScoreReward>()!;
        // The gift page has now been filled in Chinese. The same object is shown again after the
        // switch, so its lines must be written anew and not kept from the first showing.
        Tap(gift, "Image/closebutton");
        rig.Ui.Seconds(0.6);

        LocalizationMgr.SwitchLanguage(Edition.Japanese);
        Prompt(12);
        Tap(PageMgr.GetPage<UIScore>(), "Image/buttons/diamondbutton");
        rig.Ui.Seconds(0.6);

        Assert.True(gift.isActive());
        // Names Japanese outright, so the expected text does not depend on the language currently
        // set.
        string Japanese(string key, string amount) => string.Format(Global.GetLanguageText(key, Edition.Japanese), amount);
        Assert.Equal(Japanese("vd_slotitem02", "100,000"), gift.RegistCompent<Label>("Image/rewards/reward01/rewardtext")!.Text);
        Assert.Equal(Japanese("vd_score08", "15"), gift.RegistCompent<Label>("Image/rewards/reward02/rewardtext")!.Text);
        Assert.Equal(Japanese("vd_score09", "2"), gift.RegistCompent<Label>("Image/rewards/reward03/rewardtext")!.Text);
        Assert.DoesNotContain("钻石", gift.RegistCompent<Label>("Image/rewards/reward02/rewardtext")!.Text);
    }
}
