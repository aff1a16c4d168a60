/// <summary>Stand-in until the gift offers land: the manager the root object creates and the stage-clear trigger, counted.</summary>
public sealed class PresentSuperMgr
{
    private static PresentSuperMgr? instance;

    /// <summary>Counts the stage-clear triggers (tests).</summary>
    public static int LevelGiftTriggers;

    public static PresentSuperMgr GetInstance() => instance ??= new PresentSuperMgr();

    public void LevelTriggerGift() => LevelGiftTriggers++;

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset()
    {
        instance = null;
        LevelGiftTriggers = 0;
    }
}
