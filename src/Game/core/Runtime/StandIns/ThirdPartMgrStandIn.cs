using Engine;

/// <summary>Stand-in until adverts land: the advert manager the start-up creates after 8 s.</summary>
public sealed class ThirdPartMgr
{
    private static ThirdPartMgr? instance;

    public static ThirdPartMgr GetInstance()
    {
        if (instance == null)
        {
            instance = new ThirdPartMgr();
            Log.Info("[ThirdPartMgr] advert manager stand-in created");
        }
        return instance;
    }

    public static void BindingRewardedAdRevenuePaid() => Log.Info("[ThirdPartMgr] ad-revenue id binding stand-in: nothing is posted");

    /// <summary>Back to a process start (tests).</summary>
    internal static bool Created => instance != null;
    internal static void Reset() => instance = null;
}
