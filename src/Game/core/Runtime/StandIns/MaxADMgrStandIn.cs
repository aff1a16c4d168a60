using Engine;

/// <summary>Stand-in until adverts land: the user id handed to the advert service.</summary>
public static class MaxADMgr
{
    public static string? UserId;

    public static void SetUserId(string userID)
    {
        UserId = userID;
        Log.Info("[MaxADMgr] advert service stand-in: user id set");
    }

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => UserId = null;
}
