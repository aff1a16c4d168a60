namespace GameEvents;

/// <summary>Stand-in for the hooks the record raises.</summary>
public static class uiEvent
{
    /// <summary>Old diamond count, change.</summary>
    public static Action<int, int>? RefreshDiamondText;

    /// <summary>Old amount, change, whether the money bar animates.</summary>
    public static Action<MoneyData, MoneyData, bool>? RefreshOwnMoneyText;

    public static Action? RefreshPhysicalText;
}
