using Config;
using Game.Services;

/// <summary>
/// The price of every offer and its label from the store. A desktop store gives no live prices, so
/// an offer's price is its reference price in the store's one currency: the gift table's for the
/// gift packs, the pages' own for the subscription and the pass, and for the shop the tier each
/// pack is named after (the diamond packs carry their tier in their names: 6, 30, 68, ...).
/// </summary>
public static class OfferPrices
{
    private static readonly Dictionary<string, decimal> reference = new(StringComparer.Ordinal)
    {
        [nameof(PayItemType.item6)] = 0.99m,
        [nameof(PayItemType.item30)] = 4.99m,
        [nameof(PayItemType.item68)] = 9.99m,
        [nameof(PayItemType.item128)] = 19.99m,
        [nameof(PayItemType.item328)] = 49.99m,
        [nameof(PayItemType.item648)] = 99.99m,
        [nameof(PayItemType.saleItem1)] = 1.99m,
        [nameof(PayItemType.saleItem2)] = 3.99m,
        [nameof(PayItemType.itemTips)] = 0.99m,
        [nameof(PayItemType.itemBigGold)] = 1.99m,
        [nameof(PayItemType.itemMaxPhysical)] = 6.99m,
        [nameof(PayItemType.itemNoAd)] = 2.99m,
        [nameof(PayItemType.CattyBank)] = 0.99m,
        [nameof(PayItemType.itemSubscribe)] = UISubscribe.WeeklyPrice,
        [nameof(PayItemType.ProjectPay)] = UiProjectPay.Price,
    };

    /// <summary>The price of offerId; null for an id that names no priced offer.</summary>
    public static decimal? Price(string offerId)
    {
        if (reference.TryGetValue(offerId, out var price)) return price;
        if (!Enum.TryParse<PayItemType>(offerId, out var offer) || !offerId.StartsWith("gift", StringComparison.Ordinal)) return null;
        // The level packs' offers (601-603) stand for rows 1-3; the other editions' rows 11-13 cost the same.
        int row = (int)offer > 600 ? (int)offer - 600 : (int)offer;
        return presentConfig.getInstace().getCell(row) is { } cell ? Price(cell) : null;
    }

    /// <summary>A gift row's price.</summary>
    public static decimal Price(presentCell row) => (decimal)row.price;

    /// <summary>The label of offerId ("$0.99"), times a factor for a struck-out comparison price; empty for an offer without a price.</summary>
    public static string Label(string offerId, decimal times = 1) =>
        Price(offerId) is { } price ? StoreService.PriceLabel(price * times) : "";

    /// <summary>A gift row's label, times a factor; empty without a row.</summary>
    public static string Label(presentCell? row, decimal times = 1) =>
        row == null ? "" : StoreService.PriceLabel(Price(row) * times);

    /// <summary>A struck-out former price: twice the label's.</summary>
    public static string FormerLabel(string offerId) => Label(offerId, 2);
}
