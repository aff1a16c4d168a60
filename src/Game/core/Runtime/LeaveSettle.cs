using Engine;

/// <summary>
/// What is open when the game is left (focus lost, paused, quit) and would owe the player something
/// if the process ended in the background: a prize popup whose price was paid, an animation whose
/// result is already decided. Its owner adds a settle step here while it is open; the root object
/// runs them all before its one save, so that save holds a payment together with what it bought.
/// </summary>
public static class LeaveSettle
{
    private static readonly List<Func<string, bool>> owners = new();

    /// <summary>A settle step, handed the reason ("focus lost", "paused", "quit"); true when it changed the record.</summary>
    public static void Add(Func<string, bool> settle)
    {
        if (!owners.Contains(settle)) owners.Add(settle);
    }

    public static void Remove(Func<string, bool> settle) => owners.Remove(settle);

    /// <summary>Runs every settle step; true when any of them changed the record. The caller saves.</summary>
    public static bool Run(string why)
    {
        bool changed = false;
        foreach (var settle in owners.ToArray())
        {
            try { changed |= settle(why); }
            catch (Exception e) { Log.Exception(e, "settling on " + why); }
        }
        return changed;
    }

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => owners.Clear();
}
