namespace Config;

/// <summary>One head of livestock a court case can be about.</summary>
public sealed class livestockCell
{
    public livestockCell(string name) { this.name = name; }

    public string name { get; }
}
