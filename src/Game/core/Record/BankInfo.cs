/// <summary>The piggy bank's saved state.</summary>
[Serializable]
public class BankInfo
{
    public int diamond;
    /// <summary>Seconds of cooldown left as of <see cref="lastTime"/>.</summary>
    public int cdTime;
    /// <summary>Unix seconds of the last update; 64 bits, so it goes on past 2038 (older records held 32).</summary>
    public long lastTime;
}
