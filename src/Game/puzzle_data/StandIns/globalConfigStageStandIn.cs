/// <summary>Stand-in for the loop factor of <c>Config.globalConfig</c> until the core constants land.</summary>
public sealed class globalConfigStageStandIn
{
    private static globalConfigStageStandIn? _inst;

    /// <summary>Where stages start again beyond the cap, as a fraction of the cap.</summary>
    public float Misson_loop_value = 0.4f;

    public static globalConfigStageStandIn getInstace() => _inst ??= new globalConfigStageStandIn();
}
