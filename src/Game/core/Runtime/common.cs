using Engine;

namespace GameEvents;

/// <summary>
/// The per-frame hub: one-shot next-frame and late-frame actions, the per-frame tick and the keyed
/// handler chain through which open pages get the back key. Adds and removes of the chain wait for
/// the next pass, so pages may open and close from inside a handler while the chain is walked.
/// </summary>
public static class common
{
    /// <summary>Run and cleared at the start of the next frame step of the root object.</summary>
    public static Action? NextFrameExecute;

    /// <summary>Run and cleared in the next late-frame step of the root object.</summary>
    public static Action? LateUpdateExecute;

    /// <summary>Raised once per frame step with the frame's game-time delta.</summary>
    public static Action<float>? UpdateEvent;

    /// <summary>Set by the stage starter; nothing raises it.</summary>
    public static Action? NextStage;

    /// <summary>Handlers waiting to join the chain at the next pass.</summary>
    public static List<UpdateEventInfo> Addkeys = new();

    /// <summary>Keys waiting to leave the chain at the next pass.</summary>
    public static List<string> Removekeys = new();

    /// <summary>The chain, oldest first.</summary>
    public static List<UpdateEventInfo> UpdateEventDic = new();

    /// <summary>Handlers in the chain; those still waiting to join are not counted.</summary>
    public static int GetUpdateEventDicCount => UpdateEventDic.Count;

    /// <summary>
    /// Queues a handler to join the chain at the next pass. A key already in the chain or already
    /// waiting is ignored, unless a removal of it is waiting: then the new handler is queued too
    /// (a page hidden and shown again before a pass ends up once, as the newest).
    /// </summary>
    public static void AddUpdateEvent(string key, Func<float, bool> handler)
    {
        if (!Contains(Removekeys, key) && (IndexOf(UpdateEventDic, key) >= 0 || IndexOf(Addkeys, key) >= 0)) return;
        Addkeys.Add(new UpdateEventInfo(key, handler));
    }

    /// <summary>Queues the key to leave the chain at the next pass (no check; may be queued twice).</summary>
    public static void RemoveUpdateEvent(string key) => Removekeys.Add(key);

    /// <summary>
    /// One pass: waiting adds join (before the removes, so a remove-then-add of a live key keeps the
    /// new record), waiting removes take out the oldest record of each key, then the chain runs newest
    /// first until a handler returns true.
    /// </summary>
    public static void ExecuteUpdateEvent(float deltaTime)
    {
        if (Addkeys.Count > 0)
        {
            UpdateEventDic.AddRange(Addkeys);
            Addkeys.Clear();
        }
        if (Removekeys.Count > 0)
        {
            for (int i = 0; i < Removekeys.Count; i++)
            {
                int at = IndexOf(UpdateEventDic, Removekeys[i]);
                if (at >= 0) UpdateEventDic.RemoveAt(at);
            }
            Removekeys.Clear();
        }
        for (int i = UpdateEventDic.Count - 1; i >= 0; i--)
        {
            bool consumed;
            var info = UpdateEventDic[i];
            try { consumed = info.UpdateFunc(deltaTime); }
            catch (Exception e)
            {
                // A broken page must not take the back key away from the pages under it.
                Log.Exception(e, "per-frame handler " + info.key);
                consumed = false;
            }
            if (consumed) break;
        }
    }

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset()
    {
        NextFrameExecute = null;
        LateUpdateExecute = null;
        UpdateEvent = null;
        NextStage = null;
        Addkeys.Clear();
        Removekeys.Clear();
        UpdateEventDic.Clear();
    }

    private static int IndexOf(List<UpdateEventInfo> list, string key)
    {
        for (int i = 0; i < list.Count; i++)
            if (string.Equals(list[i].key, key, StringComparison.Ordinal)) return i;
        return -1;
    }

    private static bool Contains(List<string> list, string key)
    {
        for (int i = 0; i < list.Count; i++)
            if (string.Equals(list[i], key, StringComparison.Ordinal)) return true;
        return false;
    }
}
