using System.Globalization;
using Config;
using Engine;

/// <summary>
/// The slot machine's rules: which row a spin lands on (the first spin ever and the spin after
/// two empty results always pay) and the slot's copy of the reward grant.
/// </summary>
public sealed partial class UISlotLayer
{
    /// <summary>The slot grant plays its sound after the toast of the prize, so the grant itself plays none.</summary>
    private static readonly GrantProfile slotGrant = GrantProfile.Slot with { Sound = GrantSound.Never };

    /// <summary>
    /// The result of one spin, counted in the record's spins: a prize for the first spin ever and
    /// after two empty results in a row, otherwise a weighted pick that may be empty.
    /// </summary>
    public static slotCell GetRandomSlotResultItem()
    {
        var record = Global.gPlayerData;
        slotCell result;
        if (record == null || record.slotNum == 0)
        {
            result = SlotUtils.getRandomValidSlotItem();
        }
        else if (SlotUtils.continueSlotEmptyNum > 1)
        {
            result = SlotUtils.getRandomValidSlotItem();
            SlotUtils.continueSlotEmptyNum = 0;
        }
        else
        {
            result = SlotUtils.getRandomItem();
            SlotUtils.continueSlotEmptyNum = result.type == (int)SlotBonusType.Invalid ? SlotUtils.continueSlotEmptyNum + 1 : 0;
        }
        if (record != null) record.slotNum += 1;
        return result;
    }

    /// <summary>
    /// The slot grant: the row's reward, then the reward sound and a toast of <paramref name="shownText"/>
    /// (the amount text the popup shows). Nothing for no row. The record is not saved here.
    /// </summary>
    public static void GetSlotRewardResult(slotCell? row, string shownText)
    {
        if (!GrantRow(row)) return;
        Feedback(shownText);
    }

    /// <summary>The reward of the row alone, with its crash-report keys; false for no row.</summary>
    internal static bool GrantRow(slotCell? row)
    {
        var crash = CrashlyticsMgr.GetInstance();
        crash.SetCustomKey("slotItem.type", row == null ? "null" : row.type.ToString(CultureInfo.InvariantCulture));
        crash.SetCustomKey("slotItem.slotImg", row == null ? "null" : row.slotImg);
        if (row == null) return false;
        RewardGrant.Grant(row.type, row.num, slotGrant);
        return true;
    }

    /// <summary>What the player hears and sees of a prize that reached the record.</summary>
    internal static void Feedback(string shownText)
    {
        if (App.Current == null) return;
        SoundMgr.Inst.PlaySound(RewardGrant.Sound);
        PromptText.CreatePromptText(shownText);
    }
}
