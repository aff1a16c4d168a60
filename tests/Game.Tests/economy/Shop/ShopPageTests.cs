/*
 * Tests the shop page around its rows: list length, row states, the free character's video,
 * interstitial timing, tabs and closing. Most cases set the highest level on the record before
 * opening, because that value decides the length, the state of each row and which level is free.
 * Row scrolls the live list to a level, while Fixture binds a separate copy of the template, so
 * states can be checked without scrolling. The page object survives closing, which lets a test
 * hold one reference across several showings.
 */
using Config;
using Engine;
using Engine.UI;

namespace Game.Tests.economy.Shop;

/// <summary>The characters tab: its length, the four row states, the free character and the showings that ask for an advert.</summary>
public sealed class ShopPageTests : IDisposable
{
    private readonly ShopRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The length is the highest level plus one, held between 44 and 90: 43 gives 44, 44 gives 45,
    /// 60 gives 61, and 90 stays at 90 because no level follows it.
    /// </summary>
    [Theory]
    [InlineData(1, 44)]
    [InlineData(43, 44)]
    [InlineData(44, 45)]
    [InlineData(45, 46)]
    [InlineData(60, 61)]
    [InlineData(89, 90)]
    [InlineData(90, 90)]
    public void TheListEndsWithTheFirstHiddenLevel(int highest, int rows)
    {
        rig.Record.iMaxLockedGunId = highest;
        Assert.Equal(rows, UIShop.GetShowRoleCountInShop());
        var shop = rig.Open();
        Assert.Equal(rows, shop._GunsList!.MaxCount);
    }

    [Fact]
    public void ANewHighestFromFortyFiveRebuildsTheListAtTheNextShowing()
    {
        rig.Record.iMaxLockedGunId = 44;
        var shop = rig.Open();
        Assert.Equal(45, shop._GunsList!.MaxCount);
        PageMgr.ClosePage<UIShop>();
        // Lets the closing finish, so the unlock below arrives while the shop is hidden.
        rig.Ui.Seconds(1);
        rig.Record.iMaxLockedGunId = 50;
        GameEvents.uiEvent.unLockGuns?.Invoke(50);
        // A hidden shop only notes that its length is stale; the next showing rebuilds the list
        // and clears the flag.
        Assert.True(shop._needUpdateCellList);
        rig.Open();
        Assert.Equal(51, shop._GunsList.MaxCount);
        Assert.False(shop._needUpdateCellList);
        // Below 45 the length stays.
        rig.Record.iMaxLockedGunId = 30;
        // The flag was cleared by the showing above, so it would turn true here only if this event
        // had set it.
        GameEvents.uiEvent.unLockGuns?.Invoke(30);
        Assert.False(shop._needUpdateCellList);
    }

    [Fact]
    public void ANewHighestFromFortyFiveArrivingWhileTheShopIsOpenRebuildsTheListAtOnce()
    {
        rig.Record.iMaxLockedGunId = 45;
        var shop = rig.Open();
        Assert.Equal(46, shop._GunsList!.MaxCount);
        rig.Record.iMaxLockedGunId = 46;
        GameEvents.uiEvent.unLockGuns?.Invoke(46);
        // Gives the open page time to rebuild and lay out its rows before they are counted.
        rig.Ui.Frames(2);

        Assert.Equal(47, shop._GunsList.MaxCount);
        Assert.False(shop._needUpdateCellList);
        // Filtered by hierarchy, since the list also keeps inactive cells that would inflate the
        // count.
        var shown = ShopRig.Cells<ShopItem>(shop._GunsList).Where(c => c.gameObject!.ActiveInHierarchy).ToList();
        Assert.True(shown.Count >= 5, $"{shown.Count} rows on show");
        // Still centred on the free character's row, drawn for the new highest level.
        Assert.Contains(shown, c => c._gunId == UIShop.GetCurrentBonusGunId());
    }

    [Fact]
    public void EachStateShowsItsOwnRow()
    {
        // Highest 20: lock level 16, diamonds up to 18, locked up to 20, hidden above.
        rig.Record.iMaxLockedGunId = 20;
        // A timer above zero keeps the video offer off, so the VideoBtn checks at the end hold for
        // each of the four rows.
        rig.Record.fFreeGetGunTime = 5;
        PageMgr.ShowPage<UIMainMenu>();
        rig.Open();

        var coins = rig.Fixture(16);
        Assert.Equal(0, coins._btnState);
        Assert.True(ShopRig.Shown(coins, "shopBtn"));
        Assert.False(ShopRig.Shown(coins, "unLocked"));
        Assert.Equal(ShopItem.CoinPrice(16).getShowLabel(), ShopRig.Text(coins, "shopBtn/priceText"));
        Assert.Equal("Lv.16", ShopRig.Text(coins, "Leveltext"));
        Assert.Equal(gunConfig.getInstace().getCell(16)!.name, ShopRig.Text(coins, "gunsNameText"));

        var diamonds = rig.Fixture(18);
        Assert.Equal(1, diamonds._btnState);
        Assert.Equal(gunConfig.getInstace().getCell(18)!.diamondprice.ToString(), ShopRig.Text(diamonds, "shopBtn/priceText"));
        Assert.True(ShopRig.Btn(diamonds, "shopBtn").Interactable); // whatever the diamonds

        var locked = rig.Fixture(20);
        Assert.Equal(2, locked._btnState);
        Assert.False(ShopRig.Shown(locked, "shopBtn"));
        Assert.True(ShopRig.Shown(locked, "unLocked"));
        Assert.Equal(gunConfig.getInstace().getCell(20)!.name, ShopRig.Text(locked, "gunsNameText"));

        var hidden = rig.Fixture(21);
        Assert.Equal(3, hidden._btnState);
        Assert.Equal("??????", ShopRig.Text(hidden, "gunsNameText"));
        // Opaque black over the icon leaves only its outline visible.
        Assert.Equal(new Color(0, 0, 0, 1), hidden.transform!.Find("iconMask/Icon")!.GameObject.GetComponent<Image>()!.Color);
        Assert.True(ShopRig.Shown(hidden, "unLocked"));
        // The silhouette keeps its name out of sight.
        Assert.False(ShopRig.Shown(hidden, "nametext"));
        foreach (var row in new[] { coins, diamonds, locked, hidden })
        {
            Assert.False(ShopRig.Shown(row, "discountbg"));
            Assert.False(ShopRig.Shown(row, "VideoBtn"));
        }
    }

    /// <summary>
    /// A video needs both a free level and a timer at zero. Highest 20 makes level 15 free, yet
    /// half a second left on the timer is enough to hide the offer; highest 6 has no free level, so
    /// level 2 merely serves as a row to look at.
    /// </summary>
    [Theory]
    [InlineData(20, 0f, 15, true)]   // free level of 20 is 15
    [InlineData(20, 0.5f, 15, false)] // the timer still runs
    [InlineData(6, 0f, 2, false)]     // no free character below 7
    [InlineData(26, 0f, 20, true)]    // a free row in the diamond band shows the video too
    public void TheFreeRowOffersAVideoOnlyWhenItsTimerIsOut(int highest, float timer, int level, bool video)
    {
        rig.Record.iMaxLockedGunId = highest;
        rig.Record.fFreeGetGunTime = timer;
        rig.Open();
        var row = rig.Fixture(level);
        Assert.Equal(video, ShopRig.Shown(row, "VideoBtn"));
        // Checked only when the video shows, because the video button then takes the place of the
        // buy button.
        if (video) Assert.False(ShopRig.Shown(row, "shopBtn"));
    }

    [Fact]
    public void TheListOpensWithTheFreeRowInTheMiddle()
    {
        rig.Record.iMaxLockedGunId = 40; // free level 34
        var shop = rig.Open();
        var list = shop._GunsList!;
        // Level 34 sits at index 33, so 33 row heights lie above it.
        float rowTop = list.itemHeight * 33;
        float offset = shop.transform!.Find(UIShop.GunsListPath + "/viewport/content")!.AnchoredPosition.Y;
        // Half a viewport below the offset lies the lower edge of row 34. With rows 100 high and a
        // viewport of 600, the offset would be 3300 + 100 − 300 = 3100.
        Assert.Equal(rowTop + list.itemHeight - list.scrollRectHeight / 2, offset, 1);
        Assert.Contains(ShopRig.Cells<ShopItem>(list), c => c._gunId == 34 && c.gameObject!.ActiveSelf);
    }

    [Fact]
    public void AWatchedVideoStartsTheTimerAndHandsTheLevelToTheMenu()
    {
        rig.Record.iMaxLockedGunId = 20;
        var handed = new List<int>();
        // Plain assignment replaces any handler already set, so the test's list is the one
        // receiver of the level.
        GameEvents.uiEvent.RefreshFreeGetGun = handed.Add;
        rig.Open();
        var row = rig.Row(15);
        Assert.True(ShopRig.Shown(row, "VideoBtn"));

        // The end of the video is reported by hand; an unfinished one must neither start the timer
        // nor hand over a level, and the offer stays open for the second call.
        row.PlayComplete(false);
        Assert.Equal(0f, rig.Record.fFreeGetGunTime);
        Assert.Empty(handed);

        row.PlayComplete(true);
        // The restarted timer is what swaps the video button back to the buy button on this same
        // row.
        Assert.Equal(120f, rig.Record.fFreeGetGunTime);
        Assert.Equal([15], handed);
        Assert.False(ShopRig.Shown(row, "VideoBtn"));
        Assert.True(ShopRig.Shown(row, "shopBtn"));
    }

    [Fact]
    public void AFullBoardRefusesTheFreeCharacterBeforeTheVideo()
    {
        rig.Record.iMaxLockedGunId = 20;
        // Twelve occupied slots make the board full before the video is asked for.
        rig.Record.curItemGunId = Enumerable.Repeat(3, 12).ToList();
        PageMgr.ShowPage<UIMainMenu>();
        rig.Open();
        var ads = 0;
        GameEvents.uiEvent.PlayVideoComplete = () => ads++;
        rig.Row(15).onVideoClick();
        Assert.Contains(Global.GetLanguageText("vd_combinezonefull"), Toasts.Shown());
        // Neither the waiting page nor a completion callback may appear, as the player would
        // otherwise watch a video for a character that has no slot.
        Assert.False(PageMgr.isPageVisible<UIWaitAd>());
        Assert.Equal(0, ads);
    }

    /// <summary>
    /// An advert is due when the showing divides evenly by the interval: 20 by 10 is due, 11 by 10
    /// is not. The sign of the interval does not matter, so 3 with −3 is due, and an interval of
    /// zero gives false where a plain remainder would throw.
    /// </summary>
    [Theory]
    [InlineData(10, 10, true)]
    [InlineData(9, 10, false)]
    [InlineData(11, 10, false)]
    [InlineData(20, 10, true)]
    [InlineData(1, 0, false)]
    [InlineData(1, -1, true)]
    [InlineData(3, -3, true)]
    [InlineData(2, -3, false)]
    public void TheInterstitialComesAtEveryNthShowing(int showing, int every, bool ad) =>
        Assert.Equal(ad, UIShop.IsAdShowing(showing, every));

    [Fact]
    public void TheTenthShowingAsksForAnInterstitialUnlessTheGameIsAdFree()
    {
        var shop = rig.Open();
        // Starts at 2 because the Open above was the first showing; after i = 9 the counter stands
        // at 9.
        for (int i = 2; i <= 9; i++) Reopen();
        Assert.Equal(9, shop._openShopUiCount);
        Assert.False(shop.CheckIfNeedPlayInterstitialAd());
        Reopen();
        Assert.True(shop.CheckIfNeedPlayInterstitialAd());
        Assert.True(ThirdPartMgr.LastPlayInterstitialAdTime > 0);

        float asked = ThirdPartMgr.LastPlayInterstitialAdTime;
        rig.Record.IsNoAD = true;
        // These showings include the twentieth, which would be due by count; the unchanged time
        // stamp proves that the ad-free flag stopped it.
        for (int i = 11; i <= 20; i++) Reopen();
        Assert.Equal(asked, ThirdPartMgr.LastPlayInterstitialAdTime);
    }

    /// <summary>
    /// One full showing: the pause lets the close finish before the page is shown again, so the
    /// shop's counter goes up by one per call.
    /// </summary>
    private void Reopen()
    {
        PageMgr.ClosePage<UIShop>();
        rig.Ui.Seconds(1);
        rig.Open();
    }

    [Fact]
    public void TheTabsSwapTheListsAndTheSelectorAndTheShopReopensOnTheLastTab()
    {
        var shop = rig.Open();
        var guns = shop.transform!.Find(UIShop.GunsListPath)!.GameObject;
        var other = shop.transform.Find(UIShop.OtherListPath)!.GameObject;
        var selector = shop.transform.Find("tabbg/SelectImg")!;
        Assert.True(guns.ActiveSelf);
        Assert.False(other.ActiveSelf);
        // The selector moves by its own width: minus one width marks the characters tab and zero
        // marks the token tab.
        Assert.Equal(-selector.Size.X, selector.AnchoredPosition.X);

        rig.Click(shop, "tabbg/OtherText");
        // The chosen tab is held in a static member, so it outlives the closed page and decides
        // which list the next showing activates.
        Assert.Equal(ShopTabType.OtherTab, UIShop.m_ShopTabType);
        Assert.False(guns.ActiveSelf);
        Assert.True(other.ActiveSelf);
        Assert.Equal(0, selector.AnchoredPosition.X);

        rig.Click(shop, "imgTitleBg/btnClose");
        rig.Ui.Seconds(1);
        Assert.False(PageMgr.isPageVisible<UIShop>());
        rig.Open();
        Assert.True(other.ActiveSelf);

        rig.Click(shop, "tabbg/GunsText");
        Assert.True(guns.ActiveSelf);
        Assert.Equal(-selector.Size.X, selector.AnchoredPosition.X);
    }

    [Fact]
    public void TheBackKeyClosesTheShop()
    {
        rig.Open();
        rig.Ui.BackKey();
        rig.Ui.Seconds(1);
        Assert.False(PageMgr.isPageVisible<UIShop>());
    }
}
