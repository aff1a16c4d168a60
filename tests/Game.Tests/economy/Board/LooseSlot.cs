using Engine;

namespace Game.Tests.economy.Board;

/// <summary>
/// A board slot outside any board: a bare slot object showing a level, with no saved entry and out
/// of the income tick, for tests that hand slots to the formulas or to a giver's callback.
/// </summary>
public static class LooseSlot
{
    public static GunItem Of(int level)
    {
        var item = new GunItem(new GameObject("gunItem").Transform, null, -1);
        GameEvents.common.UpdateEvent -= item.Update;
        if (level > 0) item.ActiveGuns(level);
        return item;
    }
}
