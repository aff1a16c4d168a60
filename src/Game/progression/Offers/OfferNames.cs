using System.Globalization;

/// <summary>
/// The name of an offer as the player knows it, in their language: what its own page or button
/// calls it ("钻石x30", "VIP订阅"), never the store's id.
/// </summary>
public static class OfferNames
{
    public static string Of(string offerId, int language = Edition.Current)
    {
        if (!Enum.TryParse<PayItemType>(offerId, ignoreCase: false, out var item) || !Enum.IsDefined(item)) return "";
        string Text(string key) => Global.GetLanguageText(key, language);
        return item switch
        {
            PayItemType.item6 or PayItemType.item30 or PayItemType.item68 or PayItemType.item128 or PayItemType.item328 or PayItemType.item648 =>
                string.Format(CultureInfo.InvariantCulture, Text("vd_diamondshop03"), (int)item),
            PayItemType.saleItem1 or PayItemType.saleItem2 => Text("vd_diamondshop06"),
            PayItemType.itemSubscribe => Text("vd_subscribe01"),
            PayItemType.itemNoAd => Text("vd_adremove01"),
            PayItemType.itemTips => Text("vd_diamondshop09"),
            PayItemType.itemMaxPhysical => Text("vd_diamondshop07"),
            PayItemType.itemBigGold => Text("vd_diamondshop08"),
            PayItemType.gift1 or PayItemType.gift2 or PayItemType.gift3 => Text("vd_present01"),
            PayItemType.ProjectPay => Text("vd_bonusmission16"),
            PayItemType.CattyBank => Text("vd_cat01"),
            _ => Text("vd_superpresent02"), // the gift-pack cards name themselves when they buy
        };
    }
}
