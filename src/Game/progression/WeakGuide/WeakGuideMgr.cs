using Engine;
using R3;
using Tovel.Common;

/// <summary>How the hint finger approaches its control.</summary>
public enum FingerType
{
    /// <summary>From below, moving up.</summary>
    UP = 0,
    /// <summary>From above, moving down.</summary>
    DOWN = 1,
}

/// <summary>The kind of hint; every hint is a tap hint.</summary>
public enum WeakGuideType
{
    CLICK = 0,
    DRAG = 1,
}

/// <summary>What the hint page points at and how.</summary>
public struct WeakGuideData
{
    public RectTransform? TargetRectTransform;
    /// <summary>Always 0; the page does not read it.</summary>
    public float ShowTime;
    /// <summary>Always CLICK; the page does not read it.</summary>
    public WeakGuideType GuideType;
    public FingerType Finger;

    public WeakGuideData(RectTransform? target, float showTime, WeakGuideType guideType, FingerType finger)
    {
        TargetRectTransform = target;
        ShowTime = showTime;
        GuideType = guideType;
        Finger = finger;
    }
}

/// <summary>
/// Decides whether a hint finger may play for an idle player and starts or closes it. One hint at a
/// time: a hint on another control replaces the one playing, one on the same control changes nothing.
/// </summary>
public sealed class WeakGuideMgr : ISingleton
{
    public UIWeakGuide? uiWeakGuide;
    private IDisposable? pressWatch;

    public static WeakGuideMgr Inst => Singleton<WeakGuideMgr>.GetInstance();

    public void Init() => GameEvents.Events.RegistEvent<Type>(nameof(GameEventType.Event_ShowPage), ShowPageEvent);

    /// <summary>The hint page once it exists.</summary>
    public UIWeakGuide? GetUIWeakGuide => uiWeakGuide ??= PageMgr.GetPage<UIWeakGuide>();

    public void PlayWeakGuide(RectTransform? rectTransform, FingerType fingerType, WeakGuideType weakGuideType)
    {
        if (rectTransform == null) return;
        if (IsPlay() && GetUIWeakGuide!.GetTargetRectTransform == rectTransform) return;
        PageMgr.ShowPage<UIWeakGuide>(new WeakGuideData(rectTransform, 0, weakGuideType, fingerType));
    }

    /// <summary>The hint page exists and is open.</summary>
    public bool IsPlay() => GetUIWeakGuide?.isActive() == true;

    /// <summary>Closes the hint only when it points at this control.</summary>
    public void CloseWeakGuide(RectTransform? rectTransform)
    {
        if (IsPlay() && GetUIWeakGuide!.GetTargetRectTransform == rectTransform) GetUIWeakGuide.CloseStop();
    }

    public void CloseWeakGuide()
    {
        if (IsPlay()) GetUIWeakGuide!.CloseStop();
    }

    /// <summary>Another page coming up ends the hint; the hint page itself and the main menu do not.</summary>
    public void ShowPageEvent(Type t)
    {
        if (t == typeof(UIWeakGuide) || t == typeof(UIMainMenu)) return;
        CloseWeakGuide();
    }

    /// <summary>The play button's hint, held back while a pass reward or a handful of missions wait.</summary>
    public void PlayStartGameWeakGuide(RectTransform? rectTransform, FingerType fingerType)
    {
        if (ProjectMgr.GetInstance().IsHaveCanGet() || MissionsMgr.getInstace().GetAcceptableMissionWeakGuide()) return;
        PlayWeakGuide(rectTransform, fingerType, WeakGuideType.CLICK);
    }

    public void IsShowMissionsGuide(RectTransform? rectTransform, GameObject? mainMenufinger1, GameObject? mainMenufinger2)
    {
        if (Shown(mainMenufinger1) || Shown(mainMenufinger2)) return;
        PlayWeakGuide(rectTransform, FingerType.DOWN, WeakGuideType.CLICK);
    }

    public void IsShowProjectGuide(RectTransform? rectTransform, GameObject? mainMenufinger1, GameObject? mainMenufinger2)
    {
        if (Shown(mainMenufinger1) || Shown(mainMenufinger2) || !ProjectMgr.GetInstance().IsHaveCanGet()) return;
        PlayWeakGuide(rectTransform, FingerType.UP, WeakGuideType.CLICK);
    }

    private static bool Shown(GameObject? go) => go != null && go.ActiveInHierarchy;

    /// <summary>
    /// The reward-box hint of the mission page, asked for each box of a type: it points at the first
    /// box that can be opened, and leaves a box once none can be. A mission waiting to be taken comes first.
    /// </summary>
    public void IsShowMissionsBoxGuide(MissionsMgr.MissionType missionType, RectTransform? rectTransform, string mid)
    {
        if (!PageMgr.isPageVisible<UIProjectMission>()) return;
        var missions = MissionsMgr.getInstace();
        var list = missions.GetUserMissionList(missionType);
        if (list != null)
            foreach (var item in list)
                if (item.state == MissionsMgr.MissionState.Acceptable) return;
        string p = "";
        var boxes = missions.GetExpRewardBoxList(missionType);
        if (boxes != null)
            foreach (var box in boxes)
                if (missions.IsExpRewardBoxAcceptable(box))
                {
                    p = FirstKeyOf(box);
                    break;
                }
        if (p.Length > 0 && p == mid) PlayWeakGuide(rectTransform, FingerType.UP, WeakGuideType.CLICK);
        else if (p.Length == 0) CloseWeakGuide(rectTransform);
    }

    private static string FirstKeyOf(Config.bp_rewardCell row)
    {
        foreach (var (key, cell) in Config.bp_rewardConfig.getInstace().AllData)
            if (ReferenceEquals(cell, row)) return key;
        return "";
    }

    /// <summary>
    /// The side-panel button's hint, once a calendar day outside the tutorial, while the menu shows
    /// with its panel closed and nothing else in the way; the next press or touch ends it.
    /// </summary>
    public void IsShowExpandGuide(RectTransform? rectTransform, GameObject? SidePage)
    {
        var record = Global.gPlayerData;
        if (record == null || record.getIsGuide()) return;
        if (SidePage != null && SidePage.ActiveInHierarchy) return;
        if (IsPlay() || rectTransform == null || !rectTransform.GameObject.ActiveInHierarchy) return;
        if (!PageMgr.isPageVisible<UIMainMenu>() || !CanExpandGuide() || PageMgr.isPageVisible<UIOffline>()) return;
        PlayWeakGuide(rectTransform, FingerType.UP, WeakGuideType.CLICK);
        pressWatch?.Dispose();
        pressWatch = Observable.EveryUpdate()
            .Where(static _ => App.Current?.Input.PointerHeld == true)
            .Take(1)
            .Subscribe(this, static (_, mgr) => mgr.CloseWeakGuide());
        record.LastExpandGuideTime = RecordClock.NowTicks;
    }

    /// <summary>The side-panel hint has not played today (by the local calendar).</summary>
    public bool CanExpandGuide()
    {
        long last = Global.gPlayerData?.LastExpandGuideTime ?? 0;
        if (last < DateTime.MinValue.Ticks || last > DateTime.MaxValue.Ticks)
        {
            Log.Warning("[WeakGuideMgr] the side-panel hint's last day is out of range (" + last + "); it counts as not played today");
            return true;
        }
        var day = new DateTime(last);
        var today = RecordClock.Clock.Now;
        return day.Day != today.Day || day.Month != today.Month || day.Year != today.Year;
    }

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset()
    {
        if (Singleton<WeakGuideMgr>.Exists) Singleton<WeakGuideMgr>.GetInstance().pressWatch?.Dispose();
        Singleton<WeakGuideMgr>.DestroyInstance();
    }
}
