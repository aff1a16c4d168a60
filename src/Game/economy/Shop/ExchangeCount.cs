using System.Globalization;

/// <summary>
/// Reads the exchange page's count field. Whatever is typed, the page goes on: an empty or
/// non-numeric entry counts as 0, a negative one as 0 (and the field is reset), and a count too
/// large for the 32-bit token balance is held at that balance's top.
/// </summary>
public static class ExchangeCount
{
    /// <summary>Coins per token coin.</summary>
    public const int CoinsPerToken = 10000;

    public readonly record struct Reading(long Count, bool Negative, bool Clamped);

    public static Reading Read(string? text)
    {
        var s = (text ?? "").Trim();
        bool negative = s.StartsWith('-');
        var digits = negative || s.StartsWith('+') ? s[1..] : s;
        if (digits.Length == 0 || !digits.All(char.IsAsciiDigit)) return new Reading(0, false, false);
        if (negative) return new Reading(0, !IsZero(digits), false);
        var trimmed = digits.TrimStart('0');
        if (trimmed.Length > 10 || (trimmed.Length == 10 && string.CompareOrdinal(trimmed, "2147483647") > 0))
            return new Reading(int.MaxValue, false, true);
        return new Reading(trimmed.Length == 0 ? 0 : long.Parse(trimmed, CultureInfo.InvariantCulture), false, false);
    }

    private static bool IsZero(string digits) => digits.All(c => c == '0');

    /// <summary>The coins a count costs, exact.</summary>
    public static MoneyData Cost(long count) => new MoneyData(count.ToString(CultureInfo.InvariantCulture)) * new MoneyData(CoinsPerToken);

    public static string Text(long count) => count.ToString(CultureInfo.InvariantCulture);
}
