using Engine;
using GameEvents;

/// <summary>
/// The piggy bank: each cleared stage from stage 11 deposits diamonds up to the cap; the bank is
/// emptied when taken as an offer or at the local midnight that begins the third day after it was
/// last emptied. Its state lives in the record.
/// </summary>
public sealed class BankMgr
{
    /// <summary>Days from an emptying to the midnight of the next.</summary>
    public const int BANK_RESET_DAYS = 3;
    /// <summary>The first stage whose clear deposits.</summary>
    public const int UNLOCK_BANK_LEVEL = 11;

    private static BankMgr? _inst;

    public static BankMgr getInstace() => _inst ??= new BankMgr();

    /// <summary>The record's bank; a record without one gets a fresh, empty bank.</summary>
    public BankInfo GetCurrentBanknfo()
    {
        var record = Global.gPlayerData;
        if (record?.bank != null) return record.bank;
        if (record != null) Log.Warning("[Bank] the record holds no bank; a new, empty one starts now");
        return ResetCurrentBankInfo();
    }

    /// <summary>Empties the bank and starts a new period now.</summary>
    public BankInfo ResetCurrentBankInfo()
    {
        var record = Global.gPlayerData;
        var info = record?.bank ?? new BankInfo();
        if (record != null) record.bank = info;
        info.diamond = 0;
        info.cdTime = GetResetCDSeconds();
        info.lastTime = RecordClock.UnixSeconds;
        uiEvent.OnCattyBankGemChanged?.Invoke();
        return info;
    }

    public int GetCurrentBankGem() => GetCurrentBanknfo().diamond;

    /// <summary>Adds count diamonds up to the cap (nothing for count ≤ 0); returns what the bank holds.</summary>
    public int AddGemToBank(int count)
    {
        var info = GetCurrentBanknfo();
        if (count <= 0) return info.diamond;
        info.diamond = Math.Min(GetBankMaxOpacity(), info.diamond + count);
        uiEvent.OnCattyBankGemChanged?.Invoke();
        return info.diamond;
    }

    public int GetBankMaxOpacity() => Config.globalConfig.getInstace().cat_diamond_max;

    public int GetRewardAddGemNum() => Config.globalConfig.getInstace().cat_diamond_level;

    public bool IsReachOpacityLimit() => GetCurrentBanknfo().diamond >= GetBankMaxOpacity();

    /// <summary>Seconds from now to the local midnight starting the day BANK_RESET_DAYS ahead.</summary>
    public int GetResetCDSeconds()
    {
        var now = RecordClock.Clock.Now;
        var midnight = now.AddDays(BANK_RESET_DAYS).Date;
        return (int)(midnight - now).TotalSeconds;
    }

    /// <summary>Brings the period to now; true when it ended and the bank was emptied.</summary>
    public bool UpdateCdTime()
    {
        var info = GetCurrentBanknfo();
        long now = RecordClock.UnixSeconds;
        long left = info.cdTime + info.lastTime - now;
        info.cdTime = (int)Math.Clamp(left, int.MinValue, int.MaxValue);
        info.lastTime = now;
        if (info.cdTime > 0) return false;
        ResetCurrentBankInfo();
        return true;
    }

    /// <summary>From the unlock stage on, a cleared stage shows the deposit popup.</summary>
    public bool CheckAndShowCattyBank()
    {
        var record = Global.gPlayerData;
        if (record == null || record.GetUnlockStageId() < UNLOCK_BANK_LEVEL) return false;
        PageMgr.ShowPage<UICattyBankPre>();
        return true;
    }

    /// <summary>The deposit of one cleared stage: the per-stage amount, capped.</summary>
    public int AddRewardGemToBank() => AddGemToBank(GetRewardAddGemNum());

    public bool IsValidBankInfo(BankInfo? info) => info != null;

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => _inst = null;
}
