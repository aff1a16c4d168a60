using Config;
using Engine;

/// <summary>
/// A coin amount of any size: the magnitude as decimal digits (most significant first) and a
/// sign flag. A value type: assignment copies it. Saved inside the player record as
/// { "Value": digits, "isnegative": flag }.
/// </summary>
/// <remarks>
/// Zero may carry the negative flag (zero times a negative amount, the text "-"); it shows as 0
/// and compares below every amount without the flag. A fresh value has no digits ("unset"): it
/// shows "0", is false under <c>&gt;=</c> and counts as zero elsewhere.
/// </remarks>
[Serializable]
public struct MoneyData
{
    public string Value;
    public bool isnegative;

    private static bool unsetReported;

    /// <summary>
    /// From text: a leading "-" makes the value negative; the rest is the magnitude when it is one
    /// or more digits 0-9 (leading zeros kept), else the magnitude is 0 and the sign stays.
    /// </summary>
    public MoneyData(string str)
    {
        isnegative = false;
        if (str == null) { Value = "0"; return; }
        var rest = str.AsSpan();
        if (rest.Length > 0 && rest[0] == '-') { isnegative = true; rest = rest[1..]; }
        Value = IsDigits(rest) ? (rest.Length == str.Length ? str : rest.ToString()) : "0";
    }

    public MoneyData(int n)
    {
        isnegative = n < 0;
        Value = n < 0 ? (-(long)n).ToString(System.Globalization.CultureInfo.InvariantCulture) : n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private MoneyData(string digits, bool negative)
    {
        Value = digits.Length == 0 ? "0" : digits;
        isnegative = negative;
    }

    public static implicit operator MoneyData(string str) => new(str);
    public static implicit operator MoneyData(int n) => new(n);

    public readonly bool IsUnset => Value == null;

    /// <summary>True for zero of either sign and any number of zeros, and for an unset value.</summary>
    public readonly bool IsZero => Value == null || !Value.AsSpan().ContainsAnyExcept('0');

    public override readonly string ToString() => isnegative ? "-" + Value : Value ?? "";

    /// <summary>The display text of the magnitude (the sign is not shown).</summary>
    public readonly string getShowLabel() => bigInteger2UnitFormat(Value);

    /// <summary>
    /// Up to three digits as they are; otherwise the first group (the length mod 3 digits, three
    /// when that is 0), a comma, the next three digits and the unit of the groups that follow.
    /// Digits after those shown are dropped, not rounded.
    /// </summary>
    public static string bigInteger2UnitFormat(string? value)
    {
        if (string.IsNullOrEmpty(value)) return "0";
        return value.Length < 4 ? value : ShowLabel(value, value.Length);
    }

    /// <summary>How many leading digits the display text of an amount of <paramref name="length"/> digits shows (at most 6).</summary>
    public static int ShownDigits(int length) => length < 4 ? length : (length % 3 == 0 ? 3 : length % 3) + 3;

    /// <summary>
    /// The display text of an amount of <paramref name="length"/> digits that begins with
    /// <paramref name="lead"/> (at least <see cref="ShownDigits"/> of them): the digits after those
    /// shown do not change the text.
    /// </summary>
    public static string ShowLabel(ReadOnlySpan<char> lead, int length)
    {
        if (length < 4) return new string(lead[..length]);
        int g = length % 3 == 0 ? 3 : length % 3;
        string unit = unitsConfig.getInstace().UnitAt((length - g - 3) / 3);
        Span<char> text = stackalloc char[g + 4 + unit.Length];
        lead[..g].CopyTo(text);
        text[g] = ',';
        lead.Slice(g, 3).CopyTo(text[(g + 1)..]);
        unit.AsSpan().CopyTo(text[(g + 4)..]);
        return new string(text);
    }

    /// <summary>The amount with the other sign (an unset amount gives -0): what a spend of it changes a balance by.</summary>
    public readonly MoneyData Negated() => new(Value ?? "0", !isnegative);

    public static MoneyData operator +(MoneyData a, MoneyData b)
    {
        string x = Digits(a), y = Digits(b);
        if (a.isnegative == b.isnegative) return new MoneyData(NoLeadingZeros(BigInt.Add(x, y)), a.isnegative);
        string d = a.isnegative ? BigInt.Sub(y, x, out bool neg) : BigInt.Sub(x, y, out neg);
        return new MoneyData(d, neg);
    }

    public static MoneyData operator -(MoneyData a, MoneyData b)
    {
        string x = Digits(a), y = Digits(b);
        if (a.isnegative != b.isnegative) return new MoneyData(NoLeadingZeros(BigInt.Add(x, y)), a.isnegative);
        string d = a.isnegative ? BigInt.Sub(y, x, out bool neg) : BigInt.Sub(x, y, out neg);
        return new MoneyData(d, neg);
    }

    public static MoneyData operator *(MoneyData a, MoneyData b) =>
        new(BigInt.Mut(Digits(a), Digits(b)), a.isnegative != b.isnegative);

    public static MoneyData operator *(MoneyData a, int n) =>
        new(BigInt.MutWhole(Digits(a), (uint)Math.Abs((long)n)), a.isnegative != n < 0);

    /// <summary>
    /// a × f with f resolved to millionths: f × 1 000 000 in single precision, kept to 7
    /// significant digits and one decimal, cut at the decimal point; the product loses its last
    /// six digits, so the result is truncated toward zero.
    /// </summary>
    public static MoneyData operator *(MoneyData a, float f)
    {
        Span<char> multiplier = stackalloc char[48];
        int nLen = FractionMultiplier(f * 1000000f, multiplier, out bool nNegative);
        string x = Digits(a);
        ReadOnlySpan<char> product;
        if (nLen <= 8)
        {
            // Every everyday factor: a whole multiplier of at most eight digits.
            uint n = 0;
            foreach (char c in multiplier[..nLen]) n = n * 10 + (uint)(c - '0');
            product = BigInt.MutWholeScratch(x, n);
        }
        else
        {
            var buf = BigInt.Scratch.Get().Product(x.Length + nLen);
            product = buf[..BigInt.MutInto(x, multiplier[..nLen], buf)];
        }
        int pLen = product.Length;
        bool negative = a.isnegative != nNegative;
        return pLen <= 5 ? new MoneyData("0", false)
            : pLen == 6 ? new MoneyData("0", negative)
            : new MoneyData(new string(product[..(pLen - 6)]), negative);
    }

    public static MoneyData operator *(float f, MoneyData a) => a * f;

    public static MoneyData operator /(MoneyData a, MoneyData b) =>
        new(BigInt.Div(Digits(a), Digits(b)), a.isnegative != b.isnegative);

    public static bool operator >(MoneyData a, MoneyData b) => Compare(a, b) > 0;
    public static bool operator <(MoneyData a, MoneyData b) => Compare(a, b) < 0;
    public static bool operator <=(MoneyData a, MoneyData b) => Compare(a, b) <= 0;
    public static bool operator >=(MoneyData a, MoneyData b) => a.Value != null && b.Value != null && Compare(a, b) >= 0;

    private static int Compare(in MoneyData a, in MoneyData b)
    {
        if (a.isnegative != b.isnegative) return a.isnegative ? -1 : 1;
        int c = BigInt.CompareTwoStringNum(Digits(a), Digits(b));
        return a.isnegative ? -c : c;
    }

    /// <summary>
    /// The whole multiplier N of a factor: <paramref name="scaled"/> (f × 10^6 in single
    /// precision) rounded to 7 significant digits, then to one decimal (halves up both times, as
    /// the decimal text of a single would be), and cut at the decimal point. Writes N's digits
    /// and returns their count; the sign is that of the text ("-0" for a small negative factor).
    /// </summary>
    internal static int FractionMultiplier(float scaled, Span<char> dest, out bool negative)
    {
        negative = float.IsNegative(scaled);
        if (!float.IsFinite(scaled))
        {
            // Such a factor has no digits in its text, so it multiplies by zero.
            negative = false;
            dest[0] = '0';
            return 1;
        }
        uint bits = BitConverter.SingleToUInt32Bits(scaled) & 0x7FFF_FFFF;
        int exp = (int)(bits >> 23);
        uint mant = bits & 0x7F_FFFF;
        if (exp == 0) exp = 1; else mant |= 0x80_0000;
        int e = exp - 150; // value = mant × 2^e

        // Below 0.5 the text is 0.x (or 1.0 only from 0.95 up).
        if (bits < BitConverter.SingleToUInt32Bits(0.5f)) { dest[0] = '0'; return 1; }

        if (e >= 0)
        {
            UInt128 v = (UInt128)mant << e;
            int len = DigitCount(v);
            int zeros = 0;
            if (len > 7)
            {
                zeros = len - 7;
                UInt128 pow = Pow10(zeros);
                UInt128 q = v / pow, r = v - q * pow;
                if (r * 2 >= pow) q++;
                if (q == 10_000_000) { q = 1_000_000; zeros++; }
                v = q;
            }
            return WriteDigits(v, zeros, dest);
        }

        int k = -e; // 1..25 here, since the value is at least 0.5 and mant < 2^24
        ulong ip = mant >> k;
        int intDigits = ip == 0 ? 0 : DigitCount(ip);
        int decimals = 7 - intDigits;
        ulong scaledDigits = ((ulong)mant * (ulong)Pow10(decimals) + (1UL << (k - 1))) >> k;
        if (scaledDigits == 10_000_000) { scaledDigits = 1_000_000; decimals--; }
        ulong whole;
        if (decimals < 0) whole = scaledDigits * (ulong)Pow10(-decimals);
        else if (decimals <= 1) whole = scaledDigits / (ulong)Pow10(decimals);
        else
        {
            ulong d = (ulong)Pow10(decimals - 1);
            ulong tenths = scaledDigits / d;
            if ((scaledDigits - tenths * d) * 2 >= d) tenths++;
            whole = tenths / 10;
        }
        return WriteDigits(whole, 0, dest);
    }

    private static int WriteDigits(UInt128 v, int zeros, Span<char> dest)
    {
        int len = DigitCount(v);
        for (int i = len - 1; i >= 0; i--) { var q = v / 10; dest[i] = (char)('0' + (int)(v - q * 10)); v = q; }
        dest.Slice(len, zeros).Fill('0');
        return len + zeros;
    }

    internal static int DigitCount(UInt128 v)
    {
        int n = 1;
        while (v >= 10) { v /= 10; n++; }
        return n;
    }

    internal static UInt128 Pow10(int n)
    {
        UInt128 p = 1;
        for (int i = 0; i < n; i++) p *= 10;
        return p;
    }

    private static bool IsDigits(ReadOnlySpan<char> s)
    {
        if (s.Length == 0) return false;
        foreach (char c in s) if ((uint)(c - '0') > 9) return false;
        return true;
    }

    private static string NoLeadingZeros(string digits)
    {
        if (digits.Length < 2 || digits[0] != '0') return digits;
        int i = 0;
        while (i < digits.Length - 1 && digits[i] == '0') i++;
        return digits[i..];
    }

    private static string Digits(in MoneyData m)
    {
        if (m.Value != null) return m.Value;
        if (!unsetReported)
        {
            unsetReported = true;
            Log.Warning("MoneyData: arithmetic on an unset amount, counted as 0");
        }
        return "0";
    }
}
