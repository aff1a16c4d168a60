using Engine;
using Engine.Reactive;
using R3;

/// <summary>
/// Sits on the object whose animation opens a stage; the animation's middle starts the free
/// big-hint offer's countdown when the offer is up.
/// </summary>
public sealed class LevelStartAction : Component
{
    public const float CountdownDelay = 0.2f;
    /// <summary>The middle of the stage title's show: its ribbon has slid in.</summary>
    public const float TitleMidSeconds = 0.25f;

    /// <summary>
    /// The stage title's layout carries no animation events: its show raises the middle of the
    /// action itself, <see cref="TitleMidSeconds"/> after it starts. Bound to the title's object.
    /// </summary>
    public static void FollowTitle(GameObject title)
    {
        var action = title.GetComponent<LevelStartAction>() ?? title.AddComponent<LevelStartAction>();
        Observable.Timer(TimeSpan.FromSeconds(TitleMidSeconds)).Subscribe(action, static (_, a) => a.OnMidActionTime("")).AddTo(title);
    }

    /// <summary>The animation event (its text is not used).</summary>
    public void OnMidActionTime(string msg)
    {
        SoundMgr.Inst.PlaySound("wind");
        var offer = PageMgr.GetPage<UIFreeSuperTip>();
        if (offer == null || !offer.isActive()) return;
        Observable.Timer(TimeSpan.FromSeconds(CountdownDelay)).Subscribe(offer, static (_, page) => page.ShowFreeTipCd()).AddTo(GameObject);
    }
}
