namespace IdiomData.Sources;

/// <summary>
/// One idiom of an edition: its dictionary id, the text the grid spells, and the dictionary row's
/// fields in the edition's order. <see cref="Rank"/> is its place in the source's frequency order
/// (0 = commonest); <see cref="PoolIndex"/> its place in the stage pool, -1 when stages never use it.
/// </summary>
public sealed class IdiomEntry
{
    public IdiomEntry(int id, string text, int rank, string[] fields)
    {
        Id = id;
        Text = text;
        Rank = rank;
        Fields = fields;
        Written = text;
    }

    public int Id { get; }
    public string Text { get; }
    public int Rank { get; }

    /// <summary>The dictionary row's string fields after the id, in the edition's column order.</summary>
    public string[] Fields { get; }

    /// <summary>How well known: 1 every adult native speaker, 2 an educated reader, 3 rare; 0 not judged.</summary>
    public int Known { get; set; }

    /// <summary>Its explanation is our own, in the edition's language.</summary>
    public bool Native { get; set; }

    /// <summary>The dictionary's common-word mark (Japanese), which orders equally known idioms.</summary>
    public bool Common { get; set; }

    /// <summary>
    /// The idiom as written: the Japanese kanji form, the Korean hanja form, else the text. Entries
    /// that write alike are one idiom read two ways: stages use one of them only.
    /// </summary>
    public string Written { get; set; } = "";

    public int PoolIndex { get; set; } = -1;

    /// <summary>Idioms that mean the same or are another form of this one: never in one stage with it.</summary>
    public HashSet<IdiomEntry> Variants { get; } = new();

    public override string ToString() => $"{Id} {Text}";
}
