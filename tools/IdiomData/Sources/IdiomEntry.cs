namespace IdiomData.Sources;

/// <summary>
/// One idiom of an edition: its dictionary id, the text the grid spells, and the dictionary row's
/// fields in the edition's order. <see cref="Rank"/> is its place in frequency order (0 = commonest).
/// </summary>
public sealed class IdiomEntry
{
    public IdiomEntry(int id, string text, int rank, string[] fields)
    {
        Id = id;
        Text = text;
        Rank = rank;
        Fields = fields;
    }

    public int Id { get; }
    public string Text { get; }
    public int Rank { get; }

    /// <summary>The dictionary row's string fields after the id, in the edition's column order.</summary>
    public string[] Fields { get; }

    public override string ToString() => $"{Id} {Text}";
}
