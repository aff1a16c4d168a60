/// <summary>Stand-in for the tutorial manager: the tutorial runs while the record's step is below 10000.</summary>
public sealed class GuideMgr
{
    private static GuideMgr? inst;

    public static GuideMgr Inst => inst ??= new GuideMgr();

    public bool getIsGuide() => Global.gPlayerData?.getIsGuide() ?? false;
}
