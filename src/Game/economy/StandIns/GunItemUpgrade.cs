/// <summary>
/// Stand-in until the board slot lands: a slot's level-up as far as the free level-up offer asks
/// for it (the level rises, capped at 90, and a new highest level is recorded).
/// </summary>
public static class GunItemUpgrade
{
    public static void upgradeGuns(this GunItem item, int levels)
    {
        item.GunId = Math.Min(item.GunId + levels, GameDefine.MaxGunId);
        if (Global.gPlayerData is { } record && item.GunId > record.iMaxLockedGunId) record.iMaxLockedGunId = item.GunId;
    }
}
