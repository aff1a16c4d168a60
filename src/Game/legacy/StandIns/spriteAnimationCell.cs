namespace Config;

/// <summary>Stand-in for one row of the template sprite-animation table.</summary>
public sealed class spriteAnimationCell
{
    public spriteAnimationCell(string nouse, string name, int framecount, float interval, int type)
    {
        this.nouse = nouse;
        this.name = name;
        this.framecount = framecount;
        this.interval = interval;
        this.type = type;
    }

    public string nouse { get; }
    public string name { get; }
    public int framecount { get; }
    /// <summary>Seconds between frames.</summary>
    public float interval { get; }
    /// <summary>A loop kind: 0 once, 1 loop, 2 back and forth.</summary>
    public int type { get; }
}
