using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweens;
using R3;
using Tovel.Common;

/// <summary>
/// The stage's butterfly: it settles on a blank the board focuses by itself, waits there, and
/// flies to the butterfly counter when an idiom through its cell completes, giving the player
/// one butterfly. At most one waits on the board at a time.
/// </summary>
public sealed class ButterflyCtrl : ISingleton
{
    /// <summary>A flight takes its distance in world units divided by this, in seconds.</summary>
    public const float FlightSpeedDivisor = 3.5f;
    /// <summary>Canvas units in one world unit (the 1334-unit screen is 13.34 world units tall).</summary>
    public const float CanvasUnitsPerWorldUnit = 100f;
    public const float VanishDelay = 0.2f;

    public Dictionary<string, ButterflyUnit> ButterflyUnitDic = new(StringComparer.Ordinal);
    public Dictionary<int, ButterflyMoveInfo> ButterflyMoveTime = new();
    public bool _butterflyMoveing;
    private UIGameLayer? uiGameLayer;

    public bool ButterflyMoveing => _butterflyMoveing;

    public void Init() { }

    /// <summary>The key of a position: "x|y"; the two cells of an overlap position share it.</summary>
    public static string GetKey(Game.WordData data) =>
        data.x.ToString(CultureInfo.InvariantCulture) + "|" + data.y.ToString(CultureInfo.InvariantCulture);

    public void CreatButterfly(Vector2 pos, RectTransform cell, Game.WordData data)
    {
        if (DebugUtils.autoAnswer || ButterflyUnitDic.Count > 0) return;
        var effect = Game.ResourceMgr.GetEffect(ObjType.effec_butterfly);
        if (effect == null) return;
        effect.SetParent(cell);
        effect.LocalPosition = pos;
        effect.LocalScale = Vector3.One;
        effect.GameObject.SetActive(true);
        ButterflyUnitDic[GetKey(data)] = effect.GameObject.AddMissingComponent<ButterflyUnit>();
    }

    /// <summary>An idiom through the cell completed: a butterfly waiting at its position flies off.</summary>
    public void MoveButterfly(Game.WordData data)
    {
        if (DebugUtils.autoAnswer) return;
        string key = GetKey(data);
        if (!ButterflyUnitDic.TryGetValue(key, out var unit)) return;
        ButterflyUnitDic.Remove(key);
        if (unit.IsDestroyed) return;
        StartMove(unit.GameObject);
        Global.gPlayerData?.AddButterfly(1);
        MissionsMgr.getInstace().AddSubMissionCompleteNum(MissionsMgr.MissionsSubType.GetButterFly, 1);
    }

    public void StartMove(object obj)
    {
        if (obj is not GameObject go) return;
        uiGameLayer ??= PageMgr.GetPage<UIGameLayer>();
        var image = uiGameLayer?.GetButterflyImage();
        _butterflyMoveing = true;
        if (image == null || image.IsDestroyed)
        {
            Arrive(go);
            return;
        }
        go.Transform.SetParent(image.Transform, worldPositionStays: true);
        go.Transform.LocalScale = Vector3.One;
        float time = MoveTime(go, image.GameObject);
        SetMoveTime(go.InstanceId, time);
        go.Transform.TweenMove(image.Transform.Position, time).SetEase(Ease.OutSine).OnComplete(() => Arrive(go));
    }

    private void Arrive(GameObject go)
    {
        ClearMoveTime(go.InstanceId);
        Observable.Timer(TimeSpan.FromSeconds(VanishDelay)).Subscribe(_ => GameObject.Destroy(go));
        GameEvents.uiEvent.UpdateButterFlyResource?.Invoke();
        if (ButterflyUnitDic.Count == 0) _butterflyMoveing = false;
    }

    public float MoveTime(object obj, object target)
    {
        if (obj is not GameObject a || target is not GameObject b) return 0;
        return Vector2.Distance(a.Transform.Position, b.Transform.Position) / CanvasUnitsPerWorldUnit / FlightSpeedDivisor;
    }

    public void SetMoveTime(int id, float time) => ButterflyMoveTime[id] = new ButterflyMoveInfo(Now, time);

    public void ClearMoveTime(int id) => ButterflyMoveTime.Remove(id);

    /// <summary>The longest flight time still to go; 0 when nothing flies.</summary>
    public float GetMoveTime
    {
        get
        {
            float longest = 0;
            foreach (var info in ButterflyMoveTime.Values)
            {
                float left = info.moveTime - (Now - info.startTime);
                if (left > longest) longest = left;
            }
            return longest;
        }
    }

    /// <summary>A new stage: the waiting butterfly goes; one in flight still lands.</summary>
    public void Clear()
    {
        foreach (var unit in ButterflyUnitDic.Values)
        {
            if (!unit.IsDestroyed) GameObject.Destroy(unit.GameObject);
        }
        ButterflyUnitDic.Clear();
        ButterflyMoveTime.Clear();
        _butterflyMoveing = false;
    }

    private static float Now => (float)(App.Current?.Clock.Time ?? 0);

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => Singleton<ButterflyCtrl>.DestroyInstance();
}
