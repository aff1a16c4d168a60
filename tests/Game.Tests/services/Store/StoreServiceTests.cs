/*
 * Sends offers through ThirdPartPay.Buy and checks the toast or page that follows, the diamonds in
 * the record and what reaches the prefs. A test starts with a rig that has no store setting, where
 * a buy ends in a toast; Simulated replaces it with one where a buy opens UISimulatedPurchase and
 * the confirm button grants the offer. Simulated therefore has to come before anything else that
 * uses the rig, and Dispose releases whichever rig is current.
 */
using Engine.UI;
using Game.Services;
using Game.Tests.core.UI;
using Game.Tests.progression;

namespace Game.Tests.services.Store;

/// <summary>Buying on a desktop: not available by default, a labelled simulated purchase with the setting.</summary>
public sealed class StoreServiceTests : IDisposable
{
    private ProgressionRig rig = new();

    public void Dispose() => rig.Dispose();

    private void Simulated(int language = Edition.SimplifiedChinese)
    {
        // The first rig is released before the second is built, so two are never alive together.
        rig.Dispose();
        rig = new ProgressionRig(settings: new Dictionary<string, string> { [ServiceSettings.StoreSimulated] = "true" });
        rig.Record.curLanguage = language;
        // Starting from zero makes the later diamond count exactly what the purchase granted.
        rig.Record.iOwnDiamond = 0;
    }

    [Theory]
    [InlineData(Edition.SimplifiedChinese, "此版本不支持购买")]
    [InlineData(Edition.TraditionalChinese, "此版本不支援購買")]
    [InlineData(Edition.Japanese, "このバージョンでは購入できません")]
    [InlineData(Edition.Korean, "이 버전에서는 구매할 수 없습니다")]
    public void ByDefaultABuySaysPurchasesAreNotAvailableAndGrantsNothing(int language, string text)
    {
        rig.Record.curLanguage = language;
        rig.Record.iOwnDiamond = 0;

        ThirdPartPay.Buy("item6", OfferPrices.Label("item6"));
        rig.Ui.Frames(2);

        // Compares the whole list, so a second toast would fail the test as well as a wrong text.
        Assert.Equal([text], Toasts.Shown());
        Assert.Equal(0, rig.Record.iOwnDiamond);
        Assert.False(PageMgr.isPageVisible<UISimulatedPurchase>());
        // The fallback comes back, so no record was saved: a refused buy leaves the disk alone
        // too.
        Assert.Equal("", rig.Ui.App.GetService<Engine.PrefsStore>()!.GetString(PlayerDataStore.Key, ""));
    }

    // The page names the offer in the player's language, never by its store id.
    [Theory]
    [InlineData(Edition.SimplifiedChinese, "模拟购买", "钻石x30")]
    [InlineData(Edition.TraditionalChinese, "模擬購買", "鑽石x30")]
    [InlineData(Edition.Japanese, "購入シミュレーション", "ダイヤx30")]
    [InlineData(Edition.Korean, "모의 구매", "다이아몬드x30")]
    public void TheSimulatedPageIsLabelledAndItsConfirmTakesTheOfferOnce(int language, string title, string offer)
    {
        Simulated(language);

        ThirdPartPay.Buy("item6", OfferPrices.Label("item6"));
        rig.Ui.Frames(2);

        var page = PageMgr.GetPage<UISimulatedPurchase>()!;
        Assert.True(PageMgr.isPageVisible<UISimulatedPurchase>());
        Assert.Equal(title, page.RegistCompent<Label>("banner/text")!.Text);
        Assert.Equal(offer + "  $0.99", page.RegistCompent<Label>("panel/offer")!.Text);
        Assert.Equal(0, rig.Record.iOwnDiamond);

        rig.Ui.Seconds(0.5);
        page.RegistCompent<Button>("panel/btn_confirm")!.Click();
        rig.Ui.Seconds(0.5);
        // Clicks the confirm button again after the page has had time to close. A second grant
        // would make 60 diamonds instead of 30.
        page.RegistCompent<Button>("panel/btn_confirm")!.Click();

        Assert.Equal(30, rig.Record.iOwnDiamond);
        Assert.False(PageMgr.isPageVisible<UISimulatedPurchase>());
        // Looks in the stored text, because the record in memory would show 30 even if the
        // purchase had not been saved.
        Assert.Contains("\"iOwnDiamond\":30", rig.Ui.App.GetService<Engine.PrefsStore>()!.GetString(PlayerDataStore.Key, ""));
    }

    [Fact]
    public void AGiftPackIsNamedAsItsPageNamesIt()
    {
        Simulated(Edition.Japanese);
        ThirdPartPay.Buy("gift1", "$0.99");
        rig.Ui.Frames(2);
        Assert.Equal("期間限定パック  $0.99", PageMgr.GetPage<UISimulatedPurchase>()!.RegistCompent<Label>("panel/offer")!.Text);
    }

    [Fact]
    public void ClosingTheSimulatedPageBuysNothing()
    {
        Simulated();
        ThirdPartPay.Buy("gift21");
        rig.Ui.Seconds(0.5);

        PageMgr.GetPage<UISimulatedPurchase>()!.RegistCompent<Button>("btn_close")!.Click();
        rig.Ui.Seconds(0.5);

        Assert.False(PageMgr.isPageVisible<UISimulatedPurchase>());
        Assert.Equal(0, rig.Record.iOwnDiamond);
        Assert.Empty(rig.Record.WaitCreatGunInfos);
    }

    [Fact]
    public void AnUnknownOfferOpensNoPage()
    {
        Simulated();
        // Opened after the rig is built, so only errors logged from the buy onwards are counted.
        using var log = new LogCapture();

        ThirdPartPay.Buy("item7");
        rig.Ui.Frames(2);

        Assert.False(PageMgr.isPageVisible<UISimulatedPurchase>());
        Assert.Equal(1, log.Errors);
    }
}
