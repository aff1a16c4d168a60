/// <summary>An unbounded store of spare objects; a new one is made when none is stored.</summary>
public class Pool<T> where T : new()
{
    private readonly Queue<T> curQueueList = new();

    public T Spawn() => curQueueList.Count > 0 ? curQueueList.Dequeue() : new T();

    public void Recylet(T t) => curQueueList.Enqueue(t);

    public void Destroy() => curQueueList.Clear();
}
