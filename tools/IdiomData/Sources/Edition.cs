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

    /// <summary>
    /// The idioms stages are drawn from: those we judged real idioms and explained in the edition's
    /// language, the best known first, then by commonness. Its first <see cref="Known1Count"/> are
    /// known to every adult native speaker.
    /// </summary>
    public required IReadOnlyList<IdiomEntry> Pool { get; init; }

    public required int Known1Count { get; init; }

    /// <summary>The pool's first idioms that every adult or an educated reader knows (known 1 or 2).</summary>
    public int WellKnownCount => Pool.TakeWhile(e => e.Known is 1 or 2).Count();

    /// <summary>What the sources gave and what was left out, for the build's summary.</summary>
    public required SourceReport Report { get; init; }

    public int TableCount => StageCount / 500;

    public string StageTable(int index) => StagePrefix + index.ToString("D2", System.Globalization.CultureInfo.InvariantCulture);

    public IdiomEntry Find(string text) =>
        Idioms.FirstOrDefault(e => e.Text == text) ?? throw new InvalidDataException($"{Name}: no idiom {text} in the dictionary");

    public override string ToString() => Name;
}
