/// <summary>Stand-in for the two service switches of the game constants (both on, as built).</summary>
public static class GameDefine
{
    public static readonly bool EnableThinkingAnalytics = true;
    public static readonly bool EnableAppsFlyer = true;
}
