namespace Config;

/// <summary>One sprite-frame animation: a note, the animator name, its frames and how it loops.</summary>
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
    /// <summary>A <see cref="Game.AnimationLoopType"/>: 0 once, 1 loop, 2 back and forth.</summary>
    public int type { get; }
}
