/*
 * Drives the deposit popup and the withdraw page through a real rig, stepping UI time and
 * comparing the bank's stored gems with what the bar shows. A test fills the bank to a known
 * amount, shows a page, then advances frames or seconds to points on the popup's timeline. The
 * stored amount and the bar label change at different moments, so the order of waits and asserts
 * matters. The bank is reached through a singleton and pages through PageMgr, so the rig must
 * exist before either is used and is disposed after the test.
 */
using Engine;
using Engine.UI;
using Game.Services;

namespace Game.Tests.progression.Pages.Bank;

/// <summary>The deposit popup's timeline and the withdraw page.</summary>
public sealed class PiggyBankPageTests : IDisposable
{
    /// <summary>
    /// Not readonly because the purchase test swaps in a rig with other settings; Dispose then
    /// releases whichever rig is current.
    /// </summary>
    private ProgressionRig rig = new();
    private static BankMgr Bank => BankMgr.getInstace();

    public PiggyBankPageTests() => GameLayoutComponents.Register();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Resets before adding, so the bank holds exactly the given amount whatever it held earlier.
    /// The language is set first, before any page is shown.
    /// </summary>
    private void Fill(int diamonds)
    {
        rig.Record.curLanguage = Edition.SimplifiedChinese;
        Bank.ResetCurrentBankInfo();
        Bank.AddGemToBank(diamonds);
    }

    /// <summary>
    /// Looks the page up again on each read, so it needs the popup to exist; the null-forgiving
    /// operators turn a missing page or label into an exception.
    /// </summary>
    private static string BarText => PageMgr.GetPage<UICattyBankPre>()!.RegistCompent<Label>("Image/slider_gem/gem_num")!.Text;

    /// <summary>
    /// A show deposits 20, capped at 200: 0 becomes 20, 180 becomes exactly 200, and 190 would be
    /// 210 but stops at 200. A full bank reads "max" instead of "200/200".
    /// </summary>
    [Theory]
    [InlineData(0, "0/200", 20, "20/200", false)]
    [InlineData(180, "180/200", 200, "max", true)]
    [InlineData(190, "190/200", 200, "max", true)]
    public void TheDepositLandsAsTheLastGemArrivesAndAFullBankOffersTheWithdrawPage(int before, string barBefore, int after, string barAfter, bool offered)
    {
        Fill(before);
        PageMgr.ShowPage<UICattyBankPre>();
        rig.Ui.Frames(1);
        Assert.Equal(barBefore, BarText);

        // These two waits bracket the deposit: about 1.6 s in, the stored amount is still the old
        // one, and 0.3 s later it has landed.
        rig.Ui.Seconds(1.6);
        Assert.Equal(before, Bank.GetCurrentBankGem());
        rig.Ui.Seconds(0.3);
        Assert.Equal(after, Bank.GetCurrentBankGem());
        // The cat becomes clickable together with the deposit, before the bar label is checked for
        // having caught up.
        Assert.Equal(offered, PageMgr.GetPage<UICattyBankPre>()!.RegistCompent<Button>("Image/cat/icon_cat")!.Interactable);

        // About 2.5 s in, the bar has caught up and a full bank has opened the withdraw page by
        // itself; after another 1.2 s the popup is gone in either case.
        rig.Ui.Seconds(0.6);
        Assert.Equal(barAfter, BarText);
        Assert.Equal(offered, PageMgr.isPageVisible<UICattyBank>());
        rig.Ui.Seconds(1.2);
        Assert.False(PageMgr.isPageVisible<UICattyBankPre>());
    }

    [Theory]
    [InlineData(0, "0/200", 20, "20/200", false)]
    [InlineData(180, "180/200", 200, "max", true)]
    public void ASaveDuringTheShowDepositsAtOnceAndTheShowOnlyCatchesUp(int before, string barBefore, int after, string barAfter, bool offered)
    {
        Fill(before);
        PageMgr.ShowPage<UICattyBankPre>();
        rig.Ui.Frames(1);
        // Saving in the first frame forces the pending deposit into the bank, while the bar still
        // reads the old amount.
        Assert.True(rig.Record.SaveData());
        Assert.Equal(after, Bank.GetCurrentBankGem());
        Assert.Equal(barBefore, BarText);

        rig.Ui.Seconds(1.0);
        Assert.NotEqual(barAfter, BarText); // the bar is still filling
        rig.Ui.Seconds(1.5);
        Assert.Equal(barAfter, BarText);
        // Checked again after the show has run past its normal deposit moment: starting from 0 the
        // bank must hold 20, not 40.
        Assert.Equal(after, Bank.GetCurrentBankGem());
        Assert.Equal(offered, PageMgr.isPageVisible<UICattyBank>());
    }

    [Fact]
    public void ClosingThePopupEarlyStillDeposits()
    {
        Fill(40);
        PageMgr.ShowPage<UICattyBankPre>();
        // Closes long before the timed deposit, then waits 3 s so that a leftover timer adding a
        // second 20 would show up as 80 instead of 60.
        rig.Ui.Seconds(0.1);
        PageMgr.ClosePage<UICattyBankPre>();
        rig.Ui.Seconds(3);
        Assert.Equal(60, Bank.GetCurrentBankGem());
    }

    [Fact]
    public void AFullBankDepositsNothingAndTheCatOpensTheWithdrawPage()
    {
        Fill(200);
        PageMgr.ShowPage<UICattyBankPre>();
        rig.Ui.Seconds(0.5);
        Assert.Equal("max", BarText);
        PageMgr.GetPage<UICattyBankPre>()!.RegistCompent<Button>("Image/cat/icon_cat")!.Click();
        rig.Ui.Seconds(3);
        Assert.Equal(200, Bank.GetCurrentBankGem());
        Assert.True(PageMgr.isPageVisible<UICattyBank>());
        Assert.False(PageMgr.isPageVisible<UICattyBankPre>());
    }

    /// <summary>
    /// An empty and a full bank give the same page: the gem label reads 200 whatever is held, and
    /// the prices come from the offer's labels.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(200)]
    public void TheWithdrawPageAlwaysShowsTheFullBank(int held)
    {
        Fill(held);
        PageMgr.ShowPage<UICattyBank>();
        rig.Ui.Seconds(0.5);
        var page = PageMgr.GetPage<UICattyBank>()!;
        Assert.Equal("200", page.RegistCompent<Label>("Image/gem_bg/gem_num")!.Text);
        Assert.Equal(OfferPrices.Label("CattyBank"), page.RegistCompent<Label>("Image/btn_buy/price")!.Text);
        Assert.Equal(OfferPrices.FormerLabel("CattyBank"), page.RegistCompent<Label>("Image/btn_buy/orinprice")!.Text);
    }

    [Fact]
    public void TakingTheBankGrantsItsDiamondsAndClosesBothPages()
    {
        // The rig built for the test is disposed before its replacement starts. The new one turns
        // on the simulated store, so the purchase goes through a confirm page that the test can
        // click.
        rig.Dispose();
        rig = new ProgressionRig(settings: new Dictionary<string, string> { [ServiceSettings.StoreSimulated] = "true" });
        rig.Record.iOwnDiamond = 5;
        Fill(180);
        PageMgr.ShowPage<UICattyBankPre>();
        rig.Ui.Seconds(2.5);
        Assert.True(PageMgr.isPageVisible<UICattyBank>());
        PageMgr.GetPage<UICattyBank>()!.RegistCompent<Button>("Image/btn_buy")!.Click();
        rig.Ui.Seconds(0.5);
        PageMgr.GetPage<UISimulatedPurchase>()!.RegistCompent<Button>("panel/btn_confirm")!.Click();
        rig.Ui.Seconds(0.8);
        // 5 owned plus the full 200 (180 and the show's deposit of 20) makes 205, and the bank
        // drops to 0.
        Assert.Equal(205, rig.Record.iOwnDiamond);
        Assert.Equal(0, Bank.GetCurrentBankGem());
        Assert.False(PageMgr.isPageVisible<UICattyBank>());
        Assert.False(PageMgr.isPageVisible<UICattyBankPre>());
    }

    [Fact]
    public void GemsFallingOffAFullBankFadeAndComeBackOpaqueForTheNextShow()
    {
        Fill(200);
        PageMgr.ShowPage<UICattyBankPre>();
        var page = PageMgr.GetPage<UICattyBankPre>()!;
        // The flying gems are clones under Image; the first match is the first gem to fly, whose
        // timing the test follows.
        var first = page.transform!.Find("Image")!.Children.First(c => c.GameObject.Name == "fly_gem(Clone)").GameObject;
        var image = first.GetComponent<Image>()!;
        // The first gem reaches the cat 0.78 s after the show and falls for 0.5 s.
        rig.Ui.Seconds(1.0);
        Assert.True(first.ActiveSelf);
        // At 1.0 s the gem is 0.22 s into its 0.5 s fall, so its alpha must lie strictly between
        // opaque and the final fall value; the margins keep both ends out.
        Assert.InRange(image.Color.A, UICattyBankPre.FallAlpha + 0.05f, 0.95f);
        rig.Ui.Seconds(0.4);
        Assert.False(first.ActiveSelf);
        // The fall ends near 1.28 s. The hidden gem must already be opaque again, or a later show
        // reusing it would start with a faded gem.
        Assert.Equal(Color.White, image.Color);
        // It fell off to the right, below the cat.
        Assert.Equal(-150, first.Transform.AnchoredPosition.Y, 1);
        Assert.InRange(first.Transform.AnchoredPosition.X, 250, 350);
    }
}
