namespace Engine.Tweens;

/// <summary>A call at a point of a sequence's timeline; it runs each time the sequence passes that point going forwards.</summary>
internal sealed class SequenceCallback : Tween
{
    private readonly Action callback;

    internal SequenceCallback(Action callback)
    {
        this.callback = callback;
        ease = Ease.Linear;
    }

    private protected override void Render(int cycle, double time) => Invoke(callback, "sequence");

    private protected override void RenderStart() { }
}
