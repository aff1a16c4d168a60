using Engine;

public static partial class Global
{
    /// <summary>The scene changer, published by the root object.</summary>
    public static SceneMgr? gSceneMgr;

    /// <summary>The effect pool, published by the root object; nothing reads it.</summary>
    public static PoolHelper? gPoolMgr;

    /// <summary>Publishes the root object's record and the two shared components.</summary>
    public static void Init()
    {
        // A desktop window never dims on its own: there is no sleep time-out to turn off.
        Global.gPlayerData = GameRoot.Inst?.gPlayerData;
        gSceneMgr = SceneMgr.Inst;
        gPoolMgr = PoolHelper.Inst;
        if (Global.gPlayerData == null) Log.Error("[Global] Init without a root object: no live record is published");
    }
}
