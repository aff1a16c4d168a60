namespace Engine.Tests.Tweens;

using Engine.Tweens;

/// <summary>An app with its tween manager and one object to animate; time moves only by <see cref="Frames"/>.</summary>
internal sealed class TweenRig : IDisposable
{
    public const float Dt = 1f / 60f;

    public TweenRig()
    {
        App = new App(EngineClock.Manual(new DateTime(2024, 1, 1)));
        Manager = TweenManager.For(App);
        Box = new GameObject("box");
    }

    public App App { get; }
    public TweenManager Manager { get; }
    public GameObject Box { get; }
    public RectTransform T => Box.Transform;

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) App.Frame(Dt);
    }

    public void Dispose() => App.Dispose();
}
