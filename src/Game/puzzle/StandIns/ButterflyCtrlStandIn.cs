using System.Numerics;
using Engine;
using Tovel.Common;

/// <summary>
/// Stand-in until the butterfly lands: remembers the one butterfly waiting on the board by its
/// cell's position, so a stage's focus and success steps can be followed in tests.
/// </summary>
public sealed class ButterflyCtrl : ISingleton
{
    public Dictionary<string, Game.WordData> ButterflyUnitDic = new(StringComparer.Ordinal);

    public void Init() { }

    public static string GetKey(Game.WordData data) =>
        data.x.ToString(System.Globalization.CultureInfo.InvariantCulture) + "|" + data.y.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void CreatButterfly(Vector2 pos, RectTransform parent, Game.WordData data)
    {
        if (DebugUtils.autoAnswer || ButterflyUnitDic.Count > 0) return;
        ButterflyUnitDic[GetKey(data)] = data;
    }

    public void MoveButterfly(Game.WordData data)
    {
        if (DebugUtils.autoAnswer) return;
        ButterflyUnitDic.Remove(GetKey(data));
    }

    public void Clear() => ButterflyUnitDic.Clear();
}
