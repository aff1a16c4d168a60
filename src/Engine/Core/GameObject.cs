using System.Reflection;

namespace Engine;

/// <summary>
/// A named node of the scene tree. Every object has a <see cref="RectTransform"/> that places it
/// in its parent's rectangle, and any number of components.
/// </summary>
public sealed class GameObject
{
    private static int nextId;
    private readonly List<Component> components = new(2);
    private bool activeSelf = true;

    public GameObject(string name = "GameObject") : this(name, App.Current?.Scenes) { }

    internal GameObject(string name, SceneManager? scenes, bool register = true)
    {
        Name = name;
        InstanceId = Interlocked.Increment(ref nextId);
        Scenes = scenes;
        Transform = new RectTransform { GameObject = this };
        Transform.awoken = true;
        components.Add(Transform);
        if (register) scenes?.AddRoot(this);
    }

    public string Name { get; set; }

    /// <summary>
    /// A free marker that code matches objects by (drop targets, kinds of slots), kept apart from
    /// the name so a copy or a renamed object keeps it. "Untagged" when none is set.
    /// </summary>
    public string Tag { get; set; } = Untagged;

    public const string Untagged = "Untagged";

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public const int DefaultLayer = 0, MaxLayer = 31;
    private int layer;

    /// <summary>
    /// The drawing layer, 0 to <see cref="MaxLayer"/> (<see cref="DefaultLayer"/> unless set); copies
    /// keep it. A camera's culling would select by it; nothing draws by it yet.
    /// </summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value < 0 || value > MaxLayer) throw new ArgumentOutOfRangeException(nameof(value), value, $"a layer is 0 to {MaxLayer}");
            layer = value;
        }
    }

    public int InstanceId { get; }
    public RectTransform Transform { get; }
    internal SceneManager? Scenes { get; set; }

    /// <summary>The scene this object's root belongs to.</summary>
    public Scene? Scene { get; internal set; }

    public bool IsDestroyed { get; internal set; }
    /// <summary>Destroy was asked for; the object goes at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Raised once when the object is destroyed (used to end bound subscriptions and tweens).</summary>
    public event Action<GameObject>? Destroyed;

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Transform.Parent == null || Transform.Parent.GameObject.ActiveInHierarchy);

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        bool nowActive = ActiveInHierarchy;
        if (wasActive != nowActive) Scenes?.OnActiveChanged(this, nowActive);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(RectTransform))
            throw new ArgumentException($"{type.Name} cannot be added as a component");
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    private Component AddComponent(Component c)
    {
        c.GameObject = this;
        components.Add(c);
        if (ActiveInHierarchy) Scenes?.ActivateComponent(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) into.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(GameObject go, List<T> list, bool includeInactive)
        {
            if (!includeInactive && !go.ActiveInHierarchy) return;
            go.GetComponents(list);
            foreach (var child in go.Transform.Children) Collect(child.GameObject, list, includeInactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    internal void RaiseDestroyed()
    {
        var handler = Destroyed;
        Destroyed = null;
        if (handler == null) return;
        // Each handler on its own, so one failing doesn't leave the others' bindings alive.
        foreach (var d in handler.GetInvocationList())
        {
            try { ((Action<GameObject>)d)(this); }
            catch (Exception e) { Log.Exception(e, $"destroy handler of {Name}"); }
        }
    }

    /// <summary>Destroys the object (with its children) at the end of this frame, or after a delay of game time.</summary>
    public static void Destroy(GameObject? go, float delay = 0)
    {
        if (go == null || go.IsDestroyed) return;
        var scenes = go.Scenes ?? App.Current?.Scenes;
        if (scenes == null) { DestroyImmediate(go); return; }
        scenes.ScheduleDestroy(go, delay);
    }

    /// <summary>Removes a component at the end of this frame.</summary>
    public static void Destroy(Component? c)
    {
        if (c == null || c.destroyed) return;
        if (c is RectTransform) { Destroy(c.GameObject); return; }
        var scenes = c.GameObject.Scenes;
        if (scenes == null) { SceneManager.DestroyComponentNow(c); return; }
        scenes.ScheduleDestroy(c);
    }

    public static void DestroyImmediate(GameObject? go)
    {
        if (go == null || go.IsDestroyed) return;
        SceneManager.DestroyNow(go, go.Scenes);
    }

    /// <summary>Keeps a root object (and its children) alive across scene changes.</summary>
    public static void DontDestroyOnLoad(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        root.Scenes?.MoveToPersistent(root);
    }

    /// <summary>Finds an active object by path from the roots of the loaded scenes ("PopupRoot/UIConfirm/btn_ok").</summary>
    public static GameObject? Find(string path) => App.Current?.Scenes.Find(path, includeInactive: false);

    /// <summary>A deep copy of <paramref name="original"/>: its tree and every component, references inside the tree remapped.</summary>
    public static GameObject Instantiate(GameObject original, RectTransform? parent = null, bool worldPositionStays = false)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CloneTree(original, map, original.Scenes ?? App.Current?.Scenes);
        foreach (var pair in map)
            if (pair.Value is Component cc && cc is not RectTransform) RemapFields(cc, map);
        foreach (var pair in map)
            if (pair.Value is Component cc && pair.Key is Component oc)
            {
                try { cc.OnCloned(oc); }
                catch (Exception e) { Log.Exception(e, $"clone of {cc}"); }
            }
        copy.Name = original.Name + "(Clone)";
        if (parent != null) copy.Transform.SetParent(parent, worldPositionStays);
        else copy.Scenes?.AddRoot(copy);
        // Components wake only now, with the whole tree in place, as a loaded object's would.
        if (copy.ActiveInHierarchy) copy.Scenes?.OnActiveChanged(copy, true);
        return copy;
    }

    public static T Instantiate<T>(T original, RectTransform? parent = null) where T : Component
    {
        var copy = Instantiate(original.GameObject, parent);
        int index = original.GameObject.components.IndexOf(original);
        return (T)copy.components[index];
    }

    private static GameObject CloneTree(GameObject src, Dictionary<object, object> map, SceneManager? scenes)
    {
        var dst = new GameObject(src.Name, scenes, register: false) { activeSelf = src.activeSelf, Tag = src.Tag, layer = src.layer };
        map[src] = dst;
        src.Transform.CopyLayoutTo(dst.Transform);
        map[src.Transform] = dst.Transform;
        foreach (var c in src.components)
        {
            if (c is RectTransform || c.destroyed) continue;
            var cc = (Component)MemberwiseCloneOf(c);
            cc.GameObject = dst;
            cc.awoken = cc.started = cc.enabledCalled = cc.destroyed = cc.inLive = false;
            dst.components.Add(cc);
            map[c] = cc;
        }
        foreach (var child in src.Transform.Children)
        {
            var cc = CloneTree(child.GameObject, map, scenes);
            cc.Transform.AttachTo(dst.Transform);
        }
        return dst;
    }

    private static readonly MethodInfo memberwiseClone =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;
    private static object MemberwiseCloneOf(object o) => memberwiseClone.Invoke(o, null)!;

    private static readonly Dictionary<Type, FieldInfo[]> refFields = new();

    private static void RemapFields(Component c, Dictionary<object, object> map)
    {
        FieldInfo[] fields;
        lock (refFields)
        {
            if (!refFields.TryGetValue(c.GetType(), out fields!))
            {
                var list = new List<FieldInfo>();
                for (var t = c.GetType(); t != null && t != typeof(Component); t = t.BaseType)
                    foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                        if (typeof(Component).IsAssignableFrom(f.FieldType) || f.FieldType == typeof(GameObject)) list.Add(f);
                fields = list.ToArray();
                refFields[c.GetType()] = fields;
            }
        }
        foreach (var f in fields)
        {
            var v = f.GetValue(c);
            if (v != null && map.TryGetValue(v, out var mapped)) f.SetValue(c, mapped);
        }
    }

    public override string ToString() => Name;
}
