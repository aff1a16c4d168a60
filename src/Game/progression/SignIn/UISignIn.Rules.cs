using System.Globalization;
using Config;
using Engine;

/// <summary>
/// The seven-day sign-in's rules: once per local calendar day the next day of the cycle is
/// claimed, plainly or doubled for a video; after day 7 the cycle starts again at day 1. Skipped
/// days neither reset nor skip the cycle.
/// </summary>
public sealed partial class UISignIn
{
    /// <summary>The sign-in grant: its sound comes after the toast, so the grant itself plays none.</summary>
    private static readonly GrantProfile signInGrant = GrantProfile.SignIn with { Sound = GrantSound.Never };

    /// <summary>
    /// Claimed today. A record with the full date compares it, and a clock set back a day before
    /// the last claim counts as that day too, so turning the date back and forth opens no extra
    /// days; a claim dated further ahead was made under a wrong clock and holds nothing closed. An
    /// older record, which kept only the day of the month, compares that.
    /// </summary>
    public static bool IsSameDay()
    {
        var record = Global.gPlayerData;
        if (record == null) return false;
        var today = RecordClock.Clock.Now;
        if (record.signInDate != 0) return FromDateKey(record.signInDate) is { } claimed && !ClockRule.IsNewDay(claimed, today);
        return record.signInTimeDay != 0 && record.signInTimeDay == today.Day;
    }

    /// <summary>
    /// The state check: whether today's claim is open and, when it is, the row to claim (day 8
    /// becomes day 1 here, on a new day). Null when nothing can be claimed.
    /// </summary>
    public static daysLoginCell? CheckSignInState()
    {
        var record = Global.gPlayerData;
        if (record == null || IsSameDay()) return null;
        if (record.signInDays > 7 || record.signInDays < 1) record.signInDays = 1;
        return daysLoginConfig.getInstace().getCell(record.signInDays);
    }

    /// <summary>
    /// Claims today's day: records the claim, counts one sign-in and grants the day's reward (twice
    /// for the video claim). Null, with nothing changed, when today is already claimed.
    /// </summary>
    public static daysLoginCell? ClaimToday(bool doubled)
    {
        var row = CheckSignInState();
        var record = Global.gPlayerData;
        if (row == null || record == null) return null;
        record.signInDays += 1;
        var today = RecordClock.Clock.Now;
        record.signInTimeDay = today.Day;
        record.signInDate = DateKey(today);
        GameEvents.uiEvent.RefreshLoginDot?.Invoke();
        MissionsMgr.getInstace().AddSubMissionCompleteNum(MissionsMgr.MissionsSubType.SignIn, 1);
        GetSignInRewardResult(row.type, doubled ? row.reward * 2 : row.reward);
        return row;
    }

    /// <summary>Whether the cycle day is claimed (it lies before the day to claim next).</summary>
    public static bool IsDayClaimed(int day) => Global.gPlayerData is { } record && day < record.signInDays;

    /// <summary>The sign-in grant: the reward, a toast naming it, then the reward sound.</summary>
    public static void GetSignInRewardResult(int bounsType, int bonusNum)
    {
        RewardGrant.Grant(bounsType, bonusNum, signInGrant);
        string key = SlotUtils.GetSlotBonusNameWithType(bounsType);
        string amount = bounsType == (int)SlotBonusType.BonusGold
            ? Tovel.Common.Singleton<AwardTool>.GetInstance().GetMinuteMoneyText(bonusNum)
            : bonusNum.ToString(CultureInfo.InvariantCulture);
        string text = key.Length == 0 ? "" : Global.GetLanguageText(key, Edition.Current);
        PromptText.CreatePromptText(Format(text, amount));
        if (App.Current != null) SoundMgr.Inst.PlaySound(RewardGrant.Sound);
    }

    private static string Format(string text, string amount)
    {
        try { return string.Format(CultureInfo.InvariantCulture, text, amount); }
        catch (FormatException) { return text; }
    }

    /// <summary>A local date as yyyymmdd.</summary>
    internal static int DateKey(DateTime local) => local.Year * 10000 + local.Month * 100 + local.Day;

    /// <summary>The date of a yyyymmdd key; null when the key names no date (an unreadable claim holds nothing closed).</summary>
    private static DateTime? FromDateKey(int key)
    {
        int year = key / 10000, month = key / 100 % 100, day = key % 100;
        if (year < 1 || year > 9999 || month < 1 || month > 12 || day < 1 || day > DateTime.DaysInMonth(year, month)) return null;
        return new DateTime(year, month, day);
    }
}
