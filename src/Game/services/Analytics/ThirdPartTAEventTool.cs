using System.Globalization;
using Engine;
using Tovel.Common;

/// <summary>
/// The game's analytics vocabulary: one method per kind of event, with the game language added
/// to every event as "language". Nothing is sent unless the analytics switch is on.
/// </summary>
public sealed class ThirdPartTAEventTool : ISingleton
{
    /// <summary>Game seconds at which each guide's start was reported; never cleared.</summary>
    public Dictionary<string, float> GuideStartTime = new(StringComparer.Ordinal);

    /// <summary>The single instance (the same as <c>Singleton&lt;ThirdPartTAEventTool&gt;.GetInstance()</c>).</summary>
    public static ThirdPartTAEventTool GetInstance() => Singleton<ThirdPartTAEventTool>.GetInstance();

    public void Init()
    {
        if (GameDefine.EnableThinkingAnalytics) ThirdPartTA.Instance.Init();
    }

    /// <summary>Sends the event; adds "language" = the game language's name unless the properties hold it.</summary>
    public void Track(string name, OrderedDictionary<string, object?>? properties)
    {
        if (!GameDefine.EnableThinkingAnalytics) return;
        var sent = properties == null
            ? new OrderedDictionary<string, object?>(StringComparer.Ordinal)
            : new OrderedDictionary<string, object?>(properties, StringComparer.Ordinal);
        string key = nameof(CommonEventType.language);
        if (!sent.ContainsKey(key)) sent[key] = Global.GetLanguageName(Global.GetSystemLanguage());
        ThirdPartTA.Instance.Track(name, sent);
    }

    public void SetUserData(UserDataType type, object value)
    {
        if (!GameDefine.EnableThinkingAnalytics) return;
        ThirdPartTA.Instance.UserSet(new OrderedDictionary<string, object?> { [type.ToString()] = value });
    }

    public void UserDataAdd(UserDataType type, float value)
    {
        if (!GameDefine.EnableThinkingAnalytics) return;
        ThirdPartTA.Instance.UserAdd(new OrderedDictionary<string, object?> { [type.ToString()] = value });
    }

    /// <summary>Diamonds spent; raised after the balance changed, so the balance sent is what is left.</summary>
    public void DiamondEvent(DiamondEventType use, int amount)
    {
        if (!GameDefine.EnableThinkingAnalytics) return;
        Track(nameof(TAEventType.diamond), new OrderedDictionary<string, object?>
        {
            [nameof(DiamondEventType.diamond_name)] = use.ToString(),
            [nameof(DiamondEventType.diamond_mount)] = amount.ToString(CultureInfo.InvariantCulture),
            [nameof(DiamondEventType.left_diamond_mount)] = Global.gPlayerData?.iOwnDiamond ?? 0,
        });
        UserDataAdd(UserDataType.diamond, -amount);
    }

    /// <summary>Diamonds gained; raised after the balance changed.</summary>
    public void GetDiamondEvent(DiamondEventType source, int amount)
    {
        if (!GameDefine.EnableThinkingAnalytics) return;
        Track(nameof(TAEventType.get_diamond), new OrderedDictionary<string, object?>
        {
            [nameof(DiamondEventType.get_diamond_name)] = source.ToString(),
            [nameof(DiamondEventType.get_diamond_mount)] = amount.ToString(CultureInfo.InvariantCulture),
            [nameof(DiamondEventType.left_diamond_mount)] = Global.gPlayerData?.iOwnDiamond ?? 0,
        });
        UserDataAdd(UserDataType.diamond, amount);
    }

    /// <summary>A language's progress was reset; the language sent is the one given, not looked up again.</summary>
    public void RestartEvent(int language, int level)
    {
        if (!GameDefine.EnableThinkingAnalytics) return;
        Track(nameof(TAEventType.restart), new OrderedDictionary<string, object?>
        {
            [nameof(RestartEventType.language)] = Global.GetLanguageName(language),
            [nameof(RestartEventType.level_id)] = level,
        });
    }

    public void GetLevelEvent(int level)
    {
        if (!GameDefine.EnableThinkingAnalytics) return;
        Track(nameof(TAEventType.get_level), new OrderedDictionary<string, object?> { [nameof(Get_levelEventType.new_level)] = level });
    }

    /// <summary>A stage starts: only the user property; no event is sent.</summary>
    public void StartLevelEvent(int level_id)
    {
        if (!GameDefine.EnableThinkingAnalytics) return;
        SetUserData(UserDataType.stage_level, level_id);
    }

    public void FinishLevel(int level_id, float time)
    {
        if (!GameDefine.EnableThinkingAnalytics) return;
        Track(nameof(TAEventType.finish_level), new OrderedDictionary<string, object?>
        {
            [nameof(LevelEventType.level_id)] = level_id,
            [nameof(LevelEventType.level_duration)] = time,
        });
    }

    public void RestartLevelEvent(int level_id)
    {
        if (!GameDefine.EnableThinkingAnalytics) return;
        Track(nameof(TAEventType.restart_level), new OrderedDictionary<string, object?> { [nameof(LevelEventType.level_id)] = level_id });
    }

    public void GuideStartEvent(string guideID)
    {
        if (!GameDefine.EnableThinkingAnalytics) return;
        GuideStartTime[guideID] = GameTime;
        Track(nameof(TAEventType.start_guide), new OrderedDictionary<string, object?> { [nameof(GuideEventType.guideid)] = guideID });
    }

    /// <summary>Seconds since the guide's reported start (0 when it never started), to 2 decimals, ties to even.</summary>
    public void GuideFinishEvent(string guideID)
    {
        if (!GameDefine.EnableThinkingAnalytics) return;
        double duration = GuideStartTime.TryGetValue(guideID, out float start) ? (double)(GameTime - start) : 0;
        duration = Math.Round(duration, 2, MidpointRounding.ToEven);
        Track(nameof(TAEventType.finish_guide), new OrderedDictionary<string, object?>
        {
            [nameof(GuideEventType.guideid)] = guideID,
            [nameof(GuideEventType.guide_duration)] = duration,
        });
    }

    /// <summary>Sends nothing.</summary>
    public void StartVideoEvent(VideoEventType placement) { }

    public void EndVideoEvent(VideoEventType placement)
    {
        if (!GameDefine.EnableThinkingAnalytics) return;
        Track(nameof(TAEventType.end_video), new OrderedDictionary<string, object?> { [nameof(VideoEventType.video_name)] = placement.ToString() });
    }

    public void BounceVideo(VideoEventType placement)
    {
        if (!GameDefine.EnableThinkingAnalytics) return;
        Track(nameof(TAEventType.bounce_video), new OrderedDictionary<string, object?> { [nameof(VideoEventType.bounce_video_name)] = placement.ToString() });
    }

    public void MissionEvent(TAEventType ev, MissionEventType key, string id)
    {
        if (!GameDefine.EnableThinkingAnalytics) return;
        Track(ev.ToString(), new OrderedDictionary<string, object?> { [key.ToString()] = id });
    }

    /// <summary>First start: the user property first, then the event.</summary>
    public void RegisterEvent()
    {
        if (!GameDefine.EnableThinkingAnalytics) return;
        string now = Now;
        SetUserData(UserDataType.register, now);
        Track(nameof(TAEventType.register), new OrderedDictionary<string, object?> { [nameof(UserDataType.register)] = now });
    }

    /// <summary>The notebook changed: the event first, then the user property.</summary>
    public void WordPadEvent(WordPadEventType kind, int num)
    {
        if (!GameDefine.EnableThinkingAnalytics) return;
        Track(kind.ToString(), new OrderedDictionary<string, object?> { [nameof(WordPadEventType.count)] = num });
        SetUserData(UserDataType.WordPadNumber, num);
    }

    public void StartLoading()
    {
        if (!GameDefine.EnableThinkingAnalytics) return;
        Track(nameof(TAEventType.start_loading), null);
    }

    /// <summary>The analytics service's own device id, without the device fallback.</summary>
    public string GetDeviceId() => Game.Services.PlatformServices.Current?.Analytics.GetDeviceId() ?? "";

    private static float GameTime => (float)(App.Current?.Clock.Time ?? 0);

    /// <summary>The local date and time as stored and sent: "yyyy-MM-dd HH:mm:ss".</summary>
    internal static string Now => (App.Current?.Clock ?? new EngineClock()).Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
