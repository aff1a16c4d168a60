using System.Text;
using Engine;
using Game.Services;

/// <summary>
/// The bridge to the maker's Android analytics library. Its Java object is never made (nothing
/// calls <see cref="InitAndroid"/>, and a desktop has no Java side), so every call into it is
/// skipped; <see cref="OnEvent"/> still builds its parameter text.
/// </summary>
public sealed class AppLog : Component
{
    public const string cfg_Name = "vardelo";
    public const string cfg_ChannelID = "Main";

    public static AppLog? g_Instance;

    /// <summary>The Java object; never made.</summary>
    public object? m_JClass;

    /// <summary>The application id at the Java-side service (a setting; nothing reads it).</summary>
    public static string cfg_AID => PlatformServices.Current?.Settings.Get("applog.aid") ?? "";

    public static void Init()
    {
        if (g_Instance != null && !g_Instance.IsDestroyed) return;
        var go = new GameObject("AppLog");
        g_Instance = go.AddComponent<AppLog>();
        GameObject.DontDestroyOnLoad(go);
    }

    public static void OnEvent(string name, Dictionary<string, string>? map)
    {
        if (g_Instance == null || g_Instance.IsDestroyed) return;
        var text = new StringBuilder();
        if (map != null)
            foreach (var (k, v) in map) text.Append(k).Append('=').Append(v).Append('\n');
        g_Instance.OnEventAndroid(name, text.ToString());
    }

    public static void OnPause() => g_Instance?.OnPauseAndroid();

    public static void OnResume() => g_Instance?.OnResumeAndroid();

    public void OnEventAndroid(string name, string parameters)
    {
        if (m_JClass == null) return;
        CallJava("OnAppLogEvent", name, parameters);
    }

    public void OnPauseAndroid()
    {
        if (m_JClass != null) CallJava("OnAppLogPause");
    }

    // The bridge names no resume method; the pause method is called here too.
    public void OnResumeAndroid()
    {
        if (m_JClass != null) CallJava("OnAppLogPause");
    }

    /// <summary>On a desktop there is no Java class to make; the object stays unmade.</summary>
    public void InitAndroid(int Aid, string appName, string channel) =>
        Log.Info("[AppLog] no Java bridge on this platform; AppLogInit is not called");

    public void setRegisterAndroid(string method, bool isSuccess)
    {
        if (m_JClass != null) CallJava("setAppLogRegister", method, isSuccess);
    }

    public void setUpdateLevelAndroid(int level)
    {
        if (m_JClass != null) CallJava("setAppLogUpdateLevel", level);
    }

    public void setUserUniqueIDAndroid(string id)
    {
        if (m_JClass != null) CallJava("setAppLogUserUniqueID", id);
    }

    /// <summary>Text sent back from the Java side; nothing to do.</summary>
    public void FromAndroid(string text) { }

    private static void CallJava(string method, params object[] args) =>
        Log.Info("[AppLog] " + method + " (" + args.Length + " arguments) has no Java side here");

    protected override void OnDestroy()
    {
        if (g_Instance == this) g_Instance = null;
    }
}
