using System.Globalization;
using Engine;

namespace Tools;

/// <summary>Stand-in for the country and area helpers of the storage tool.</summary>
public static partial class StorageTool
{
    /// <summary>The area word the game server reported at login ("中国" or "其他"); empty until it answers.</summary>
    public static string g_Country = "";

    /// <summary>The device country code: the desktop's region, read afresh on every call.</summary>
    public static string CountryCode()
    {
        try
        {
            return new RegionInfo(CultureInfo.CurrentCulture.Name).TwoLetterISORegionName;
        }
        catch (ArgumentException)
        {
            return "";
        }
    }

    public static LocalAreaType GetLocalAreaType()
    {
        if (!string.IsNullOrEmpty(g_Country))
            return g_Country.Contains("中国", StringComparison.Ordinal) ? LocalAreaType.China : LocalAreaType.Other;
        Log.Info("Check Language or Country: ");
        return CountryCode().Contains("CN", StringComparison.Ordinal) ? LocalAreaType.China : LocalAreaType.Other;
    }
}
