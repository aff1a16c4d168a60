/*
 * Shows a list of sprites one at a time on a child image, driven by a coroutine. Play rewinds to
 * frame 0 and starts FrameLoop, which shows a frame, works out the next index for the loop type
 * and waits. Pause only sets flags that the coroutine reads after its wait, while Stop ends it at
 * once and can hide the object. A finished one-shot holds its last frame or hands over to another
 * animation through SimpleSpriteAnimator.
 */
using System.Collections;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// One flip-book: sprites shown one after another on the child image "SpriteImg" at a fixed
/// interval of game time, once, in a loop (restarting at <see cref="m_LoopedFrom"/>) or back and forth.
/// </summary>
public sealed class SimpleSpriteOneAnimation : Component
{
    public RectTransform? m_RootForSprites;
    public List<Sprite?> m_SpritesList = new();
    public Image? m_SpriteImg;
    /// <summary>The frame shown next.</summary>
    public int m_CurrentFrame;
    /// <summary>
    /// Index the loop returns to after the last frame: with 4 frames and a value of 1 the order is
    /// 0, 1, 2, 3, 1, 2, 3.
    /// </summary>
    public int m_LoopedFrom;
    public bool m_IsPaused;
    public bool m_isNowPlaying;
    public bool _isChildsScanned;
    public bool m_IsNeedPlayOtherAnimationAfter;
    public float m_WaitBetweenFramesTime = 0.5f;
    public AnimationLoopType m_AnimationType = AnimationLoopType.LOOP;
    public AnimationLoopType m_AnimationTypeTMP;
    public SimpleSpriteAnimator? m_CurrentRootAnimator;
    public SimpleSpriteOneAnimation? m_PlayedAfterCurrentFinished;
    public bool _isIncreasePingPong = true;

    private Coroutine? loop;
    private WaitForSeconds? wait;

    public AnimationLoopType LoopType { get => m_AnimationType; set => m_AnimationType = value; }
    public float FrameInterval { get => m_WaitBetweenFramesTime; set => m_WaitBetweenFramesTime = value; }

    protected override void Awake()
    {
        m_RootForSprites = Transform;
        // A copy of a layout already carries its frame image.
        var existing = Transform.Find("SpriteImg")?.GameObject.GetComponent<Image>();
        if (existing != null) { m_SpriteImg = existing; return; }
        var img = new GameObject("SpriteImg");
        img.Transform.SetParent(Transform);
        img.Transform.AnchoredPosition = default;
        img.Transform.LocalScale = System.Numerics.Vector3.One;
        m_SpriteImg = img.AddComponent<Image>();
        m_SpriteImg.RaycastTarget = false;
    }

    protected override void OnCloned(Component original)
    {
        // The copy needs its own list, or AddSprite on one object would also change the other's
        // frames.
        m_SpritesList = new List<Sprite?>(m_SpritesList);
        loop = null;
        wait = null;
        // With the flag left set, Play on a looping copy would return early and start no
        // coroutine.
        m_isNowPlaying = false;
    }

    public void SetCurrentAnimator(SimpleSpriteAnimator _animator) => m_CurrentRootAnimator = _animator;

    public void AddSprite(Sprite? sp) => m_SpritesList.Add(sp);

    public void Prepare() { }

    public void Play()
    {
        if (m_AnimationType == AnimationLoopType.LOOP && m_isNowPlaying) return;
        m_IsPaused = false;
        m_CurrentFrame = 0;
        // A playing once or back-and-forth animation simply goes on from frame 0.
        if (m_isNowPlaying && loop is { IsRunning: true }) return;
        StartLoop();
        m_isNowPlaying = true;
    }

    /// <summary>Stops after the current frame's wait; the frame stays on screen.</summary>
    public void Pause()
    {
        m_IsPaused = true;
        // With this cleared, a later Play starts over from frame 0 with a new coroutine rather
        // than resuming the held frame.
        m_isNowPlaying = false;
    }

    public void Stop(bool _isNeedHide)
    {
        if (loop != null) StopCoroutine(loop);
        loop = null;
        _isIncreasePingPong = true;
        m_isNowPlaying = false;
        GameObject.SetActive(!_isNeedHide);
    }

    private void StartLoop()
    {
        // A paused coroutine may still be in its last wait; left alive, it would find m_IsPaused
        // cleared by Play and run beside the new one.
        if (loop != null) StopCoroutine(loop);
        loop = StartCoroutine(FrameLoop());
    }

    private IEnumerator FrameLoop()
    {
        m_AnimationTypeTMP = m_AnimationType;
        while (!m_IsPaused)
        {
            // A type changed during play takes effect after the current wait and restarts from
            // frame 0, counting up.
            if (m_AnimationType != m_AnimationTypeTMP)
            {
                m_CurrentFrame = 0;
                _isIncreasePingPong = true;
                m_AnimationTypeTMP = m_AnimationType;
            }
            int last = m_SpritesList.Count - 1;
            switch (m_AnimationType)
            {
                case AnimationLoopType.LOOP:
                    ShowFrame(m_CurrentFrame);
                    m_CurrentFrame++;
                    // Clamping keeps the restart index inside the list: 9 with 4 frames gives 3,
                    // and an empty list gives 0, which ShowFrame ignores.
                    if (m_CurrentFrame > last) m_CurrentFrame = Math.Clamp(m_LoopedFrom, 0, Math.Max(0, last));
                    break;
                case AnimationLoopType.PING_PONG:
                    ShowFrame(m_CurrentFrame);
                    // Three frames run 0, 1, 2, 1, 0, 1: the direction turns at each end without
                    // showing the end frame twice in a row.
                    m_CurrentFrame += _isIncreasePingPong ? 1 : -1;
                    if (m_CurrentFrame <= 0) { m_CurrentFrame = 0; _isIncreasePingPong = true; }
                    if (m_CurrentFrame >= last) { m_CurrentFrame = Math.Max(0, last); _isIncreasePingPong = false; }
                    break;
                default:
                    ShowFrame(m_CurrentFrame);
                    m_CurrentFrame++;
                    // A one-shot finishes as soon as its last frame is shown, without waiting out
                    // that frame's interval.
                    if (m_CurrentFrame > last)
                    {
                        OnOnceFinished();
                        yield break;
                    }
                    break;
            }
            if (wait == null || wait.Seconds != m_WaitBetweenFramesTime) wait = new WaitForSeconds(m_WaitBetweenFramesTime);
            yield return wait;
        }
        loop = null;
    }

    private void ShowFrame(int f)
    {
        if (m_SpriteImg == null || f < 0 || f >= m_SpritesList.Count) return;
        m_SpriteImg.Sprite = m_SpritesList[f];
        m_SpriteImg.SetNativeSize();
    }

    private void OnOnceFinished()
    {
        if (m_IsNeedPlayOtherAnimationAfter)
        {
            if (m_CurrentRootAnimator == null) Log.Error("OnOnceFinished : m_CurrentRootAnimator == null");
            else if (m_PlayedAfterCurrentFinished == null) Log.Error("SimpleSpriteOneAnimation: OnOnceFinished");
            else
            {
                // Cleared first because PlayAnimation may call Stop on this animation, which would
                // otherwise stop the coroutine running this code; it also lets Play start afresh
                // when the follow-up is this same animation.
                loop = null;
                m_CurrentRootAnimator.PlayAnimation(m_PlayedAfterCurrentFinished.Name);
                return;
            }
        }
        // Without a hand-over the last frame stays.
        m_CurrentFrame = Math.Max(0, m_SpritesList.Count - 1);
        m_IsPaused = true;
        m_isNowPlaying = false;
        loop = null;
    }

    /// <summary>Layout keys: "sprites" (frame names), "loopType", "frameInterval", "loopedFrom".</summary>
    internal static void ReadLayout(SimpleSpriteOneAnimation anim, LayoutReader reader)
    {
        // An entry that isn't a string becomes a null frame, so later frames keep their index and
        // timing.
        if (reader.Take("sprites") is System.Text.Json.Nodes.JsonArray names)
            foreach (var n in names)
                anim.m_SpritesList.Add(n is System.Text.Json.Nodes.JsonValue v && v.TryGetValue(out string? s) ? ResourceMgr.LoadSprite(s) : null);
    }
}
