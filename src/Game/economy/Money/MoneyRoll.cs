using Engine.UI;

/// <summary>
/// The coin label's roll from one amount to another (a payout or a spend): each frame shows the
/// amount reached so far, and a text is made only on a frame whose shown text differs from the
/// last one, since a big balance shows only its six leading digits.
/// </summary>
public sealed class MoneyRoll
{
    // Amounts are followed by their leading digits: amount / 10^scale, at most 17 digits, so a
    // frame's amount needs no big-number arithmetic. The shown text reads only six of them.
    private const int LeadDigits = 17;

    private readonly MoneyData from, by;
    private readonly bool exact;
    private readonly long fromLead, toLead;
    private readonly int scale;
    private int shownLength = -1;
    private long shownLead = -1;

    public MoneyRoll(MoneyData from, MoneyData by)
    {
        this.from = from;
        this.by = by;
        // A spend, a negative balance or an unset amount take the exact way (no payout does).
        exact = from.isnegative || by.isnegative || from.IsUnset || by.IsUnset;
        if (exact) return;
        var to = Digits((from + by).Value);
        scale = Math.Max(0, to.Length - LeadDigits);
        fromLead = Lead(Digits(from.Value), scale);
        toLead = Lead(to, scale);
    }

    /// <summary>Shows the amount <paramref name="t"/> of the way (0 to 1) on <paramref name="text"/>.</summary>
    public void Show(Label text, float t)
    {
        if (exact)
        {
            text.Text = (from + by * t).getShowLabel();
            return;
        }
        long lead = fromLead + (long)((toLead - fromLead) * (double)t);
        int leadLength = MoneyData.DigitCount((UInt128)lead);
        int length = lead == 0 ? 1 : leadLength + scale;
        int shown = MoneyData.ShownDigits(length);
        long key = leadLength > shown ? lead / (long)MoneyData.Pow10(leadLength - shown) : lead;
        if (length == shownLength && key == shownLead) return;
        shownLength = length;
        shownLead = key;
        Span<char> digits = stackalloc char[20];
        key.TryFormat(digits, out int written, default, System.Globalization.CultureInfo.InvariantCulture);
        // Fewer lead digits than the text shows (a tiny start under a huge end): the rest are zeros.
        for (int i = written; i < shown; i++) digits[i] = '0';
        text.Text = MoneyData.ShowLabel(digits[..Math.Max(written, shown)], length);
    }

    private static ReadOnlySpan<char> Digits(string? value)
    {
        var digits = (value ?? "0").AsSpan().TrimStart('0');
        return digits.IsEmpty ? "0" : digits;
    }

    private static long Lead(ReadOnlySpan<char> digits, int scale)
    {
        int keep = digits.Length - scale;
        return keep <= 0 ? 0 : long.Parse(digits[..keep], System.Globalization.CultureInfo.InvariantCulture);
    }
}
