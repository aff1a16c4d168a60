namespace Engine;

/// <summary>A request sent through <see cref="HttpService"/>; its completion runs once, on the main thread.</summary>
public sealed class HttpRequestHandle
{
    private readonly TaskCompletionSource settled = new(TaskCreationOptions.RunContinuationsAsynchronously);

    internal HttpRequestHandle(string method, string url, Action<HttpResult> onDone)
    {
        Method = method;
        Url = url;
        OnDone = onDone;
    }

    public string Method { get; }
    /// <summary>The address as resolved against the base address once it could be; else as given.</summary>
    public string Url { get; internal set; }

    /// <summary>True once the completion has run.</summary>
    public bool IsDone { get; internal set; }

    internal Action<HttpResult> OnDone { get; }
    internal CancellationTokenSource Cancellation { get; } = new();

    /// <summary>Wall-clock seconds after which the request is given up; 0 for never.</summary>
    internal float TimeoutSeconds { get; set; }

    /// <summary>Set when the result is queued for the main thread; tests wait on it.</summary>
    internal Task Settled => settled.Task;
    internal void MarkSettled() => settled.TrySetResult();
}
