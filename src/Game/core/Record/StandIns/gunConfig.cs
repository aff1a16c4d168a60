namespace Config;

/// <summary>Stand-in for the character table: only its row count.</summary>
public sealed class gunConfig
{
    private static gunConfig? _inst;

    public int RowNum { get; } = 90;

    public static gunConfig getInstace() => _inst ??= new gunConfig();
}
