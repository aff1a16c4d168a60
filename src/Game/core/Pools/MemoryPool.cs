/// <summary>Keeps up to a number of spare objects, oldest handed out first. One thread only.</summary>
public class MemoryPool<T>
{
    private readonly Queue<T> _objs = new();
    private readonly int _maxSize;

    public MemoryPool(int maxSize) { _maxSize = maxSize; }

    public int Count => _objs.Count;

    /// <summary>The oldest kept object, or default when none is kept.</summary>
    public T? Alloc() => _objs.Count > 0 ? _objs.Dequeue() : default;

    /// <summary>Keeps <paramref name="t"/> while there is room; false when the pool is full.</summary>
    public bool Free(T t)
    {
        if (_objs.Count >= _maxSize) return false;
        _objs.Enqueue(t);
        return true;
    }

    public void Dispose() => _objs.Clear();
}
