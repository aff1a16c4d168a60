using System.Collections;
using System.Numerics;
using Engine;
using Tovel.Util.CoroutineUtil;

namespace Game;

/// <summary>An effect played once for a while and then removed; it never returns to the pool.</summary>
public sealed class PlayEffect : Component
{
    public Action? m_CallBack;

    private Coroutine? releaseTimer;
    private bool restarting;
    private bool released;

    /// <summary>
    /// Plays the effect <paramref name="eType"/> at local <paramref name="vPos"/> (under
    /// <paramref name="FollowObj"/> when given) for <paramref name="TotalTime"/> seconds of game
    /// time, then calls <paramref name="action"/> once and destroys it. The direction is unused.
    /// </summary>
    public static PlayEffect? PlayGameEffect(ObjType eType, Vector3 vPos, Vector3 vDir, GameObject? FollowObj, float TotalTime, Action? action)
    {
        var copy = ResourceMgr.GetEffect(eType);
        if (copy == null) return null;
        if (FollowObj != null) copy.SetParent(FollowObj.Transform);
        copy.LocalScale = Vector3.One;
        copy.LocalPosition = new Vector2(vPos.X, vPos.Y);
        copy.LocalRotation = 0;
        var effect = copy.GameObject.AddMissingComponent<PlayEffect>();
        effect.m_CallBack = action;
        effect.Init(TotalTime);
        return effect;
    }

    /// <summary>Restarts the copy's particles and animations and schedules its end.</summary>
    public void Init(float TotalTime)
    {
        restarting = true;
        GameObject.SetActive(false);
        GameObject.SetActive(true);
        restarting = false;
        // The end waits on the kept routine host, not on the copy: the object the effect follows
        // (a board slot) may hide it, and a hidden object's routines stop for good.
        StopReleaseTimer();
        releaseTimer = RunCoroutine.Run(ReleaseAfter(TotalTime));
    }

    private IEnumerator ReleaseAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        releaseTimer = null;
        OnReleaseObj();
    }

    /// <summary>Hidden by what it follows (a slot emptied by a merge), the effect is over.</summary>
    protected override void OnDisable()
    {
        if (!restarting) OnReleaseObj();
    }

    public void OnReleaseObj()
    {
        if (released) return;
        released = true;
        StopReleaseTimer();
        var callback = m_CallBack;
        m_CallBack = null;
        callback?.Invoke();
        Release();
    }

    public void Release() => GameObject.Destroy(GameObject);

    // Straight on the runner: a release during a teardown must not make the routine host again.
    private void StopReleaseTimer()
    {
        if (releaseTimer != null) App.Current?.Routines.Stop(releaseTimer);
        releaseTimer = null;
    }
}
