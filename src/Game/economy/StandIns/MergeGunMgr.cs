/// <summary>
/// Stand-in until the merge board lands: the board manager of the main menu, as far as the
/// level-complete page asks it for a character's name.
/// </summary>
public sealed class MergeGunMgr
{
    internal static readonly MergeGunMgr Shared = new();

    /// <summary>The character table's name of a level in the current edition; empty for a level it lacks.</summary>
    private static readonly Func<int, string> TableNames = static level =>
    {
        var row = Config.gunConfig.getInstace().getCell(level);
        if (row == null) return "";
        return Global.GetSystemLanguage() switch
        {
            Edition.TraditionalChinese => row.name_t,
            Edition.Japanese => row.name_jp,
            Edition.Korean => row.name_kr,
            _ => row.name,
        };
    };

    /// <summary>Tests may set names of their own.</summary>
    public static Func<int, string> Names = TableNames;

    public string GetGunName(int level) => Names(level);

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => Names = TableNames;
}
