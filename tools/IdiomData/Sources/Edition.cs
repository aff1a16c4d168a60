namespace IdiomData.Sources;

/// <summary>
/// One edition of the idiom data: its language code, table names, stage count, how many idioms a
/// stage may hold, the dictionary's field layout and its idioms in frequency order.
/// </summary>
public sealed class Edition
{
    public required string Name { get; init; }
    public required int Language { get; init; }
    public required string DictionaryTable { get; init; }
    public required string StagePrefix { get; init; }
    public required string SpecialTable { get; init; }
    public required int StageCount { get; init; }
    public required int MaxIdioms { get; init; }
    public required ulong Seed { get; init; }

    /// <summary>The dictionary row's string fields after the id.</summary>
    public required string[] DictionaryFields { get; init; }

    /// <summary>Every idiom of the dictionary, commonest first.</summary>
    public required IReadOnlyList<IdiomEntry> Idioms { get; init; }

    /// <summary>The idioms stages are drawn from (the dictionary without the first stage's own words).</summary>
    public required IReadOnlyList<IdiomEntry> Pool { get; init; }

    public int TableCount => StageCount / 500;

    public string StageTable(int index) => StagePrefix + index.ToString("D2", System.Globalization.CultureInfo.InvariantCulture);

    public IdiomEntry Find(string text) =>
        Idioms.FirstOrDefault(e => e.Text == text) ?? throw new InvalidDataException($"{Name}: no idiom {text} in the dictionary");

    public override string ToString() => Name;
}
