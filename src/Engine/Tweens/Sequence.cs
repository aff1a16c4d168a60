namespace Engine.Tweens;

/// <summary>
/// Tweens, gaps and calls laid out on one timeline and played as one tween. Build it before it
/// first plays: Append places at the current end, Join at the start of the previous placement,
/// Insert at a given time. A tween placed here is driven by the sequence only; its own delay and
/// loops count inside its slot (endless loops play once). The sequence ends with the object of any
/// tween in it. Restart loops replay the children from their start values; Incremental plays as Restart.
/// </summary>
public sealed class Sequence : Tween
{
    // Kept in order of start time (stable), so earlier tweens are shown first.
    private readonly List<Tween> children = new();
    private double lastPlacedAt;
    private int lastCycle = -1;

    internal Sequence() => ease = Ease.Linear;

    public int ChildCount => children.Count;

    public Sequence Append(Tween tween) => Place(tween, duration);

    /// <summary>Plays <paramref name="tween"/> together with the last one placed.</summary>
    public Sequence Join(Tween tween) => Place(tween, lastPlacedAt);

    /// <summary>Places <paramref name="tween"/> at <paramref name="atSeconds"/> from the sequence's start.</summary>
    public Sequence Insert(float atSeconds, Tween tween) => Place(tween, atSeconds);

    /// <summary>Adds a gap at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (!CanEdit()) return this;
        if (seconds > 0) duration += seconds;
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the sequence reaches its current end.</summary>
    public Sequence AppendCallback(Action callback) => Place(new SequenceCallback(callback), duration);

    public Sequence InsertCallback(float atSeconds, Action callback) => Place(new SequenceCallback(callback), atSeconds);

    private bool CanEdit()
    {
        if (active && !started && owner == null) return true;
        Log.Warning("A sequence can only be built before it starts playing and while it stands alone");
        return false;
    }

    private Sequence Place(Tween tween, double at)
    {
        if (!CanEdit()) return this;
        if (tween.owner != null || tween.started || !tween.active)
        {
            Log.Warning("Only a fresh tween that has not played can go into a sequence");
            return this;
        }
        for (Tween? s = this; s != null; s = s.owner)
            if (s == tween) { Log.Warning("A sequence cannot contain itself"); return this; }
        if (tween.loops < 0)
        {
            Log.Warning("Endless loops inside a sequence play once");
            tween.loops = 1;
        }
        if (at < 0 || double.IsNaN(at)) at = 0;
        tween.owner = this;
        tween.sequenceStart = at;
        lastPlacedAt = at;
        int index = children.Count;
        while (index > 0 && children[index - 1].sequenceStart > at) index--;
        children.Insert(index, tween);
        double end = at + tween.TotalDuration;
        if (end > duration) duration = (float)end;
        return this;
    }

    private protected override void Render(int cycle, double time)
    {
        bool reversed = loopType == LoopType.Yoyo && (cycle & 1) == 1;
        if (lastCycle >= 0 && cycle != lastCycle)
        {
            // Finish the cycle that ended (its last calls run), then start the new one clean.
            bool lastReversed = loopType == LoopType.Yoyo && (lastCycle & 1) == 1;
            RenderChildren(lastReversed ? 0 : duration);
            if (!active) return;
            // A forward cycle starts clean, so calls at its start run again.
            if (loopType != LoopType.Yoyo || lastReversed) RewindChildren();
        }
        lastCycle = cycle;
        double t = duration <= 0 ? 1 : time / duration;
        if (reversed) t = 1 - t;
        RenderChildren(Easing.Evaluate(ease, (float)t) * (double)duration);
    }

    private void RenderChildren(double local)
    {
        if (local < 0) local = 0;
        if (local > duration) local = duration;
        // Children now before their slot go back to their start values, latest first, so an earlier
        // child on the same property has the last word.
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var c = children[i];
            if (c.touched && local < c.sequenceStart) c.Rewind();
        }
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            double at = local - c.sequenceStart;
            if (at < 0) continue;
            double full = c.TotalDuration;
            if (at > full) at = full;
            if (c.touched && at == c.position) continue;
            c.GotoPosition(at);
            if (!active) return;
        }
    }

    private void RewindChildren()
    {
        for (int i = children.Count - 1; i >= 0; i--)
            if (children[i].touched) children[i].Rewind();
    }

    private protected override void RenderStart()
    {
        RewindChildren();
        lastCycle = -1;
    }

    internal override void Finish()
    {
        if (!active) return;
        base.Finish();
        for (int i = 0; i < children.Count; i++) children[i].Finish();
    }
}
