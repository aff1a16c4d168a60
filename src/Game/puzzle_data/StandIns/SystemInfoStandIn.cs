/// <summary>Stand-in for the device's unique identifier until device information lands.</summary>
public static class SystemInfoStandIn
{
    public static string deviceUniqueIdentifier = "desktop";
}
