using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;
using Tovel.Util.CoroutineUtil;

/// <summary>
/// The fly-in of a gain: a burst of coin, diamond or energy icons pops up, the icons fly one after
/// another to the counter in the money bar, each landing buzzes lightly, and a sparkle plays at the
/// counter. One play runs at a time: a request of the kind playing is dropped, a request of another
/// kind waits in the queue and plays after it. Shown by the money bar with a request of two values,
/// the target point and the <see cref="MoneyType"/>.
/// </summary>
public sealed class UIMoneyEffect : UIPage
{
    public const string IconsPath = "UIHuoBi";
    public const string BurstState = "UIHuoBi";
    public const string LandingEvent = "MoneyEffectPlayUpdate";
    /// <summary>Wait from the start of a play's completion to the next play or the close.</summary>
    public const float CompleteSeconds = 0.54f;

    public RectTransform? m_MoneyEffectTrans;
    public List<MoneyEffectData> m_MoneyEffectChildList = new();
    public SimpleAnimator? m_Animator;
    public int m_MaxCount;
    public int m_CurPlayCount;
    public bool playing;
    public Vector2 m_TargetPosition;
    public MoneyType m_MoneyType;
    public float intervalTime = 0.05f;
    public float moveTime = 0.18f;
    public float money_delay_time = 0.6f;
    public RectTransform? m_MoneyEffectObj, m_DiamondEffectObj, physicEffectObj;
    public Queue<List<object>> queue = new();
    public List<object> dataList = new(2);
    public Vector3 scale = new(0.5f, 0.5f, 0.5f);
    public Tween? tweenPos;

    /// <summary>The icons' own sprites, shown for a kind without an icon of its own.</summary>
    private Sprite?[] layoutSprites = [];

    public UIMoneyEffect() : base(UIType.PopUp, UIMode.DoNothing, UICollider.None)
    {
        uiPath = "UIPrefab/UIMoneyEffect";
        NoBackKey = true;
    }

    /// <summary>
    /// Plays that must end before a play of <paramref name="kind"/> can start: the waiting
    /// requests, plus the running play when it is of another kind; 0 before the page exists.
    /// </summary>
    public static int GetQueueCount(MoneyType kind)
    {
        var page = PageMgr.GetPage<UIMoneyEffect>();
        if (page == null) return 0;
        return page.queue.Count + (page.playing && page.m_MoneyType != kind ? 1 : 0);
    }

    public int getQueueCount() => queue.Count;

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        registerCompents();
    }

    private void registerCompents()
    {
        m_MoneyEffectTrans = transform?.Find(IconsPath);
        m_MoneyEffectChildList.Clear();
        if (m_MoneyEffectTrans != null)
            foreach (var child in m_MoneyEffectTrans.Children)
                m_MoneyEffectChildList.Add(new MoneyEffectData { Trans = child, m_Icon = child.GameObject.GetComponent<Image>() });
        m_MaxCount = m_MoneyEffectChildList.Count;
        layoutSprites = m_MoneyEffectChildList.Select(icon => icon.m_Icon?.Sprite).ToArray();
        m_Animator = m_MoneyEffectTrans?.GameObject.GetComponent<SimpleAnimator>();
        money_delay_time = 0.6f;
        intervalTime = 0.05f;
        moveTime = 0.18f;
        m_MoneyEffectObj = TakeSparkle(ObjType.UI_Money_jinbi);
        m_DiamondEffectObj = TakeSparkle(ObjType.UI_Money);
        physicEffectObj = TakeSparkle(ObjType.UI_Money_jinbi);
    }

    private RectTransform? TakeSparkle(ObjType kind)
    {
        var effect = Game.ResourceMgr.GetEffect(kind);
        if (effect == null || transform == null) return null;
        SetParent(effect, transform, true, true);
        effect.GameObject.SetActive(false);
        return effect;
    }

    public static void SetParent(RectTransform child, RectTransform parent, bool resetPosition, bool resetScale)
    {
        child.SetParent(parent, worldPositionStays: true);
        child.LocalRotation = 0;
        if (resetPosition) child.LocalPosition = Vector2.Zero;
        if (resetScale) child.LocalScale = Vector3.One;
    }

    public override void Active()
    {
        base.Active();
        dataList.Clear();
        if (m_data is List<object> request) dataList.AddRange(request);
        if (dataList.Count > 0 && dataList[0] is Vector2 point) m_TargetPosition = point;
        m_MoneyType = dataList.Count > 1 && dataList[1] is MoneyType kind ? kind : (MoneyType)(-1);
        m_CurPlayCount = 0;

        var sprite = IconSprite(m_MoneyType) is { } path ? Game.ResourceMgr.LoadSprite(path) : null;
        for (int i = 0; i < m_MoneyEffectChildList.Count; i++)
            if (m_MoneyEffectChildList[i].m_Icon is { } image) image.Sprite = sprite ?? layoutSprites[i];
        foreach (var sparkle in Sparkles())
            if (sparkle != null) sparkle.Position = m_TargetPosition;
        if (m_Animator != null)
        {
            m_Animator.Enabled = true;
            m_Animator.Play(BurstState);
        }
        TimerMgr.Instance?.AddTimer("DelayHide", money_delay_time, StartTweenMoney);
        playing = true;
    }

    public static string? IconSprite(MoneyType kind) => kind switch
    {
        MoneyType.Diamond => "UIAtlas/main/vd_yuanbao",
        MoneyType.Money => "UIAtlas/main/vd_jinbi",
        MoneyType.Physic => "UIAtlas/main/vd_energy",
        _ => null,
    };

    public override void Refresh()
    {
        base.Refresh();
        foreach (var sparkle in Sparkles()) sparkle?.GameObject.SetActive(false);
        if (m_data is not List<object> request) return;
        var copy = new List<object>(request);
        // Only the running play's kind is compared: a kind already waiting may wait twice.
        if (!SameKind(copy, dataList)) queue.Enqueue(copy);
    }

    private static bool SameKind(List<object> a, List<object> b) =>
        a.Count > 1 && b.Count > 1 && Equals(a[1], b[1]);

    public override void Hide() => base.Hide();

    private RectTransform?[] Sparkles() => [m_MoneyEffectObj, m_DiamondEffectObj, physicEffectObj];

    // ---- the play ----

    public void StartTweenMoney()
    {
        if (m_Animator != null) m_Animator.Enabled = false;
        RunCoroutine.Run(PlayMoneyAnimation());
    }

    private IEnumerator PlayMoneyAnimation()
    {
        for (int i = 0; i < m_MaxCount; i++)
        {
            DoTweenMoneyEffect(i);
            yield return new WaitForSeconds(intervalTime);
        }
    }

    public void DoTweenMoneyEffect(int i)
    {
        if (i < 0 || i >= m_MoneyEffectChildList.Count || m_MoneyEffectChildList[i].Trans is not { } icon) return;
        icon.LocalScale = scale;
        var start = icon.Position;
        var target = m_TargetPosition;
        var kind = m_MoneyType;
        tweenPos = Tweens.Value(0f, 1f, moveTime, t => icon.Position = Vector2.Lerp(start, target, t))
            .SetEase(Ease.InSine)
            .SetLink(icon.GameObject)
            .OnComplete(() => Landed(icon, kind));
    }

    private void Landed(RectTransform icon, MoneyType kind)
    {
        icon.LocalScale = Vector3.Zero;
        m_CurPlayCount++;
        EventManager.Trigger(LandingEvent, kind);
        ShakePhone.ShakeLight();
        // The completion starts as the last icon but one lands; the last lands during it.
        if (m_CurPlayCount + 1 < m_MaxCount) return;
        m_CurPlayCount = 0;
        var sparkle = kind switch
        {
            MoneyType.Physic => physicEffectObj,
            MoneyType.Money => m_MoneyEffectObj,
            MoneyType.Diamond => m_DiamondEffectObj,
            _ => null,
        };
        sparkle?.GameObject.SetActive(true);
        RunCoroutine.Run(PlayCompleteEffect());
    }

    private IEnumerator PlayCompleteEffect()
    {
        playing = false;
        yield return new WaitForSeconds(CompleteSeconds);
        if (m_data != null && queue.Count > 0)
        {
            m_data = queue.Dequeue();
            Active();
        }
        else PageMgr.ClosePage<UIMoneyEffect>();
    }
}
