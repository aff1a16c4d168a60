using System.Globalization;

/// <summary>
/// The price label a buy button shows. A desktop store gives no live prices, so the label is the
/// offer's reference price (the diamond packs are named after theirs).
/// </summary>
public static class OfferPrices
{
    private static readonly Dictionary<string, decimal> reference = new(StringComparer.Ordinal)
    {
        [nameof(PayItemType.item6)] = 6m,
        [nameof(PayItemType.item30)] = 30m,
        [nameof(PayItemType.item68)] = 68m,
        [nameof(PayItemType.item128)] = 128m,
        [nameof(PayItemType.item328)] = 328m,
        [nameof(PayItemType.item648)] = 648m,
        [nameof(PayItemType.saleItem1)] = 12m,
        [nameof(PayItemType.saleItem2)] = 25m,
        [nameof(PayItemType.itemTips)] = 6m,
        [nameof(PayItemType.itemBigGold)] = 12m,
        [nameof(PayItemType.itemMaxPhysical)] = 45m,
        [nameof(PayItemType.itemNoAd)] = 18m,
        [nameof(PayItemType.CattyBank)] = 6m,
    };

    /// <summary>The label of offerId ("¥6"); empty for an offer without a price.</summary>
    public static string Label(string offerId) =>
        reference.TryGetValue(offerId, out var price) ? format(price) : "";

    /// <summary>A struck-out former price: twice the label's.</summary>
    public static string FormerLabel(string offerId) =>
        reference.TryGetValue(offerId, out var price) ? format(price * 2) : "";

    private static string format(decimal price) => "¥" + price.ToString("0.##", CultureInfo.InvariantCulture);
}
