namespace Engine.Tweens;

/// <summary>A tween of one value of one target: applies the eased progress of the current cycle.</summary>
public abstract class PropertyTween : Tween
{
    private protected PropertyTween() { }

    private protected sealed override void Render(int cycle, double time)
    {
        float t = duration <= 0 ? 1f : (float)(time / duration);
        if (loopType == LoopType.Yoyo && (cycle & 1) == 1) t = 1f - t;
        int increments = loopType == LoopType.Incremental ? cycle : 0;
        Apply(Easing.Evaluate(ease, t), increments);
    }

    private protected sealed override void RenderStart() => Apply(0f, 0);

    /// <summary>
    /// Sets the target at eased progress <paramref name="eased"/> (0 start, 1 end; may overshoot) of a
    /// cycle that begins <paramref name="increments"/> whole changes past the start (incremental loops).
    /// </summary>
    private protected abstract void Apply(float eased, int increments);
}
