namespace Config;

/// <summary>Stand-in for the equipment table: only its row count.</summary>
public sealed class EquipmentInfoConfig
{
    private static EquipmentInfoConfig? _inst;

    public int RowNum { get; } = 17;

    public static EquipmentInfoConfig getInstace() => _inst ??= new EquipmentInfoConfig();
}
