using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Date texts kept in the player record and the preferences, reward tallies, coin texts and the
/// small pop and pulse animations of buttons and reward icons.
/// </summary>
public static partial class GameTool
{
    /// <summary>The stretch of the reward-icon pulse.</summary>
    public static readonly Vector3 MissionRewardScale = new(0.9f, 1.2f, 1f);

    private static readonly EngineClock fallbackClock = new();
    private static EngineClock Clock => App.Current?.Clock ?? fallbackClock;

    // ---- Dates ----

    /// <summary>Now as "yyyy-MM-dd HH:mm:ss" (stored in the preferences and read back as a date).</summary>
    public static string GetNowTimeToString => Clock.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>"hh:mm:ss" of a span; whole days are not shown (25 h is 01:00:00).</summary>
    public static string TimeToString(TimeSpan time) => time.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);

    /// <summary>"yyyy/MM/dd HH:mm:ss" of a date-time, as the season pass stores its end.</summary>
    public static string TimeToString(DateTime time) => time.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture);

    public static DateTime GetHoursLaterDataTime(int Hour) => Clock.Now.AddHours(Hour);

    /// <summary>Day 1 of next month at this hour's start of day; the fraction of a second stays.</summary>
    public static DateTime GetNextMonthFirestData()
    {
        var d = Clock.Now.AddMonths(1);
        d = d.AddDays(1 - d.Day);
        return d.AddHours(-d.Hour).AddMinutes(-d.Minute).AddSeconds(-d.Second);
    }

    // ---- Tallies and coin texts ----

    /// <summary>Adds <paramref name="num"/> to the entry of <paramref name="type"/> (made when missing) and returns the map.</summary>
    public static Dictionary<TKey, int> DicAddItem<TKey>(Dictionary<TKey, int> dic, TKey type, int num) where TKey : notnull
    {
        dic[type] = dic.TryGetValue(type, out int had) ? had + num : num;
        return dic;
    }

    private static readonly (decimal step, string suffix)[] CoinSteps =
    [
        (1e26m, "ae"), (1e24m, "ad"), (1e21m, "ac"), (1e18m, "ab"), (1e15m, "aa"),
        (1e12m, "t"), (1e9m, "b"), (1e6m, "m"), (1e3m, "k"),
    ];

    /// <summary>A decimal amount with a suffix ("1.5k"); below 1000 a whole number.</summary>
    public static string FormatCoin(decimal coin, int fixNum)
    {
        string format = fixNum > 0 ? "0." + new string('0', fixNum) : "0";
        foreach (var (step, suffix) in CoinSteps)
            if (coin >= step) return (coin / step).ToString(format, CultureInfo.InvariantCulture) + suffix;
        return coin.ToString("0", CultureInfo.InvariantCulture);
    }

    // ---- Layers ----

    /// <summary>Sets the drawing layer of the object and of every descendant, inactive ones included.</summary>
    public static void ChangeLayer(GameObject obj, int Layer) => ExtendTool.ChangeLayer(obj, Layer);

    // ---- Animations ----

    /// <summary>
    /// The pop of a popup's button: switched off meanwhile, out to (±scale, ±scale, 1) in
    /// <paramref name="time1"/> and back to (±1, ±1, 1) in <paramref name="time2"/>, keeping the
    /// sign of each axis, then switched on again and <paramref name="callbakc"/> is called.
    /// </summary>
    public static void PlayScaleAnimale(GameObject obj, float scale, float time1, float time2, Action? callbakc = null)
    {
        if (obj == null || obj.IsDestroyed) return;
        var button = obj.GetComponent<IInteractable>();
        bool switchedOff = button is { interactable: true };
        if (switchedOff) button!.interactable = false;
        var t = obj.Transform;
        float sx = t.LocalScale.X < 0 ? -1 : 1, sy = t.LocalScale.Y < 0 ? -1 : 1;
        var rest = new Vector3(sx, sy, 1);
        var animator = UiAnimator.On(obj);
        Action restore = () =>
        {
            t.LocalScale = rest;
            if (switchedOff) button!.interactable = true;
        };
        animator.AddRestore(restore);
        animator.Run(Pop(animator, t, new Vector3(sx * scale, sy * scale, 1), rest, time1, time2, restore, callbakc));
    }

    private static IEnumerator Pop(UiAnimator animator, RectTransform t, Vector3 target, Vector3 rest, float time1, float time2, Action restore, Action? done)
    {
        yield return UiAnimator.ScaleTo(t, target, time1, Easing.InOutSine);
        yield return UiAnimator.ScaleTo(t, rest, time2, Easing.InOutSine);
        animator.Complete(restore);
        done?.Invoke();
    }

    /// <summary>Fades the image's alpha to <paramref name="num"/> over <paramref name="time1"/> seconds (linear).</summary>
    public static Coroutine? PlayColorAnimale(IColorTarget image, float num, float time1, Action? callbakc = null)
    {
        if (image is Component c) return UiAnimator.On(c.GameObject).Run(UiAnimator.FadeTo(image, num, time1));
        return App.Current?.Routines.Start(null, UiAnimator.FadeTo(image, num, time1));
    }

    /// <summary>
    /// Starts the idle pulse of a claimable reward icon, once per object: every 2.2 to 2.6 s
    /// (drawn once) it stretches to (0.9, 1.2, 1) × its scale in 1 s and springs back in 0.2 s.
    /// </summary>
    public static void PLayMissionExpRewardItemAni(RectTransform transform)
    {
        if (transform == null || transform.IsDestroyed) return;
        var animator = UiAnimator.On(transform.GameObject);
        if (animator.PulseRunning) return;
        transform.LocalScale = Vector3.One;
        StopAllAni(transform.GameObject);
        float period = (float)CSUtils.randomFloat(2.2, 2.6);
        animator.StartPulse(Pulse(transform, period));
    }

    /// <summary>The pulse's stretch from the current scale and back.</summary>
    public static void PLayMissionExpRewardItemTween(RectTransform transform)
    {
        if (transform == null || transform.IsDestroyed) return;
        UiAnimator.On(transform.GameObject).Run(Stretch(transform));
    }

    /// <summary>The spring back of the pulse to (1, 1, 1).</summary>
    public static void PLayMissionExpRewardItemTweenContinue(RectTransform transform)
    {
        if (transform == null || transform.IsDestroyed) return;
        UiAnimator.On(transform.GameObject).Run(UiAnimator.ScaleTo(transform, Vector3.One, 0.2f, Easing.OutSine));
    }

    /// <summary>Stops the pulse and every animation of the object; the scale stays where it is.</summary>
    public static void StopAllAni(GameObject obj)
    {
        obj?.GetComponent<UiAnimator>()?.StopAll();
    }

    private static IEnumerator Pulse(RectTransform t, float period)
    {
        while (true)
        {
            yield return new WaitForSeconds(period);
            yield return Stretch(t);
        }
    }

    private static IEnumerator Stretch(RectTransform t)
    {
        var origin = t.LocalScale;
        yield return UiAnimator.ScaleTo(t, origin * MissionRewardScale, 1f, Easing.InElastic);
        yield return UiAnimator.ScaleTo(t, origin, 0.2f, Easing.OutSine);
    }

    /// <summary>Does nothing.</summary>
    public static void DoShake() { }
}
