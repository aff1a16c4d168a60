using Engine;

/// <summary>
/// What is open and already decided when the player record is saved: a prize popup whose price
/// was paid, a merge still animating, a deposit still flying in. Its owner adds a settle step here
/// while it is open; every save of the live record runs them first (the root's focus-loss, pause
/// and quit save among them), so one save holds a payment together with what it bought and a kill
/// after any save loses nothing that was decided before it.
/// </summary>
public static class SaveSettle
{
    private static readonly List<Func<string, bool>> owners = new();
    private static bool running;

    /// <summary>A settle step, handed the reason ("focus lost", "paused", "quit", "save"); true when it changed the record.</summary>
    public static void Add(Func<string, bool> settle)
    {
        if (!owners.Contains(settle)) owners.Add(settle);
    }

    public static void Remove(Func<string, bool> settle) => owners.Remove(settle);

    /// <summary>
    /// Runs every settle step; true when any of them changed the record. The caller saves. A save
    /// made by a settle step itself does not run them again.
    /// </summary>
    public static bool Run(string why)
    {
        if (running || owners.Count == 0) return false;
        running = true;
        bool changed = false;
        try
        {
            // A step may open another (a merge that rises lists an offer): those run in the same save.
            var done = new HashSet<Func<string, bool>>();
            for (int pass = 0; pass < 4; pass++)
            {
                var batch = owners.Where(o => !done.Contains(o)).ToArray();
                if (batch.Length == 0) break;
                foreach (var settle in batch)
                {
                    done.Add(settle);
                    try { changed |= settle(why); }
                    catch (Exception e) { Log.Exception(e, "settling before a save (" + why + ")"); }
                }
            }
        }
        finally
        {
            running = false;
        }
        return changed;
    }

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset()
    {
        owners.Clear();
        running = false;
    }
}
