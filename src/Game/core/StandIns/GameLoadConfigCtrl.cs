using Engine;

/// <summary>The idiom-table loader as the language switch sees it; the tables "load" at once.</summary>
public sealed class GameLoadConfigCtrl : Component
{
    private static GameLoadConfigCtrl? mInstance;

    public static GameLoadConfigCtrl? Instance => mInstance;

    protected override void Awake() => mInstance = this;

    protected override void OnDestroy()
    {
        if (mInstance == this) mInstance = null;
    }

    /// <summary>Switches the idiom tables to the record's language and calls back when they are loaded.</summary>
    public void SwitchLanguage(Action<bool>? loadFinish, int level) => loadFinish?.Invoke(true);
}
