using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// Plays one of its child flip-books at a time and hides the others. When it starts it collects
/// the animations among its children and, a frame later, plays "Idle".
/// </summary>
public sealed class SimpleSpriteAnimator : LivingObj
{
    /// <summary>Folder part of the frame sprite names (ignored by the look-up, kept for the record).</summary>
    public const string FramePath = "UIAtlas/animation/butterfly/";

    public Dictionary<string, SimpleSpriteOneAnimation> m_AllAnimations = new();
    public bool m_PlayOnStartAnimation = true;
    public string m_OnStartAnimationName = "Idle";
    public List<SimpleSpriteOneAnimation> m_AllAnimList = new();
    public SimpleSpriteOneAnimation? m_CurrentPlaing;
    public string _animatorName = "";

    public string AnimatorName { get => _animatorName; set => _animatorName = value ?? ""; }

    protected override void Start() => StartCoroutine(InitAnimations());

    protected override void OnCloned(Component original)
    {
        m_AllAnimations = new Dictionary<string, SimpleSpriteOneAnimation>();
        m_AllAnimList = new List<SimpleSpriteOneAnimation>();
        m_CurrentPlaing = null;
    }

    public IEnumerator InitAnimations()
    {
        ScanChildsAnimations();
        yield return null;
        if (m_PlayOnStartAnimation) PlayAnimation(m_OnStartAnimationName);
    }

    public void ScanChildsAnimations()
    {
        m_AllAnimList.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).GameObject.GetComponent<SimpleSpriteOneAnimation>() is { } anim) m_AllAnimList.Add(anim);
        foreach (var anim in m_AllAnimList)
        {
            anim.SetCurrentAnimator(this);
            m_AllAnimations[anim.Name] = anim;
            anim.GameObject.SetActive(false);
        }
    }

    /// <summary>Builds a child animation from the frames AnimatorName_name_01, _02, ... of the atlases.</summary>
    public void AddAnimation(string name, int count, float interval, AnimationLoopType type)
    {
        var anim = ResourceMgr.CreateSimpleSpriteOneAnimation(name);
        anim.Transform.SetParent(Transform);
        anim.m_AnimationType = type;
        anim.m_WaitBetweenFramesTime = interval;
        for (int i = 1; i <= count; i++)
            anim.AddSprite(ResourceMgr.LoadSprite(FramePath + AnimatorName + "_" + name + "_" + i.ToString("D2", System.Globalization.CultureInfo.InvariantCulture)));
    }

    public void PlayAnimation(string _name)
    {
        if (!m_AllAnimations.TryGetValue(_name, out var anim))
        {
            Log.Error("SimpleSpriteAnimator Error");
            return;
        }
        anim.GameObject.SetActive(true);
        anim.Play();
        if (m_CurrentPlaing != null && m_CurrentPlaing != anim) m_CurrentPlaing.Stop(true);
        m_CurrentPlaing = anim;
    }

    public void HideAllAnimations()
    {
        foreach (var anim in m_AllAnimations.Values) anim.GameObject.SetActive(false);
    }
}
