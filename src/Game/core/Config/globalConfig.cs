namespace Config;

/// <summary>
/// The designers' tuning numbers. A constant that differs by edition exists four times: plain
/// (Simplified Chinese, 40), _trad (Traditional Chinese and every code other than 22, 23, 40),
/// _jp (22) and _kr (23); <see cref="Edition.Pick{T}"/> picks by that rule.
/// </summary>
public sealed class globalConfig
{
    private static globalConfig? _inst;

    public static globalConfig getInstace() => _inst ??= new globalConfig();

    /// <summary>The variant of an edition-dependent constant for a language code.</summary>
    public static T ByLanguage<T>(int language, T plain, T trad, T jp, T kr) => Edition.Pick(language, plain, trad, jp, kr);

    // Puzzle screen: unlocked stages from which the hint buttons show.
    public readonly int unlock_videohint;
    public readonly int unlock_diamondhint;
    public readonly int unlock_diamondsuperhint;

    // Free big-hint offer: stage gap, its bounds and the popup's countdown in seconds.
    public readonly int FreeSupertip_levelleap;
    public readonly int FreeSupertip_minlimit;
    public readonly int FreeSupertip_maxlimit;
    public readonly int FreeSupertip_timelimit;

    // Treasure cells.
    public readonly int[] turesure_diamond;
    public readonly int[] turesure_coin;
    public readonly int turesure_life;
    public readonly int turesure_hint;
    public readonly int turesure_bighint;

    // Interstitial adverts after a cleared stage, per edition.
    public readonly int StartInterstitialAdLevel;
    public readonly int StartInterstitialAdLevel_trad;
    public readonly int StartInterstitialAdLevel_jp;
    public readonly int StartInterstitialAdLevel_kr;
    public readonly int SpaceInterstitialAdLevel;
    public readonly int SpaceInterstitialAdLevel_trad;
    public readonly int SpaceInterstitialAdLevel_jp;
    public readonly int SpaceInterstitialAdLevel_kr;
    /// <summary>Editions, by short name, where no interstitial follows right after the previous one's stage.</summary>
    public readonly string[] SpaceProtection;
    public readonly int SpaceProtectionCloseLevel;

    // Interstitial advert of the character shop, by its opening count.
    public readonly int SpaceShopAdLevel;
    public readonly int SpaceShopAdLevel_trad;
    public readonly int SpaceShopAdLevel_jp;
    public readonly int SpaceShopAdLevel_kr;

    // Gift offers: first value, then every step (0: only the first, -1: every value).
    public readonly int Present_Startlevel;
    public readonly int Present_leaplevel;
    public readonly int Present_boughtlevel;
    public readonly int Present_first;
    public readonly int Present_value_missionfirst;
    public readonly int Present_value_missionleap;
    public readonly int Present_value_combinefirst;
    public readonly int Present_value_combineleap;

    // Rating prompt and its reward: coin value, coin unit (× 1000^unit), diamonds, free hints.
    public readonly int Score_Level;
    public readonly int Score_SpacingLevel;
    public readonly int[] Score_Award;

    // Economy.
    public readonly int SpeedConsumeDiamond;
    /// <summary>Seconds of the x2 speed buff per increment.</summary>
    public readonly int SpeedAddTime;
    public readonly int GetOffLineConsumeDiamond;
    public readonly float FreeGetGunTime;
    public readonly float FreeUpGradeGunTime;
    public readonly int FreeUpGradeGunDiamond;
    public readonly int ShowUpLevelPanelNeedLv;

    /// <summary>Past an edition's last stage, stages repeat from (int)(this × the edition's maximum).</summary>
    public readonly float Misson_loop_value;

    // Season pass: period in hours, experience per diamond, highest character level that shows it.
    public readonly int Battlepass_timelimit;
    public readonly int Battlepass_expprice;
    public readonly int battlepass_activelevel;

    // Piggy bank.
    public readonly int cat_diamond_level;
    public readonly int cat_diamond_max;

    // Line spacing of the scrolling idiom text.
    public readonly float jp_fontline;
    public readonly float kr_fontline;

    // Kept from the template; nothing reads them.
    public readonly int powerup_fire;
    public readonly float powerup_speed;
    public readonly float powerup_time;
    public readonly float powerup_offline;
    public readonly float AddSliderSpeed;
    public readonly float ReduceSliderSpeed;
    public readonly int AutoOpenFreeGunView;
    public readonly int FreeGunID;
    public readonly int FreeGunLong;
    public readonly int FreeGunLongbyShare;
    public readonly int FreeGunAddHurt;
    public readonly int AutoFireLong;
    public readonly int FreeUpGrade;
    public readonly int FreeCoin_MoneyMultiple;
    public readonly int FreeCoin;
    public readonly int ResultCoin;
    public readonly int ResultCoin_MoneyMultiple;
    public readonly int newPlayerResult;
    public readonly int SpinConsumeDiamond;
    public readonly float WaitingUITime;
    public readonly int ThreeGunsGuide;
    public readonly int LoginGuide;
    public readonly int ThreeGunsPrice;
    public readonly int ThreeGunsTime;
    public readonly int BossGuide;
    public readonly string[] BossColour;
    public readonly int FreeSupertip_openlevel;
    public readonly int Combine_loop_cha_money;
    public readonly int Combine_loop_cha_earnmoney;
    public readonly int Combine_loop_cha_share;

    public globalConfig()
    {
        unlock_videohint = 2;
        unlock_diamondhint = 5;
        unlock_diamondsuperhint = 11;
        FreeSupertip_levelleap = 3;
        FreeSupertip_minlimit = 1;
        FreeSupertip_maxlimit = 7;
        FreeSupertip_timelimit = 12;
        turesure_diamond = [1, 2, 3];
        turesure_coin = [3, 5, 7];
        turesure_life = 1;
        turesure_hint = 1;
        turesure_bighint = 1;
        StartInterstitialAdLevel = 10;
        StartInterstitialAdLevel_trad = 10;
        StartInterstitialAdLevel_jp = 20;
        StartInterstitialAdLevel_kr = 20;
        SpaceInterstitialAdLevel = 5;
        SpaceInterstitialAdLevel_trad = 5;
        SpaceInterstitialAdLevel_jp = 5;
        SpaceInterstitialAdLevel_kr = 5;
        SpaceProtection = ["jp", "kr"];
        SpaceProtectionCloseLevel = 11;
        SpaceShopAdLevel = 10;
        SpaceShopAdLevel_trad = 10;
        SpaceShopAdLevel_jp = 10;
        SpaceShopAdLevel_kr = 10;
        Present_Startlevel = 10;
        Present_leaplevel = 7;
        Present_boughtlevel = 50;
        Present_first = 3;
        Present_value_missionfirst = 10;
        Present_value_missionleap = 20;
        Present_value_combinefirst = 10;
        Present_value_combineleap = 5;
        Score_Level = 7;
        Score_SpacingLevel = 5;
        Score_Award = [100000, 0, 15, 2];
        SpeedConsumeDiamond = 3;
        SpeedAddTime = 150;
        GetOffLineConsumeDiamond = 5;
        FreeGetGunTime = 120f;
        FreeUpGradeGunTime = 120f;
        FreeUpGradeGunDiamond = 3;
        ShowUpLevelPanelNeedLv = 3;
        Misson_loop_value = 0.4f;
        Battlepass_timelimit = 672;
        Battlepass_expprice = 10;
        battlepass_activelevel = 5;
        cat_diamond_level = 20;
        cat_diamond_max = 200;
        jp_fontline = 1.0f;
        kr_fontline = 1.3f;

        powerup_fire = 1;
        powerup_speed = 0.1f;
        powerup_time = 0.1f;
        powerup_offline = 0.1f;
        AddSliderSpeed = 0.5f;
        ReduceSliderSpeed = 0.5f;
        AutoOpenFreeGunView = 10;
        FreeGunID = 12;
        FreeGunLong = 30;
        FreeGunLongbyShare = 45;
        FreeGunAddHurt = 5;
        AutoFireLong = 60;
        FreeUpGrade = 7;
        FreeCoin_MoneyMultiple = 3600;
        FreeCoin = 9;
        ResultCoin = 10;
        ResultCoin_MoneyMultiple = 1230;
        newPlayerResult = 3;
        SpinConsumeDiamond = 5;
        WaitingUITime = 5.0f;
        ThreeGunsGuide = 5;
        LoginGuide = 7;
        ThreeGunsPrice = 5;
        ThreeGunsTime = 1;
        BossGuide = 1;
        BossColour = ["F20C0CFF", "6A27F4FF", "273AF4FF", "F4EE27FF", "27F429FF"];
        FreeSupertip_openlevel = 8;
        Combine_loop_cha_money = 15;
        Combine_loop_cha_earnmoney = 9;
        Combine_loop_cha_share = 14;
    }
}
