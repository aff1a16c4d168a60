using Engine;

namespace Tovel.Common;

/// <summary>
/// A component singleton that makes its own object: the first <see cref="GetInstance"/> creates an
/// object of the given name, keeps it across scene changes and adds the component to it.
/// </summary>
public abstract class SingletonMonoSelfAdd<T> : Component where T : Component, new()
{
    protected static T? s_Instance;

    /// <summary>The objects this base has made for T, by name.</summary>
    protected static readonly Dictionary<string, GameObject> s_Objs = new();

    public static T GetInstance(string objName)
    {
        if (s_Instance != null && !s_Instance.IsDestroyed) return s_Instance;
        if (s_Objs.ContainsKey(objName))
            throw new InvalidOperationException("用做单件组件的场景节点重名，请换一个节点名称");
        var go = new GameObject(objName);
        s_Objs[objName] = go;
        GameObject.DontDestroyOnLoad(go);
        s_Instance = go.GetComponent<T>() ?? go.AddComponent<T>();
        return s_Instance;
    }

    public static void DestroyInstance() => s_Instance = null;

    /// <summary>Back to a process start: no instance, no objects made (tests).</summary>
    internal static void Reset()
    {
        s_Instance = null;
        s_Objs.Clear();
    }

    protected override void OnDestroy()
    {
        string name = GameObject.Name;
        if (s_Objs.TryGetValue(name, out var go))
        {
            s_Objs.Remove(name);
            GameObject.Destroy(go);
        }
        if (s_Instance == this) s_Instance = null;
    }
}
