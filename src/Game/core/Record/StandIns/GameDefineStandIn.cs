/// <summary>Stand-in for the <c>GameDefine</c> constants the record reads.</summary>
public static class GameDefineStandIn
{
    public static int MaxGunId = 90;
    public static int Merge_Total_Num = 12;
    public static int JapanGiftIndex = 10;
    public static bool EnableDiamondShop = true;
    public static int MaxEnergyValue = 10;
    public static int IntervalTime = 900;
}
