using Config;
using Engine;

/// <summary>
/// The art of a rebirth band: the name background, the level badge and the medal of the band that
/// holds a rebirth count, and the colour names are written in.
/// </summary>
public static class RebirthUtils
{
    private static readonly Color Black = new(0f, 0f, 0f, 1f);
    private static readonly Color White = new(1f, 1f, 1f, 1f);

    /// <summary>The first band, in key order, whose range holds the count; none past the table.</summary>
    public static combineloopCell? GetConfigCellByRebirth(int rebirthNum)
    {
        var table = combineloopConfig.getInstace();
        for (int key = 1; key <= table.RowNum; key++)
        {
            var row = table.getCell(key);
            if (row != null && row.loop_min <= rebirthNum && rebirthNum <= row.loop_max) return row;
        }
        return null;
    }

    public static string GetRoleBgFileName(int rebirthNum) => GetConfigCellByRebirth(rebirthNum)?.namebase ?? "";

    public static string GetRoleLevelBgFileName(int rebirthNum) => GetConfigCellByRebirth(rebirthNum)?.manlevel ?? "";

    public static string GetBadgeIconFileName(int rebirthNum) => GetConfigCellByRebirth(rebirthNum)?.medal ?? "";

    public static Sprite? GetRoleBgSprite(int rebirthNum) => MainSprite(GetRoleBgFileName(rebirthNum));

    public static Sprite? GetRoleLevelBgSprite(int rebirthNum) => MainSprite(GetRoleLevelBgFileName(rebirthNum));

    /// <summary>The medal of the band; none before the first rebirth.</summary>
    public static Sprite? GetBadgeIcon(int rebirthNum)
    {
        string name = GetBadgeIconFileName(rebirthNum);
        return name.Length == 0 ? null : Game.ResourceMgr.LoadSprite(name);
    }

    /// <summary>Black on the plain plates before the first rebirth, white on the darker ones after.</summary>
    public static Color GetRoleNameTxtColor(int rebirthNum) => rebirthNum <= 0 ? Black : White;

    private static Sprite? MainSprite(string name) => name.Length == 0 ? null : Game.ResourceMgr.LoadSprite("UIAtlas/main/" + name);
}
