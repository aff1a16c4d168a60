namespace Config;

/// <summary>One child of the court game: portrait, name, kind and temper.</summary>
public sealed class childCell
{
    public childCell(string img, string name, int type, int gentle)
    {
        this.img = img;
        this.name = name;
        this.type = type;
        this.gentle = gentle;
    }

    /// <summary>The portrait's sprite suffix ("01" is baby_01).</summary>
    public string img { get; }
    public string name { get; }
    public int type { get; }
    public int gentle { get; }
}
