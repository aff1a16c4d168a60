/*
 * Drives the subscription offer and the daily reward page through their buttons and the back key,
 * then checks the player record, page visibility and raised events. Open shows a page and runs
 * game time before handing it back; tests then click by component path and run more time before
 * asserting. A test that needs service settings calls With first, because With replaces the rig
 * and so the record and the app with it. The two tests that wait for the earnings hook also add a
 * TimerMgr. The last test opens no page and compares the link captions with the font's coverage.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.Services;

namespace Game.Tests.progression.Pages.Subscribe;

/// <summary>The subscription offer page (opened directly: nothing opens it on a desktop) and the daily reward page.</summary>
public sealed class SubscribePageTests : IDisposable
{
    private ProgressionRig rig = new();

    public SubscribePageTests()
    {
        GameLayoutComponents.Register();
        rig.Record.curLanguage = Edition.SimplifiedChinese;
    }

    public void Dispose() => rig.Dispose();

    private void With(Dictionary<string, string> settings)
    {
        // The old rig goes first because its Dispose resets the game's statics; disposing it after
        // the new rig was built would wipe the state the new one had just set up.
        rig.Dispose();
        rig = new ProgressionRig(settings: settings);
        // The language belongs to the record, and the new rig has a new record, so the
        // constructor's choice has to be made again.
        rig.Record.curLanguage = Edition.SimplifiedChinese;
    }

    private T Open<T>() where T : UIPage, new()
    {
        PageMgr.ShowPage<T>();
        // Game time moves only when a test runs it. These 0.6 seconds bring the page to its
        // settled state, which the close button's scale check relies on.
        rig.Ui.Seconds(0.6);
        return PageMgr.GetPage<T>()!;
    }

    [Theory]
    [InlineData(Edition.SimplifiedChinese, "隐私政策")]
    [InlineData(Edition.Korean, "개인정보 처리방침")]
    public void TheOfferPageStatesTheWeeklyPriceAndNamesItsLinks(int language, string privacy)
    {
        // Set before Open so that the page finds this language when it fills its labels.
        rig.Record.curLanguage = language;
        var page = Open<UISubscribe>();
        string price = UISubscribe.PriceLabel;
        // The expected text is built from the language table and the page's own price label, so a
        // changed price or wording does not break the test as long as the button combines the two.
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, Global.GetLanguageText("vd_subscribe07"), price),
            page.RegistCompent<Label>("baseNode/btnSub/Text (1)")!.Text);
        var bottom = page.RegistCompent<Label>("baseNode/bottomtext")!.Text;
        Assert.Contains(price, bottom, StringComparison.Ordinal);
        // A leftover placeholder would mean that the raw table text reached the player without
        // being formatted.
        Assert.DoesNotContain("{0}", bottom, StringComparison.Ordinal);
        Assert.Equal(privacy, page.RegistCompent<Label>("baseNode/bottomtext/btn_privacy/Text")!.Text);
        Assert.Equal(1f, page.RegistCompent<Button>("baseNode/imgTitleBg/btnClose")!.Transform.LocalScale.X);
    }

    [Fact]
    public void TakingTheSubscriptionGrantsItAndClosesThePage()
    {
        // With this setting the purchase goes through the UISimulatedPurchase page, whose confirm
        // button the test can press.
        With(new Dictionary<string, string> { [ServiceSettings.StoreSimulated] = "true" });
        // Starts below 10 so that the rise to 10 on subscribing is visible.
        rig.Record.physical = 3;
        int refreshes = 0;
        EventManager.Add("RefreshSubscribe", () => refreshes++);
        var page = Open<UISubscribe>();
        page.RegistCompent<Button>("baseNode/btnSub")!.Click();
        // The purchase page has to be up before GetPage is dereferenced, hence the frames and the
        // short wait after the click.
        rig.Ui.Frames(2);
        rig.Ui.Seconds(0.3);
        PageMgr.GetPage<UISimulatedPurchase>()!.RegistCompent<Button>("panel/btn_confirm")!.Click();
        rig.Ui.Seconds(0.8);
        Assert.True(rig.Record.IsSubscribe);
        Assert.Equal(10, rig.Record.physical);
        Assert.Equal(1, refreshes);
        Assert.False(PageMgr.isPageVisible<UISubscribe>());
    }

    /// <summary>
    /// Uses the default rig, without the simulated store setting: the click must neither grant the
    /// subscription nor close the page.
    /// </summary>
    [Fact]
    public void WithoutTheStoreTheOfferIsNotTaken()
    {
        var page = Open<UISubscribe>();
        page.RegistCompent<Button>("baseNode/btnSub")!.Click();
        rig.Ui.Seconds(0.5);
        Assert.False(rig.Record.IsSubscribe);
        Assert.True(PageMgr.isPageVisible<UISubscribe>());
    }

    [Fact]
    public void TheLinksOpenOnlyTheirSettingsHttpAddresses()
    {
        With(new Dictionary<string, string>
        {
            [ServiceSettings.PrivacyUrl] = "https://maker.example/privacy.html",
            [ServiceSettings.TermsUrl] = "javascript:alert(1)",
        });
        var opened = new List<string>();
        // Registered after With, since the service belongs to the app that With has just created.
        rig.Ui.App.SetService<IUrlOpener>(new Opener(opened));
        var page = Open<UISubscribe>();
        page.RegistCompent<Button>("baseNode/bottomtext/btn_privacy")!.Click();
        rig.Ui.Seconds(0.2);
        page.RegistCompent<Button>("baseNode/bottomtext/btn_useterm")!.Click();
        rig.Ui.Seconds(0.2);
        // One comparison covers both links: the https address was opened once, and the javascript
        // address never reached the opener.
        Assert.Equal(["https://maker.example/privacy.html"], opened);
    }

    private sealed class Opener(List<string> opened) : IUrlOpener
    {
        public bool Open(Uri address)
        {
            opened.Add(address.AbsoluteUri);
            return true;
        }
    }

    // ---- the daily reward ----

    [Theory]
    [InlineData("Image/btn_close")]
    [InlineData("Image/buttons/btn_accept")]
    public void EitherButtonClaimsTheRewardAndTheEarningsHookFollowsHalfASecondLater(string button)
    {
        // The earnings hook is raised after a delay, and the timer component is there to run it.
        new GameObject("Timers").AddComponent<TimerMgr>();
        rig.Record.IsSubscribe = true;
        rig.Record.iOwnDiamond = 1;
        rig.Record.freeTipsNum = 0;
        int raised = 0;
        GameEvents.uiEvent.GetAllGunEarnings += _ => raised++;
        var page = Open<UISubscribeReward>();
        Assert.Equal("x 40", page.RegistCompent<Label>("Image/bonus_num")!.Text);

        page.RegistCompent<Button>(button)!.Click();
        rig.Ui.Seconds(0.3);
        // 1 diamond owned plus the 40 shown on the label gives 41; the tips go from 0 to 4.
        Assert.Equal(41, rig.Record.iOwnDiamond);
        Assert.Equal(4, rig.Record.freeTipsNum);
        Assert.False(PageMgr.isPageVisible<UISubscribeReward>());
        // Only 0.3 seconds have run since the click, so the hook is still waiting; the next 0.4
        // take the total to 0.7, past the half second.
        Assert.Equal(0, raised);
        rig.Ui.Seconds(0.4);
        Assert.Equal(1, raised);
        Assert.False(rig.Record.CanGetSubscribeReward());
    }


    [Fact]
    public void ReopeningTheRewardPageLeavesNothingBehindOnIt()
    {
        rig.Record.IsSubscribe = true;
        var page = Open<UISubscribeReward>();
        rig.Ui.BackKey();
        rig.Ui.Seconds(0.8);
        // The baseline is taken after one full open and close, not at zero, so handlers attached
        // once on first use are allowed. Four more rounds must then add none.
        int after = page.gameObject!.DestroyedHandlerCount;

        for (int i = 0; i < 4; i++)
        {
            Open<UISubscribeReward>();
            rig.Ui.BackKey();
            rig.Ui.Seconds(0.8);
        }

        Assert.Equal(after, page.gameObject!.DestroyedHandlerCount);
    }

    [Fact]
    public void TheBackKeyClosesWithoutClaimingSoTheRewardStaysDueAndTheEarningsHookStillFollows()
    {
        new GameObject("Timers").AddComponent<TimerMgr>();
        rig.Record.IsSubscribe = true;
        rig.Record.iOwnDiamond = 0;
        int raised = 0;
        GameEvents.uiEvent.GetAllGunEarnings += _ => raised++;
        Open<UISubscribeReward>();
        rig.Ui.BackKey();
        rig.Ui.Seconds(1);
        // Closing by the back key still raises the hook once, but leaves the diamonds at 0 and the
        // reward due, unlike either button.
        Assert.False(PageMgr.isPageVisible<UISubscribeReward>());
        Assert.Equal(0, rig.Record.iOwnDiamond);
        Assert.Equal(1, raised);
        Assert.True(rig.Record.CanGetSubscribeReward());
    }

    [Game.Tests.core.Language.CjkFontFact]
    public void TheLinkCaptionsHaveTheirGlyphsInEachEditionsFace()
    {
        var font = Game.Tests.core.Language.CjkFontCoverage.Load();
        var faces = new Dictionary<int, string>
        {
            [Edition.SimplifiedChinese] = "SC", [Edition.TraditionalChinese] = "TC", [Edition.Japanese] = "JP", [Edition.Korean] = "KR",
        };
        // Checks the captions by rune, not by char, so a character stored as a surrogate pair is
        // looked up as one code point. Spaces are skipped. A failure lists the text key, the face
        // and the code point.
        var missing = from key in SubscribeTexts.Keys
                      from pair in faces
                      from rune in SubscribeTexts.Get(key, pair.Key).EnumerateRunes()
                      where rune.Value != ' ' && !font.Covers(pair.Value, rune.Value)
                      select $"{key} {pair.Value} U+{rune.Value:X4}";
        Assert.Empty(missing);
    }
}
