using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Reactive;
using Engine.Tweens;
using Engine.UI;
using R3;
using Tovel.Common;

/// <summary>The pop-in of tip bubbles, the flight of reward icons into their counter, and a pulse.</summary>
public sealed class UIAnimationTool : ISingleton
{
    public const float TopAniSeconds = 0.2f;
    public const float FlyStartSeconds = 0.8f;
    public const float FlyStaggerSeconds = 0.1f;
    public const float FlyResizeSeconds = 0.5f;
    public const float PulsePeriodSeconds = 2f;
    public const float PulseStepSeconds = 0.3f;

    /// <summary>Peak scale of the pulse.</summary>
    public Vector3 vector11 = new(1.1f, 1.1f, 1.1f);
    /// <summary>Local units per second of a flying icon.</summary>
    public float speed = 1500;

    private readonly ConditionalWeakTable<GameObject, CompositeDisposable> pulses = new();

    public static UIAnimationTool GetInstance() => Singleton<UIAnimationTool>.GetInstance();

    public void Init() { }

    /// <summary>Scale 0 to <paramref name="scale"/> in 0.2 s with a short overshoot; (-1, 1, 1) ends mirrored.</summary>
    public void TopAni(RectTransform? tra, Vector3 scale)
    {
        if (tra == null) return;
        tra.LocalScale = Vector3.Zero;
        tra.GameObject.SetActive(true);
        Tweens.Scale(tra, scale, TopAniSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// Icons of <paramref name="iconPath"/> burst at world <paramref name="pos"/> and fly one by one
    /// into <paramref name="target"/>; when the last-started icon lands the burst is removed,
    /// <paramref name="action"/> runs and the phone gives a light vibration.
    /// </summary>
    public void ImageFlyAni(Vector2 pos, RectTransform? target, string iconPath, Action? action)
    {
        if (target == null) return;
        var effect = Game.ResourceMgr.GetEffect(ObjType.effectTreasure_Plural);
        if (effect == null) return;
        effect.SetParent(target);
        effect.Position = pos;
        effect.LocalScale = Vector3.One;
        int order = PageMgr.GetShowPageMaxOrder(UIType.Fixed) + 1;
        int n = effect.ChildCount;
        string finallyName = (n - 1).ToString(CultureInfo.InvariantCulture);
        var sprite = Game.ResourceMgr.LoadSprite(iconPath);
        for (int i = 0; i < n; i++)
        {
            var icon = effect.GetChild(i);
            var image = icon.GameObject.GetComponent<Image>();
            if (image != null) image.Sprite = sprite;
            icon.GameObject.Name = i.ToString(CultureInfo.InvariantCulture);
            var canvas = icon.GameObject.GetOrAddComponent<Canvas>();
            canvas.OverrideSorting = true;
            canvas.SortingOrder = order;
            Observable.Timer(TimeSpan.FromSeconds(FlyStartSeconds + FlyStaggerSeconds * i))
                .Subscribe(_ => Fly(effect, icon, target, finallyName, action))
                .AddTo(effect.GameObject);
        }
    }

    private void Fly(RectTransform effect, RectTransform icon, RectTransform target, string finallyName, Action? action)
    {
        if (icon.IsDestroyed) return;
        var animator = effect.GameObject.GetComponent<SimpleAnimator>();
        if (animator != null) { animator.Stop(); animator.Enabled = false; }
        var effectLocal = effect.LocalPosition;
        float distance = (effectLocal + icon.LocalPosition).Length();
        float duration = distance / speed;
        // Minus the burst's own offset is the target's origin, in the burst's space.
        var landing = icon.AnchoredPosition + (-effectLocal - icon.LocalPosition);
        Tweens.LocalMove(icon, landing, duration).SetEase(Ease.InSine)
            .OnComplete(() => Landed(effect, icon, finallyName, action));
        Tweens.Rotate(icon, 0, duration);
        var from = icon.SizeDelta;
        var to = target.Size;
        Tweens.Value(0, 1, FlyResizeSeconds, t => icon.SizeDelta = Vector2.Lerp(from, to, t)).SetLink(icon.GameObject);
    }

    private static void Landed(RectTransform effect, RectTransform icon, string finallyName, Action? action)
    {
        bool last = icon.GameObject.Name == finallyName;
        GameObject.Destroy(icon.GameObject);
        if (!last) return;
        GameObject.Destroy(effect.GameObject);
        action?.Invoke();
        ShakePhone.ShakeLight();
    }

    /// <summary>Every 2 s, while the object is active, a beat up to 1.1 and back; until the object goes or is stopped.</summary>
    public void PlayPresentSuperAni(RectTransform? tra)
    {
        if (tra == null) return;
        var go = tra.GameObject;
        if (!pulses.TryGetValue(go, out var bag))
        {
            bag = new CompositeDisposable();
            pulses.Add(go, bag);
            bag.AddTo(go);
        }
        Observable.Interval(TimeSpan.FromSeconds(PulsePeriodSeconds))
            .Subscribe(_ => Beat(tra))
            .AddTo(bag);
    }

    private void Beat(RectTransform tra)
    {
        if (tra.IsDestroyed || !tra.GameObject.ActiveSelf) return;
        Tweens.Sequence()
            .Append(Tweens.Scale(tra, vector11, PulseStepSeconds).SetEase(Ease.InSine))
            .Append(Tweens.Scale(tra, Vector3.One, PulseStepSeconds).SetEase(Ease.OutSine));
    }

    /// <summary>Ends the timers this tool bound to the object's lifetime; an object with none is left alone.</summary>
    public void StopPresentSuperAni(RectTransform? tra)
    {
        if (tra == null || !pulses.TryGetValue(tra.GameObject, out var bag)) return;
        pulses.Remove(tra.GameObject);
        bag.Dispose();
    }
}
