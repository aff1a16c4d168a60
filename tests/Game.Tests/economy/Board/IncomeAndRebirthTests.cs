/*
 * Checks what characters earn over time and what a rebirth changes. The income tests start from
 * OneEarner, which fixes a 14 s cycle and hands back the starting coins; the caller owns the
 * returned rig and disposes it. The band tests look up art by rebirth count, first as names and
 * then as sprites that must load. The remaining tests carry out a rebirth, either directly on the
 * board or through its page and confirm dialog, and compare the record, the coins and the slots
 * afterwards.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using GameEvents;

namespace Game.Tests.economy.Board;

public sealed class IncomeAndRebirthTests
{
    /// <summary>One level-3 character whose cycle is set to 14 s, its clock at zero, the coins counted from here.</summary>
    private static (BoardRig rig, GunItem slot, MoneyData start) OneEarner(float x2, float x5)
    {
        // The buffs are seeded in seconds left; 1000 outlasts any time these tests run, so a buff
        // never ends halfway.
        var rig = new BoardRig([3], r => { r.iOwnSpeedBuffTime = x2; r.iOwnSpeedBuffTime5 = x5; });
        var slot = rig.Slot(0);
        // Overwriting the cycle and the clock after the board is built keeps the expected times
        // independent of the level's own figures.
        slot.period = 14;
        slot.curTime = 0;
        return (rig, slot, new MoneyData(rig.Record.nOwnMoney.Value));
    }

    [Theory]
    [InlineData(0f, 0f, 13.9, 0)]
    [InlineData(0f, 0f, 14.1, 1)]
    [InlineData(1000f, 0f, 7.1, 1)]   // x2: every 7 s
    [InlineData(0f, 1000f, 2.9, 1)]   // x5: every 2.8 s
    [InlineData(1000f, 1000f, 1.9, 0)] // both: every 2 s
    [InlineData(1000f, 1000f, 2.1, 1)]
    [InlineData(1000f, 1000f, 6.1, 3)]
    public void ACharacterPaysOncePerCycleTheBuffsShortenTheCycleNotThePayout(float x2, float x5, double seconds, int payouts)
    {
        var (rig, slot, start) = OneEarner(x2, x5);
        using (rig)
        {
            // The buffs add up to x7 rather than multiplying to x10: 14 / 7 = 2 s. At x10 the
            // cycle would be 1.4 s and the 1.9 s row would already have paid once. In 6.1 s the
            // payouts fall at 2, 4 and 6 s.
            rig.Seconds(seconds);
            Assert.Equal((start + slot.earnings * payouts).ToString(), rig.Record.nOwnMoney.ToString());
        }
    }

    [Fact]
    public void ALongFramePaysOnceAndDropsTheRest()
    {
        var (rig, slot, start) = OneEarner(1000f, 1000f);
        using (rig)
        {
            // Nine seconds in one step cover four 2 s cycles, yet one payout is made and the clock
            // returns to 0, not to the 1 s left over. Update is called directly to get a single
            // step this long.
            slot.Update(9f);
            Assert.Equal((start + slot.earnings).ToString(), rig.Record.nOwnMoney.ToString());
            Assert.Equal(0, slot.curTime);
        }
    }

    [Fact]
    public void EachPayoutRaisesTheAmountHookAtTheSlot()
    {
        var (rig, slot, _) = OneEarner(1000f, 1000f);
        using (rig)
        {
            var shown = new List<(string, System.Numerics.Vector2)>();
            uiEvent.PlayEarningsTextUp += (text, at) => shown.Add((text, at));
            rig.Seconds(2.1);
            // Comparing the whole list also proves that the hook was raised just once in 2.1 s,
            // with the amount as the label shows it.
            Assert.Equal([(slot.earnings.getShowLabel(), slot.transform!.LocalPosition)], shown);
        }
    }

    [Theory]
    [InlineData(0, "vd_name", "hot", "")]
    [InlineData(1, "vd_name01", "hot01", "medal01")]
    [InlineData(2, "vd_name02", "hot02", "medal02")]
    [InlineData(5, "vd_name03", "hot03", "medal03")]
    [InlineData(6, "vd_name04", "hot04", "medal04")]
    [InlineData(101, "vd_name09", "hot09", "medal09")]
    [InlineData(200, "vd_name09", "hot09", "medal09")]
    [InlineData(201, "", "", "")]
    public void RebirthBandsGiveTheirArt(int rebirths, string plate, string badge, string medal)
    {
        // The names change with the band, not with each rebirth: 101 and 200 share one set. Past
        // 200 the look-ups give empty names, and at 0 there is a plate and a badge but no medal.
        Assert.Equal(plate, RebirthUtils.GetRoleBgFileName(rebirths));
        Assert.Equal(badge, RebirthUtils.GetRoleLevelBgFileName(rebirths));
        Assert.Equal(medal, RebirthUtils.GetBadgeIconFileName(rebirths));
        Assert.Equal(rebirths <= 0 ? new Color(0, 0, 0, 1) : new Color(1, 1, 1, 1), RebirthUtils.GetRoleNameTxtColor(rebirths));
    }

    [Fact]
    public void EveryBandsArtIsInTheAtlases()
    {
        using var rig = new BoardRig([1]);
        // The range stops at 200, the last count with art names; the medal is skipped at 0, where
        // its name is empty.
        for (int n = 0; n <= 200; n++)
        {
            Assert.NotNull(RebirthUtils.GetRoleBgSprite(n));
            Assert.NotNull(RebirthUtils.GetRoleLevelBgSprite(n));
            if (n > 0) Assert.NotNull(RebirthUtils.GetBadgeIcon(n));
        }
        for (int kind = 1; kind <= 3; kind++)
        {
            Assert.NotNull(Game.ResourceMgr.LoadSprite($"UIAtlas/man/typeBox_{kind}1"));
            Assert.NotNull(Game.ResourceMgr.LoadSprite($"UIAtlas/man/typeBox_{kind}2"));
        }
    }

    [Theory]
    // levels of the price power-up (0.1 % each); the coins after a rebirth as a share of 200 level-1 prices of the new tier
    [InlineData(0, 1.0)]
    [InlineData(500, 0.5)]
    [InlineData(1000, 0.01)]  // a total of 100 % stops at 99 %, as every buy's does
    [InlineData(5000, 0.01)]
    public void ARebirthGivesTwoHundredFirstLevelPricesAfterTheCappedDiscount(int discountLevels, double share)
    {
        // Set on the live record: a stored record past the power-up table's limit is brought back to it at load.
        using var rig = new BoardRig([90, 90]);
        rig.Record.PowerUpNum[(int)PowerUpMgr.PowerUpEnum.PowerUp01] = discountLevels;
        rig.Board.RebirthRole();
        // The price must be read after the rebirth, since it depends on the tier; read before, it
        // would be the old tier's price.
        var full = PowerUpMgr.getShopPirce(1) * 200;
        // Coin amounts are compared through BigInteger because they can outgrow the built-in
        // integers; three decimals leave room for rounding of the discounted price.
        double ratio = (double)BigInteger.Parse(rig.Record.nOwnMoney.ToString(), CultureInfo.InvariantCulture)
            / (double)BigInteger.Parse(full.ToString(), CultureInfo.InvariantCulture);
        Assert.Equal(share, ratio, 3);
    }

    private const string Rebirth = "FixedRoot/UIRoleRebirth/img_bg";

    [Fact]
    public void AConfirmedRebirthStartsTheBoardAgainOnTheNextTier()
    {
        // The seed holds things a rebirth must wipe (other characters, purchase counts) and one it
        // must keep, the waiting level 33.
        using var rig = new BoardRig([90, 90, 40, 0, 12], r =>
        {
            r.buyGunsNum[0] = 7;
            r.buyGunsNum[39] = 3;
            r.WaitCreatGunInfos.Add(new CreatGunInfo { gunID = 33, creatType = CreatGunInfoType.HIGH });
        });
        int rebirths = 0;
        uiEvent.OnRebirthRole += () => rebirths++;
        // ToList takes a copy, so the old slots can still be examined after the board has replaced
        // its own.
        var oldSlots = rig.Board._curItemList.ToList();
        rig.Drag(0, 1);
        rig.Seconds(0.5);
        Assert.Equal("第1次转生", rig.Driver.ReadText(Rebirth + "/btn_rebirth/txt_rebirth_num"));
        Assert.Equal(PowerUpMgr.GetNextGunEarings(1).getShowLabel() + "/s", rig.Driver.ReadText(Rebirth + "/text_earnrate"));

        rig.Driver.Tap(Rebirth + "/btn_rebirth");
        rig.Seconds(0.5);
        rig.Driver.Tap("FixedRoot/UIConfirm/Image/buttons/btn_cancel");
        rig.Seconds(0.5);
        // Cancelling closes only the question: the rebirth page stays open and the board is
        // untouched, so the button can be pressed again.
        Assert.True(PageMgr.isPageVisible<UIRoleRebirth>());
        Assert.Equal(new[] { 90, 90, 40 }, rig.Saved()[..3]);

        rig.Driver.Tap(Rebirth + "/btn_rebirth");
        rig.Seconds(0.5);
        rig.Driver.Tap("FixedRoot/UIConfirm/Image/buttons/btn_ok");
        rig.Seconds(0.5);

        var record = rig.Record;
        Assert.False(PageMgr.isPageVisible<UIRoleRebirth>());
        Assert.Equal([1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], rig.Saved());
        Assert.Equal((1, 1), (record.iRebirth, record.iMaxLockedGunId));
        Assert.All(record.buyGunsNum, n => Assert.Equal(0, n));
        // The purchase counts are already back at 0 here, so this is the first-purchase price on
        // the new tier, discounted and then multiplied by 200.
        Assert.Equal((PowerUpMgr.GetDiscountedPrice(PowerUpMgr.getShopPirce(1)) * 200).ToString(), record.nOwnMoney.ToString());
        Assert.Equal(33, Assert.Single(record.WaitCreatGunInfos).gunID);
        Assert.Equal(1, rebirths);
        // New slots, the old ones gone from the board and from the tick.
        Assert.Equal(12, rig.Board._curItemList.Count);
        Assert.All(oldSlots, s => Assert.Null(s.transform));
        // A slot still subscribed to UpdateEvent would go on being ticked after its removal, so no
        // handler may have an old slot as its target.
        Assert.DoesNotContain(oldSlots, s => common.UpdateEvent!.GetInvocationList().Any(d => d.Target == s));
        Assert.Equal(new Color(1, 1, 1, 1), rig.Slot(0).levelText!.Color);
    }

    [Fact]
    public void TheLevelCompletePlateIsBlackBeforeTheFirstRebirth()
    {
        Assert.Equal(new Color(0, 0, 0, 1), RebirthUtils.GetRoleNameTxtColor(0));
        using var rig = new BoardRig([2]);
        // The level text follows the same colour rule as the name: black at 0 rebirths, white from
        // the first one on.
        Assert.Equal(new Color(0, 0, 0, 1), rig.Slot(0).levelText!.Color);
        Assert.Equal("hot", rig.Slot(0).levelBG!.GetComponent<Engine.UI.Image>()!.Sprite?.Name);
    }
}
