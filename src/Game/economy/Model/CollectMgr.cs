using System.Globalization;
using Config;

/// <summary>The collections: sets of three character levels whose bonus counts once active.</summary>
public static class CollectMgr
{
    private static readonly List<CollectData> m_CollectDataList = new();

    /// <summary>The collections with their states, built when first asked for.</summary>
    public static List<CollectData> CollectDataList
    {
        get
        {
            if (m_CollectDataList.Count == 0) UpdateCollectList();
            return m_CollectDataList;
        }
    }

    /// <summary>The collections' part of a buff type: each active key counts once per time it is listed.</summary>
    public static float GetCollectAddBuffValue(int type)
    {
        var active = Global.gPlayerData?.ActiveCollects;
        if (active == null) return 0f;
        var table = collectConfig.getInstace();
        float sum = 0f;
        foreach (int key in active)
        {
            var row = table.getCell(key);
            if (row != null && row.bonus_type == type) sum += row.bonus_value;
        }
        return sum;
    }

    /// <summary>Rebuilds the list from the record: complete but inactive first, then incomplete, then active.</summary>
    public static void UpdateCollectList()
    {
        m_CollectDataList.Clear();
        var record = Global.gPlayerData;
        int highest = record?.iMaxLockedGunId ?? 1;
        var table = collectConfig.getInstace();
        for (int key = 1; key <= table.RowNum; key++)
        {
            var row = table.getCell(key);
            if (row == null) continue;
            bool complete = true;
            foreach (var item in row.needFish.Split(','))
            {
                int level = item.Length == 0 ? 0 : int.Parse(item, CultureInfo.InvariantCulture);
                if (level > highest) complete = false;
            }
            int state = !complete ? 2 : record != null && record.ActiveCollects.Contains(key) ? 1 : 3;
            var data = new CollectData();
            data.InitData(key, row, state);
            m_CollectDataList.Add(data);
        }
        m_CollectDataList.Sort(comparer);
    }

    /// <summary>The number of complete collections not yet active (the list rebuilt first).</summary>
    public static int GetActiveNum()
    {
        UpdateCollectList();
        int count = 0;
        foreach (var data in m_CollectDataList) if (data.state == 3) count++;
        return count;
    }

    public static int comparer(CollectData x, CollectData y) =>
        x.state != y.state ? y.state.CompareTo(x.state) : x.id.CompareTo(y.id);

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => m_CollectDataList.Clear();
}
