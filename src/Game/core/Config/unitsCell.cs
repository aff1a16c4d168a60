namespace Config;

/// <summary>One row of the units table: the suffix of one power of 1000.</summary>
public sealed class unitsCell
{
    public unitsCell(string unit) { this.unit = unit; }

    public string unit { get; }
}
