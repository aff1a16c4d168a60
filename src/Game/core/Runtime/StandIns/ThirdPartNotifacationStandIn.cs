using Engine;

/// <summary>Stand-in until the game-server client lands: no server is contacted.</summary>
public sealed class ThirdPartNotifacation : Component
{
    public static ThirdPartNotifacation? g_Notice;

    public static void RegNotification(RectTransform? owner)
    {
        if (g_Notice != null) { Log.Warning("已经注册过了"); return; }
        if (owner == null) return;
        g_Notice = owner.GameObject.GetOrAddComponent<ThirdPartNotifacation>();
        Log.Info("[ThirdPartNotifacation] game-server client stand-in: no login is sent");
    }

    protected override void OnDestroy()
    {
        if (g_Notice == this) g_Notice = null;
    }

    /// <summary>Forgets the component (tests).</summary>
    internal static void Reset() => g_Notice = null;
}
