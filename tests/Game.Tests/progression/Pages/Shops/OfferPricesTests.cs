/*
 * Checks the price text of shop offers on two levels. The first tests ask OfferPrices directly, by
 * offer id; the last one reads the labels a player would see. For that, PagePrices shows each buy
 * page through PageMgr, lets simulated time run, notes the shown and the expected text, and closes
 * the page before the next one opens. The language test runs that tour twice, with a language
 * switch between the two.
 */
using System.Text.RegularExpressions;
using Engine;
using Engine.UI;
using Game.Services;

namespace Game.Tests.progression.Pages.Shops;

/// <summary>Every offer's price label comes from the store, in one currency, on every page and in every language.</summary>
public sealed class OfferPricesTests : IDisposable
{
    /// <summary>
    /// Has no time zone kind of its own: the rig gets a copy marked UTC, and the timed offer's end
    /// is counted from the plain value.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 4, 10, 0, 0);
    private readonly ProgressionRig rig = new(DateTime.SpecifyKind(Now, DateTimeKind.Utc));

    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts with its own rig and in
    /// Simplified Chinese.
    /// </summary>
    public OfferPricesTests()
    {
        GameLayoutComponents.Register();
        rig.Record.curLanguage = Edition.SimplifiedChinese;
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The last three rows hold the rule for ids without a price: the label is empty text, not an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("item6", "$0.99")]
    [InlineData("item30", "$4.99")]
    [InlineData("item648", "$99.99")]
    [InlineData("saleItem2", "$3.99")]
    [InlineData("itemMaxPhysical", "$6.99")]
    [InlineData("itemNoAd", "$2.99")]
    [InlineData("CattyBank", "$0.99")]
    [InlineData("itemSubscribe", "$1.99")]
    [InlineData("ProjectPay", "$4.99")]
    [InlineData("gift1", "$0.99")] // the level packs: rows 1-3
    [InlineData("gift3", "$9.99")]
    [InlineData("gift21", "$0.99")] // the timed offers: their own rows
    [InlineData("gift28", "$4.99")]
    [InlineData("Invail", "")]
    [InlineData("gift99", "")]
    [InlineData("", "")]
    public void AnOfferShowsItsTablePriceInTheStoresCurrency(string offerId, string label) =>
        Assert.Equal(label, OfferPrices.Label(offerId));

    [Fact]
    public void EveryOfferHasALabelAndAllShareOneFormat()
    {
        // Walks the enum itself, so a new member without a price fails here. Invail is left out
        // because its label is empty.
        foreach (var offer in Enum.GetNames<PayItemType>().Where(n => n != nameof(PayItemType.Invail)))
        {
            var price = OfferPrices.Price(offer);
            // A comparison with null is false, so a missing price fails here as well as a zero
            // one, before Value is read.
            Assert.True(price > 0, $"{offer} has no price");
            Assert.Equal(StoreService.PriceLabel(price!.Value), OfferPrices.Label(offer));
            Assert.Matches(new Regex(@"^\$\d+\.\d\d$"), OfferPrices.Label(offer));
        }
        // The second argument multiplies the price before formatting: 10 x 0.99 gives $9.90.
        // FormerLabel doubles it: 2 x 0.99 gives $1.98.
        Assert.Equal("$9.90", OfferPrices.Label("gift21", 10));
        Assert.Equal("$1.98", OfferPrices.FormerLabel("item6"));
    }

    /// <summary>The price texts of the buy pages, each page shown afresh.</summary>
    private List<(string Where, string Shown, string Expected)> PagePrices()
    {
        T Show<T>(object? arg = null) where T : UIPage, new()
        {
            PageMgr.ShowPage<T>(arg);
            rig.Ui.Seconds(0.6);
            return PageMgr.GetPage<T>()!;
        }
        // The wait lets the closing finish, so that the next page is not shown over one still on
        // its way out.
        void Hide<T>() where T : UIPage, new()
        {
            PageMgr.ClosePage<T>();
            rig.Ui.Seconds(0.8);
        }
        string Text(UIPage page, string path) => page.RegistCompent<Label>(path)!.Text;
        var seen = new List<(string, string, string)>();

        var shop = Show<UIShopDaimond>();
        foreach (var (path, offer) in UIShopDaimond.OfferButtons)
            seen.Add((path, Text(shop, UIShopDaimond.ContentPath + path + "/price"), OfferPrices.Label(offer.ToString())));
        Hide<UIShopDaimond>();
        // The free coins page can be up once the shop has closed; it is closed only if visible, to
        // clear the way for the next page.
        if (PageMgr.isPageVisible<UiFreecoins>()) Hide<UiFreecoins>();
        seen.Add(("no adverts", Text(Show<UIAdremove>(), "Image/buttons/btn_accept/Text (1)"), "$2.99"));
        Hide<UIAdremove>();
        var pack = Show<UiPresent>(1);
        seen.Add(("level pack", Text(pack, "Image/buttons/videobutton/price"), "$0.99"));
        seen.Add(("level pack former", Text(pack, "Image/buttons/videobutton/orinprice"), "$1.98"));
        Hide<UiPresent>();
        // Card 21 exists only because the calling test put offer 21 in the list first. Its former
        // price is ten times the price, not twice as for the level pack.
        var card = Show<UiPresentSuper>().Cards[21];
        seen.Add(("first offer", card.priceText!.Text, "$0.99"));
        seen.Add(("first offer former", card.salePriceText!.Text, "$9.90"));
        Hide<UiPresentSuper>();
        // This label has more text than the price, so only the price is cut out. Without a match
        // the value is empty and the comparison fails.
        string subscribe = Text(Show<UISubscribe>(), "baseNode/btnSub/Text (1)");
        seen.Add(("subscription", Regex.Match(subscribe, @"\$\d+\.\d\d").Value, "$1.99"));
        Hide<UISubscribe>();
        var pass = Show<UiProjectPay>();
        seen.Add(("pass", Text(pass, "Image/buttons/videobutton/price"), "$4.99"));
        seen.Add(("pass former", Text(pass, "Image/buttons/videobutton/orinprice"), "$9.98"));
        Hide<UiProjectPay>();
        seen.Add(("piggy bank", Text(Show<UICattyBank>(), "Image/btn_buy/price"), "$0.99"));
        Hide<UICattyBank>();
        return seen;
    }

    [Theory]
    [InlineData(Edition.TraditionalChinese)]
    [InlineData(Edition.Japanese)]
    [InlineData(Edition.Korean)]
    public void EveryBuyPageShowsTheStoresLabelBeforeAndAfterALanguageSwitch(int language)
    {
        // Ends four hours after the rig's start, at 14:00, so the offer is still running during
        // both tours, which take only seconds of simulated time.
        PresentSuperMgr.GetInstance().PresentSuperList.Add(new PresentSuperData(21, Now.AddHours(4)));
        foreach (var (where, shown, expected) in PagePrices()) Assert.True(shown == expected, $"{where}: {shown}, not {expected}");

        // The first tour has closed its pages by now, so the second one checks what they show when
        // opened again after the switch.
        LocalizationMgr.SwitchLanguage(language);

        foreach (var (where, shown, expected) in PagePrices()) Assert.True(shown == expected, $"{where} in {language}: {shown}, not {expected}");
    }
}
