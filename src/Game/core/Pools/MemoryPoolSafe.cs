/// <summary><see cref="MemoryPool{T}"/> over a locked queue, for use from several threads.</summary>
public class MemoryPoolSafe<T>
{
    private readonly ThreadSafeQueue<T> _objs = new();
    private readonly int _maxSize;

    public MemoryPoolSafe(int maxSize) { _maxSize = maxSize; }

    public int Count => _objs.Count;

    public T? Alloc() => _objs.Dequeue(out var t) ? t : default;

    /// <summary>Keeps <paramref name="t"/> while there is room (the check and the add are two steps of the lock).</summary>
    public void Free(T t)
    {
        if (_objs.Count < _maxSize) _objs.Enqueue(t);
    }

    public void Dispose() => _objs.Clear();
}
