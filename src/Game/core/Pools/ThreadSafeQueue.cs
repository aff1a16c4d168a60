/// <summary>A queue whose every operation holds one lock for its whole length.</summary>
public class ThreadSafeQueue<T>
{
    private readonly object syncLock = new();
    private readonly Queue<T> queue = new();

    public int Count { get { lock (syncLock) return queue.Count; } }

    /// <summary>The oldest entry, left in place; an empty queue throws <see cref="InvalidOperationException"/>.</summary>
    public T Peek() { lock (syncLock) return queue.Peek(); }

    public void Enqueue(T obj) { lock (syncLock) queue.Enqueue(obj); }

    /// <summary>Removes the oldest entry into <paramref name="t"/>; false (and default) when empty.</summary>
    public bool Dequeue(out T? t)
    {
        lock (syncLock)
        {
            if (queue.Count == 0) { t = default; return false; }
            t = queue.Dequeue();
            return true;
        }
    }

    public void Clear() { lock (syncLock) queue.Clear(); }

    public T[] CopyToArray() { lock (syncLock) return queue.ToArray(); }

    public static ThreadSafeQueue<T> InitFromArray(IEnumerable<T>? initValues)
    {
        var q = new ThreadSafeQueue<T>();
        if (initValues != null)
            foreach (var v in initValues) q.queue.Enqueue(v);
        return q;
    }
}
