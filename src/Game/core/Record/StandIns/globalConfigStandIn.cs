/// <summary>Stand-in for the <c>Config.globalConfig</c> constants the record reads.</summary>
public sealed class globalConfigStandIn
{
    private static globalConfigStandIn? _inst;

    public int FreeSupertip_levelleap = 3;
    public int Present_boughtlevel = 50;

    public static globalConfigStandIn getInstace() => _inst ??= new globalConfigStandIn();
}
