/*
 * Opens three popups on a UIRig, without running the game to its menu, and checks what they show
 * and what they pay. The constructor loads named sprites and shows the main menu first, because
 * expected character names are read from that menu's board. Each test sets the record, shows the
 * page, then reads its public controls or calls its handlers. Adverts are never played:
 * PlayComplete is called with true or false in place of a finished or abandoned video. Since
 * everything reads the one shared record, values must be set before the page is shown.
 */
using Config;
using Engine.UI;
using Game.Tests.core.UI;

namespace Game.Tests.economy.Popups;

/// <summary>The new-character popup, the free level-up offer and the player level-up popup, opened directly.</summary>
public sealed class LevelUpPageTests : IDisposable
{
    private readonly UIRig rig = new();

    public LevelUpPageTests()
    {
        // The two-digit format must match the names the pages ask for: level 7 becomes gun_07, not
        // gun_7. The sprite assertions compare these names.
        var portraits = Enumerable.Range(1, 90).Select(l => $"gun_{l:00}").ToArray();
        rig.UseAtlases(("guns", portraits), ("slot", ["item01", "item02", "item03", "item04", "item05", "item06", "item07", "item08", "item09"]));
        // The names come from the main menu's board, which is always there under these popups.
        UIBind.Bind();
        PageMgr.ShowPage<UIMainMenu>();
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// A missing image or sprite gives null, so the test fails as a mismatch with the expected name
    /// instead of throwing.
    /// </summary>
    private static string? SpriteOf(Image? image) => image?.Sprite?.Name;

    // ---- the new character ----

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheNewCharacterShowsItsLevelAndItsShareReward(int rebirths)
    {
        // The popup takes no argument; it picks its character from this highest level in the
        // record.
        rig.Record.iMaxLockedGunId = 45;
        rig.Record.iRebirth = rebirths;
        PageMgr.ShowPage<UILevelUp>();
        var page = PageMgr.GetPage<UILevelUp>()!;
        var row = gunConfig.getInstace().getCell(45)!;

        Assert.Equal("gun_45", SpriteOf(page.m_GunImage));
        Assert.Equal("45", page.m_GunlvText!.Text);
        Assert.Equal(PageMgr.GetPage<UIMainMenu>()!.mergeGunMgr.GetGunName(45), page.m_GunNameText!.Text);
        Assert.Equal("45", page.m_manId);
        // Each rebirth moves the reward nine units up: none uses the config row's own unit, one
        // uses that unit + 9. The amount is taken from the row, so the test follows a change to
        // the table.
        Assert.Equal("+ " + PowerUpMgr.getMoneydata(row.sharebonus, row.sharebonusunit + 9 * rebirths).getShowLabel(), page.m_MoneyText!.Text);
        Assert.Equal("+ 5", page.m_DiamondText!.Text);
        Assert.Equal((int)SlotBonusType.FreeAnswer, row.shareitemid);
        Assert.Equal("+ 1", page.m_ItemText!.Text);
    }

    [Fact]
    public void ClosingPaysNothingAndTheWatchedVideoPaysTheShare()
    {
        rig.Record.iMaxLockedGunId = 45;
        var row = gunConfig.getInstace().getCell(45)!;
        var coins = rig.Record.nOwnMoney;
        PageMgr.ShowPage<UILevelUp>();
        rig.Seconds(0.7);
        var page = PageMgr.GetPage<UILevelUp>()!;
        page.RegistCompent<Button>("shaderbase")!.Click();
        rig.Seconds(0.5);
        Assert.False(PageMgr.isPageVisible<UILevelUp>());
        // The balance is compared after the page has closed, so a reward paid at any point of the
        // closing would show here.
        Assert.Equal(coins.ToString(), rig.Record.nOwnMoney.ToString());

        PageMgr.ShowPage<UILevelUp>();
        // The variable still holds the page of the first showing, so this relies on the second
        // showing reusing that instance.
        page.PlayComplete(true);
        // No rebirth term is needed here, as this test leaves iRebirth alone.
        Assert.Equal((coins + PowerUpMgr.getMoneydata(row.sharebonus, row.sharebonusunit)).ToString(), rig.Record.nOwnMoney.ToString());
        Assert.Equal(5, rig.Record.iOwnDiamond);
        Assert.Equal(2, rig.Record.freeTipsNum);
        rig.Seconds(0.5);
        Assert.False(PageMgr.isPageVisible<UILevelUp>());
    }

    // ---- the free level-up offer ----

    private UIGunLevelUp Offer(GunItem item, int levels)
    {
        // The arguments go by position: the number of levels first, then the item to be raised.
        PageMgr.ShowPage<UIGunLevelUp>(new List<object> { levels, item });
        rig.Seconds(0.5);
        return PageMgr.GetPage<UIGunLevelUp>()!;
    }

    [Fact]
    public void TheOfferShowsTheCharacterAndWhatItBecomes()
    {
        var page = Offer(Game.Tests.economy.Board.LooseSlot.Of(7), 3);
        Assert.Equal("gun_07", SpriteOf(page._curImage));
        // The target is the item's level plus the levels offered: 7 + 3 = 10.
        Assert.Equal("gun_10", SpriteOf(page._UpLevelImage));
        Assert.Equal(["7", "10"], new[] { page._gunlv1!.Text, page._gunlv2!.Text });
        var board = PageMgr.GetPage<UIMainMenu>()!.mergeGunMgr;
        Assert.Equal([board.GetGunName(7), board.GetGunName(10)], new[] { page._gunText!.Text, page._gunhighText!.Text });
        Assert.Equal("x3", page._DiamondText!.Text);
    }

    [Theory]
    // way, diamonds before, level after, diamonds after, still open
    [InlineData("video", 0, 10, 0, false)]
    [InlineData("diamonds", 3, 10, 0, false)]
    [InlineData("diamonds", 2, 7, 2, true)]     // too few: the toast, no upgrade
    [InlineData("unwatched", 0, 7, 0, true)]
    [InlineData("close", 9, 7, 9, false)]
    public void TheUpgradeIsPaidByAVideoOrThreeDiamonds(string way, int diamonds, int levelAfter, int diamondsAfter, bool open)
    {
        rig.Record.iOwnDiamond = diamonds;
        // Nine lies just under the target level, so a paid upgrade to 10 must also raise the
        // record's highest level, while a refused one leaves it at 9.
        rig.Record.iMaxLockedGunId = 9;
        var item = Game.Tests.economy.Board.LooseSlot.Of(7);
        var page = Offer(item, 3);
        switch (way)
        {
            case "video": page.PlayComplete(true); break;
            case "unwatched": page.PlayComplete(false); break;
            case "diamonds": page.onBtnDiamond(); break;
            case "close": page.onBtnClose(); break;
        }
        rig.Seconds(0.5);
        // The upgrade is written to the very item handed to the page, so the local variable shows
        // the result.
        Assert.Equal(levelAfter, item.GunId);
        Assert.Equal(diamondsAfter, rig.Record.iOwnDiamond);
        Assert.Equal(open, PageMgr.isPageVisible<UIGunLevelUp>());
        Assert.Equal(Math.Max(9, levelAfter), rig.Record.iMaxLockedGunId);
        // The diamond shop may open in one case only: paying with 2 diamonds when 3 are needed. An
        // unwatched video also leaves the offer open, but without the shop.
        Assert.Equal(way == "diamonds" && open, PageMgr.isPageVisible<UIShopDaimond>());
    }

    // ---- the player level ----

    [Theory]
    // level, the lines shown (slots, coins, diamonds) with their amounts
    [InlineData(18, "", "+5,036M", "")]
    [InlineData(2, "+1", "", "")]
    public void ThePlayerLevelPopupShowsOnlyWhatTheLevelBrought(int level, string slots, string coins, string diamonds)
    {
        rig.Record.iPlayerLv = level;
        PageMgr.ShowPage<UIPlayerLvUp>();
        var page = PageMgr.GetPage<UIPlayerLvUp>()!;
        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), page._LvText!.Text);
        // The page holds three lines whatever the level brought, in the fixed order slots, coins,
        // diamonds. Lines without a reward are switched off, not removed, so the index always
        // tells the kind.
        Assert.Equal(3, page.rewardImgs.Count);
        string[] expected = [slots, coins, diamonds];
        string[] captions = ["Level_Up_Gun_Region", "Level_Up_Coin", "Level_Up_Diamonds"];
        for (int i = 0; i < 3; i++)
        {
            var line = page.rewardImgs[i];
            Assert.Equal(expected[i] != "", line.obj.ActiveSelf);
            // The texts of a hidden line are not checked, as nobody sees them.
            if (expected[i] == "") continue;
            Assert.Equal(expected[i], line.numTxt!.Text);
            Assert.Equal(Global.GetLanguageText(captions[i], 42), line.descTxt!.Text);
        }
    }
}
