using System.Numerics;
using Engine;
using Engine.Tweens;
using R3;
using Tovel.Common;

/// <summary>
/// The two treasure side panels of the puzzle screen: a solved treasure slides the panel of its
/// side out for <see cref="ShowTime"/> seconds (a second treasure on that side restarts the
/// wait), and the panel's count follows the player's stock of the kind.
/// </summary>
public sealed class UIGameTreasureMgr : ISingleton
{
    public const float SlideSeconds = 0.5f;

    public TreasureInfo? LeftTreasureInfo;
    public TreasureInfo? RightTreasureInfo;
    public float LeftHideX = -480f;
    public float RightHideX = 480f;
    public float LeftShowX = -290f;
    public float RightShowX = 290f;
    public float Hight = 452f;
    public float ShowTime = 2f;
    public float _startShowTime;
    public IDisposable? LeftInterval;
    public IDisposable? RightInterval;

    public TreasureInfo? GetLeftTreasureInfo => LeftTreasureInfo;
    public TreasureInfo? GetRightTreasureInfo => RightTreasureInfo;

    public void Init()
    {
        GameEvents.Events.RegistEvent<TreasureType>(GameEventType.Event_UpdateTruesure.ToString(), UpdateTruesure);
    }

    public void SetLeftTreasureInfo(object? panel) => LeftTreasureInfo = new TreasureInfo(AsObject(panel));

    public void SetRightTreasureInfo(object? panel) => RightTreasureInfo = new TreasureInfo(AsObject(panel));

    private static GameObject? AsObject(object? panel) => panel switch
    {
        GameObject go => go,
        Component c => c.GameObject,
        _ => null,
    };

    /// <summary>Columns 0 to 4 use the left panel, 5 and beyond the right one.</summary>
    public bool IsShowLeft(Game.WordData data) => data.x < 5;

    public void StartShow(Game.WordData data, TreasureType treasureType)
    {
        bool right = data.x > 4;
        var info = right ? RightTreasureInfo : LeftTreasureInfo;
        if (info?.Obj == null || info.Obj.IsDestroyed) return;
        info.SetInfo(treasureType);
        Slide(info, right ? RightShowX : LeftShowX);
        if (right)
        {
            RightInterval?.Dispose();
            RightInterval = Observable.Timer(TimeSpan.FromSeconds(ShowTime)).Subscribe(_ => StartHideRight(0));
        }
        else
        {
            LeftInterval?.Dispose();
            LeftInterval = Observable.Timer(TimeSpan.FromSeconds(ShowTime)).Subscribe(_ => StartHideLeft(0));
        }
        _startShowTime = Now;
    }

    public void StartHideLeft(long _)
    {
        LeftInterval = null;
        if (LeftTreasureInfo != null) Slide(LeftTreasureInfo, LeftHideX);
    }

    public void StartHideRight(long _)
    {
        RightInterval = null;
        if (RightTreasureInfo != null) Slide(RightTreasureInfo, RightHideX);
    }

    /// <summary>A new stage: both panels back out of sight at once.</summary>
    public void HideAll()
    {
        LeftInterval?.Dispose();
        LeftInterval = null;
        RightInterval?.Dispose();
        RightInterval = null;
        Park(LeftTreasureInfo, LeftHideX);
        Park(RightTreasureInfo, RightHideX);
    }

    /// <summary>Icons arrived: both panels show the stock again (the kind is not needed).</summary>
    public void UpdateTruesure(TreasureType _)
    {
        LeftTreasureInfo?.ShowData();
        RightTreasureInfo?.ShowData();
    }

    public bool IsHaveTreasureShow =>
        (LeftTreasureInfo?.Obj is { IsDestroyed: false } l && MathF.Abs(l.Transform.AnchoredPosition.X - LeftHideX) > 10) ||
        (RightTreasureInfo?.Obj is { IsDestroyed: false } r && MathF.Abs(r.Transform.AnchoredPosition.X - RightHideX) > 10);

    /// <summary>How long the last panel shown still stays out, in seconds.</summary>
    public float GetWaitTime => MathF.Max(0, ShowTime - (Now - _startShowTime));

    private void Slide(TreasureInfo info, float x)
    {
        if (info.Obj == null || info.Obj.IsDestroyed) return;
        if (info.TweenerMove is { IsActive: true } running) running.Kill(complete: true);
        var t = info.Obj.Transform;
        info.TweenerMove = t.TweenLocalMove(new Vector2(x, t.AnchoredPosition.Y), SlideSeconds);
    }

    private void Park(TreasureInfo? info, float x)
    {
        if (info?.Obj == null || info.Obj.IsDestroyed) return;
        if (info.TweenerMove is { IsActive: true } running) running.Kill(complete: true);
        info.TweenerMove = null;
        info.Obj.Transform.AnchoredPosition = new Vector2(x, Hight);
    }

    private static float Now => (float)(App.Current?.Clock.Time ?? 0);

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => Singleton<UIGameTreasureMgr>.DestroyInstance();
}
