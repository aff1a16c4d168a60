/// <summary>The butterfly exchange's saved state.</summary>
[Serializable]
public class ExchangeInfo
{
    /// <summary>Exchange-table row ids on show.</summary>
    public List<int>? exItems;
    /// <summary>Parallel to <see cref="exItems"/>: 0 on offer, 1 taken.</summary>
    public List<int>? status;
    /// <summary>Seconds left until the offers are redrawn, as of <see cref="lastTime"/>.</summary>
    public int cdTime;
    /// <summary>Unix seconds at which <see cref="cdTime"/> was brought up to date; 64 bits, so it goes on past 2038 (older records held 32).</summary>
    public long lastTime;
}
