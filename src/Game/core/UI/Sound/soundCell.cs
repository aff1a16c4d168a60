namespace Config;

/// <summary>One row of the sound table.</summary>
public sealed class soundCell
{
    public soundCell(string name, string resource, int volume, int type)
    {
        this.name = name;
        this.resource = resource;
        this.volume = volume;
        this.type = type;
    }

    /// <summary>A description.</summary>
    public string name { get; }
    /// <summary>The clip under "Audio/".</summary>
    public string resource { get; }
    public int volume { get; }
    public int type { get; }
}
