/// <summary>
/// The rows of one loaded table by id, kept in the order they were first read: a row read again
/// replaces the old one in its place, so <see cref="GetMaxID"/> names the last new id. One
/// manager per table, created on first use and kept for the process.
/// </summary>
public abstract class CfgMgrBase<TMgr, TRow> : ICfgMgr
    where TMgr : CfgMgrBase<TMgr, TRow>, new()
    where TRow : class, ICfgRow, new()
{
    private static TMgr? mInstance;

    private readonly OrderedDictionary<int, TRow> mDict = new();

    public static TMgr Instance() => mInstance ??= new TMgr();

    public OrderedDictionary<int, TRow> Dict => mDict;

    public int GetCount => mDict.Count;

    public int GetMaxID => mDict.Count == 0 ? -1 : mDict.GetAt(mDict.Count - 1).Key;

    /// <summary>
    /// Rows read before a packet ends early stay; the end-of-data error goes on to the caller.
    /// </summary>
    public void Deserialize(DynamicPacket packet)
    {
        int count = packet.PackReadInt32();
        // Room for the rows the remaining bytes can hold (each takes at least its 4-byte id), so a
        // garbled count cannot allocate more than the data.
        long room = packet.Remaining;
        if (count > 0 && room != long.MaxValue) mDict.EnsureCapacity(mDict.Count + (int)Math.Min(count, room / 4));
        for (int i = 0; i < count; i++)
        {
            var row = new TRow();
            row.Deserialize(packet);
            mDict[row.id] = row;
        }
    }

    public TRow? GetDataByid(int id) => mDict.TryGetValue(id, out var row) ? row : null;

    ICfgRow? ICfgMgr.GetRow(int id) => GetDataByid(id);

    IEnumerable<ICfgRow> ICfgMgr.AllRows => mDict.Values;

    public void Clear() => mDict.Clear();
}
