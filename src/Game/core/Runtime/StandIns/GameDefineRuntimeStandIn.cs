/// <summary>Stand-in for the <c>GameDefine</c> switch the start-up reads, until the constants land.</summary>
public static class GameDefineRuntimeStandIn
{
    public static bool EnableThinkingAnalytics = true;
}
