using System.Collections.Concurrent;

namespace Desktop.Tests.Support;

/// <summary>
/// One thread for all GL work: the framework binds itself to the thread that first touches it, and
/// the test runner may run each test on a different one.
/// </summary>
internal static class GlThread
{
    private static readonly BlockingCollection<Action> work = new();

    static GlThread()
    {
        var thread = new Thread(() => { foreach (var a in work.GetConsumingEnumerable()) a(); })
        {
            IsBackground = true,
            Name = "GL tests",
        };
        thread.Start();
    }

    public static void Run(Action action) => Run<object?>(() => { action(); return null; });

    public static T Run<T>(Func<T> func)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        work.Add(() =>
        {
            try { done.SetResult(func()); }
            catch (Exception e) { done.SetException(e); }
        });
        return done.Task.GetAwaiter().GetResult();
    }
}
