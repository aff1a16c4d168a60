using Config;

/// <summary>The game's fixed numbers and build switches. Nothing writes them.</summary>
public static class GameDefine
{
    /// <summary>Idioms that can cross in one grid cell (across and down).</summary>
    public static readonly int MAX_WORD_IN_IDIOM_NUM = 2;

    /// <summary>Highest character level.</summary>
    public static readonly int MaxGunId = 90;
    /// <summary>The character shop lists rows ahead of the player up to this level.</summary>
    public static readonly int HideUnlockGunId = 45;
    public static readonly int Merge_MaxCol = 4;
    public static readonly int Merge_MaxRow = 3;
    public static readonly int Merge_Total_Num = 12;
    /// <summary>Offset of the gift-offer ids of the Japanese and Korean editions.</summary>
    public static readonly int JapanGiftIndex = 10;

    public static readonly bool DisplayPlayerLvUp = false;
    /// <summary>Too few diamonds opens the diamond offer page instead of a toast.</summary>
    public static readonly bool EnableDiamondShop = true;
    public static readonly bool EnableSubscribe = true;
    public static readonly bool EnableThinkingAnalytics = true;
    public static readonly bool Only_Support_TTAds = false;
    public static readonly bool EnableAppsFlyer = true;

    public static readonly int MaxEnergyValue = 10;
    /// <summary>Energy granted by one advert on the energy page.</summary>
    public static readonly int AddEnergyOnce = 4;
    /// <summary>Seconds per energy point regained.</summary>
    public static readonly int IntervalTime = 900;

    /// <summary>Diamonds per slot-machine spin.</summary>
    public static readonly int SlotCost = 5;
    public static readonly int SlotActItemNum = 30;
    /// <summary>Seconds of the reel spin.</summary>
    public static readonly int SlotActionTime = 5;

    /// <summary>Seconds between the cells of a completed idiom's success animation.</summary>
    public static readonly float UnitAnimateInterval = 0.1f;
    /// <summary>Canvas units per second of a flying answer block.</summary>
    public static readonly int MoveCellSpeed = 4000;
    public static readonly int StageNumPerCfg = 500;

    public const int MaxLevelChi = 10000;
    public const int MaxLevelTra = 10000;
    public const int MaxLevelJap = 5000;
    public const int MaxLevelKr = 5000;

    public const int Minute = 60;
    public const int Hour = 3600;
    public const int Day = 86400;
    public const int Week = 604800;

    /// <summary>Seconds the UFO stays on the main menu once it has flown in.</summary>
    public static readonly int ShowUFOBounsTime = 30;
    private static readonly float UFOBonusTime = 60f;
    private static readonly float UFOBonusTimeMultiple = 1.05f;
    /// <summary>Diamonds that buy the UFO bonus.</summary>
    public static readonly int UFODiamond = 3;

    /// <summary>
    /// Seconds until the UFO's next visit: 60 × 1.05^(lock level − 1), the lock level being that
    /// of the highest unlocked character (the character table's last row when it has no row).
    /// </summary>
    public static float GetUFOBonusTime
    {
        get
        {
            var table = gunConfig.getInstace();
            var row = Global.gPlayerData != null ? table.getCell(Global.gPlayerData.iMaxLockedGunId) : null;
            row ??= table.getCell(table.GetRowNum);
            int lockLevel = row?.locklv ?? 1;
            return UFOBonusTime * MathF.Pow(UFOBonusTimeMultiple, lockLevel - 1);
        }
    }
}
