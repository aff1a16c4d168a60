namespace Engine.Reactive;

/// <summary>Ends subscriptions (or anything disposable) with an object of the scene.</summary>
public static class LifetimeExtensions
{
    /// <summary>Disposes <paramref name="disposable"/> when <paramref name="go"/> is destroyed (at once if it already is).</summary>
    public static T AddTo<T>(this T disposable, GameObject go) where T : IDisposable
    {
        if (go == null)
        {
            Log.Warning("AddTo without an object: the subscription is not bound to anything");
            return disposable;
        }
        if (go.IsDestroyed)
        {
            disposable.Dispose();
            return disposable;
        }
        go.Destroyed += _ =>
        {
            // One failing disposal must not keep the object's other handlers from running.
            try { disposable.Dispose(); }
            catch (Exception e) { Log.Exception(e, $"disposing a subscription of {go.Name}"); }
        };
        return disposable;
    }

    /// <summary>Disposes <paramref name="disposable"/> when the component's object is destroyed.</summary>
    public static T AddTo<T>(this T disposable, Component component) where T : IDisposable
    {
        if (component?.GameObject == null)
        {
            Log.Warning("AddTo without an object: the subscription is not bound to anything");
            return disposable;
        }
        return disposable.AddTo(component.GameObject);
    }
}
