/// <summary>The currency a money change or a fly-in is about.</summary>
public enum MoneyType
{
    Diamond = 0,
    /// <summary>Coins.</summary>
    Money = 1,
    /// <summary>Energy.</summary>
    Physic = 2,
}
