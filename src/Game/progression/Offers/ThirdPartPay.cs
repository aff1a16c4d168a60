using Config;
using Engine;
using Game.Services;
using Tovel.Common;

/// <summary>
/// What each offer grants once taken: the content goes to the live record, a toast confirms it,
/// diamonds are reported and the record is saved at once. Buy buttons go through <see cref="Buy"/>,
/// which asks the store; only a completed purchase reaches <see cref="SuccessBuy"/>.
/// </summary>
public sealed class ThirdPartPay : ISingleton
{
    public static ThirdPartPay GetInstance() => Singleton<ThirdPartPay>.GetInstance();

    public void Init() { }

    /// <summary>A buy button's tap: the store decides (not available, or its simulated page).</summary>
    public static void Buy(string offerId, string priceLabel = "")
    {
        if (string.IsNullOrEmpty(offerId) || !Enum.IsDefined(typeof(PayItemType), offerId))
        {
            Log.Error($"[ThirdPartPay] \"{offerId}\" names no offer; nothing bought");
            return;
        }
        StoreService.Buy(offerId, OfferNames.Of(offerId), priceLabel, id => GetInstance().SuccessBuy(id));
    }

    /// <summary>
    /// Grants the offer named by offerId (a <see cref="PayItemType"/> member's name, case included)
    /// and saves. An unknown name is logged and grants, toasts and saves nothing; a grant that fails
    /// midway is logged and what was granted so far is saved.
    /// </summary>
    public void SuccessBuy(string offerId) => SuccessBuy(offerId, null);

    /// <summary>
    /// As <see cref="SuccessBuy(string)"/>, with <paramref name="taken"/> (the page's own record of the
    /// taking: the offer leaves its list, the pack is marked) run after the grant and before the one
    /// save, so no write holds the content without the mark.
    /// </summary>
    public void SuccessBuy(string offerId, Action? taken)
    {
        if (string.IsNullOrEmpty(offerId) || !Enum.IsDefined(typeof(PayItemType), offerId)
            || !Enum.TryParse<PayItemType>(offerId, ignoreCase: false, out var item))
        {
            Log.Error($"[ThirdPartPay] \"{offerId}\" names no offer; nothing granted");
            return;
        }
        var record = Global.gPlayerData;
        if (record == null)
        {
            Log.Error($"[ThirdPartPay] offer {offerId}: no live player record; nothing granted");
            return;
        }
        try
        {
            Grant(record, item);
        }
        catch (Exception e)
        {
            Log.Error($"[ThirdPartPay] offer {offerId} failed while granting: {e}");
        }
        if (taken != null)
        {
            try { taken(); }
            catch (Exception e) { Log.Error($"[ThirdPartPay] offer {offerId}: the page's step after the grant failed: {e}"); }
        }
        record.SaveData();
    }

    private void Grant(PlayerData record, PayItemType item)
    {
        switch (item)
        {
            case PayItemType.item6 or PayItemType.item30 or PayItemType.item68 or PayItemType.item128 or PayItemType.item328 or PayItemType.item648:
                Toast("vd_buydiamondsuccess");
                Diamonds(record, (int)item, DiamondPackSource(item));
                break;
            case >= PayItemType.gift21 and <= PayItemType.gift28:
                Toast("vd_presenttip01");
                GiveGiftReward((int)item);
                break;
            case PayItemType.gift1 or PayItemType.gift2 or PayItemType.gift3:
                Toast("vd_presenttip01");
                GiveGiftReward((int)item - 600);
                break;
            case PayItemType.itemSubscribe:
                Toast("vd_subscribe11");
                record.IsSubscribe = true;
                record.physical = 10;
                EventManager.Trigger("RefreshSubscribe");
                break;
            case PayItemType.itemTips:
                Toast("vd_tip08");
                record.AddFreeTipsNum(15);
                break;
            case PayItemType.itemMaxPhysical:
                Toast("vd_tip08");
                record.IsMaxPhysical = true;
                record.physical = 10;
                EventManager.Trigger("RefreshSubscribe");
                PageMgr.GetPage<UIShopDaimond>()?.UpdataUI();
                break;
            case PayItemType.itemBigGold:
                Toast("vd_tip08");
                GetGiftReward((int)SlotBonusType.BonusGold, 240);
                break;
            case PayItemType.ProjectPay:
                ProjectMgr.GetInstance().PayFinish();
                break;
            case PayItemType.CattyBank:
            {
                int full = BankMgr.getInstace().GetBankMaxOpacity();
                Diamonds(record, full, DiamondEventType.get_Pay_CattyBank);
                BankMgr.getInstace().ResetCurrentBankInfo();
                Toast("vd_bonusmission41");
                UICattyBank.Bought();
                break;
            }
            case PayItemType.itemNoAd:
                Toast("vd_adremove03");
                record.IsNoAD = true;
                PageMgr.GetPage<UIShopDaimond>()?.UpdataUI();
                UIAdremove.Bought();
                break;
            case PayItemType.saleItem1:
                Toast("vd_tip08");
                record.AddFreeTipsNum(3);
                Diamonds(record, 150, DiamondEventType.get_Pay_saleItem1);
                record.addPhysical(30, false);
                break;
            case PayItemType.saleItem2:
                Toast("vd_tip08");
                record.AddFreeTipsNum(10);
                Diamonds(record, 350, DiamondEventType.get_Pay_saleItem2);
                record.addPhysical(60, false);
                break;
        }
    }

    private static DiamondEventType DiamondPackSource(PayItemType item) => item switch
    {
        PayItemType.item6 => DiamondEventType.get_Pay_item6,
        PayItemType.item30 => DiamondEventType.get_Pay_item30,
        PayItemType.item68 => DiamondEventType.get_Pay_item68,
        PayItemType.item128 => DiamondEventType.get_Pay_item128,
        PayItemType.item328 => DiamondEventType.get_Pay_item328,
        _ => DiamondEventType.get_Pay_item648,
    };

    private static void Diamonds(PlayerData record, int count, DiamondEventType source)
    {
        record.ChangeDiamond(count, true);
        Singleton<ThirdPartTAEventTool>.GetInstance().GetDiamondEvent(source, count);
    }

    private static void Toast(string key) => PromptText.CreatePromptText(Global.GetLanguageText(key, Edition.Current));

    /// <summary>The row's five reward pairs in order; nothing when the table has no such row.</summary>
    public void GiveGiftReward(int id)
    {
        var cell = presentConfig.getInstace().getCell(id);
        if (cell == null)
        {
            Log.Warning($"[ThirdPartPay] gift row {id} is not in the gift table; nothing granted");
            return;
        }
        foreach (var (kind, amount) in cell.Rewards) GetGiftReward(kind, amount);
    }

    /// <summary>
    /// One reward pair of an offer: no sound, diamonds reported as gift rewards, the energy display
    /// told after energy; characters with no board yet wait in the record's queue.
    /// </summary>
    public void GetGiftReward(int kind, int amount)
    {
        // Energy tells the energy display itself (addPhysical raises its hook).
        if (kind == (int)SlotBonusType.Invalid) return;
        RewardGrant.Grant(kind, amount, GrantProfile.Offer);
    }
}
