using System.Buffers;

/// <summary>
/// Schoolbook arithmetic on decimal digit strings (most significant digit first, no sign).
/// Operands are read as spans so both a <c>MoneyData.Value</c> and a char array can be passed;
/// every result is a new digit string. Work buffers live on the stack (or the shared pool for
/// very long amounts), so the only allocation of an operation is its result.
/// </summary>
public static class BigInt
{
    // Amounts stay within a few thousand digits; larger scratch goes to the pool.
    private const int StackLimit = 512;
    private const uint LimbBase = 1_000_000_000;
    private const int LimbDigits = 9;

    /// <summary>-1, 0 or 1 by numeric value; leading zeros are ignored, empty counts as zero.</summary>
    public static int CompareTwoStringNum(ReadOnlySpan<char> num1, ReadOnlySpan<char> num2)
    {
        num1 = SkipZeros(num1);
        num2 = SkipZeros(num2);
        if (num1.Length != num2.Length) return num1.Length > num2.Length ? 1 : -1;
        int c = num1.SequenceCompareTo(num2);
        return c > 0 ? 1 : c < 0 ? -1 : 0;
    }

    /// <summary>The sum; the longer operand goes first (the second one when both are as long).</summary>
    public static string Add(ReadOnlySpan<char> num1, ReadOnlySpan<char> num2) =>
        num1.Length > num2.Length ? _add(num1, num2) : _add(num2, num1);

    /// <summary>
    /// The sum of <paramref name="num1"/> (at least as long) and <paramref name="num2"/>.
    /// Leading zeros of the longer operand stay in the result.
    /// </summary>
    public static string _add(ReadOnlySpan<char> num1, ReadOnlySpan<char> num2)
    {
        if (num1.Length < num2.Length) { var t = num1; num1 = num2; num2 = t; }
        int len = num1.Length + 1;
        char[]? rented = null;
        Span<char> buf = len <= StackLimit ? stackalloc char[len] : (rented = ArrayPool<char>.Shared.Rent(len)).AsSpan(0, len);
        int i1 = num1.Length - 1, i2 = num2.Length - 1, w = len - 1, carry = 0;
        while (i2 >= 0)
        {
            int s = num1[i1--] - '0' + num2[i2--] - '0' + carry;
            carry = s > 9 ? 1 : 0;
            buf[w--] = (char)('0' + s - carry * 10);
        }
        while (i1 >= 0)
        {
            int s = num1[i1--] - '0' + carry;
            carry = s > 9 ? 1 : 0;
            buf[w--] = (char)('0' + s - carry * 10);
        }
        string result;
        if (carry == 1) { buf[0] = '1'; result = new string(buf); }
        else result = new string(buf[1..]);
        if (rented != null) ArrayPool<char>.Shared.Return(rented);
        return result;
    }

    /// <summary>
    /// The difference of two magnitudes with its sign: <paramref name="isnegative"/> is set when
    /// <paramref name="num2"/> is the larger; equal magnitudes give "0".
    /// </summary>
    public static string Sub(ReadOnlySpan<char> num1, ReadOnlySpan<char> num2, out bool isnegative)
    {
        int c = CompareTwoStringNum(num1, num2);
        isnegative = c < 0;
        if (c == 0) return "0";
        return c > 0 ? Sub(num1, num2) : Sub(num2, num1);
    }

    /// <summary>num1 − num2 for num1 ≥ num2, without leading zeros; zero is the empty string.</summary>
    public static string Sub(ReadOnlySpan<char> num1, ReadOnlySpan<char> num2)
    {
        int len = num1.Length;
        if (len == 0) return "";
        char[]? rented = null;
        Span<char> buf = len <= StackLimit ? stackalloc char[len] : (rented = ArrayPool<char>.Shared.Rent(len)).AsSpan(0, len);
        int n = SubInto(num1, num2, buf);
        string result = new string(buf.Slice(len - n, n));
        if (rented != null) ArrayPool<char>.Shared.Return(rented);
        return result;
    }

    /// <summary>The product without leading zeros; an all-zero product is the empty string.</summary>
    public static string Mut(ReadOnlySpan<char> num1, ReadOnlySpan<char> num2)
    {
        int len = num1.Length + num2.Length;
        char[]? rented = null;
        Span<char> buf = len <= StackLimit ? stackalloc char[len] : (rented = ArrayPool<char>.Shared.Rent(len)).AsSpan(0, len);
        int n = MutInto(num1, num2, buf);
        string result = n == 0 ? "" : new string(buf[..n]);
        if (rented != null) ArrayPool<char>.Shared.Return(rented);
        return result;
    }

    /// <summary>
    /// Writes the product without leading zeros at the start of <paramref name="dest"/> (at least
    /// as long as both operands together) and returns its length; 0 for a zero product.
    /// </summary>
    internal static int MutInto(ReadOnlySpan<char> num1, ReadOnlySpan<char> num2, Span<char> dest)
    {
        num1 = SkipZeros(num1);
        num2 = SkipZeros(num2);
        if (num1.Length == 0 || num2.Length == 0) return 0;
        // Base 10^9 limbs, least significant first: nine digits per multiply instead of one.
        int n1 = (num1.Length + LimbDigits - 1) / LimbDigits, n2 = (num2.Length + LimbDigits - 1) / LimbDigits;
        int total = (n1 + n2) * 2;
        uint[]? rented = null;
        Span<uint> limbs = total <= StackLimit ? stackalloc uint[total] : (rented = ArrayPool<uint>.Shared.Rent(total)).AsSpan(0, total);
        var a = limbs[..n1];
        var b = limbs.Slice(n1, n2);
        var r = limbs.Slice(n1 + n2, n1 + n2);
        ToLimbs(num1, a);
        ToLimbs(num2, b);
        r.Clear();
        for (int i = 0; i < n1; i++)
        {
            ulong ai = a[i], carry = 0;
            if (ai == 0) continue;
            for (int j = 0; j < n2; j++)
            {
                ulong t = ai * b[j] + r[i + j] + carry;
                carry = t / LimbBase;
                r[i + j] = (uint)(t - carry * LimbBase);
            }
            for (int k = i + n2; carry != 0; k++)
            {
                ulong t = r[k] + carry;
                carry = t / LimbBase;
                r[k] = (uint)(t - carry * LimbBase);
            }
        }
        int n = WriteLimbs(r, dest);
        if (rented != null) ArrayPool<uint>.Shared.Return(rented);
        return n;
    }

    /// <summary>
    /// The truncated quotient. A divisor of zero logs an error and gives "0".
    /// </summary>
    public static string Div(ReadOnlySpan<char> num1, ReadOnlySpan<char> num2)
    {
        var divisor = SkipZeros(num2);
        if (divisor.Length == 0)
        {
            Engine.Log.Error("除数不能为0");
            return "0";
        }
        int c = CompareTwoStringNum(num1, divisor);
        if (c < 0) return "0";
        if (c == 0) return "1";
        var dividend = SkipZeros(num1);

        int qLen = dividend.Length, remCap = divisor.Length + 1;
        int total = qLen + remCap * 2;
        char[]? rented = null;
        Span<char> scratch = total <= StackLimit ? stackalloc char[total] : (rented = ArrayPool<char>.Shared.Rent(total)).AsSpan(0, total);
        var quotient = scratch[..qLen];
        var rem = scratch.Slice(qLen, remCap);
        var tmp = scratch.Slice(qLen + remCap, remCap);
        int remLen = 0, q = 0;
        for (int i = 0; i < dividend.Length; i++)
        {
            // Bring down the next digit; the remainder never has leading zeros.
            if (remLen == 0 && dividend[i] == '0') { if (q > 0) quotient[q++] = '0'; continue; }
            rem[remLen++] = dividend[i];
            int digit = 0;
            while (CompareTwoStringNum(rem[..remLen], divisor) >= 0)
            {
                int n = SubInto(rem[..remLen], divisor, tmp[..remLen]);
                tmp.Slice(remLen - n, n).CopyTo(rem);
                remLen = n;
                digit++;
            }
            if (digit > 0 || q > 0) quotient[q++] = (char)('0' + digit);
        }
        string result = q == 0 ? "0" : new string(quotient[..q]);
        if (rented != null) ArrayPool<char>.Shared.Return(rented);
        return result;
    }

    /// <summary>Writes num1 − num2 right-aligned into <paramref name="dest"/> (as long as num1); returns its digit count without leading zeros.</summary>
    private static int SubInto(ReadOnlySpan<char> num1, ReadOnlySpan<char> num2, Span<char> dest)
    {
        int i1 = num1.Length - 1, i2 = num2.Length - 1, borrow = 0, significant = 0;
        for (; i1 >= 0; i1--, i2--)
        {
            int d = num1[i1] - '0' - borrow - (i2 >= 0 ? num2[i2] - '0' : 0);
            borrow = d < 0 ? 1 : 0;
            d += borrow * 10;
            dest[i1] = (char)('0' + d);
            if (d != 0) significant = num1.Length - i1;
        }
        return significant;
    }

    private static ReadOnlySpan<char> SkipZeros(ReadOnlySpan<char> s)
    {
        int i = 0;
        while (i < s.Length && s[i] == '0') i++;
        return s[i..];
    }

    private static void ToLimbs(ReadOnlySpan<char> digits, Span<uint> limbs)
    {
        int end = digits.Length;
        for (int k = 0; k < limbs.Length; k++)
        {
            int start = Math.Max(0, end - LimbDigits);
            uint v = 0;
            for (int i = start; i < end; i++) v = v * 10 + (uint)(digits[i] - '0');
            limbs[k] = v;
            end = start;
        }
    }

    private static int WriteLimbs(ReadOnlySpan<uint> limbs, Span<char> dest)
    {
        int top = limbs.Length - 1;
        while (top >= 0 && limbs[top] == 0) top--;
        if (top < 0) return 0;
        int len = DigitCount(limbs[top]) + top * LimbDigits;
        int w = len;
        for (int k = 0; k < top; k++)
        {
            uint v = limbs[k];
            for (int d = 0; d < LimbDigits; d++) { uint q = v / 10; dest[--w] = (char)('0' + (v - q * 10)); v = q; }
        }
        for (uint v = limbs[top]; w > 0;) { uint q = v / 10; dest[--w] = (char)('0' + (v - q * 10)); v = q; }
        return len;
    }

    private static int DigitCount(uint v)
    {
        int n = 1;
        while (v >= 10) { v /= 10; n++; }
        return n;
    }
}
