/*
 * Exercises the diamond shop: its prices, scrolling and captions, what a purchase switches off,
 * and the popup that follows an idle visit. Open and Close change a page and then let time pass,
 * so the free-diamond popup is already up when Close returns, provided no list button was pressed
 * since Open. Tests that buy call Simulated before anything else, because it replaces the rig and
 * with it the record and the pages. The purchase is then confirmed on UISimulatedPurchase and
 * checked on the record and on the shop's buttons.
 */
using Engine;
using Engine.UI;
using Game.Services;

namespace Game.Tests.progression.Pages.Shops;

/// <summary>The diamond shop, its no-adverts page and the free-diamond popup offered on leaving it.</summary>
public sealed class DiamondShopTests : IDisposable
{
    /// <summary>
    /// Not readonly, since Simulated swaps it; Dispose releases whichever rig is current.
    /// </summary>
    private ProgressionRig rig = new();
    private const string Content = UIShopDaimond.ContentPath;

    public DiamondShopTests() => GameLayoutComponents.Register();

    public void Dispose() => rig.Dispose();

    private void Simulated()
    {
        // The old rig goes first, because pages and player data are reached through static members
        // that two rigs would share. Changes made to the old record are lost, so a test sets its
        // record after this call.
        rig.Dispose();
        rig = new ProgressionRig(settings: new Dictionary<string, string> { [ServiceSettings.StoreSimulated] = "true" });
        rig.Record.curLanguage = Edition.SimplifiedChinese;
    }

    private UIShopDaimond Open()
    {
        PageMgr.ShowPage<UIShopDaimond>();
        rig.Ui.Seconds(0.6);
        return PageMgr.GetPage<UIShopDaimond>()!;
    }

    private void Close(UIPage page)
    {
        PageMgr.ClosePage(page);
        // Long enough for the page to close and for the free-diamond popup, if one is due, to
        // appear.
        rig.Ui.Seconds(0.8);
    }

    [Fact]
    public void EveryOfferButtonShowsItsPrice()
    {
        var page = Open();
        foreach (var (path, offer) in UIShopDaimond.OfferButtons)
        {
            Assert.NotNull(page.RegistCompent<Button>(Content + path));
            Assert.Equal(OfferPrices.Label(offer.ToString()), page.RegistCompent<Label>(Content + path + "/price")!.Text);
            Assert.NotEqual("", OfferPrices.Label(offer.ToString()));
        }
        // The no-adverts entry opens a page of its own and is not among the offer buttons, so it
        // is checked apart.
        Assert.NotNull(page.RegistCompent<Button>(Content + "ItemGroup/ADItem"));
    }

    /// <summary>
    /// Allows half a unit on each side for rounding: with an outer edge at 100, an inner edge at
    /// 99.6 still counts as inside and one at 99.4 does not.
    /// </summary>
    private static bool Inside(RectF inner, RectF outer) =>
        inner.X >= outer.X - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.Y >= outer.Y - 0.5f && inner.YMax <= outer.YMax + 0.5f;

    [Fact]
    public void ScrollingToTheEndBringsEveryRowIntoView()
    {
        var page = Open();
        var list = page.transform!.Find("Image/Scroll View")!.GameObject.GetComponent<ScrollRect>()!;
        var view = page.transform.Find("Image/Scroll View/Viewport")!;
        // The transforms are fetched once, but their world rectangles are read anew at each stop,
        // since scrolling moves them.
        var buttons = UIShopDaimond.OfferButtons.Select(b => b.Path).Append("ItemGroup/ADItem")
            .ToDictionary(p => p, p => page.RegistCompent<Button>(Content + p)!.Transform);
        // A row counts once it has been wholly in view at any stop, as the view cannot hold them
        // all together.
        var seen = new HashSet<string>();
        // From the top to the end of the list, as a finger would take it.
        for (int step = 20; step >= 0; step--)
        {
            // The vertical position runs from 1 at the top to 0 at the end, in 21 stops. Dividing
            // by 20f keeps the fraction; whole division would give 0 at every stop but the first.
            // The frame after it lets the new position take effect before the rectangles are read.
            list.ScrollTo(new System.Numerics.Vector2(0.5f, step / 20f));
            rig.Ui.Frames(1);
            foreach (var (path, button) in buttons)
                if (Inside(button.WorldRect, view.WorldRect)) seen.Add(path);
        }
        // Both sides are sorted because a set promises no order. The list now rests at its end,
        // which the check after this one relies on.
        Assert.Equal(buttons.Keys.Order(), seen.Order());
        // At the end the last row is wholly in view.
        foreach (var path in new[] { "DiamondGroup/item128", "DiamondGroup/item328", "DiamondGroup/item648" })
            Assert.True(Inside(buttons[path].WorldRect, view.WorldRect), path + " is out of view at the end of the list");
    }

    [Theory]
    [InlineData(Edition.SimplifiedChinese, "提示x3", "体力x60", "240分钟收益")]
    [InlineData(Edition.TraditionalChinese, "提示x3", "體力x60", "240分鐘收益")]
    [InlineData(Edition.Japanese, "ヒントx3", "スタミナx60", "240分の収益")]
    [InlineData(Edition.Korean, "힌트x3", "체력x60", "240분간의 수익")]
    public void CaptionsFollowALanguageChangeWhileThePageStaysLoaded(int language, string tips, string energy, string gold)
    {
        rig.Record.curLanguage = Edition.SimplifiedChinese;
        var page = Open();
        // No time passes between the switch and the checks, so the open page has to rewrite its
        // captions during the switch. The first case switches to the language already set and must
        // keep its text.
        LocalizationMgr.SwitchLanguage(language);
        Assert.Equal(tips, page.RegistCompent<Label>(Content + "SaleGroup/onSaleItem01/tips/mounttext")!.Text);
        Assert.Equal(energy, page.RegistCompent<Label>(Content + "SaleGroup/onSaleItem02/energy/mounttext")!.Text);
        Assert.Equal(gold, page.RegistCompent<Label>(Content + "ItemGroup/GlodItem/tips/mounttext")!.Text);
    }

    [Fact]
    public void LeavingWithoutPressingAnythingOffersFreeDiamondsEveryTime()
    {
        // The second round shows that the offer is not spent by the first. Each round closes the
        // popup again, or the check after the next Open would find it still up.
        for (int visit = 0; visit < 2; visit++)
        {
            var page = Open();
            Assert.False(PageMgr.isPageVisible<UiFreecoins>());
            Close(page);
            Assert.True(PageMgr.isPageVisible<UiFreecoins>());
            Assert.Equal("x3", PageMgr.GetPage<UiFreecoins>()!.RegistCompent<Label>("Image/num")!.Text);
            Close(PageMgr.GetPage<UiFreecoins>()!);
        }
    }

    [Theory]
    [InlineData("ItemGroup/ADItem")]
    [InlineData("ItemGroup/TipItem")]
    [InlineData("DiamondGroup/item6")]
    public void PressingAnyListButtonMeansNoFreeDiamondOffer(string button)
    {
        var page = Open();
        page.RegistCompent<Button>(Content + button)!.Click();
        rig.Ui.Seconds(0.5);
        // This entry opens a page over the shop, which has to be closed before the shop itself can
        // be left.
        if (button.EndsWith("ADItem", StringComparison.Ordinal))
        {
            Assert.True(PageMgr.isPageVisible<UIAdremove>());
            Close(PageMgr.GetPage<UIAdremove>()!);
        }
        Close(page);
        Assert.False(PageMgr.isPageVisible<UiFreecoins>());
    }

    [Fact]
    public void TheNoAdvertsEntryHasExactlyOneOpenerWhateverWasAddedBefore()
    {
        var page = Open();
        // Taken on the first visit and clicked on the second, so an opener added at every showing
        // would be on the button twice by then.
        var entry = page.RegistCompent<Button>(Content + "ItemGroup/ADItem")!;
        Close(page);
        Close(PageMgr.GetPage<UiFreecoins>()!);
        page = Open();
        entry.Click();
        rig.Ui.Seconds(0.6);
        Assert.True(PageMgr.isPageVisible<UIAdremove>());
        Close(PageMgr.GetPage<UIAdremove>()!);
        Close(page);
        // The press on the second visit also cancels the free-diamond offer that the first visit
        // brought up.
        Assert.False(PageMgr.isPageVisible<UiFreecoins>());
    }

    [Theory]
    [InlineData(true, 5, false)]
    [InlineData(false, 2, true)]
    public void OnlyAWatchedVideoGivesTheThreeDiamonds(bool watched, int diamondsAfter, bool stillOpen)
    {
        rig.Record.iOwnDiamond = 2;
        // Leaving the shop untouched is what brings up the popup.
        Close(Open());
        var popup = PageMgr.GetPage<UiFreecoins>()!;
        // Called directly with the advert's outcome: a watched one takes 2 diamonds to 5 and
        // closes the popup, an unwatched one leaves both as they were.
        popup.PlayComplete(watched);
        rig.Ui.Seconds(0.8);
        Assert.Equal(diamondsAfter, rig.Record.iOwnDiamond);
        Assert.Equal(stillOpen, PageMgr.isPageVisible<UiFreecoins>());
    }

    [Theory]
    [InlineData(false, false, true, true)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, true, false)]
    public void BoughtNoAdvertsAndUnlimitedEnergyAreShownButNotUsable(bool noAd, bool maxEnergy, bool adUsable, bool energyUsable)
    {
        // Set before Open, so that the page finds the purchases already made. The cases switch one
        // flag at a time to show that each disables its own button only.
        rig.Record.IsNoAD = noAd;
        rig.Record.IsMaxPhysical = maxEnergy;
        var page = Open();
        Assert.Equal(adUsable, page.RegistCompent<Button>(Content + "ItemGroup/ADItem")!.Interactable);
        Assert.Equal(energyUsable, page.RegistCompent<Button>(Content + "ItemGroup/PhysicalItem")!.Interactable);
        // A bought entry is greyed out but not hidden.
        Assert.True(page.RegistCompent<Button>(Content + "ItemGroup/ADItem")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TakingUnlimitedEnergyWhileTheShopIsOpenDisablesItsButtonAtOnce()
    {
        // Has to come before Open, since a page opened earlier would belong to the rig this call
        // throws away.
        Simulated();
        var page = Open();
        var button = page.RegistCompent<Button>(Content + "ItemGroup/PhysicalItem")!;
        button.Click();
        rig.Ui.Frames(2);
        var purchase = PageMgr.GetPage<UISimulatedPurchase>()!;
        // Clicks share a debounce, so time must pass before the confirmation can register.
        rig.Ui.Seconds(0.5);
        purchase.RegistCompent<Button>("panel/btn_confirm")!.Click();
        rig.Ui.Frames(2);
        Assert.True(rig.Record.IsMaxPhysical);
        // The button was fetched before the purchase and the shop was never reopened, so the open
        // page itself must react, within two frames.
        Assert.False(button.Interactable);
    }

    [Fact]
    public void TakingNoAdvertsClosesItsPageAndDisablesTheShopEntry()
    {
        Simulated();
        var shop = Open();
        shop.RegistCompent<Button>(Content + "ItemGroup/ADItem")!.Click();
        rig.Ui.Seconds(0.6);
        var page = PageMgr.GetPage<UIAdremove>()!;
        // The page has to show the same price as the offer that its accept button buys.
        Assert.Equal(OfferPrices.Label("itemNoAd"), page.RegistCompent<Label>("Image/buttons/btn_accept/Text (1)")!.Text);
        page.RegistCompent<Button>("Image/buttons/btn_accept")!.Click();
        rig.Ui.Frames(2);
        rig.Ui.Seconds(0.5);
        PageMgr.GetPage<UISimulatedPurchase>()!.RegistCompent<Button>("panel/btn_confirm")!.Click();
        rig.Ui.Seconds(0.8);
        Assert.True(rig.Record.IsNoAD);
        Assert.False(PageMgr.isPageVisible<UIAdremove>());
        // The shop stayed open beneath the no-adverts page, so its entry must be switched off
        // without a new showing.
        Assert.False(shop.RegistCompent<Button>(Content + "ItemGroup/ADItem")!.Interactable);
    }
}
