using Engine;

public partial class PlayerData
{
    /// <summary>
    /// Coin amounts whose digits a damaged save garbled would poison every sum: such an amount is
    /// read as its text would be (a leading "-" kept, anything but digits as 0). Returns how many
    /// were repaired.
    /// </summary>
    internal int RepairMoney() => RepairMoney(ref nOwnMoney, nameof(nOwnMoney)) + RepairMoney(ref nAllMoney, nameof(nAllMoney));

    private static int RepairMoney(ref MoneyData money, string name)
    {
        string? digits = money.Value;
        if (!string.IsNullOrEmpty(digits) && IsDigits(digits)) return 0;
        var repaired = new MoneyData((money.isnegative ? "-" : "") + (digits ?? ""));
        Log.Warning($"player record: {name} held \"{digits}\", not an amount; read as {repaired}");
        money = repaired;
        return 1;
    }

    /// <summary>
    /// Energy below the cap with no recovery clock would never come back (a spend always starts the
    /// clock, so only a damaged or hand-edited save gets here): the clock starts now. Returns 1 when started.
    /// </summary>
    internal int RepairEnergyClock()
    {
        if (physical >= GameDefine.MaxEnergyValue || lastRecoverTime > 0) return 0;
        Log.Warning($"player record: energy {physical} below the cap with no recovery clock; the clock starts now");
        lastRecoverTime = RecordClock.UnixSeconds;
        return 1;
    }

    private static bool IsDigits(string s)
    {
        foreach (char c in s)
            if ((uint)(c - '0') > 9) return false;
        return true;
    }
}
