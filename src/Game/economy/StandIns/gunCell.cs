namespace Config;

/// <summary>One character level: here only its lock level.</summary>
public sealed class gunCell
{
    public gunCell(int locklv) { this.locklv = locklv; }

    public int locklv { get; }
}
