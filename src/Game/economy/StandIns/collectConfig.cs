namespace Config;

/// <summary>Stand-in for the collection table: only its row count.</summary>
public sealed class collectConfig
{
    private static collectConfig? _inst;

    public int RowNum { get; } = 9;

    public static collectConfig getInstace() => _inst ??= new collectConfig();
}
