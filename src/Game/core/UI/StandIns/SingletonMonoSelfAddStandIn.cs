/*
 * Keeps one component per type T on an object that GetInstance creates and moves to the persistent
 * scene. It is reused only while undestroyed and still in the current persistent scene.
 */
using Engine;

namespace Tovel.Common;

/// <summary>Stand-in for the component singleton that makes its own kept object on first use.</summary>
public class SingletonMonoSelfAdd<T> : Component where T : Component, new()
{
    protected static T? s_Instance;
    protected static readonly Dictionary<string, GameObject> s_Objs = new();

    public static T GetInstance(string objName)
    {
        var kept = App.Current?.Scenes.Persistent;
        if (s_Instance != null && !s_Instance.IsDestroyed && s_Instance.GameObject.Scene == kept) return s_Instance;
        if (s_Objs.TryGetValue(objName, out var old))
        {
            // A live object can hold the name without a current instance, as after
            // DestroyInstance, which drops only the reference.
            if (!old.IsDestroyed && old.Scene == kept)
                throw new InvalidOperationException("用做单件组件的场景节点重名，请换一个节点名称");
            s_Objs.Remove(objName);
        }
        var go = new GameObject(objName);
        s_Objs[objName] = go;
        GameObject.DontDestroyOnLoad(go);
        s_Instance = go.GetOrAddComponent<T>();
        return s_Instance;
    }

    public static void DestroyInstance() => s_Instance = null;

    protected override void OnDestroy()
    {
        s_Objs.Remove(Name);
        // A newer instance may hold the slot by now, so only its own reference is cleared.
        if (ReferenceEquals(s_Instance, this)) s_Instance = null;
    }
}
