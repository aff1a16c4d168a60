using System.Globalization;
using System.Numerics;
using Engine;

/// <summary>
/// The shared toolbox: time stamps, same-day and same-week tests, countdown texts, the game's one
/// random generator, parsers, colours and curve points. "Now" is the local wall clock of the
/// running App's clock.
/// </summary>
public static partial class CSUtils
{
    private static Random rand_ = new();
    private static readonly EngineClock fallbackClock = new();

    private static EngineClock Clock => App.Current?.Clock ?? fallbackClock;

    /// <summary>Puts the generator on a fixed sequence (tests only; the game never reseeds it).</summary>
    internal static void ReseedForTests(int seed) => rand_ = new Random(seed);

    /// <summary>Back to a process start: an unseeded generator (tests).</summary>
    internal static void ResetRandom() => rand_ = new Random();

    // ---- Time and dates ----

    public static bool IsInSameDay(DateTime firstDate, DateTime secondDate) =>
        firstDate.Year == secondDate.Year && firstDate.Month == secondDate.Month && firstDate.Day == secondDate.Day;

    /// <summary>The same day, or the same week number; the year is not compared.</summary>
    public static bool IsInSameWeek(DateTime dt1, DateTime dt2) =>
        IsInSameDay(dt1, dt2) || GetWeekOfYear(dt1) == GetWeekOfYear(dt2);

    /// <summary>Week of the year, weeks starting on Monday, week 1 holding 1 January (1 to 54).</summary>
    public static int GetWeekOfYear(DateTime dt) =>
        CultureInfo.InvariantCulture.Calendar.GetWeekOfYear(dt, CalendarWeekRule.FirstDay, DayOfWeek.Monday);

    public static bool IsThisWeek(DateTime date) => IsInSameWeek(date, Clock.Now);

    public static bool IsLastWeek(DateTime date) => IsInSameWeek(date.AddDays(7), Clock.Now);

    /// <summary>Milliseconds since 1970-01-01 UTC, truncated.</summary>
    public static long GetTimestamp() => (Clock.UtcNow.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerMillisecond;

    /// <summary>Whole seconds since 1970-01-01 UTC, truncated.</summary>
    public static long GetSecondTimestamp() => (Clock.UtcNow.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;

    public static string GetCurTimeStr()
    {
        var n = Clock.Now;
        return string.Create(CultureInfo.InvariantCulture, $"{n.Year}-{n.Month:D2}-{n.Day:D2} {n.Hour:D2}:{n.Minute:D2}:{n.Second:D2}");
    }

    /// <summary>"mm:ss"; the minutes are not wrapped (6000 s is "100:00").</summary>
    public static string ChageSecondsToMinutes(int Scened) =>
        string.Create(CultureInfo.InvariantCulture, $"{Scened / 60:D2}:{Scened % 60:D2}");

    /// <summary>"hh:mm:ss"; the hours are not wrapped.</summary>
    public static string ChageSecondsToHourMinutes(int Scened) =>
        string.Create(CultureInfo.InvariantCulture, $"{Scened / 3600:D2}:{Scened % 3600 / 60:D2}:{Scened % 60:D2}");

    // The day word of a countdown in each edition's language; none of them has a plural, and none
    // puts a space between the number and the word.
    private static readonly EditionTexts dayWord = new(new() { ["day"] = ["天", "天", "日", "일"] });

    /// <summary>"4天 13:59:28": whole days with the language's day word, then "hh:mm:ss".</summary>
    public static string ChageSecondsToDayHourMinutes(int Scened, int language = Edition.Current)
    {
        int rest = Scened % 86400;
        string word = dayWord.Get("day", language);
        return string.Create(CultureInfo.InvariantCulture, $"{Scened / 86400:D}{word} {rest / 3600:D2}:{rest % 3600 / 60:D2}:{rest % 60:D2}");
    }

    // ---- Random ----

    /// <summary>
    /// An integer from min to max, both included: u × (max − min) + min rounded half to even, so
    /// the two ends come out half as often as each inner value. Weighted picks rely on this.
    /// </summary>
    public static int randomInt(int min, int max)
    {
        double u = rand_.NextDouble();
        double x = u * (double)unchecked(max - min) + min;
        return (int)Math.Round(x, MidpointRounding.ToEven);
    }

    /// <summary>A double from min up to, not including, max.</summary>
    public static double randomFloat(double min, double max) => (max - min) * rand_.NextDouble() + min;

    /// <summary>min(count, size) distinct entries of the list, in draw order; an absent list gives an empty list.</summary>
    public static List<T> randomArrayItems<T>(List<T>? list, int count)
    {
        var picked = new List<T>();
        if (list == null) return picked;
        var rest = new List<T>(list);
        int n = Math.Min(count, rest.Count);
        for (int i = 0; i < n; i++)
        {
            int index = randomInt(0, rest.Count - 1);
            picked.Add(rest[index]);
            rest.RemoveAt(index);
        }
        return picked;
    }

    // ---- Text and collections (a piece that is not a number is a FormatException for the caller) ----

    public static int Str2Int(string? str) =>
        string.IsNullOrEmpty(str) ? 0 : int.Parse(str, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static int[] Str2IntArray(string? str, char delimiter)
    {
        if (string.IsNullOrEmpty(str)) return [];
        var pieces = str.Split(delimiter);
        var result = new int[pieces.Length];
        for (int i = 0; i < pieces.Length; i++) result[i] = pieces[i].Length == 0 ? 0 : ParseInt(pieces[i]);
        return result;
    }

    /// <summary>Like <see cref="Str2IntArray"/> as a list, without the special case: "" gives [0].</summary>
    public static List<int> Str2IntList(string? str, char delimiter)
    {
        var pieces = (str ?? "").Split(delimiter);
        var result = new List<int>(pieces.Length);
        foreach (var p in pieces) result.Add(p.Length == 0 ? 0 : ParseInt(p));
        return result;
    }

    public static string[] Str2StringArray(string? str, char delimiter) => (str ?? "").Split(delimiter);

    public static decimal Str2Decimal(string? str) =>
        string.IsNullOrEmpty(str) ? 0m : decimal.Parse(str, NumberStyles.Number, CultureInfo.InvariantCulture);

    /// <summary>The pieces between commas; none (null) for the empty text.</summary>
    public static string[]? StringToStringArray(string? data)
    {
        var pieces = (data ?? "").Split(',');
        return pieces.Length == 1 && pieces[0].Length == 0 ? null : pieces;
    }

    public static HashSet<int>? StringToIntHashSet(string? data)
    {
        var pieces = StringToStringArray(data);
        if (pieces == null) return null;
        var set = new HashSet<int>();
        foreach (var p in pieces) set.Add(ParseInt(p));
        return set;
    }

    public static int[]? StringToIntArray(string? data)
    {
        var pieces = StringToStringArray(data);
        if (pieces == null) return null;
        var result = new int[pieces.Length];
        for (int i = 0; i < pieces.Length; i++) result[i] = ParseInt(pieces[i]);
        return result;
    }

    public static bool IntArrayEquals(int[]? a, int[]? b)
    {
        if (a == null || b == null || a.Length != b.Length) return false;
        return a.AsSpan().SequenceEqual(b);
    }

    /// <summary>The first key, in the dictionary's order, whose value equals <paramref name="value"/>; default when none.</summary>
    public static TKey? getFirstIdWithValue<TKey, TValue>(Dictionary<TKey, TValue>? dic, TValue value) where TKey : notnull
    {
        if (dic == null) return default;
        var eq = EqualityComparer<TValue>.Default;
        foreach (var pair in dic)
            if (eq.Equals(pair.Value, value)) return pair.Key;
        return default;
    }

    public static List<TKey>? getAllIdsWithValue<TKey, TValue>(Dictionary<TKey, TValue>? dic, TValue value) where TKey : notnull
    {
        if (dic == null) return null;
        var eq = EqualityComparer<TValue>.Default;
        var keys = new List<TKey>();
        foreach (var pair in dic)
            if (eq.Equals(pair.Value, value)) keys.Add(pair.Key);
        return keys;
    }

    private static int ParseInt(string s) => int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture);

    // ---- Colours, curves and the device ----

    /// <summary>RRGGBB (opaque) or RRGGBBAA; any other length is opaque black.</summary>
    public static Color HexToColor(string? hex)
    {
        if (hex == null || (hex.Length != 6 && hex.Length != 8)) return new Color(0, 0, 0, 1);
        float r = HexByte(hex, 0), g = HexByte(hex, 2), b = HexByte(hex, 4);
        float a = hex.Length == 8 ? HexByte(hex, 6) : 1f;
        return new Color(r, g, b, a);
    }

    private static float HexByte(string hex, int at) =>
        byte.Parse(hex.AsSpan(at, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture) / 255f;

    /// <summary>Eight upper-case hex digits RRGGBBAA, each component × 255 rounded half to even.</summary>
    public static string ColorToHex(Color color)
    {
        static int C(float f) => (int)MathF.Round(f * 255f, MidpointRounding.ToEven);
        return string.Create(CultureInfo.InvariantCulture, $"{C(color.R):X2}{C(color.G):X2}{C(color.B):X2}{C(color.A):X2}");
    }

    /// <summary>The quadratic Bézier point (1 − t)² p0 + 2 (1 − t) t p1 + t² p2.</summary>
    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        float u = 1 - t;
        return u * u * p0 + 2 * u * t * p1 + t * t * p2;
    }

    /// <summary>The curve's points at t = i / segmentNum for i = 1..segmentNum: the start is not included, the last point is the end.</summary>
    public static List<Vector3> GetBeizerList(Vector3 startPoint, Vector3 controlPoint, Vector3 endPoint, int segmentNum)
    {
        var points = new List<Vector3>(Math.Max(0, segmentNum));
        for (int i = 1; i <= segmentNum; i++)
            points.Add(CalculateCubicBezierPoint(i / (float)segmentNum, startPoint, controlPoint, endPoint));
        return points;
    }

    public static List<Vector3> GetBeizerList(int segmentNum, Vector3 startPoint, Vector3 controlPoint, Vector3 endPoint) =>
        GetBeizerList(startPoint, controlPoint, endPoint, segmentNum);

    /// <summary>Destroys every child object of the transform and detaches them all.</summary>
    public static void ClearAllChild(RectTransform? transform)
    {
        if (transform == null) return;
        for (int i = transform.ChildCount - 1; i >= 0; i--)
        {
            var child = transform.GetChild(i);
            GameObject.Destroy(child.GameObject);
            child.SetParent(null);
        }
    }

    public static bool IsIphoneXFamily() => false;
    public static bool IsIphoneXR() => false;

    /// <summary>The factor of every shown and charged diamond cost.</summary>
    public static float GetCostDiamondScaleFactor() => 1f;

    /// <summary>
    /// Where the Japanese and Korean idiom explanations come from (language, dictionary id →
    /// the row's explanation, or null). The idiom tables set it when they load.
    /// </summary>
    public static Func<int, int, string?>? OtherLanguageIdiomExplainSource;

    /// <summary>The explanation of a dictionary id in the Japanese or Korean edition; empty for other editions or a missing row.</summary>
    public static string GetOtherLanguageIdiomExplain(string? dictId)
    {
        int lang = Global.GetSystemLanguage();
        if (lang != Edition.Japanese && lang != Edition.Korean) return "";
        if (!int.TryParse(dictId, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
        {
            Log.Warning("GetOtherLanguageIdiomExplain: \"" + dictId + "\" is not a dictionary id");
            return "";
        }
        return OtherLanguageIdiomExplainSource?.Invoke(lang, id) ?? "";
    }
}
