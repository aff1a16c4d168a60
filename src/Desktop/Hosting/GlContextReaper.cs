using System.Reflection;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Hosting;

/// <summary>
/// The framework queues a disposed device's GL context and deletes it only later, while a newer
/// device may already be running; when that happens, now and then the newer device draws nothing.
/// Deleting the queued contexts right after a host is disposed keeps a second host in the same
/// process (tests, benchmarks) sound.
/// </summary>
internal static class GlContextReaper
{
    private static readonly MethodInfo? disposeContexts =
        typeof(GraphicsDevice).GetMethod("DisposeContexts", BindingFlags.NonPublic | BindingFlags.Static, Type.EmptyTypes);
    private static bool warned;

    public static void DeleteQueuedContexts()
    {
        if (disposeContexts == null)
        {
            if (!warned) Engine.Log.Warning("host: this framework build has no queued-context cleanup; a second host in one process may draw nothing");
            warned = true;
            return;
        }
        try
        {
            disposeContexts.Invoke(null, null);
        }
        catch (TargetInvocationException e)
        {
            Engine.Log.Warning($"host: deleting queued GL contexts failed ({e.InnerException?.Message})");
        }
    }
}
