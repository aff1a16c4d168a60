namespace Config;

/// <summary>Stand-in for the tuning constants the widgets read.</summary>
public sealed class globalConfig
{
    private static globalConfig? _inst;

    public float jp_fontline = 1.0f;
    public float kr_fontline = 1.3f;

    public static globalConfig getInstace() => _inst ??= new globalConfig();
}
