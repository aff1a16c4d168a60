/*
 * Record types whose fields cover the rules of RecordSerializer, from plain values to nested,
 * absent and custom-written ones. The serializer tests compare their JSON as literal text, so the
 * order of the fields and their initial values are part of what is expected. Changing, adding or
 * moving a saved field means changing those texts too.
 */
using System.Text.Json;

namespace Engine.Tests.Serialization;

public enum Mood { Calm = 0, Busy = 1, Lost = 2 }

/// <summary>
/// Stored in a byte, so 200 fits while 300 in a text is out of range.
/// </summary>
public enum Tiny : byte { A = 1, B = 200 }

/// <summary>The big-number money shape: its plain fields already give the saved form.</summary>
[Serializable]
public class MoneyFixture
{
    public string Value = "20000";
    public bool isnegative;
}

[Serializable]
public class ItemFixture
{
    public int gunID;
    public Mood state = Mood.Busy;
}

[Serializable]
public struct PointFixture
{
    public int x;
    public int y;
}

/// <summary>Not marked serializable: never written as a field.</summary>
public class UnmarkedFixture
{
    public int value = 1;
}

[Serializable]
public class BaseFixture
{
    public int baseFirst = 7;
    public string baseName = "base";
}

/// <summary>One field per rule of the record form, with the ones that must be left out mixed in.</summary>
[Serializable]
public class RecordFixture : BaseFixture
{
    public string sPlayerID = "---";
    /// <summary>
    /// Null is written as an empty string, so null and "" look alike once saved.
    /// </summary>
    public string? nullText;
    public string cjk = "成语\n\"q\"\\\t😀";
    public int count = 1;
    public long _ticks = 638_000_000_000_000_123;
    public float ratio = 0.78431374f;
    public double exact = 0.1;
    public bool flag = true;
    public Mood mood = Mood.Lost;
    public Tiny tiny = Tiny.B;
    public MoneyFixture nOwnMoney = new() { Value = "123" };
    /// <summary>
    /// Written as a new MoneyFixture would be, with Value "20000", since null has no form of its
    /// own.
    /// </summary>
    public MoneyFixture? missing;
    public List<int> board = new() { 1, 2, 3 };
    public List<string>? noList;
    public int[] counts = new int[3];
    public List<ItemFixture> items = new() { new() { gunID = 5 }, new() { gunID = 6, state = Mood.Calm } };
    public ItemFixture[]? noItems;
    public PointFixture point = new() { x = 3, y = -4 };
    /// <summary>
    /// From here down to nested, none of the members is written. The saved field last, placed after
    /// them, shows that writing carries on past them.
    /// </summary>
    public Dictionary<string, int> lookup = new() { ["a"] = 1 };
    public DateTime stamp = new(2020, 1, 1);
    [NonSerialized] public int transient = 9;
    public static int shared = 3;
    public readonly int fixedValue = 4;
    public int Property { get; set; } = 5;
    private int hidden = 6;
    public UnmarkedFixture plain = new();
    public List<List<int>> nested = new() { new() { 1 } };
    public List<long> last = new() { -1 };

    public int Hidden => hidden;
}

[Serializable]
public class NodeFixture
{
    public int value;
    /// <summary>
    /// An absent object is written with its defaults, which here hold another absent node, so only
    /// a depth limit ends the writing.
    /// </summary>
    public NodeFixture? next;
}

/// <summary>Saved as a bare string "x,y" instead of an object.</summary>
[Serializable]
public class PairFixture : ICustomRecordJson
{
    public int a = 1;
    public int b = 2;

    public void WriteRecordJson(RecordJsonWriter writer) => writer.WriteString($"{a},{b}");

    public bool ReadRecordJson(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.String) return false;
        var parts = element.GetString()!.Split(',');
        // Both parts are parsed into locals before a and b are set, so a text such as "9,x"
        // returns false and leaves the pair as it was.
        if (parts.Length != 2 || !int.TryParse(parts[0], out int x) || !int.TryParse(parts[1], out int y)) return false;
        (a, b) = (x, y);
        return true;
    }
}

[Serializable]
public class CustomHolderFixture
{
    public PairFixture pair = new() { a = 5, b = 6 };
    public PairFixture? none;
    public List<PairFixture> pairs = new() { new() { a = 7, b = 8 } };
}

/// <summary>Only values the writer can put out without making anything but the text.</summary>
[Serializable]
public class FlatFixture
{
    public string name = "player";
    public int a = 12345;
    public long b = -9_876_543_210;
    public float c = 0.25f;
    public double d = 1.5e-7;
    public bool e = true;
    public Mood f = Mood.Busy;
    public List<int> g = Enumerable.Range(0, 90).ToList();
    public int[] h = new int[7];
    public List<ItemFixture> i = new() { new(), new(), new() };
    public MoneyFixture j = new();
}

/// <summary>A top-level record needs no [Serializable] mark.</summary>
public class UnmarkedFlatFixture : FlatFixture
{
    /// <summary>
    /// The [Serializable] mark is not inherited, so this type is unmarked although its base has it.
    /// </summary>
    public int extra = 1;
}
