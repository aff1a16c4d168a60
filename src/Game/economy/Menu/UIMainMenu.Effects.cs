using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;

// The menu's moving parts: the energy star's flight to the play button, the "+ amount" over a
// paying slot, the x2 countdown on the speed-up button with its gold rain, the drifting clouds and
// the New Year dressing.
public sealed partial class UIMainMenu
{
    public const string SpeedUpTimer = "GameMainSpeedUpKey";
    /// <summary>How long the energy star flies before a new stage opens.</summary>
    public const float PhysicFlySeconds = 0.7f;
    /// <summary>How long an earnings pop-up lives before it goes back to the pool.</summary>
    public const float EarningsPopUpSeconds = 0.8f;

    private RectTransform? _imgPhysicStar;
    private Vector2 _physicStarHome;
    private GameObject? _speedCd, _speedLabel;
    private Label? _speedCdText;
    private GameObject? gunglodEffect;
    private RectTransform? _earningTrans;
    private RectTransform? _cloud1, _cloud2;
    private Tween? _cloud1Tween, _cloud2Tween;
    private readonly List<RectTransform> _newYearEffects = new();

    private void FindEffects()
    {
        _imgPhysicStar = transform?.Find("img_physical");
        if (_imgPhysicStar != null) _physicStarHome = _imgPhysicStar.AnchoredPosition;
        _speedCd = transform?.Find("SidePage/Image/SideBtns/btn_speed/cdText")?.GameObject;
        _speedCdText = RegistCompent<Label>("SidePage/Image/SideBtns/btn_speed/cdText/Text");
        _speedLabel = transform?.Find("SidePage/Image/SideBtns/btn_speed/text")?.GameObject;
        gunglodEffect = transform?.Find("GoldEffect/gun_gold")?.GameObject;
    }

    /// <summary>
    /// The energy star flies from the money bar's energy icon to the play button along a curve,
    /// growing and spinning; the button cannot be pressed meanwhile, and <paramref name="cb"/> runs on landing.
    /// </summary>
    public void ShowPhysicIconFlyAction(Action cb)
    {
        var star = _imgPhysicStar;
        var button = startGameBtn?.Transform;
        if (star == null || button == null)
        {
            cb();
            return;
        }
        star.GameObject.SetActive(true);
        if (FestivaldecResourcesMgr.GetInstance().IsNewYear) SetCanvasSortingOrderNewYear(star.GameObject);
        star.LocalScale = new Vector3(0.4f, 0.4f, 1);
        star.LocalRotation = 0;
        star.Position = button.Position;
        var a = star.AnchoredPosition;
        var b = EnergyIconPosition(star);
        star.AnchoredPosition = b;
        var mid = (a + b) * 0.5f + new Vector2(-100, 0);
        if (_btnStartGame != null) _btnStartGame.Interactable = false;
        Tweens.Scale(star, Vector3.One, PhysicFlySeconds).SetEase(Ease.OutSine);
        Tweens.Rotate(star, -1080f, PhysicFlySeconds).SetEase(Ease.OutSine);
        Tweens.Manager.Path(star, [mid, a], PhysicFlySeconds, TweenSpace.Anchored).SetEase(Ease.OutSine).OnComplete(() =>
        {
            star.GameObject.SetActive(false);
            star.LocalRotation = 0;
            if (_btnStartGame != null) _btnStartGame.Interactable = true;
            cb();
        });
    }

    /// <summary>Where the star starts: the money bar's energy icon, or the star's own place beside it.</summary>
    private Vector2 EnergyIconPosition(RectTransform star)
    {
        var icon = transform?.Find("UIMoneyGroup/physicbg/img_star");
        if (icon == null) return _physicStarHome;
        star.Position = icon.Position;
        return star.AnchoredPosition;
    }

    /// <summary>
    /// "+ amount" rises over a slot that has just paid: a pooled copy of the hidden label template,
    /// under the template's parent, which lies over the board as the slots' own parent does.
    /// </summary>
    public void PlayEarningsTextUp(string Txt, Vector2 pos)
    {
        var template = _earningTrans;
        if (template == null || template.IsDestroyed) return;
        var copy = PoolHelper.Inst.Spawn(template);
        if (copy.Parent != template.Parent)
        {
            copy.SetParent(template.Parent);
            copy.LocalScale = Vector3.One;
        }
        copy.LocalPosition = pos;
        if (copy.Find("Text")?.GameObject.GetComponent<Label>() is { } label)
        {
            label.Color = new Color(1, 1, 1, 1);
            label.Text = "+ " + Txt;
        }
        PoolHelper.Inst.Recycle(template, copy, EarningsPopUpSeconds);
    }

    /// <summary>The x2 countdown shows on the speed-up button while the buff runs; without it the dot invites one.</summary>
    public void RefreshSpeedUpBtn()
    {
        var record = Global.gPlayerData;
        if (record == null || record.iOwnSpeedBuffTime <= 0)
        {
            _speedDot?.SetActive(true);
            return;
        }
        _speedDot?.SetActive(false);
        UpdateTime();
        TimerMgr.Instance?.Destroy(SpeedUpTimer);
        TimerMgr.Instance?.AddTimerRepeat(SpeedUpTimer, 1f, UpdateTime);
    }

    private void UpdateTime()
    {
        float left = Global.gPlayerData?.iOwnSpeedBuffTime ?? 0;
        var countdown = _speedCd;
        bool showing = countdown?.ActiveSelf == true;
        if (_speedCdText != null) _speedCdText.Text = CSUtils.ChageSecondsToMinutes((int)left);
        if (left <= 0)
        {
            if (showing)
            {
                countdown!.SetActive(false);
                _speedLabel?.SetActive(true);
            }
            if (_speedCdText != null) _speedCdText.Text = "";
            TimerMgr.Instance?.Destroy(SpeedUpTimer);
            return;
        }
        if (!showing)
        {
            countdown?.SetActive(true);
            _speedLabel?.SetActive(false);
            GlodRinEffect(true);
        }
    }

    public void GlodRinEffect(bool isShow) => gunglodEffect?.SetActive(isShow);

    /// <summary>Two clouds drift right to left across the top picture for ever, each at its own phase.</summary>
    public void PlayCloudAnimate()
    {
        if (_cloud1 != null || transform == null) return;
        _cloud1 = transform.Find("topNode/img_top/cloud1");
        _cloud2 = transform.Find("topNode/img_top/cloud2");
        _cloud1Tween = Drift(_cloud1, new Vector2(450, -34), -450, 20);
        _cloud2Tween = Drift(_cloud2, new Vector2(540, 14), -540, 40);
    }

    /// <summary>x from the start to <paramref name="toX"/> in 50 s (in-sine), restarting, begun <paramref name="phase"/> seconds in.</summary>
    private static Tween? Drift(RectTransform? cloud, Vector2 start, float toX, float phase)
    {
        if (cloud == null) return null;
        const float period = 50f;
        cloud.AnchoredPosition = start;
        return Tweens.Value(0, period, period, t =>
        {
            float u = (t + phase) % period / period;
            float eased = 1 - MathF.Cos(u * MathF.PI / 2);
            cloud.AnchoredPosition = new Vector2(start.X + (toX - start.X) * eased, start.Y);
        }).SetLoops(-1).SetLink(cloud.GameObject);
    }

    /// <summary>The New Year fireworks over the top of the page.</summary>
    private void SetNewYearEffect()
    {
        if (transform == null || !FestivaldecResourcesMgr.GetInstance().IsNewYear) return;
        void Add(ObjType kind, Vector2 pos, int addNum = 0)
        {
            var fx = Game.ResourceMgr.GetEffect(kind);
            if (fx == null) return;
            fx.SetParent(transform);
            fx.SetAsLastSibling();
            fx.LocalScale = Vector3.One;
            fx.LocalPosition = pos;
            if (addNum != 0 && fx.GameObject.GetComponent<EffectAudoOrder>() is { } order)
            {
                order.addNum = addNum;
                order.SetOrder();
            }
            _newYearEffects.Add(fx);
        }
        Add(ObjType.effect_CiHua, new Vector2(-240, 400));
        Add(ObjType.effect_CiHua, new Vector2(-252, 390));
        Add(ObjType.effect_YanHua, new Vector2(0, 410), -2);
    }

    /// <summary>During New Year the portrait, its plate and a few buttons draw above the fireworks.</summary>
    private void SetNewYearCanvas()
    {
        if (transform == null || !FestivaldecResourcesMgr.GetInstance().IsNewYear) return;
        foreach (var path in new[] { "topNode/man", "topNode/name", "midNode/btn_lottery", "midNode/btn_diamondshop", "SidePage/Image/SideBtns/btn_subscribe", "guideNode" })
            if (transform.Find(path) is { } t) SetCanvasSortingOrderNewYear(t.GameObject);
    }

    public void SetCanvasSortingOrderNewYear(GameObject obj)
    {
        var canvas = obj.GetComponent<Canvas>();
        if (canvas == null)
        {
            canvas = obj.AddComponent<Canvas>();
            canvas.OverrideSorting = true;
        }
        canvas.SortingOrder = GetOrder() + 2;
    }
}
