/// <summary>
/// Stand-in until the merge board lands: the board manager of the main menu, as far as the
/// level-complete page asks it for a character's name.
/// </summary>
public sealed class MergeGunMgr
{
    internal static readonly MergeGunMgr Shared = new();

    /// <summary>Tests set names; the character table is not here yet.</summary>
    private static readonly Func<int, string> NoNames = static _ => "";

    public static Func<int, string> Names = NoNames;

    public string GetGunName(int level) => Names(level);

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => Names = NoNames;
}
