namespace Config;

/// <summary>Stand-in for the power-up table: only its row count.</summary>
public sealed class gunpowerupConfig
{
    private static gunpowerupConfig? _inst;

    public int RowNum { get; } = 7;

    public static gunpowerupConfig getInstace() => _inst ??= new gunpowerupConfig();
}
