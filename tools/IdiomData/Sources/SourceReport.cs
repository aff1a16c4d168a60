namespace IdiomData.Sources;

/// <summary>Counts of what the sources of one edition gave and what the loader left out, and why.</summary>
public sealed class SourceReport
{
    public int SourceEntries { get; set; }
    public int Judged { get; set; }
    public int JudgedOk { get; set; }
    public int NotIdioms { get; set; }
    public int Unsure { get; set; }
    public int OwnTextBroken { get; set; }
    public int OwnRowsMalformed { get; set; }
    public int StaleTraditional { get; set; }
    public int ExtrasOffered { get; set; }
    public int ExtrasKept { get; set; }
    public int ExtrasNotInDictionary { get; set; }
    public int ExtrasAlreadyListed { get; set; }

    /// <summary>Extra idioms the dictionary lacks, kept with our own reading.</summary>
    public int ExtrasOurOwn { get; set; }
    public int SameExplanationPairs { get; set; }
    public int VariantPairs { get; set; }

    /// <summary>Korean idioms spelt as we reviewed them rather than as the source reads them (a twin under the wrong reading left out).</summary>
    public int Respelt { get; set; }

    /// <summary>Explained entries left out of the stages because another reading of their written form is the standard one.</summary>
    public int OtherReadings { get; set; }

    /// <summary>Fallbacks taken because our own lists are still too short: said loudly in the summary.</summary>
    public List<string> Fallbacks { get; } = new();
}
