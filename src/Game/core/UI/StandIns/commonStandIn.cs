namespace GameEvents;

/// <summary>
/// Stand-in for the per-frame hub: only the keyed handler chain the pages join. Adds and removes
/// wait for the next pass; the pass runs newest first and stops at the first handler that returns true.
/// </summary>
public static class common
{
    public static List<UpdateEventInfo> Addkeys = new();
    public static List<string> Removekeys = new();
    public static List<UpdateEventInfo> UpdateEventDic = new();

    public static int GetUpdateEventDicCount => UpdateEventDic.Count;

    public static void AddUpdateEvent(string key, Func<float, bool> handler)
    {
        if (!Removekeys.Contains(key) && (IndexOf(UpdateEventDic, key) >= 0 || IndexOf(Addkeys, key) >= 0)) return;
        Addkeys.Add(new UpdateEventInfo(key, handler));
    }

    public static void RemoveUpdateEvent(string key) => Removekeys.Add(key);

    public static void ExecuteUpdateEvent(float deltaTime)
    {
        if (Addkeys.Count > 0)
        {
            UpdateEventDic.AddRange(Addkeys);
            Addkeys.Clear();
        }
        if (Removekeys.Count > 0)
        {
            foreach (var key in Removekeys)
            {
                int at = IndexOf(UpdateEventDic, key);
                if (at >= 0) UpdateEventDic.RemoveAt(at);
            }
            Removekeys.Clear();
        }
        for (int i = UpdateEventDic.Count - 1; i >= 0; i--)
            if (UpdateEventDic[i].UpdateFunc(deltaTime)) return;
    }

    private static int IndexOf(List<UpdateEventInfo> list, string key)
    {
        for (int i = 0; i < list.Count; i++) if (list[i].key == key) return i;
        return -1;
    }
}
