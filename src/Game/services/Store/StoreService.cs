using Engine;

namespace Game.Services;

/// <summary>
/// The one way to buy. A desktop has no store: by default a buy tells the player, in their
/// language, that purchases are not available in this edition, and nothing is granted or taken.
/// With the setting "store.simulated" a labelled simulated purchase page opens instead, no payment
/// is taken, and its confirm hands the offer to the game's own success path.
/// </summary>
public static class StoreService
{
    /// <summary>Whether buy buttons open the simulated purchase page.</summary>
    public static bool Simulated => PlatformServices.Current?.Settings.GetBool(ServiceSettings.StoreSimulated, false) ?? false;

    /// <summary>
    /// A buy of offerId, shown by its name in the player's language and its price label; purchased
    /// runs only on a simulated confirm.
    /// </summary>
    public static void Buy(string offerId, string offerName, string priceLabel, Action<string> purchased)
    {
        if (!Simulated)
        {
            Log.Info($"[Store] purchases are not available in this edition; {offerId} not bought");
            PromptText.CreatePromptText(StoreTexts.Get(StoreTexts.Unavailable));
            return;
        }
        Log.Info($"[Store] simulated purchase page for {offerId}");
        PageMgr.ShowPage<UISimulatedPurchase>(new SimulatedPurchase(offerId, offerName, priceLabel, purchased));
    }

    /// <summary>
    /// The label of a price, the same on every page and in every language: the store's one currency
    /// and two decimals ("$0.99"). Every buy button and price text takes its label from here.
    /// </summary>
    public static string PriceLabel(decimal amount) =>
        "$" + amount.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The store's web page of the game from the settings, with the app id put in; null when none is set (or not http(s)).</summary>
    public static string? StorePageAddress()
    {
        var settings = PlatformServices.Current?.Settings;
        if (settings == null) return null;
        string page = settings.Get(ServiceSettings.StorePageUrl, "");
        if (page.Length == 0) return null;
        string id = Uri.EscapeDataString(settings.Get(ServiceSettings.StoreAppId, ""));
        string address = page.Replace("{id}", id, StringComparison.Ordinal);
        return ExternalLinks.Parse(address) == null ? null : address;
    }

    /// <summary>Opens the address of a setting (privacy, terms); false when none is set or it did not open.</summary>
    public static bool OpenSettingAddress(string setting)
    {
        string address = PlatformServices.Current?.Settings.Get(setting, "") ?? "";
        if (address.Length == 0)
        {
            Log.Info($"[Store] no address in the setting {setting}; nothing opened");
            return false;
        }
        return ExternalLinks.Open(address);
    }
}

/// <summary>One offer on the simulated purchase page.</summary>
public sealed record SimulatedPurchase(string OfferId, string OfferName, string PriceLabel, Action<string> Purchased);
