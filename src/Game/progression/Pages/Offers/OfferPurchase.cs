using Config;
using Game.Services;

/// <summary>
/// A gift page's buy: the store decides, the offer grant runs on a completed purchase, and the
/// page's reaction (the offer leaves its list, the pack is recorded) follows it in the same save.
/// </summary>
public static class OfferPurchase
{
    /// <summary>
    /// Asks the store for offerId, named as its page names it (by default the offer's own name);
    /// <paramref name="taken"/> runs after the grant of a completed purchase, before its save.
    /// </summary>
    public static void Take(string offerId, string priceLabel, Action taken, string? offerName = null)
    {
        if (!Enum.IsDefined(typeof(PayItemType), offerId))
        {
            Engine.Log.Error($"[OfferPurchase] \"{offerId}\" names no offer; nothing bought");
            return;
        }
        StoreService.Buy(offerId, offerName ?? OfferNames.Of(offerId), priceLabel, id =>
        {
            if (Global.gPlayerData == null)
            {
                // The grant logs this too; the page keeps its offer rather than drop what was not given.
                Engine.Log.Error($"[OfferPurchase] {id}: no live player record; the page keeps its offer");
                return;
            }
            ThirdPartPay.GetInstance().SuccessBuy(id, taken);
        });
    }

    /// <summary>A gift row's price as the buy button shows it, from the store; empty without a row.</summary>
    public static string PriceLabel(presentCell? row, decimal times = 1) => OfferPrices.Label(row, times);
}
