/// <summary>The app-services instance id the ad-revenue reports carry.</summary>
public static partial class Global
{
    /// <summary>Unset until the app-services check has delivered it (main thread).</summary>
    public static string? FirebaseUID;
}
