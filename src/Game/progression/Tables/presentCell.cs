namespace Config;

/// <summary>One gift pack: its kind, reference price, listing hours and up to five reward pairs (kind -1 = empty).</summary>
public sealed class presentCell
{
    public presentCell(string name, int type, float price, int timelimit, int item_01, int itemmount_01, int item_02, int itemmount_02,
        int item_03, int itemmount_03, int item_04, int itemmount_04, int item_05, int itemmount_05)
    {
        this.name = name;
        this.type = type;
        this.price = price;
        this.timelimit = timelimit;
        this.item_01 = item_01;
        this.itemmount_01 = itemmount_01;
        this.item_02 = item_02;
        this.itemmount_02 = itemmount_02;
        this.item_03 = item_03;
        this.itemmount_03 = itemmount_03;
        this.item_04 = item_04;
        this.itemmount_04 = itemmount_04;
        this.item_05 = item_05;
        this.itemmount_05 = itemmount_05;
    }

    /// <summary>The designer's label; nothing reads it.</summary>
    public string name { get; }
    /// <summary>A <see cref="GiftType"/> value.</summary>
    public int type { get; }
    public float price { get; }
    /// <summary>Hours a timed offer stays listed; -1 for level packs.</summary>
    public int timelimit { get; }
    public int item_01 { get; }
    public int itemmount_01 { get; }
    public int item_02 { get; }
    public int itemmount_02 { get; }
    public int item_03 { get; }
    public int itemmount_03 { get; }
    public int item_04 { get; }
    public int itemmount_04 { get; }
    public int item_05 { get; }
    public int itemmount_05 { get; }

    /// <summary>The five (kind, amount) pairs in slot order, empty ones included.</summary>
    public IReadOnlyList<(int kind, int amount)> Rewards =>
        [(item_01, itemmount_01), (item_02, itemmount_02), (item_03, itemmount_03), (item_04, itemmount_04), (item_05, itemmount_05)];
}

/// <summary>The families of gift packs.</summary>
public enum GiftType
{
    CHINAGIFT = 1,
    OTHERGIFT = 2,
    FIRST = 3,
    CHEAP = 4,
}
