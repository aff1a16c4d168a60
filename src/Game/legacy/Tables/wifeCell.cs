namespace Config;

/// <summary>One wife of the court game: portrait, name and kind.</summary>
public sealed class wifeCell
{
    public wifeCell(string img, string name, int type)
    {
        this.img = img;
        this.name = name;
        this.type = type;
    }

    /// <summary>The portrait's sprite name ("01").</summary>
    public string img { get; }
    public string name { get; }
    public int type { get; }
}
