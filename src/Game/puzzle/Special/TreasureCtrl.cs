using System.Globalization;
using System.Numerics;
using Engine;
using Tovel.Common;

/// <summary>
/// The treasure pickups of the stage in play: a solved treasure cell gets a burst of icons that
/// fly from the cell to the side panel of its half of the grid.
/// </summary>
public sealed class TreasureCtrl : ISingleton
{
    public const string SpriteFolder = "UIAtlas/truesure/";

    public Dictionary<string, TreasureUnit> TreasureUnitDic = new(StringComparer.Ordinal);
    public string truesurePath = SpriteFolder;
    private UIGameLayer? uiGameLayer;

    public UIGameLayer? GetUiGameLayer => uiGameLayer ??= PageMgr.GetPage<UIGameLayer>();

    public void Init() { }

    /// <summary>The sprite of a kind's icon: the folder and the kind's name.</summary>
    public static string SpritePath(TreasureType kind) => SpriteFolder + kind.ToString();

    /// <summary>The key of a cell: its character, then x and y in decimal.</summary>
    public static string GetKey(Game.WordData data) =>
        data.word + data.x.ToString(CultureInfo.InvariantCulture) + data.y.ToString(CultureInfo.InvariantCulture);

    /// <summary>One icon for an amount of 1, a burst otherwise; the icons fly once the burst has played.</summary>
    public void CreatTreasure(RectTransform cell, Game.WordData data, int num, TreasureType treasureType)
    {
        var effect = Game.ResourceMgr.GetEffect(num == 1 ? ObjType.effectTreasure_Single : ObjType.effectTreasure_Plural);
        if (effect == null)
        {
            Log.Warning("[Treasure] no pickup effect; the grant stands without its flight");
            return;
        }
        effect.SetParent(cell);
        effect.LocalPosition = Vector2.Zero;
        effect.LocalScale = Vector3.One;
        effect.GameObject.SetActive(true);
        var unit = effect.GameObject.AddMissingComponent<TreasureUnit>();
        string key = GetKey(data);
        if (TreasureUnitDic.TryGetValue(key, out var earlier) && earlier != unit && !earlier.IsDestroyed)
            GameObject.Destroy(earlier.GameObject);
        TreasureUnitDic[key] = unit;
        unit.SetWordData(data);
        unit.SetTreasureType(treasureType);
    }

    /// <summary>A new stage: every pickup goes.</summary>
    public void ClearAll()
    {
        foreach (var unit in TreasureUnitDic.Values)
        {
            if (!unit.IsDestroyed) GameObject.Destroy(unit.GameObject);
        }
        TreasureUnitDic.Clear();
    }

    public void ClearTreasure(Game.WordData data)
    {
        string key = GetKey(data);
        if (!TreasureUnitDic.TryGetValue(key, out var unit)) return;
        if (!unit.IsDestroyed) GameObject.Destroy(unit.GameObject);
        TreasureUnitDic.Remove(key);
    }

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => Singleton<TreasureCtrl>.DestroyInstance();
}
