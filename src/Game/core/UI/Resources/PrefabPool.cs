using System.Numerics;
using Engine;

/// <summary>
/// Copies of a source handed out and taken back: a source's idle copies wait in a queue, oldest
/// first, and are reused before new copies are made. A copy handed back for a source the pool does
/// not know is destroyed instead.
/// </summary>
public sealed class PrefabPool
{
    private static PrefabPool? _inst;

    private Dictionary<Component, Queue<Component>> _prefab2objects = new(ReferenceEqualityComparer.Instance);

    public static PrefabPool Inst => _inst ??= new PrefabPool();

    public static PrefabPool inst() => Inst;

    public T Spawn<T>(T source) where T : Component => Spawn(source, Vector3.Zero, 0);

    public T Spawn<T>(T source, Vector3 position) where T : Component => Spawn(source, position, 0);

    /// <summary>A copy at the local position and rotation (degrees), active.</summary>
    public T Spawn<T>(T source, Vector3 position, float rotation) where T : Component
    {
        if (!_prefab2objects.TryGetValue(source, out var queue))
        {
            queue = new Queue<Component>();
            _prefab2objects[source] = queue;
        }
        T? copy = null;
        while (copy == null && queue.Count > 0)
        {
            var idle = queue.Dequeue();
            if (!idle.IsDestroyed && !idle.GameObject.IsDestroyed) copy = (T)idle;
        }
        copy ??= GameObject.Instantiate(source);
        copy.Transform.LocalPosition = new Vector2(position.X, position.Y);
        copy.Transform.LocalRotation = rotation;
        copy.GameObject.SetActive(true);
        return copy;
    }

    public void Recycle<T>(T? source, T copy) where T : Component
    {
        if (source == null || !_prefab2objects.TryGetValue(source, out var queue))
        {
            GameObject.Destroy(copy.GameObject);
            return;
        }
        queue.Enqueue(copy);
        copy.GameObject.SetActive(false);
    }

    /// <summary>Destroys the idle copies and forgets the source; copies in use are left alone.</summary>
    public void RecycleAll<T>(T source) where T : Component
    {
        if (!_prefab2objects.TryGetValue(source, out var queue)) return;
        while (queue.Count > 0)
        {
            var idle = queue.Dequeue();
            Log.Info("[PrefabPool] destroy " + idle.Name);
            GameObject.Destroy(idle.GameObject);
        }
        _prefab2objects.Remove(source);
    }

    public int Count<T>(T source) where T : Component => _prefab2objects.TryGetValue(source, out var q) ? q.Count : 0;

    /// <summary>Forgets every source and its idle copies without destroying them.</summary>
    public void Clear() => _prefab2objects = new Dictionary<Component, Queue<Component>>(ReferenceEqualityComparer.Instance);

    internal static void Reset() => _inst = null;
}
