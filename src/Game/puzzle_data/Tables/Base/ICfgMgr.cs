/// <summary>
/// What the loader, the max-level check and the explanation views do with a table manager they
/// know only by its class name (see <see cref="CfgMgrRegistry"/>).
/// </summary>
public interface ICfgMgr
{
    /// <summary>Reads a row count and that many rows; a row with an id already held replaces it in place.</summary>
    void Deserialize(DynamicPacket packet);

    /// <summary>The row with that id, or null.</summary>
    ICfgRow? GetRow(int id);

    /// <summary>The rows in the order they were first read.</summary>
    IEnumerable<ICfgRow> AllRows { get; }

    int GetCount { get; }

    /// <summary>The id of the row added last, -1 when the table is empty.</summary>
    int GetMaxID { get; }

    void Clear();
}
