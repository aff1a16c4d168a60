using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

/// <summary>
/// Schoolbook arithmetic on decimal digit strings (most significant digit first, no sign).
/// Operands are read as spans so both a <c>MoneyData.Value</c> and a char array can be passed;
/// every result is a new digit string and, for everyday amounts, the only allocation.
/// </summary>
/// <remarks>
/// Income ticks add to the player's coins every cycle of every board slot, and late-game amounts
/// run to hundreds of digits, so the inner loops work sixteen or thirty-two digits a step in
/// vectors where the processor has them (eight or four otherwise) through unchecked references;
/// every index they touch is bounded by the loop conditions next to it.
/// </remarks>
public static class BigInt
{
    private const uint LimbBase = 100_000_000;
    private const int LimbDigits = 8;
    private const int SmallLimbs = 8;
    // Column sums of limb products stay below 2^64 for this many rows between carry passes.
    private const int RowsPerCarryPass = 1000;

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
        if (num1.Length == 0) return "";
        // When the leading digits already show whether a carry leaves the top (nearly always),
        // the sum is written straight into the result.
        int carryOut = CarryOut(num1, num2);
        if (carryOut >= 0)
            return string.Create(num1.Length + carryOut, new Operands(num1, num2), static (dest, st) =>
            {
                if (dest.Length > st.Num1.Length) dest[0] = '1';
                AddInto(st.Num1, st.Num2, dest[(dest.Length - st.Num1.Length)..]);
            });
        // Otherwise summed on the stack with room for a carry out, then copied once into the result.
        int len = num1.Length + 1;
        Span<char> sum = len <= StackDigits ? stackalloc char[len] : Scratch.Get().Chars(len);
        int carry = AddInto(num1, num2, sum);
        return new string(carry != 0 ? sum : sum[1..]);
    }

    /// <summary>
    /// 1 when num1 + num2 (num1 at least as long) has a digit more than num1, 0 when it has not,
    /// -1 when the leading digits cannot tell.
    /// </summary>
    private static int CarryOut(ReadOnlySpan<char> num1, ReadOnlySpan<char> num2)
    {
        // A carry from below adds at most one, so a top column summing below nine never overflows.
        int top = num1[0] - '0' + (num1.Length == num2.Length ? num2[0] - '0' : 0);
        return top < 9 ? 0 : top > 9 ? 1 : -1;
    }

    private readonly ref struct Operands(ReadOnlySpan<char> num1, ReadOnlySpan<char> num2)
    {
        public readonly ReadOnlySpan<char> Num1 = num1, Num2 = num2;
    }

    // Longer amounts use the thread's scratch buffers instead of the stack.
    private const int StackDigits = 128;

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
        if (num2.Length > len) num2 = SkipZeros(num2);
        if (num2.Length > len) return SubtrahendTooLarge();
        // When the top column is two or more, a borrow from below leaves it at one at least, so
        // the difference has num1's length and is written straight into the result.
        if (num1[0] - (num2.Length == len ? num2[0] : '0') >= 2)
            return string.Create(len, new Operands(num1, num2), static (dest, st) => SubInto(st.Num1, st.Num2, dest));
        return SubToString(num1, num2, len <= StackDigits ? stackalloc char[len] : Scratch.Get().Chars(len));
    }

    /// <summary>The product without leading zeros; an all-zero product is the empty string.</summary>
    public static string Mut(ReadOnlySpan<char> num1, ReadOnlySpan<char> num2)
    {
        num1 = SkipZeros(num1);
        num2 = SkipZeros(num2);
        if (num1.Length == 0 || num2.Length == 0) return "";
        if (num1.Length <= 4 * LimbDigits && num2.Length <= 4 * LimbDigits) return MutSmall(num1, num2);
        int n1 = LimbCount(num1.Length), n2 = LimbCount(num2.Length);
        // Everyday amounts (up to 64 digits each) keep their limbs on the stack.
        Span<uint> stackA = stackalloc uint[SmallLimbs];
        Span<uint> stackB = stackalloc uint[SmallLimbs];
        Span<ulong> stackR = stackalloc ulong[SmallLimbs * 2];
        bool small = n1 <= SmallLimbs && n2 <= SmallLimbs;
        var scratch = small ? null : Scratch.Get();
        var a = small ? stackA[..n1] : scratch!.LimbsA(n1);
        var b = small ? stackB[..n2] : scratch!.LimbsB(n2);
        var r = small ? stackR[..(n1 + n2)] : scratch!.Columns(n1 + n2);
        int top = MultiplyLimbs(num1, num2, a, b, r);
        int len = DigitCount(r[top]) + top * LimbDigits;
        return string.Create(len, new Limbs(r[..(top + 1)]), static (dest, st) => WriteLimbs(st.Value, dest));
    }

    /// <summary>
    /// The product of a digit string and a whole number, as <see cref="Mut"/> gives it for the
    /// number's digits: without leading zeros, the empty string for zero.
    /// </summary>
    public static string MutWhole(ReadOnlySpan<char> num, uint m)
    {
        num = SkipZeros(num);
        if (num.Length == 0 || m == 0) return "";
        if (m > LimbBase) return Mut(num, m.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Nearly always the leading digits tell the product's length, and the digits go straight
        // into the result; otherwise into a buffer with room for the longer length, then copied.
        int exact = WholeProductLength(num, m);
        if (exact > 0)
            return string.Create(exact, new Whole(num, m), static (dest, st) => MutWholeExact(st.Num, st.M, dest));
        int len = WholeProductRoom(num.Length);
        Span<char> buf = len <= StackDigits ? stackalloc char[len] : Scratch.Get().Chars(len);
        return new string(MutWholeInto(num, m, buf));
    }

    /// <summary>
    /// <see cref="MutWhole"/> for m up to 10^8 into the thread's product buffer: the digits stay
    /// valid until the next call that uses that buffer.
    /// </summary>
    internal static ReadOnlySpan<char> MutWholeScratch(ReadOnlySpan<char> num, uint m)
    {
        if (m > LimbBase) throw new ArgumentOutOfRangeException(nameof(m));
        num = SkipZeros(num);
        if (num.Length == 0 || m == 0) return "";
        return MutWholeInto(num, m, Scratch.Get().Product(WholeProductRoom(num.Length)));
    }

    private readonly ref struct Whole(ReadOnlySpan<char> num, uint m)
    {
        public readonly ReadOnlySpan<char> Num = num;
        public readonly uint M = m;
    }

    /// <summary>
    /// The number of digits of num × m (num without leading zeros and not empty, 0 &lt; m ≤ 10^8),
    /// or 0 when its first eight digits leave it open.
    /// </summary>
    private static int WholeProductLength(ReadOnlySpan<char> num, uint m)
    {
        // The product has the digits of both less one, or one more: the leading digits bound it
        // from below (as they stand) and from above (their last one raised by one).
        int k = Math.Min(num.Length, LimbDigits), dm = DigitCount(m);
        ulong head = num.Length >= LimbDigits ? Read8(ref MemoryMarshal.GetReference(num), 0) : LimbAt(num, 0);
        ulong bound = Pow10[k + dm - 1];
        if (head * m >= bound) return num.Length + dm;
        if (num.Length == k || (head + 1) * m <= bound) return num.Length + dm - 1;
        return 0;
    }

    private static readonly ulong[] Pow10 = BuildPow10();

    private static ulong[] BuildPow10()
    {
        var t = new ulong[20];
        t[0] = 1;
        for (int i = 1; i < t.Length; i++) t[i] = t[i - 1] * 10;
        return t;
    }

    /// <summary>
    /// num × m (as for <see cref="WholeProductLength"/>) into <paramref name="dest"/>, which has
    /// the product's length (a longer one gets zeros in front).
    /// </summary>
    private static void MutWholeExact(ReadOnlySpan<char> num, uint m, Span<char> dest)
    {
        ref char d = ref MemoryMarshal.GetReference(num);
        ref char w = ref MemoryMarshal.GetReference(dest);
        int end = num.Length, at = dest.Length;
        ulong carry = 0;
        if (Avx2.IsSupported && BitConverter.IsLittleEndian && m <= SmallStepLimit && end >= 32)
        {
            if (end >= HalvesFrom) MutSmallHalves(num, m, dest);
            else MutSmallVector(num, m, dest);
            return;
        }
        if (Sse41.IsSupported && BitConverter.IsLittleEndian && m <= SmallStepLimit && end >= 16)
        {
            MutSmallVector16(num, m, dest);
            return;
        }
        if (Avx2.IsSupported && BitConverter.IsLittleEndian && m <= WholeStepLimit && end >= 32)
        {
            carry = MutWholeSteps32(ref d, end, m, ref w, at);
            at -= end & ~31;
            end &= 31;
        }
        if (Sse41.IsSupported && BitConverter.IsLittleEndian && m <= WholeStepLimit && end >= 16)
        {
            // What a whole step leaves: sixteen digits in one go before the last groups of eight.
            end -= 16; at -= 16;
            carry = MutWhole16(ref Unsafe.Add(ref d, end), m, (uint)carry, ref Unsafe.Add(ref w, at));
        }
        // Each group times m splits into a low limb and a high part (below m) apart from the
        // others; only the carry of one from the limb below chains.
        ulong high = carry, one = 0;
        while (end >= LimbDigits)
        {
            end -= LimbDigits;
            ulong t = (ulong)Read8(ref d, end) * m, q = t / LimbBase;
            ulong r = t - q * LimbBase + high + one;
            one = r >= LimbBase ? 1UL : 0UL;
            at -= LimbDigits;
            Write8(ref w, at, (int)(r - one * LimbBase));
            high = q;
        }
        carry = high + one;
        // The first digits times m and the carry make exactly the digits left in front.
        ulong rest = (end > 0 ? LimbAt(num[..end], 0) * m : 0) + carry;
        while (at >= LimbDigits)
        {
            ulong hi = rest / LimbBase;
            at -= LimbDigits;
            Write8(ref w, at, (int)(rest - hi * LimbBase));
            rest = hi;
        }
        if (at >= 4)
        {
            ulong hi = rest / 10_000;
            at -= 4;
            Write4(ref w, at, (int)(rest - hi * 10_000));
            rest = hi;
        }
        for (; at > 0; rest /= 10) dest[--at] = (char)('0' + rest % 10);
    }

    // The longest product of digits × m (m ≤ 10^8, nine digits at most).
    private static int WholeProductRoom(int digits) => digits + LimbDigits + 1;

    /// <summary>
    /// num × m (num without leading zeros and not empty, 0 &lt; m ≤ 10^8) right-aligned in
    /// <paramref name="buf"/>; returns the product's digits there, without leading zeros.
    /// </summary>
    private static Span<char> MutWholeInto(ReadOnlySpan<char> num, uint m, Span<char> buf)
    {
        // Written at the longer of the two lengths it can have; the shorter one leaves a zero in front.
        var digits = buf[^(num.Length + DigitCount(m))..];
        MutWholeExact(num, m, digits);
        return digits[0] == '0' ? digits[1..] : digits;
    }

    // Up to here a four-digit group times m has a high part below 10^4, so a group and the high
    // part of the group below it carry at most one.
    private const uint WholeStepLimit = 10_000;

    /// <summary>
    /// Thirty-two digits a step from the right times m (at most 10^4), the digits before
    /// <paramref name="end"/> into those before <paramref name="at"/>, while a whole step is left;
    /// returns the carry out (at most m). The digits go in as eight four-digit groups, each product splits
    /// into a low group and a high part, and each low group takes the high part of the group
    /// below it and the carry of one from there. The loop keeps its constants in registers, so
    /// nothing in it calls out.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static ulong MutWholeSteps32(ref char digits, int end, uint m, ref char dest, int at)
    {
        ref short src = ref Unsafe.As<char, short>(ref digits);
        ref ushort w = ref Unsafe.As<char, ushort>(ref dest);
        var zero = Vector256.Create((short)'0');
        var tenOne = Vector256.Create((short)10, 1, 10, 1, 10, 1, 10, 1, 10, 1, 10, 1, 10, 1, 10, 1);
        var hundredOne = Vector256.Create((short)100, 1, 100, 1, 100, 1, 100, 1, 100, 1, 100, 1, 100, 1, 100, 1);
        var times = Vector256.Create(m);
        var magic = Vector256.Create(0xD1B7_1759u);
        var tenK = Vector256.Create(10_000u);
        var nineK = Vector256.Create(9999);
        // The packs interleave by 128-bit halves, so lanes 0-7 hold groups 0, 1, 4, 5, 2, 3, 6, 7
        // (digit order); each lane's group below sits in lane 1, 4, 3, 6, 5, 2, 7, and the carry in lane 7.
        var below = Vector256.Create(1u, 4, 3, 6, 5, 2, 7, 7);
        // After the final pack each half holds its first two groups twice: groups 0, 1 | 2, 3 in
        // the first 32 bits of the halves, 4, 5 | 6, 7 in the next.
        var spreadFirst = Vector256.Create((byte)0, 1, 0, 1, 0, 1, 0, 1, 2, 3, 2, 3, 2, 3, 2, 3, 0, 1, 0, 1, 0, 1, 0, 1, 2, 3, 2, 3, 2, 3, 2, 3);
        var spreadNext = Vector256.Create((byte)4, 5, 4, 5, 4, 5, 4, 5, 6, 7, 6, 7, 6, 7, 6, 7, 4, 5, 4, 5, 4, 5, 4, 5, 6, 7, 6, 7, 6, 7, 6, 7);
        // Lane k the group k-th from the right, and back (the order swaps lanes in pairs).
        var rising = Vector256.Create(7u, 6, 3, 2, 5, 4, 1, 0);
        var nineNines = Vector256.Create(9999u);
        var laneBits = Vector256.Create(1u, 2, 4, 8, 16, 32, 64, 128);
        uint carry = 0;
        int e = end, a = at;
        while (e >= 32)
        {
            e -= 32; a -= 32;
            var pairs0 = Avx2.MultiplyAddAdjacent(Vector256.LoadUnsafe(ref src, (nuint)e) - zero, tenOne);
            var pairs1 = Avx2.MultiplyAddAdjacent(Vector256.LoadUnsafe(ref src, (nuint)(e + 16)) - zero, tenOne);
            var t = Avx2.MultiplyAddAdjacent(Avx2.PackSignedSaturate(pairs0, pairs1), hundredOne).AsUInt32() * times;
            // t / 10^4 by the multiply-high of 32-bit division, on even and odd lanes apart.
            var even = Avx2.ShiftRightLogical(Avx2.Multiply(t, magic), 45);
            var odd = Avx2.ShiftRightLogical(Avx2.Multiply(Avx2.ShiftRightLogical(t.AsUInt64(), 32).AsUInt32(), magic), 45);
            var high = (even | Avx2.ShiftLeftLogical(odd, 32)).AsUInt32();
            var withoutCarry = t - high * tenK + Avx2.Blend(Avx2.PermuteVar8x32(high, below), Vector256<uint>.Zero, 0b1000_0000);
            var r = withoutCarry + Avx2.Blend(Vector256<uint>.Zero, Vector256.Create(carry), 0b1000_0000);
            var over = Vector256.GreaterThan(r.AsInt32(), nineK).AsUInt32();
            r = r - (over & tenK) - Avx2.Blend(Avx2.PermuteVar8x32(over, below), Vector256<uint>.Zero, 0b1000_0000);
            // The carry in reaches the first group only through a run of 9999 (done below), so the
            // carry out is taken from the sum without it and the steps do not wait on each other.
            carry = high.ToScalar() + (uint)(withoutCarry.ToScalar() > 9999 ? 1 : 0);
            if (Vector256.EqualsAny(r, tenK))
            {
                // A group of 10^4 (one of 9999 that took a carry) passes one on through the run of
                // 9999 above it: the groups least significant first, then a carry ripple on their masks.
                var bySignificance = Avx2.PermuteVar8x32(r, rising);
                uint generate = Vector256.Equals(bySignificance, tenK).ExtractMostSignificantBits();
                uint pass = Vector256.Equals(bySignificance, nineNines).ExtractMostSignificantBits();
                uint carries = ((generate << 1) + pass) ^ pass;
                carry += carries >> 8;
                var into = Vector256.Equals(Vector256.Create(carries) & laneBits, laneBits);
                var outOf = Vector256.Equals(Vector256.Create(carries >> 1) & laneBits, laneBits);
                r = Avx2.PermuteVar8x32(bySignificance - into - (outOf & tenK), rising);
            }
            // Four times each group fits sixteen bits and is what the digit split below takes.
            var packed = Avx2.PackUnsignedSaturate(Avx2.ShiftLeftLogical(r, 2).AsInt32(), Avx2.ShiftLeftLogical(r, 2).AsInt32()).AsByte();
            Digits4(Avx2.Shuffle(packed, spreadFirst)).StoreUnsafe(ref w, (nuint)a);
            Digits4(Avx2.Shuffle(packed, spreadNext)).StoreUnsafe(ref w, (nuint)(a + 16));
        }
        return carry;
    }

    // Up to here a two-digit group times m has a high part below 100.
    private const uint SmallStepLimit = 100;

    /// <summary>
    /// <see cref="MutWholeExact"/> for m up to 100 (minutes of income and the like) and at least
    /// thirty-two digits: thirty-two digits a step as sixteen two-digit groups in sixteen-bit
    /// lanes, half the vector work of four-digit groups. The steps run from the right; when the
    /// length is not a whole number of steps, the first step takes the last thirty-two digits
    /// with all but the length's remainder masked to zero, so every step reads and writes inside
    /// the operand and the product, and the steps after it are whole.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void MutSmallVector(ReadOnlySpan<char> num, uint m, Span<char> dest)
    {
        ref short src = ref Unsafe.As<char, short>(ref MemoryMarshal.GetReference(num));
        ref ushort w = ref Unsafe.As<char, ushort>(ref MemoryMarshal.GetReference(dest));
        var zero = Vector256.Create((short)'0');
        // Each pair of digits as (10·a + b)·m in one multiply-add.
        var times = Vector256.Create(10 * m | m << 16).AsUInt16();
        // Digit characters paired as 10·a + b carry 11·'0' = 528 with them, taken off times m.
        var bias = Vector256.Create((ushort)(528 * m));
        int e = num.Length, a = dest.Length, rest = e & 31;
        uint carry = 0;
        if (rest != 0)
        {
            // Lanes before the last rest ones masked off: the product of those digits alone.
            ref short keep = ref MemoryMarshal.GetArrayDataReference(KeepLast);
            var first = ((Vector256.LoadUnsafe(ref src, (nuint)(e - 32)) - zero) & Vector256.LoadUnsafe(ref keep, (nuint)rest)).AsUInt16();
            var second = ((Vector256.LoadUnsafe(ref src, (nuint)(e - 16)) - zero) & Vector256.LoadUnsafe(ref keep, (nuint)(rest + 16))).AsUInt16();
            carry = SmallStep(first, second, times, Vector256<ushort>.Zero, 0, ref Unsafe.Add(ref w, a - 32));
            // What the step wrote in front of those digits is the carry into the next step (below
            // m, so two digits, one of them past the step when the remainder is 31); the next
            // step writes over it.
            carry = CarryWritten(dest, a, rest, 32, carry);
            e -= rest; a -= rest;
        }
        while (e > 0)
        {
            e -= 32; a -= 32;
            carry = SmallStep(Vector256.LoadUnsafe(ref src, (nuint)e).AsUInt16(), Vector256.LoadUnsafe(ref src, (nuint)(e + 16)).AsUInt16(),
                times, bias, carry, ref Unsafe.Add(ref w, a));
        }
        // The digits in front of the operand's: the last carry.
        for (; a > 0; carry /= 10) dest[--a] = (char)('0' + carry % 10);
    }

    // From here two independent carry chains (below) beat one chain across the whole vector.
    private const int HalvesFrom = 96;

    /// <summary>
    /// <see cref="MutSmallVector"/> for long amounts: the digits split into a high and a low half
    /// of whole sixteen-digit steps, one half in each 128-bit lane, so a step's groups and their
    /// carries stay inside a lane (no lane crossing) and the two chains run side by side. What
    /// does not split evenly (the last length mod 16 digits, masked as in
    /// <see cref="MutSmallVector16"/>, and an odd step) goes sixteen digits a step on its own.
    /// Each part starts without the carry of the part below it, so none waits for another. The
    /// halves' last steps, which those carries go into, are kept in registers until the end and
    /// take them there, rather than digits written to memory being read back and written again.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void MutSmallHalves(ReadOnlySpan<char> num, uint m, Span<char> dest)
    {
        ref short src = ref Unsafe.As<char, short>(ref MemoryMarshal.GetReference(num));
        ref ushort w = ref Unsafe.As<char, ushort>(ref MemoryMarshal.GetReference(dest));
        var times16 = Vector128.Create((ushort)m);
        int e = num.Length, a = dest.Length;
        uint tailCarry = TailStep16(ref src, ref e, ref a, times16, dest);
        int steps = e >> 4, half = steps >> 1;
        if ((steps & 1) != 0)
        {
            e -= 16; a -= 16;
            tailCarry = Step16(ref src, e, times16, tailCarry, ref Unsafe.Add(ref w, a));
        }
        // The high half's digits end where the low half's begin, in the operand and in the product.
        int seam = a - 16 * half, front = seam - 16 * half;
        var times = Vector256.Create(10 * m | m << 16).AsInt16();
        var bias = Vector256.Create((ushort)(528 * m));
        // Each lane's first group holds the carry into that half's next step.
        var carry = Vector256<ushort>.Zero;
        ref short lowSrc = ref Unsafe.Add(ref src, 16 * half);
        ref ushort highTo = ref Unsafe.Add(ref w, front);
        ref ushort lowTo = ref Unsafe.Add(ref w, seam);
        nint last = 16 * half - 16;
        var lastSteps = HalvesStep(ref src, ref lowSrc, last, times, bias, ref carry);
        for (nint i = last - 16; i >= 0; i -= 16)
            StoreHalves(HalvesStep(ref src, ref lowSrc, i, times, bias, ref carry), ref highTo, ref lowTo, i);
        // The low half's carry goes into the high half's last group, that of the digits after
        // the halves into the low half's.
        var into = Avx2.ShiftLeftLogical128BitLane(Avx2.Permute2x128(carry, Vector256.CreateScalar((ushort)tailCarry), 0x21), 14);
        var passed = Vector256<ushort>.Zero;
        StoreHalves(AddCarries(lastSteps + into, ref passed), ref highTo, ref lowTo, last);
        uint top = carry.ToScalar();
        // What leaves each lane's first group; only a last step of nines passes a carry on into
        // the digits above it, which are in memory by now: rare.
        passed &= Vector256.Create((ushort)0xFFFF, 0, 0, 0, 0, 0, 0, 0, 0xFFFF, 0, 0, 0, 0, 0, 0, 0);
        if (!passed.Equals(Vector256<ushort>.Zero))
        {
            uint c = AddAt(dest, (int)(seam + last), seam, passed.GetElement(8));
            top += AddAt(dest, (int)(front + last), front, passed.ToScalar()) + AddAt(dest, seam, front, c);
        }
        if (front == 2 && BitConverter.IsLittleEndian)
        {
            Unsafe.WriteUnaligned(ref Unsafe.As<ushort, byte>(ref w), DigitPairs[top]);
            return;
        }
        for (a = front; a > 0; top /= 10) dest[--a] = (char)('0' + top % 10);
    }

    /// <summary>
    /// The sixteen digits of each half at <paramref name="i"/> times m as eight two-digit groups a
    /// lane, each lane taking its half's carry from the first group of its lane of
    /// <paramref name="carry"/> and leaving its carry out there.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> HalvesStep(ref short high, ref short low, nint i, Vector256<short> times, Vector256<ushort> bias, ref Vector256<ushort> carry)
    {
        var first = Vector256.Create(Vector128.LoadUnsafe(ref high, (nuint)i), Vector128.LoadUnsafe(ref low, (nuint)i));
        var second = Vector256.Create(Vector128.LoadUnsafe(ref high, (nuint)(i + 8)), Vector128.LoadUnsafe(ref low, (nuint)(i + 8)));
        // Pairs of digit characters as (10·a + b)·m less 528·m, as in SmallStep; the pack keeps each lane's groups in order.
        var t = Avx2.PackUnsignedSaturate(Avx2.MultiplyAddAdjacent(first, times), Avx2.MultiplyAddAdjacent(second, times)) - bias;
        var high100 = Avx2.ShiftRightLogical(Avx2.MultiplyHigh(t, Vector256.Create((ushort)5243)), 3);
        var r = t - high100 * Vector256.Create((ushort)100) + Avx2.AlignRight(carry, high100, 2);
        // The first group's high part and what AddCarries passes out of that group: the next
        // step's carry (of the lanes' other groups only the first counts).
        carry = high100;
        return AddCarries(r, ref carry);
    }

    /// <summary>
    /// Groups below 200 to groups below 100, in each 128-bit lane apart: a group of 100 or more
    /// passes one to the group in front, and what leaves a lane's first group is added to that
    /// group in <paramref name="carry"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> AddCarries(Vector256<ushort> r, ref Vector256<ushort> carry)
    {
        var hundred = Vector256.Create((ushort)100);
        var over = Vector256.GreaterThan(r.AsInt16(), Vector256.Create((short)99)).AsUInt16();
        r = r - (over & hundred) - Avx2.ShiftRightLogical128BitLane(over, 2);
        carry -= over;
        if (Vector256.EqualsAny(r, hundred))
        {
            // A run of 99 above a group of 100, as in SmallStep, ripple apart in each lane.
            var reverse = Vector256.Create((byte)14, 15, 12, 13, 10, 11, 8, 9, 6, 7, 4, 5, 2, 3, 0, 1, 14, 15, 12, 13, 10, 11, 8, 9, 6, 7, 4, 5, 2, 3, 0, 1);
            var laneBits = Vector256.Create((ushort)1, 2, 4, 8, 16, 32, 64, 128, 256, 512, 1024, 2048, 4096, 8192, 16384, 32768);
            var bySignificance = Avx2.Shuffle(r.AsByte(), reverse).AsUInt16();
            uint generate = Vector256.Equals(bySignificance, hundred).ExtractMostSignificantBits();
            uint pass = Vector256.Equals(bySignificance, Vector256.Create((ushort)99)).ExtractMostSignificantBits();
            uint highCarries = (((generate & 0xFF) << 1) + (pass & 0xFF)) ^ (pass & 0xFF);
            uint lowCarries = (((generate >> 8) << 1) + (pass >> 8)) ^ (pass >> 8);
            carry += Vector256.Create(Vector128.CreateScalar((ushort)(highCarries >> 8)), Vector128.CreateScalar((ushort)(lowCarries >> 8)));
            uint into = (highCarries & 0xFF) | (lowCarries & 0xFF) << 8;
            uint outOf = ((highCarries >> 1) & 0xFF) | ((lowCarries >> 1) & 0xFF) << 8;
            var intoMask = Vector256.Equals(Vector256.Create((ushort)into) & laneBits, laneBits);
            var outMask = Vector256.Equals(Vector256.Create((ushort)outOf) & laneBits, laneBits);
            r = Avx2.Shuffle((bySignificance - intoMask - (outMask & hundred)).AsByte(), reverse).AsUInt16();
        }
        return r;
    }

    /// <summary>The groups of each 128-bit lane as sixteen digit characters, the first lane's at <paramref name="i"/> of <paramref name="highTo"/>, the second's of <paramref name="lowTo"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void StoreHalves(Vector256<ushort> r, ref ushort highTo, ref ushort lowTo, nint i)
    {
        // Tens and units side by side, a half of each per 128-bit lane, then the lanes' halves together.
        var zeroChar = Vector256.Create((ushort)'0');
        var tens = Avx2.MultiplyHigh(r, Vector256.Create((ushort)6554));
        var units = r - tens * Vector256.Create((ushort)10) + zeroChar;
        tens += zeroChar;
        var front8 = Avx2.UnpackLow(tens, units);
        var back8 = Avx2.UnpackHigh(tens, units);
        Avx2.Permute2x128(front8, back8, 0x20).StoreUnsafe(ref highTo, (nuint)i);
        Avx2.Permute2x128(front8, back8, 0x31).StoreUnsafe(ref lowTo, (nuint)i);
    }

    /// <summary>
    /// Adds c (at most 100) to the digits before <paramref name="end"/>, not reaching before
    /// <paramref name="start"/>; returns what carries out in front of start. Two pairs of digits go
    /// without a branch; a run of nines past them goes a digit at a time.
    /// </summary>
    private static uint AddAt(Span<char> dest, int end, int start, uint c)
    {
        if (BitConverter.IsLittleEndian && end - start >= 4)
        {
            ref char d = ref MemoryMarshal.GetReference(dest);
            ref uint pairs = ref MemoryMarshal.GetArrayDataReference(DigitPairs);
            for (int k = 0; k < 2; k++)
            {
                end -= 2;
                ref byte at = ref Unsafe.As<char, byte>(ref Unsafe.Add(ref d, end));
                uint pair = Unsafe.ReadUnaligned<uint>(ref at) - 0x0030_0030u;
                uint v = (pair & 0xFFFF) * 10 + (pair >> 16) + c;
                c = (v + 156) >> 8; // 1 from 100 on (a carry stays below 100, so v below 200)
                Unsafe.WriteUnaligned(ref at, Unsafe.Add(ref pairs, (int)(v - 100 * c)));
            }
        }
        while (c != 0 && end > start)
        {
            end--;
            uint v = (uint)(dest[end] - '0') + c;
            c = v / 10;
            dest[end] = (char)('0' + v - c * 10);
        }
        return c;
    }

    // The two digits a first step of `width` lanes wrote in front of its `rest` digits: the carry
    // into the next step. With one lane to spare only one of them is in the step; the other is
    // the step's own carry out.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint CarryWritten(Span<char> dest, int a, int rest, int width, uint stepCarry)
    {
        ref char at = ref MemoryMarshal.GetReference(dest);
        return rest == width - 1
            ? stepCarry * 10 + (uint)(Unsafe.Add(ref at, a - width) - '0')
            : (uint)(Unsafe.Add(ref at, a - rest - 2) - '0') * 10 + (uint)(Unsafe.Add(ref at, a - rest - 1) - '0');
    }

    /// <summary>
    /// <see cref="MutSmallVector"/> sixteen digits a step in 128-bit vectors, for operands of
    /// sixteen digits or more (everyday amounts shorter than a 256-bit step).
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void MutSmallVector16(ReadOnlySpan<char> num, uint m, Span<char> dest)
    {
        ref short src = ref Unsafe.As<char, short>(ref MemoryMarshal.GetReference(num));
        ref ushort w = ref Unsafe.As<char, ushort>(ref MemoryMarshal.GetReference(dest));
        var times = Vector128.Create((ushort)m);
        int e = num.Length, a = dest.Length;
        uint carry = TailStep16(ref src, ref e, ref a, times, dest);
        while (e > 0)
        {
            e -= 16; a -= 16;
            carry = Step16(ref src, e, times, carry, ref Unsafe.Add(ref w, a));
        }
        for (; a > 0; carry /= 10) dest[--a] = (char)('0' + carry % 10);
    }

    /// <summary>
    /// The last <paramref name="e"/> mod 16 digits times m, written where the product's
    /// <paramref name="a"/> digits end: a sixteen-digit step with the lanes in front of them masked
    /// off. Leaves e and a at whole steps; returns the carry into the digits in front (0 when e
    /// was a whole number of steps).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint TailStep16(ref short src, ref int e, ref int a, Vector128<ushort> times, Span<char> dest)
    {
        int rest = e & 15;
        if (rest == 0) return 0;
        var zero = Vector128.Create((short)'0');
        ref short keep = ref MemoryMarshal.GetArrayDataReference(KeepLast);
        var first = (Vector128.LoadUnsafe(ref src, (nuint)(e - 16)) - zero) & Vector128.LoadUnsafe(ref keep, (nuint)(16 + rest));
        var second = (Vector128.LoadUnsafe(ref src, (nuint)(e - 8)) - zero) & Vector128.LoadUnsafe(ref keep, (nuint)(24 + rest));
        ref ushort w = ref Unsafe.As<char, ushort>(ref MemoryMarshal.GetReference(dest));
        uint carry = CarryWritten(dest, a, rest, 16, SmallStep16(first, second, times, 0, ref Unsafe.Add(ref w, a - 16)));
        e -= rest; a -= rest;
        return carry;
    }

    /// <summary>The sixteen digits from <paramref name="e"/> times m plus the carry into <paramref name="to"/>; returns the carry out.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Step16(ref short src, int e, Vector128<ushort> times, uint carry, ref ushort to)
    {
        var zero = Vector128.Create((short)'0');
        return SmallStep16(Vector128.LoadUnsafe(ref src, (nuint)e) - zero, Vector128.LoadUnsafe(ref src, (nuint)(e + 8)) - zero, times, carry, ref to);
    }

    /// <summary><see cref="SmallStep"/> for sixteen digit values, where the groups stay in order and the group below is a lane shift away.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint SmallStep16(Vector128<short> first, Vector128<short> second, Vector128<ushort> times, uint carry, ref ushort to)
    {
        var tenOne = Vector128.Create((short)10, 1, 10, 1, 10, 1, 10, 1);
        var hundred = Vector128.Create((ushort)100);
        var t = Sse41.PackUnsignedSaturate(Sse2.MultiplyAddAdjacent(first, tenOne), Sse2.MultiplyAddAdjacent(second, tenOne)) * times;
        var high = Sse2.ShiftRightLogical(Sse2.MultiplyHigh(t, Vector128.Create((ushort)5243)), 3);
        var withoutCarry = t - high * hundred + Sse2.ShiftRightLogical128BitLane(high, 2);
        var r = withoutCarry + Sse2.Insert(Vector128<ushort>.Zero, (ushort)carry, 7);
        var over = Vector128.GreaterThan(r.AsInt16(), Vector128.Create((short)99)).AsUInt16();
        r = r - (over & hundred) - Sse2.ShiftRightLogical128BitLane(over, 2);
        uint carryOut = high.ToScalar() + (uint)(withoutCarry.ToScalar() > 99 ? 1 : 0);
        if (Vector128.EqualsAny(r, hundred))
        {
            var reverse = Vector128.Create((byte)14, 15, 12, 13, 10, 11, 8, 9, 6, 7, 4, 5, 2, 3, 0, 1);
            var laneBits = Vector128.Create((ushort)1, 2, 4, 8, 16, 32, 64, 128);
            var bySignificance = Ssse3.Shuffle(r.AsByte(), reverse).AsUInt16();
            uint generate = Vector128.Equals(bySignificance, hundred).ExtractMostSignificantBits();
            uint pass = Vector128.Equals(bySignificance, Vector128.Create((ushort)99)).ExtractMostSignificantBits();
            uint carries = ((generate << 1) + pass) ^ pass;
            carryOut += carries >> 8;
            var into = Vector128.Equals(Vector128.Create((ushort)carries) & laneBits, laneBits);
            var outOf = Vector128.Equals(Vector128.Create((ushort)(carries >> 1)) & laneBits, laneBits);
            r = Ssse3.Shuffle((bySignificance - into - (outOf & hundred)).AsByte(), reverse).AsUInt16();
        }
        var zeroChar = Vector128.Create((ushort)'0');
        var tens = Sse2.MultiplyHigh(r, Vector128.Create((ushort)6554));
        var units = r - tens * Vector128.Create((ushort)10) + zeroChar;
        tens += zeroChar;
        Sse2.UnpackLow(tens, units).StoreUnsafe(ref to);
        Sse2.UnpackHigh(tens, units).StoreUnsafe(ref to, 8);
        return carryOut;
    }

    /// <summary>Thirty-two zeros then thirty-two all-ones lanes: a window from k keeps the last k lanes of thirty-two.</summary>
    private static readonly short[] KeepLast = [.. Enumerable.Repeat((short)0, 32), .. Enumerable.Repeat((short)-1, 32)];

    /// <summary>
    /// Thirty-two digits (the first sixteen in <paramref name="first"/>, as values or as characters
    /// with <paramref name="bias"/> 528·m) times m (<paramref name="times"/> 10·m and m in turn) plus <paramref name="carry"/> (at most m) as
    /// digits into <paramref name="to"/>; returns the carry out.
    /// Each two-digit group times m splits into a low group and a high part (below 100), and
    /// each low group takes the high part of the group below it and the carry of one from there.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint SmallStep(Vector256<ushort> first, Vector256<ushort> second, Vector256<ushort> times, Vector256<ushort> bias, uint carry, ref ushort to)
    {
        var hundred = Vector256.Create((ushort)100);
        // The pack interleaves by 128-bit halves; the quarters go back into digit order.
        var t = Avx2.Permute4x64(Avx2.PackUnsignedSaturate(
            Avx2.MultiplyAddAdjacent(first.AsInt16(), times.AsInt16()), Avx2.MultiplyAddAdjacent(second.AsInt16(), times.AsInt16())).AsUInt64(), 0b11_01_10_00).AsUInt16() - bias;
        // t / 100 by multiply-high, exact below 10^4.
        var high = Avx2.ShiftRightLogical(Avx2.MultiplyHigh(t, Vector256.Create((ushort)5243)), 3);
        // The last group takes the carry in where the others take the high part below them.
        var r = t - high * hundred + Avx2.AlignRight(Avx2.Permute2x128(high, Vector256.CreateScalar((ushort)carry), 0x21), high, 2);
        var over = Vector256.GreaterThan(r.AsInt16(), Vector256.Create((short)99)).AsUInt16();
        r = r - (over & hundred) - Below(over);
        // As in the four-digit steps, the carry out does not wait on the carry in: the first
        // group times m and the high part below it, over 100.
        uint carryOut = ((uint)t.ToScalar() + high.GetElement(1)) / 100;
        if (Vector256.EqualsAny(r, hundred))
        {
            // A group of 100 (one of 99 that took a carry) passes one on through the run of 99
            // above it: the groups least significant first, then a carry ripple on their masks.
            var reverseHalves = Vector256.Create((byte)14, 15, 12, 13, 10, 11, 8, 9, 6, 7, 4, 5, 2, 3, 0, 1, 14, 15, 12, 13, 10, 11, 8, 9, 6, 7, 4, 5, 2, 3, 0, 1);
            var laneBits = Vector256.Create((ushort)1, 2, 4, 8, 16, 32, 64, 128, 256, 512, 1024, 2048, 4096, 8192, 16384, 32768);
            var bySignificance = Avx2.Permute4x64(Avx2.Shuffle(r.AsByte(), reverseHalves).AsUInt64(), 0b01_00_11_10).AsUInt16();
            uint generate = Vector256.Equals(bySignificance, hundred).ExtractMostSignificantBits();
            uint pass = Vector256.Equals(bySignificance, Vector256.Create((ushort)99)).ExtractMostSignificantBits();
            uint carries = ((generate << 1) + pass) ^ pass;
            carryOut += carries >> 16;
            var into = Vector256.Equals(Vector256.Create((ushort)carries) & laneBits, laneBits);
            var outOf = Vector256.Equals(Vector256.Create((ushort)(carries >> 1)) & laneBits, laneBits);
            bySignificance = bySignificance - into - (outOf & hundred);
            r = Avx2.Permute4x64(Avx2.Shuffle(bySignificance.AsByte(), reverseHalves).AsUInt64(), 0b01_00_11_10).AsUInt16();
        }
        StoreHalves(r, ref to, ref Unsafe.Add(ref to, 16), 0);
        return carryOut;
    }

    /// <summary>Each lane takes the next one's value (the group below it); the last lane takes 0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Below(Vector256<ushort> v) =>
        Avx2.AlignRight(Avx2.Permute2x128(v, v, 0x81), v, 2);

    /// <summary>
    /// <see cref="MutWholeSteps32"/> for sixteen digits in 128-bit vectors, where the groups stay in
    /// their lanes' order and the group below is a lane shift away.
    /// </summary>
    private static ulong MutWhole16(ref char digits, uint m, uint carry, ref char dest)
    {
        ref short src = ref Unsafe.As<char, short>(ref digits);
        var zero = Vector128.Create((short)'0');
        var tenOne = Vector128.Create((short)10, 1, 10, 1, 10, 1, 10, 1);
        var pairs0 = Sse2.MultiplyAddAdjacent(Vector128.LoadUnsafe(ref src) - zero, tenOne);
        var pairs1 = Sse2.MultiplyAddAdjacent(Vector128.LoadUnsafe(ref src, 8) - zero, tenOne);
        var groups = Sse2.MultiplyAddAdjacent(Sse2.PackSignedSaturate(pairs0, pairs1),
            Vector128.Create((short)100, 1, 100, 1, 100, 1, 100, 1)).AsUInt32();
        var t = Sse41.MultiplyLow(groups, Vector128.Create(m));
        var magic = Vector128.Create(0xD1B7_1759u);
        var even = Sse2.ShiftRightLogical(Sse2.Multiply(t, magic), 45);
        var odd = Sse2.ShiftRightLogical(Sse2.Multiply(Sse2.ShiftRightLogical(t.AsUInt64(), 32).AsUInt32(), magic), 45);
        var high = (even | Sse2.ShiftLeftLogical(odd, 32)).AsUInt32();
        var low = t - Sse41.MultiplyLow(high, Vector128.Create(10_000u));
        var r = low + Sse41.Insert(Sse2.ShiftRightLogical128BitLane(high, 4), carry, 3);
        var over = Vector128.GreaterThan(r, Vector128.Create(9999u));
        r -= over & Vector128.Create(10_000u);
        r -= Sse2.ShiftRightLogical128BitLane(over, 4);
        ulong carryOut = high.ToScalar() + (over.ToScalar() & 1);
        if (Vector128.EqualsAny(r, Vector128.Create(10_000u)))
        {
            Span<uint> g = stackalloc uint[4];
            r.CopyTo(g);
            carryOut += CarryGroups(g);
            r = Vector128.Create<uint>(g);
        }
        var packed = Sse41.PackUnsignedSaturate(r.AsInt32(), r.AsInt32()).AsByte();
        ref ushort w = ref Unsafe.As<char, ushort>(ref dest);
        Write2Groups(Ssse3.Shuffle(packed, Vector128.Create((byte)0, 1, 0, 1, 0, 1, 0, 1, 2, 3, 2, 3, 2, 3, 2, 3))).StoreUnsafe(ref w);
        Write2Groups(Ssse3.Shuffle(packed, Vector128.Create((byte)4, 5, 4, 5, 4, 5, 4, 5, 6, 7, 6, 7, 6, 7, 6, 7))).StoreUnsafe(ref w, 8);
        return carryOut;
    }

    /// <summary>Carries four-digit groups (most significant first) one at a time; returns the carry out.</summary>
    private static uint CarryGroups(Span<uint> g)
    {
        uint c = 0;
        for (int j = g.Length - 1; j >= 0; j--)
        {
            g[j] += c;
            c = g[j] >= 10_000 ? 1u : 0u;
            g[j] -= c * 10_000;
        }
        return c;
    }

    /// <summary>Eight digit characters of two groups (below 10^4), each spread over four lanes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Write2Groups(Vector128<byte> spread)
    {
        var q = Sse2.MultiplyHigh(
            Sse2.MultiplyHigh(Sse2.ShiftLeftLogical(spread.AsUInt16(), 2), Vector128.Create((ushort)8389, 5243, 13108, 32768, 8389, 5243, 13108, 32768)),
            Vector128.Create((ushort)128, 2048, 8192, 32768, 128, 2048, 8192, 32768));
        var left = Sse2.ShiftLeftLogical(q.AsUInt64(), 16).AsUInt16();
        return q - left * Vector128.Create((ushort)10) + Vector128.Create((ushort)'0');
    }

    /// <summary>
    /// Sixteen digit characters of four groups (below 10^4 each), each group times four spread
    /// over four lanes, as <see cref="Write8"/> writes them.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Digits4(Vector256<byte> spread)
    {
        var q = Avx2.MultiplyHigh(
            Avx2.MultiplyHigh(spread.AsUInt16(), Vector256.Create((ushort)8389, 5243, 13108, 32768, 8389, 5243, 13108, 32768, 8389, 5243, 13108, 32768, 8389, 5243, 13108, 32768)),
            Vector256.Create((ushort)128, 2048, 8192, 32768, 128, 2048, 8192, 32768, 128, 2048, 8192, 32768, 128, 2048, 8192, 32768));
        var left = Avx2.ShiftLeftLogical(q.AsUInt64(), 16).AsUInt16();
        return q - left * Vector256.Create((ushort)10) + Vector256.Create((ushort)'0');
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
        if (dest.Length < num1.Length + num2.Length) throw new ArgumentException("product buffer too short", nameof(dest));
        int n1 = LimbCount(num1.Length), n2 = LimbCount(num2.Length);
        var scratch = Scratch.Get();
        var r = scratch.Columns(n1 + n2);
        int top = MultiplyLimbs(num1, num2, scratch.LimbsA(n1), scratch.LimbsB(n2), r);
        return WriteLimbs(r[..(top + 1)], dest);
    }

    /// <summary>
    /// The product of two amounts of up to four limbs each (neither empty nor with leading
    /// zeros): the limbs and the seven columns stay in registers, unrolled.
    /// </summary>
    private static string MutSmall(ReadOnlySpan<char> num1, ReadOnlySpan<char> num2)
    {
        ulong a0 = LimbAt(num1, 0), a1 = LimbAt(num1, 1), a2 = LimbAt(num1, 2), a3 = LimbAt(num1, 3);
        ulong b0 = LimbAt(num2, 0), b1 = LimbAt(num2, 1), b2 = LimbAt(num2, 2), b3 = LimbAt(num2, 3);
        // Each column is at most four products below 10^16. The columns are split into limb and
        // carry independently of each other, so only the small carries chain from column to column.
        ulong t0 = a0 * b0, t1 = a0 * b1 + a1 * b0, t2 = a0 * b2 + a1 * b1 + a2 * b0;
        ulong t3 = a0 * b3 + a1 * b2 + a2 * b1 + a3 * b0, t4 = a1 * b3 + a2 * b2 + a3 * b1;
        ulong t5 = a2 * b3 + a3 * b2, t6 = a3 * b3;
        ulong q0 = t0 / LimbBase, q1 = t1 / LimbBase, q2 = t2 / LimbBase, q3 = t3 / LimbBase;
        ulong q4 = t4 / LimbBase, q5 = t5 / LimbBase, q6 = t6 / LimbBase;
        // A local of fixed size rather than a stack allocation: the runtime then compiles this
        // method in tiers with profile-guided optimisation (a stack allocation beside a loop
        // gets one optimised compile without it, and the result's writer stays a delegate call).
        var limbs = new EightLimbs();
        Span<ulong> r = limbs;
        r[0] = t0 - q0 * LimbBase;
        // A limb plus the carry of the column below stays under 5·10^8 + 5, within 32 bits.
        uint v = (uint)(t1 - q1 * LimbBase + q0), c = v / LimbBase;
        r[1] = v - c * LimbBase;
        v = (uint)(t2 - q2 * LimbBase + q1) + c; c = v / LimbBase;
        r[2] = v - c * LimbBase;
        v = (uint)(t3 - q3 * LimbBase + q2) + c; c = v / LimbBase;
        r[3] = v - c * LimbBase;
        v = (uint)(t4 - q4 * LimbBase + q3) + c; c = v / LimbBase;
        r[4] = v - c * LimbBase;
        v = (uint)(t5 - q5 * LimbBase + q4) + c; c = v / LimbBase;
        r[5] = v - c * LimbBase;
        v = (uint)(t6 - q6 * LimbBase + q5) + c; c = v / LimbBase;
        r[6] = v - c * LimbBase;
        r[7] = q6 + c;
        int top = 7;
        while (top > 0 && r[top] == 0) top--;
        int len = DigitCount(r[top]) + top * LimbDigits;
        return string.Create(len, new Limbs(r[..(top + 1)]), static (dest, st) => WriteLimbs(st.Value, dest));
    }

    /// <summary>Limb <paramref name="k"/> (least significant first) of a digit string; 0 past its top.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong LimbAt(ReadOnlySpan<char> digits, int k)
    {
        ref char d = ref MemoryMarshal.GetReference(digits);
        int end = digits.Length - k * LimbDigits;
        if (end >= LimbDigits) return Read8(ref d, end - LimbDigits);
        if (end <= 0) return 0;
        int i = 0;
        uint v = 0;
        if (end >= 4) { v = (uint)Read4(ref d, 0); i = 4; }
        for (; i < end; i++) v = v * 10 + (uint)(digits[i] - '0');
        return v;
    }

    private static int LimbCount(int digits) => (digits + LimbDigits - 1) / LimbDigits;

    /// <summary>
    /// Multiplies two digit strings without leading zeros (neither empty) into base-10^8 limbs
    /// <paramref name="r"/>, least significant first; returns the index of the top non-zero limb.
    /// </summary>
    private static int MultiplyLimbs(ReadOnlySpan<char> num1, ReadOnlySpan<char> num2, Span<uint> a, Span<uint> b, Span<ulong> r)
    {
        ToLimbs(num1, a);
        ToLimbs(num2, b);
        r.Clear();
        // Products are summed per column and carried once at the end (every thousand rows at most).
        for (int i = 0; i < a.Length; i++)
        {
            ulong ai = a[i];
            if (ai != 0)
            {
                var row = r.Slice(i, b.Length);
                int j = 0;
                if (Avx2.IsSupported)
                {
                    // Four 32 × 32-bit products a step into the 64-bit columns.
                    var av = Vector256.Create(ai).AsUInt32();
                    ref uint bj = ref MemoryMarshal.GetReference(b);
                    ref ulong rj = ref MemoryMarshal.GetReference(row);
                    for (; j + 4 <= row.Length; j += 4)
                    {
                        var bw = Avx2.ConvertToVector256Int64(Vector128.LoadUnsafe(ref bj, (nuint)j)).AsUInt32();
                        (Vector256.LoadUnsafe(ref rj, (nuint)j) + Avx2.Multiply(av, bw)).StoreUnsafe(ref rj, (nuint)j);
                    }
                }
                for (; j < row.Length; j++) row[j] += ai * b[j];
            }
            if ((i + 1) % RowsPerCarryPass == 0) Carry(r);
        }
        Carry(r);
        int top = r.Length - 1;
        while (top > 0 && r[top] == 0) top--;
        return top;
    }

    /// <summary>
    /// The truncated quotient. A divisor of zero (all its digits zero) logs an error and gives "0".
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
        var scratch = Scratch.Get().Chars(total);
        var quotient = scratch[..qLen];
        var rem = scratch.Slice(qLen, remCap);
        var tmp = scratch.Slice(qLen + remCap, remCap);
        int remLen = 0, q = 0;
        for (int i = 0; i < dividend.Length; i++)
        {
            // Bring down the next digit; the remainder is kept without leading zeros.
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
        return q == 0 ? "0" : new string(quotient[..q]);
    }

    /// <summary>
    /// Work buffers of one thread, grown on demand and never shrunk: reused from call to call,
    /// so an operation neither allocates nor clears scratch it does not use.
    /// </summary>
    internal sealed class Scratch
    {
        [ThreadStatic] private static Scratch? current;

        private char[] chars = new char[256], product = new char[256];
        private uint[] limbsA = new uint[32], limbsB = new uint[32];
        private ulong[] columns = new ulong[64];

        public static Scratch Get() => current ??= new Scratch();

        public Span<char> Chars(int n) => Sized(ref chars, n);
        /// <summary>A second char buffer, for a caller that hands it to <see cref="MutInto"/>.</summary>
        public Span<char> Product(int n) => Sized(ref product, n);
        public Span<uint> LimbsA(int n) => Sized(ref limbsA, n);
        public Span<uint> LimbsB(int n) => Sized(ref limbsB, n);
        public Span<ulong> Columns(int n) => Sized(ref columns, n);

        private static Span<T> Sized<T>(ref T[] buffer, int n)
        {
            if (buffer.Length < n) buffer = new T[Math.Max(n, buffer.Length * 2)];
            return buffer.AsSpan(0, n);
        }
    }

    [InlineArray(8)]
    private struct EightLimbs
    {
        private ulong first;
    }

    private readonly ref struct Limbs(ReadOnlySpan<ulong> value)
    {
        public readonly ReadOnlySpan<ulong> Value = value;
    }

    /// <summary>
    /// Writes num1 + num2 right-aligned into <paramref name="dest"/> and returns the carry out;
    /// a <paramref name="dest"/> longer than num1 also gets the carry as its first digit.
    /// </summary>
    private static int AddInto(ReadOnlySpan<char> num1, ReadOnlySpan<char> num2, Span<char> dest)
    {
        ref char a = ref MemoryMarshal.GetReference(num1);
        ref char b = ref MemoryMarshal.GetReference(num2);
        ref char w = ref MemoryMarshal.GetReference(dest);
        int i1 = num1.Length, i2 = num2.Length, o = dest.Length - num1.Length, carry = 0;
        if (Wide) carry = WideColumns(ref a, ref b, ref Unsafe.Add(ref w, o), ref i1, ref i2, num1.Length, subtract: false);
        if (BitConverter.IsLittleEndian)
        {
            while (i2 >= 4)
            {
                i1 -= 4; i2 -= 4;
                carry = AddDigits4(ref Unsafe.Add(ref a, i1), ref Unsafe.Add(ref b, i2), ref Unsafe.Add(ref w, i1 + o), carry);
            }
        }
        while (i2 >= 8)
        {
            i1 -= 8; i2 -= 8;
            int g = (int)(Read8(ref a, i1) + Read8(ref b, i2)) + carry;
            carry = g >= 100_000_000 ? 1 : 0;
            Write8(ref w, i1 + o, g - carry * 100_000_000);
        }
        while (i2 >= 4)
        {
            i1 -= 4; i2 -= 4;
            int g = Read4(ref a, i1) + Read4(ref b, i2) + carry;
            carry = g >= 10000 ? 1 : 0;
            Write4(ref w, i1 + o, g - carry * 10000);
        }
        while (i2 > 0)
        {
            i1--; i2--;
            int d = Unsafe.Add(ref a, i1) - '0' + Unsafe.Add(ref b, i2) - '0' + carry;
            carry = d > 9 ? 1 : 0;
            Unsafe.Add(ref w, i1 + o) = (char)('0' + d - carry * 10);
        }
        while (carry != 0 && i1 > 0)
        {
            i1--;
            int d = Unsafe.Add(ref a, i1) - '0' + 1;
            carry = d > 9 ? 1 : 0;
            Unsafe.Add(ref w, i1 + o) = (char)('0' + d - carry * 10);
        }
        // Without a carry the rest of the longer operand stays as it is.
        num1[..i1].CopyTo(dest[o..]);
        if (o > 0) dest[0] = (char)('0' + carry);
        return carry;
    }

    /// <summary>
    /// Adds four UTF-16 digits of each operand plus <paramref name="carry"/> in one 64-bit word and
    /// returns the carry out (little-endian only). The lanes are put in order of significance and
    /// biased so that a digit sum of ten or more overflows its lane into the next one; the lanes
    /// that did not overflow get the bias back.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int AddDigits4(ref char a, ref char b, ref char dest, int carry)
    {
        const ulong Lanes = 0x0001_0001_0001_0001UL;
        // Each lane holds '0' + '0' + its digit sum; plus this bias it reaches 2^16 from ten up.
        const ulong Bias = (0x1_0000UL - 10 - 2 * '0') * Lanes;
        ulong raw = Unsafe.ReadUnaligned<ulong>(ref Unsafe.As<char, byte>(ref a)) + Unsafe.ReadUnaligned<ulong>(ref Unsafe.As<char, byte>(ref b));
        // Byte reversal swaps the lanes (the last digit first) and moves each sum to the high byte.
        ulong t = BinaryPrimitives.ReverseEndianness(raw) >> 8;
        ulong sum = t + Bias + (ulong)carry;
        int carryOut = sum < t ? 1 : 0;
        ulong carried = (((sum ^ t ^ Bias) >> 16) & Lanes) | ((ulong)carryOut << 48);
        ulong digits = sum - (carried ^ Lanes) * (0x1_0000UL - 10) + '0' * Lanes;
        Unsafe.WriteUnaligned(ref Unsafe.As<char, byte>(ref dest), BinaryPrimitives.ReverseEndianness(digits << 8));
        return carryOut;
    }

    // Sixteen digits a step in two vectors (little-endian, where the digit shuffles below hold).
    private static bool Wide => Vector128.IsHardwareAccelerated && BitConverter.IsLittleEndian;

    /// <summary>
    /// The vector steps of a sum or difference from the right while num2 (right-aligned with num1
    /// at <paramref name="i1"/>, <paramref name="i2"/>) has sixteen digits left; returns the carry
    /// or borrow. With equal lengths the first sixteen digits go again, those already done kept.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int WideColumns(ref char a, ref char b, ref char w, ref int i1, ref int i2, int length1, bool subtract)
    {
        int carry = 0;
        if (Avx2.IsSupported)
        {
            while (i2 >= 32)
            {
                i1 -= 32; i2 -= 32;
                carry = Columns32(ref Unsafe.Add(ref a, i1), ref Unsafe.Add(ref b, i2), ref Unsafe.Add(ref w, i1), carry, subtract);
            }
        }
        while (i2 >= 16)
        {
            i1 -= 16; i2 -= 16;
            carry = Columns16(ref Unsafe.Add(ref a, i1), ref Unsafe.Add(ref b, i2), ref Unsafe.Add(ref w, i1), carry, 0, subtract);
        }
        if (i2 > 0 && i1 == i2 && length1 >= 16)
        {
            carry = Columns16(ref a, ref b, ref w, carry, 16 - i2, subtract);
            i1 = i2 = 0;
        }
        return carry;
    }

    /// <summary>
    /// Sixteen digits of num1 + num2 + carry (or num1 − num2 − borrow) into <paramref name="dest"/>;
    /// returns the carry (borrow) out. The carries come from two 16-bit masks in order of
    /// significance, columns that overflow (generate) and columns that pass a carry on (a sum of
    /// nine, a difference of zero): adding the shifted generate mask to the pass mask ripples each
    /// carry through its run. The last <paramref name="done"/> digits are already written and are
    /// kept; the carry enters above them.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Columns16(ref char a, ref char b, ref char dest, int carry, int done, bool subtract)
    {
        ref ushort ua = ref Unsafe.As<char, ushort>(ref a), ub = ref Unsafe.As<char, ushort>(ref b);
        var c0 = Column(Vector128.LoadUnsafe(ref ua), Vector128.LoadUnsafe(ref ub), subtract);
        var c1 = Column(Vector128.LoadUnsafe(ref ua, 8), Vector128.LoadUnsafe(ref ub, 8), subtract);
        var columns = Significance(c0, c1);
        uint keep = ~((1u << done) - 1);
        uint generate = Generates(columns, subtract).ExtractMostSignificantBits() & keep;
        uint pass = Vector128.Equals(columns, Vector128.Create((byte)(subtract ? '0' : '9'))).ExtractMostSignificantBits() & keep;
        uint carries = (((generate << 1) | ((uint)carry << done)) + pass) ^ pass;
        var r0 = Resolve(c0, CarryLanes(carries, 8), subtract);
        var r1 = Resolve(c1, CarryLanes(carries, 0), subtract);
        StoreDigits16(r0, r1, ref dest, done);
        return (int)(carries >> 16);
    }

    /// <summary><see cref="Columns16"/> for thirty-two digits in 256-bit vectors, none kept.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Columns32(ref char a, ref char b, ref char dest, int carry, bool subtract)
    {
        ref ushort ua = ref Unsafe.As<char, ushort>(ref a), ub = ref Unsafe.As<char, ushort>(ref b);
        var zero = Vector256.Create((ushort)'0');
        var c0 = subtract ? Vector256.LoadUnsafe(ref ua) - Vector256.LoadUnsafe(ref ub) + zero : Vector256.LoadUnsafe(ref ua) + Vector256.LoadUnsafe(ref ub) - zero;
        var c1 = subtract ? Vector256.LoadUnsafe(ref ua, 16) - Vector256.LoadUnsafe(ref ub, 16) + zero : Vector256.LoadUnsafe(ref ua, 16) + Vector256.LoadUnsafe(ref ub, 16) - zero;
        // The pack interleaves the halves by 64-bit quarters (digits 0-7, 16-23, 8-15, 24-31);
        // putting the quarters in reverse digit order and reversing the bytes inside each gives
        // the last digit first.
        var packed = Avx2.Permute4x64(Avx2.PackUnsignedSaturate(c0.AsInt16(), c1.AsInt16()).AsUInt64(), 0b00_10_01_11).AsByte();
        var columns = Avx2.Shuffle(packed, Vector256.Create((byte)7, 6, 5, 4, 3, 2, 1, 0, 15, 14, 13, 12, 11, 10, 9, 8, 7, 6, 5, 4, 3, 2, 1, 0, 15, 14, 13, 12, 11, 10, 9, 8));
        var generates = subtract ? Vector256.LessThan(columns, Vector256.Create((byte)'0')) : Vector256.GreaterThan(columns, Vector256.Create((byte)'9'));
        ulong generate = generates.ExtractMostSignificantBits();
        ulong pass = Vector256.Equals(columns, Vector256.Create((byte)(subtract ? '0' : '9'))).ExtractMostSignificantBits();
        ulong carries = (((generate << 1) | (uint)carry) + pass) ^ pass;
        var lanes = Vector256.Create((ushort)0x8000, 0x4000, 0x2000, 0x1000, 0x800, 0x400, 0x200, 0x100, 0x80, 0x40, 0x20, 0x10, 0x8, 0x4, 0x2, 0x1);
        var e0 = Vector256.Equals(Vector256.Create((ushort)(carries >> 16)) & lanes, lanes);
        var e1 = Vector256.Equals(Vector256.Create((ushort)carries) & lanes, lanes);
        var ten = Vector256.Create((ushort)10);
        if (subtract)
        {
            c0 += e0; c1 += e1;
            c0 += Vector256.LessThan(c0, zero) & ten;
            c1 += Vector256.LessThan(c1, zero) & ten;
        }
        else
        {
            var nine = Vector256.Create((ushort)'9');
            c0 -= e0; c1 -= e1;
            c0 -= Vector256.GreaterThan(c0, nine) & ten;
            c1 -= Vector256.GreaterThan(c1, nine) & ten;
        }
        ref ushort w = ref Unsafe.As<char, ushort>(ref dest);
        c0.StoreUnsafe(ref w);
        c1.StoreUnsafe(ref w, 16);
        return (int)(carries >> 32);
    }

    /// <summary>Each column as a digit character before the carry: a + b − '0' or a − b + '0'.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Column(Vector128<ushort> a, Vector128<ushort> b, bool subtract)
    {
        var zero = Vector128.Create((ushort)'0');
        return subtract ? a - b + zero : a + b - zero;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<byte> Generates(Vector128<byte> columns, bool subtract) =>
        subtract ? Vector128.LessThan(columns, Vector128.Create((byte)'0')) : Vector128.GreaterThan(columns, Vector128.Create((byte)'9'));

    /// <summary>Applies the carry lanes (all ones) to the columns and brings each back to one digit.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Resolve(Vector128<ushort> column, Vector128<ushort> carry, bool subtract)
    {
        var ten = Vector128.Create((ushort)10);
        if (subtract)
        {
            // A borrow lane is all ones, so adding it takes one away.
            var r = column + carry;
            return r + (Vector128.LessThan(r, Vector128.Create((ushort)'0')) & ten);
        }
        var s = column - carry;
        return s - (Vector128.GreaterThan(s, Vector128.Create((ushort)'9')) & ten);
    }

    /// <summary>The sixteen column values as bytes, the last digit first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<byte> Significance(Vector128<ushort> high, Vector128<ushort> low) =>
        Vector128.Shuffle(Vector128.Narrow(high, low), Vector128.Create((byte)15, 14, 13, 12, 11, 10, 9, 8, 7, 6, 5, 4, 3, 2, 1, 0));

    /// <summary>
    /// All ones in each of eight digit lanes whose carry bit is set: lane k (memory order) takes
    /// significance bit <paramref name="shift"/> + 7 − k, so 8 gives the first half, 0 the second.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> CarryLanes(uint carries, int shift)
    {
        var bits = Vector128.Create((ushort)(carries >> shift));
        var lanes = Vector128.Create((ushort)0x80, 0x40, 0x20, 0x10, 0x8, 0x4, 0x2, 0x1);
        return Vector128.Equals(bits & lanes, lanes);
    }

    /// <summary>Stores sixteen digits, keeping the last <paramref name="done"/> already at <paramref name="dest"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void StoreDigits16(Vector128<ushort> r0, Vector128<ushort> r1, ref char dest, int done)
    {
        ref ushort w = ref Unsafe.As<char, ushort>(ref dest);
        if (done != 0)
        {
            var lane = Vector128.Create((ushort)0, 1, 2, 3, 4, 5, 6, 7);
            var from = Vector128.Create((ushort)(16 - done));
            r0 = Vector128.ConditionalSelect(Vector128.GreaterThanOrEqual(lane, from), Vector128.LoadUnsafe(ref w), r0);
            r1 = Vector128.ConditionalSelect(Vector128.GreaterThanOrEqual(lane + Vector128.Create((ushort)8), from), Vector128.LoadUnsafe(ref w, 8), r1);
        }
        r0.StoreUnsafe(ref w);
        r1.StoreUnsafe(ref w, 8);
    }

    private static string SubToString(ReadOnlySpan<char> num1, ReadOnlySpan<char> num2, Span<char> buf)
    {
        int n = SubInto(num1, num2, buf);
        return n < 0 ? SubtrahendTooLarge() : new string(buf.Slice(buf.Length - n, n));
    }

    private static string SubtrahendTooLarge()
    {
        Engine.Log.Error("BigInt.Sub: the second amount is larger than the first; the difference counts as 0");
        return "";
    }

    /// <summary>
    /// Writes num1 − num2 (num2 no longer than num1) right-aligned into <paramref name="dest"/>
    /// (num1's length); returns its digit count without leading zeros, or -1 when num2 is the larger.
    /// </summary>
    private static int SubInto(ReadOnlySpan<char> num1, ReadOnlySpan<char> num2, Span<char> dest)
    {
        if (dest.Length < num1.Length || num2.Length > num1.Length) throw new ArgumentException("difference buffer too short");
        ref char a = ref MemoryMarshal.GetReference(num1);
        ref char b = ref MemoryMarshal.GetReference(num2);
        ref char w = ref MemoryMarshal.GetReference(dest);
        int i1 = num1.Length, i2 = num2.Length, borrow = 0;
        if (Wide) borrow = WideColumns(ref a, ref b, ref w, ref i1, ref i2, num1.Length, subtract: true);
        while (i2 >= 8)
        {
            i1 -= 8; i2 -= 8;
            int g = (int)Read8(ref a, i1) - (int)Read8(ref b, i2) - borrow;
            borrow = g < 0 ? 1 : 0;
            Write8(ref w, i1, g + borrow * 100_000_000);
        }
        while (i2 >= 4)
        {
            i1 -= 4; i2 -= 4;
            int g = Read4(ref a, i1) - Read4(ref b, i2) - borrow;
            borrow = g < 0 ? 1 : 0;
            Write4(ref w, i1, g + borrow * 10000);
        }
        while (i2 > 0)
        {
            i1--; i2--;
            int d = Unsafe.Add(ref a, i1) - Unsafe.Add(ref b, i2) - borrow;
            borrow = d < 0 ? 1 : 0;
            Unsafe.Add(ref w, i1) = (char)('0' + d + borrow * 10);
        }
        while (borrow != 0 && i1 > 0)
        {
            i1--;
            int d = Unsafe.Add(ref a, i1) - '0' - 1;
            borrow = d < 0 ? 1 : 0;
            Unsafe.Add(ref w, i1) = (char)('0' + d + borrow * 10);
        }
        if (borrow != 0) return -1;
        num1[..i1].CopyTo(dest);
        int lead = 0;
        while (lead < num1.Length && dest[lead] == '0') lead++;
        return num1.Length - lead;
    }

    /// <summary>The value of the four digits at <paramref name="at"/> (callers keep at + 4 within the digits).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Read4(ref char digits, int at)
    {
        if (BitConverter.IsLittleEndian)
        {
            // Lane k of the word holds digit k; times (1 + 10·2^16) puts 10·d0 + d1 in lane 1
            // and 10·d2 + d3 in lane 3.
            ulong x = Unsafe.ReadUnaligned<ulong>(ref Unsafe.As<char, byte>(ref Unsafe.Add(ref digits, at))) - 0x0030_0030_0030_0030UL;
            ulong y = x * 0xA_0001UL;
            return (int)((y >> 16) & 0xFFFF) * 100 + (int)(y >> 48);
        }
        return (Unsafe.Add(ref digits, at) - '0') * 1000 + (Unsafe.Add(ref digits, at + 1) - '0') * 100
            + (Unsafe.Add(ref digits, at + 2) - '0') * 10 + (Unsafe.Add(ref digits, at + 3) - '0');
    }

    /// <summary>The value of the eight digits at <paramref name="at"/> (callers keep at + 8 within the digits).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Read8(ref char digits, int at)
    {
        if (Sse2.IsSupported)
        {
            // Eight UTF-16 digits in one vector: pairs to 10·a + b, then pairs of those to 100·x + y.
            var v = Vector128.LoadUnsafe(ref Unsafe.As<char, ushort>(ref digits), (nuint)at).AsInt16() - Vector128.Create((short)'0');
            var pairs = Sse2.MultiplyAddAdjacent(v, Vector128.Create((short)10, 1, 10, 1, 10, 1, 10, 1));
            var quads = Sse2.MultiplyAddAdjacent(Sse2.PackSignedSaturate(pairs, pairs), Vector128.Create((short)100, 1, 100, 1, 100, 1, 100, 1));
            return (uint)(quads.GetElement(0) * 10000 + quads.GetElement(1));
        }
        return (uint)(Read4(ref digits, at) * 10000 + Read4(ref digits, at + 4));
    }

    /// <summary>Writes 0..99999999 as eight digits at <paramref name="at"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Write8(ref char dest, int at, int v)
    {
        if (Sse2.IsSupported && BitConverter.IsLittleEndian)
        {
            // Each half in four lanes, times four; two high multiplies then give x/1000, x/100,
            // x/10 and x per half (exact below 10^4), and each lane less ten times its left
            // neighbour is its digit.
            uint h = (uint)v / 10000, l = (uint)v - h * 10000;
            var x = Vector128.Create(h * 0x0004_0004_0004_0004UL, l * 0x0004_0004_0004_0004UL).AsUInt16();
            var q = Sse2.MultiplyHigh(
                Sse2.MultiplyHigh(x, Vector128.Create((ushort)8389, 5243, 13108, 32768, 8389, 5243, 13108, 32768)),
                Vector128.Create((ushort)128, 2048, 8192, 32768, 128, 2048, 8192, 32768));
            var left = Sse2.ShiftLeftLogical(q.AsUInt64(), 16).AsUInt16();
            var digits = q - left * 10 + Vector128.Create((ushort)'0');
            digits.StoreUnsafe(ref Unsafe.As<char, ushort>(ref dest), (nuint)at);
            return;
        }
        int hi = v / 10000;
        Write4(ref dest, at, hi);
        Write4(ref dest, at + 4, v - hi * 10000);
    }

    /// <summary>Writes 0..9999 as four digits at <paramref name="at"/> (callers keep at + 4 within the buffer).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Write4(ref char dest, int at, int v)
    {
        int hi = v / 100, lo = v - hi * 100;
        ref uint pairs = ref MemoryMarshal.GetArrayDataReference(DigitPairs);
        ref char at0 = ref Unsafe.Add(ref dest, at);
        if (BitConverter.IsLittleEndian)
        {
            ulong both = Unsafe.Add(ref pairs, hi) | ((ulong)Unsafe.Add(ref pairs, lo) << 32);
            Unsafe.WriteUnaligned(ref Unsafe.As<char, byte>(ref at0), both);
            return;
        }
        at0 = (char)('0' + hi / 10);
        Unsafe.Add(ref at0, 1) = (char)('0' + hi % 10);
        Unsafe.Add(ref at0, 2) = (char)('0' + lo / 10);
        Unsafe.Add(ref at0, 3) = (char)('0' + lo % 10);
    }

    /// <summary>"00" to "99", two UTF-16 digits per entry in memory order.</summary>
    private static readonly uint[] DigitPairs = BuildDigitPairs();

    private static uint[] BuildDigitPairs()
    {
        var t = new uint[100];
        for (int i = 0; i < 100; i++) t[i] = (uint)('0' + i / 10) | ((uint)('0' + i % 10) << 16);
        return t;
    }

    // Amounts rarely start with a zero, so a plain loop beats a vectorised search here.
    private static ReadOnlySpan<char> SkipZeros(ReadOnlySpan<char> s)
    {
        int i = 0;
        while (i < s.Length && s[i] == '0') i++;
        return s[i..];
    }

    private static void ToLimbs(ReadOnlySpan<char> digits, Span<uint> limbs)
    {
        ref char d = ref MemoryMarshal.GetReference(digits);
        int end = digits.Length;
        for (int k = 0; k < limbs.Length; k++)
        {
            if (end >= LimbDigits)
            {
                end -= LimbDigits;
                limbs[k] = Read8(ref d, end);
                continue;
            }
            uint v = 0;
            for (int i = 0; i < end; i++) v = v * 10 + (uint)(digits[i] - '0');
            limbs[k] = v;
            end = 0;
        }
    }

    private static void Carry(Span<ulong> r)
    {
        ulong carry = 0;
        for (int k = 0; k < r.Length; k++)
        {
            ulong t = r[k] + carry;
            carry = t / LimbBase;
            r[k] = t - carry * LimbBase;
        }
    }

    private static int WriteLimbs(ReadOnlySpan<ulong> limbs, Span<char> dest)
    {
        int top = limbs.Length - 1;
        while (top >= 0 && limbs[top] == 0) top--;
        if (top < 0) return 0;
        int len = DigitCount(limbs[top]) + top * LimbDigits;
        ref char w = ref MemoryMarshal.GetReference(dest);
        int at = len;
        for (int k = 0; k < top; k++)
        {
            at -= LimbDigits;
            Write8(ref w, at, (int)limbs[k]);
        }
        int head = (int)limbs[top];
        if (at == LimbDigits)
        {
            Write8(ref w, 0, head);
            return len;
        }
        if (at >= 4)
        {
            int hi = head / 10000;
            Write4(ref w, at - 4, head - hi * 10000);
            at -= 4;
            head = hi;
        }
        for (; at > 0; head /= 10) dest[--at] = (char)('0' + head % 10);
        return len;
    }

    // Limbs stay below 10^8 after the carry; larger values only from callers counting wider numbers.
    private static int DigitCount(ulong v)
    {
        if (v < 100_000_000)
            return v < 10_000 ? (v < 100 ? (v < 10 ? 1 : 2) : (v < 1000 ? 3 : 4))
                : v < 1_000_000 ? (v < 100_000 ? 5 : 6) : (v < 10_000_000 ? 7 : 8);
        int n = 9;
        for (v /= 1_000_000_000; v > 0; v /= 10) n++;
        return n;
    }
}
