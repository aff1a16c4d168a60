using Config;
using Engine;

/// <summary>
/// The spin in progress, from the draw of its result until its prize is taken. The diamonds, the
/// free spin or the video are spent when the reels start, so when the game loses focus, is put in
/// the background or quits before the prize popup is answered, what the spin owes (its prize and
/// its mission step) goes into the record at once and the record is saved. The popup then only
/// shows what was already given.
/// </summary>
public static class PendingSlotSpin
{
    private static bool open;
    private static slotCell? prize;
    private static bool prizeGranted;
    private static bool counted;

    /// <summary>A spin whose outcome has not all reached the record, or whose prize popup is unanswered.</summary>
    public static bool IsOpen => open;

    /// <summary>The prize of the open spin; none for an empty result or no spin.</summary>
    public static slotCell? Prize => open ? prize : null;

    /// <summary>The open spin's prize is already in the record.</summary>
    public static bool PrizeGranted => open && prizeGranted;

    /// <summary>The reels start on <paramref name="result"/>.</summary>
    internal static void Begin(slotCell result)
    {
        // A prize whose popup went away unanswered is still owed: it is given before the next spin.
        if (open && prize != null && !prizeGranted)
        {
            Log.Warning("[Slot] a spin starts while the last prize was never taken; it is granted now");
            UISlotLayer.GrantRow(prize);
        }
        open = true;
        prize = result.type == (int)SlotBonusType.Invalid ? null : result;
        prizeGranted = false;
        counted = false;
    }

    /// <summary>The reels stopped: the spin counts for the slot mission (once); an empty spin is done.</summary>
    internal static void Stopped()
    {
        if (!open) return;
        CountOnce();
        if (prize == null) open = false;
    }

    /// <summary>
    /// The prize popup is answered with <paramref name="row"/>: true when the caller still has to grant
    /// it, false when the spin's prize already went into the record.
    /// </summary>
    internal static bool Take(slotCell row)
    {
        if (!open || !ReferenceEquals(prize, row)) return true;
        bool given = prizeGranted;
        open = false;
        prize = null;
        return !given;
    }

    /// <summary>The game loses focus, is paused or quits: whatever the open spin owes is given and saved.</summary>
    public static void Settle(string why)
    {
        if (SettleIntoRecord(why)) Global.gPlayerData?.SaveData();
    }

    /// <summary>Whatever the open spin owes goes into the record, unsaved; true when something did.</summary>
    public static bool SettleIntoRecord(string why)
    {
        if (!open) return false;
        bool changed = CountOnce();
        if (prize != null && !prizeGranted)
        {
            prizeGranted = true;
            UISlotLayer.GrantRow(prize);
            changed = true;
        }
        if (changed) Log.Info("[Slot] " + why + " during a spin: its outcome is kept in the record");
        return changed;
    }

    private static bool CountOnce()
    {
        if (counted) return false;
        counted = true;
        MissionsMgr.getInstace().AddSubMissionCompleteNum(MissionsMgr.MissionsSubType.TakeSlot, 1);
        return true;
    }

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset()
    {
        open = false;
        prize = null;
        prizeGranted = false;
        counted = false;
    }
}
