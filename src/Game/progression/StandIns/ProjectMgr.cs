/// <summary>Stand-in for the season pass: level 0 until the pass exists.</summary>
public sealed class ProjectMgr
{
    private static ProjectMgr? instance;

    public static ProjectMgr GetInstance() => instance ??= new ProjectMgr();

    public int UnlockLevel() => 0;

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => instance = null;
}
