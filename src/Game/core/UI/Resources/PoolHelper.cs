/*
 * Hands out and takes back pooled component copies through one kept scene object. Calls pass
 * straight on to the shared PrefabPool, which owns the queues; this component adds the coroutine
 * behind the delayed hand-back.
 */
using System.Collections;
using System.Numerics;
using Engine;

/// <summary>The object pool's home: a kept object "PoolHelper" that also runs delayed hand-backs.</summary>
public sealed class PoolHelper : Component
{
    private static PoolHelper? inst;

    public static PoolHelper Inst
    {
        get
        {
            // A static field can outlast the object it points to, so a dead helper is replaced as
            // well as a missing one.
            if (inst == null || !Tools.GamePrefabPool.IsLive(inst))
            {
                var go = new GameObject("PoolHelper");
                GameObject.DontDestroyOnLoad(go);
                inst = go.AddComponent<PoolHelper>();
            }
            return inst;
        }
    }

    public T Spawn<T>(T source) where T : Component => PrefabPool.Inst.Spawn(source);
    public T Spawn<T>(T source, Vector3 position) where T : Component => PrefabPool.Inst.Spawn(source, position);
    public T Spawn<T>(T source, Vector3 position, float rotation) where T : Component => PrefabPool.Inst.Spawn(source, position, rotation);

    public void Recycle<T>(T? source, T copy) where T : Component => PrefabPool.Inst.Recycle(source, copy);

    /// <summary>Hands the copy back after <paramref name="Time"/> seconds of game time.</summary>
    public void Recycle<T>(T? source, T copy, float Time) where T : Component => StartCoroutine(RecycleLater(source, copy, Time));

    public void RecycleAll<T>(T source) where T : Component => PrefabPool.Inst.RecycleAll(source);

    public int Count<T>(T source) where T : Component => PrefabPool.Inst.Count(source);

    private static IEnumerator RecycleLater<T>(T? source, T copy, float time) where T : Component
    {
        // The source is looked up only after the wait. If RecycleAll forgot it meanwhile and
        // nothing spawned from it since, the pool destroys this copy instead of queueing it.
        yield return new WaitForSeconds(time);
        PrefabPool.Inst.Recycle(source, copy);
    }

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => inst = null;
}
