using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;

public sealed partial class UIGuide
{
    /// <summary>Pause between two passes of the puzzle steps' finger, and of the merge steps' drag.</summary>
    public const float IdiomLoopPause = 0.5f, MergeLoopPause = 1f;
    /// <summary>The bob of the buy and play steps: how far the finger starts from its target and how far it travels.</summary>
    public const float BuyFingerAbove = 170f, PlayFingerBelow = 200f, BobTravel = 80f;

    private static readonly Color Clear = new(1f, 1f, 1f, 0f);
    private static readonly Color Opaque = new(1f, 1f, 1f, 1f);

    /// <summary>The finger of a step (0 for the hint): the puzzle loop below step 4, the board finger from it.</summary>
    private void fingerAction(GuideData data, int step)
    {
        if (fingerImg == null) return;
        fingerImg.Sprite = Game.ResourceMgr.LoadSprite(data.useUpFinger ? GuideMgr.FingerUpPath : GuideMgr.FingerDownPath);
        fingerImg.GameObject.SetActive(true);
        if (step < 4) idiomFingerAction(data);
        else mergeFingerAction(step);
    }

    private void hideFinger() => fingerImg?.GameObject.SetActive(false);

    /// <summary>The finger fades in at its start, slides to its end point and fades out, again and again.</summary>
    private void idiomFingerAction(GuideData data)
    {
        if (fingerImg == null) return;
        curTween?.Kill();
        curTween = null;
        fingerImg.Color = Clear;
        var end = data.fingerEndWorldPos;
        loopFingerGuide(end + new Vector2(0, data.distance), end, IdiomLoopPause);
    }

    /// <summary>The finger of a board step, on the page's lifted targets.</summary>
    private void mergeFingerAction(int step)
    {
        if (fingerImg == null) return;
        var finger = fingerImg.Transform;
        switch (step)
        {
            case 5:
            case 8:
            {
                var target = Target(0) ?? throw new InvalidOperationException("step " + step + " has nothing to point at");
                KillMergeGuideTweens();
                // A drag pass still waiting would reset the flip and restart the slide.
                TimerMgr.Instance?.Destroy(LoopTimer);
                curTween?.Kill();
                Mark(target, target);
                fingerImg.Color = Opaque;
                // Above the buy button it points down at it; below the play button, up.
                bool above = step == 5;
                finger.LocalScale = new Vector3(1, above ? -1 : 1, 1);
                finger.LocalRotation = 0;
                finger.Position = target.Position;
                var start = finger.AnchoredPosition + new Vector2(0, above ? BuyFingerAbove : -PlayFingerBelow);
                finger.AnchoredPosition = start;
                float to = start.Y + (above ? -BobTravel : BobTravel);
                curTween = Tweens.Value(start.Y, to, 1f, y => finger.AnchoredPosition = new Vector2(start.X, y))
                    .SetEase(Ease.InSine).SetLoops(-1, LoopType.Yoyo).SetLink(finger.GameObject);
                break;
            }
            case 4:
            case 6:
            case 7:
            {
                var from = Target(0);
                var to = Target(1);
                if (from == null || to == null) throw new InvalidOperationException("step " + step + " needs two characters to merge");
                curTween?.Kill();
                curTween = null;
                Mark(from, to);
                loopFingerGuide(from, to);
                break;
            }
        }
    }

    private void Mark(RectTransform from, RectTransform to)
    {
        if (targetFrom != null) targetFrom.Position = from.Position;
        if (targetTo != null) targetTo.Position = to.Position;
    }

    private RectTransform? Target(int i) =>
        _objList != null && i < _objList.Count && !_objList[i].IsDestroyed ? _objList[i].Transform : null;

    /// <summary>One pass of the puzzle loop between two anchored points, then a pause and the next.</summary>
    private void loopFingerGuide(Vector2 start, Vector2 end, float pause)
    {
        if (fingerImg == null) return;
        StartPass();
        fingerImg.Transform.AnchoredPosition = start;
        FadeInMoveFadeOut(() => start, () => end, () => loopFingerGuide(start, end, pause), pause);
    }

    /// <summary>One pass of the drag loop from one target to the other, read where they are at that moment.</summary>
    private void loopFingerGuide(RectTransform from, RectTransform to)
    {
        if (fingerImg == null) return;
        StartPass();
        fingerImg.Transform.Position = from.Position;
        FadeInMoveFadeOut(() => AnchoredAt(from), () => AnchoredAt(to), () =>
        {
            if (!from.GameObject.IsDestroyed && !to.GameObject.IsDestroyed) loopFingerGuide(from, to);
        }, MergeLoopPause);
    }

    private void StartPass()
    {
        KillMergeGuideTweens();
        TimerMgr.Instance?.Destroy(LoopTimer);
        if (fingerImg == null) return;
        fingerImg.Transform.LocalRotation = 0;
        fingerImg.Transform.LocalScale = Vector3.One;
    }

    /// <summary>The finger's anchored position when it stands on the object.</summary>
    private Vector2 AnchoredAt(RectTransform target)
    {
        var finger = fingerImg!.Transform;
        var keep = finger.AnchoredPosition;
        finger.Position = target.Position;
        var at = finger.AnchoredPosition;
        finger.AnchoredPosition = keep;
        return at;
    }

    /// <summary>Fade in (0.3 s), slide (1 s), fade out (0.5 s), then the next pass after the pause.</summary>
    private void FadeInMoveFadeOut(Func<Vector2> start, Func<Vector2> end, Action next, float pause)
    {
        if (fingerImg == null) return;
        var finger = fingerImg.Transform;
        var image = fingerImg;
        image.Color = Clear;
        _curFadeInTween = image.TweenAlpha(1f, 0.3f).SetEase(Ease.InSine).SetLink(finger.GameObject).OnComplete(() =>
        {
            image.Color = Opaque;
            var a = start();
            var b = end();
            _curMoveTween = Tweens.Value(0f, 1f, 1f, t => finger.AnchoredPosition = Vector2.Lerp(a, b, t))
                .SetEase(Ease.OutSine).SetLink(finger.GameObject).OnComplete(() =>
                {
                    _curFadeOutTween = image.TweenAlpha(0f, 0.5f).SetEase(Ease.InSine).SetLink(finger.GameObject).OnComplete(() =>
                        TimerMgr.Instance?.AddTimer(LoopTimer, pause, () => next()));
                });
        });
    }

    /// <summary>Stops the finger's loop (its three animations); the bob is stopped by its own callers.</summary>
    private void KillMergeGuideTweens()
    {
        _curFadeInTween?.Kill();
        _curMoveTween?.Kill();
        _curFadeOutTween?.Kill();
        _curFadeInTween = _curMoveTween = _curFadeOutTween = null;
        TimerMgr.Instance?.Destroy(LoopTimer);
    }
}
