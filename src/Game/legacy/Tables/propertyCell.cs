namespace Config;

/// <summary>One good a theft case can be about.</summary>
public sealed class propertyCell
{
    public propertyCell(string name) { this.name = name; }

    public string name { get; }
}
