using Game.Tests.core.Runtime;
using Game.Tests.puzzle.Finish;

namespace Game.Tests.economy.Shop;

/// <summary>The exchange hides the main menu while it is open; closing it brings the menu back under the shop.</summary>
public sealed class ExchangeOverMenuTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClosingTheExchangeBringsTheMenuBackUnderTheShop(bool backKey)
    {
        FinishRig.ResetStatics();
        using var rig = new RuntimeRig(seed: prefs => RuntimeRig.Seed(prefs, FinishRig.Seed(40, passed: 1, energy: 6)));
        rig.RunToGameScene();
        rig.App.RunSeconds(1);
        Assert.True(PageMgr.isPageVisible<UIMainMenu>());
        PageMgr.ShowPage<UIShop>();
        rig.App.RunSeconds(0.5);
        PageMgr.ShowPage<UICoinExchange>();
        rig.App.RunSeconds(0.5);
        Assert.False(PageMgr.isPageVisible<UIMainMenu>());

        if (backKey) rig.Driver.Key(Engine.Key.Escape);
        else rig.Driver.Tap("FixedRoot/UICoinExchange/Image/CloseBtn");
        rig.App.RunSeconds(1);

        Assert.False(PageMgr.isPageVisible<UICoinExchange>());
        Assert.True(PageMgr.isPageVisible<UIMainMenu>());
        Assert.True(PageMgr.IsPageMaxOrder<UIShop>());
        // And the shop takes the taps again.
        rig.Driver.Tap("FixedRoot/UIShop/tabbg/OtherText");
        Assert.Equal(ShopTabType.OtherTab, UIShop.m_ShopTabType);
    }
}
