/// <summary>The butterfly exchange's saved state.</summary>
[Serializable]
public class ExchangeInfo
{
    /// <summary>Exchange-table row ids on show.</summary>
    public List<int>? exItems;
    /// <summary>Parallel to <see cref="exItems"/>: 0 on offer, 1 taken.</summary>
    public List<int>? status;
    /// <summary>Refresh period in seconds.</summary>
    public int cdTime;
    /// <summary>Unix seconds of the last refresh.</summary>
    public int lastTime;
}
