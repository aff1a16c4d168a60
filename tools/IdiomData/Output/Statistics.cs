/*
 * Builds the text report for one edition from three places: the counters in the edition's report,
 * the finished stages, and the counters the generator kept while making them. Describe walks the
 * stages once for reuse gaps and early difficulty, again for uses per entry, and then in bands to
 * show how difficulty rises. Nothing is changed on the way, so the report can be made at any time
 * after generation. Numbers are formatted with the invariant culture, so the text does not vary
 * with the machine's locale.
 */
using System.Globalization;
using System.Text;
using IdiomData.Generation;
using IdiomData.Sources;

namespace IdiomData.Output;

/// <summary>
/// A few lines per edition on what was built: the sources and what was left out of them, our own
/// explanations, idioms, stages by stretch, special cells, reuse, and any fallback taken.
/// </summary>
public static class Statistics
{
    /// <summary>
    /// Expects the stages in ascending order of Id, as Generate returns them, and the same
    /// generator that made them. The list must not be empty, since the average and maximum of uses
    /// throw on an empty sequence.
    /// </summary>
    public static string Describe(Edition edition, List<BuiltStage> stages, StageGenerator generator)
    {
        // Counts only layouts that failed the final validation; attempts dropped for a dead end, a
        // repeated set of idioms or too few blanks are not in it.
        int rejected = generator.Rejected;
        var sb = new StringBuilder();
        var r = edition.Report;
        int native = edition.Idioms.Count(e => e.Native);
        sb.Append(CultureInfo.InvariantCulture, $"{edition}: sources {r.SourceEntries} entries; judged by us {r.Judged} (real idioms {r.JudgedOk}, ")
          .Append(CultureInfo.InvariantCulture, $"not idioms {r.NotIdioms} left out, unsure {r.Unsure} kept out of stages); ")
          .Append(CultureInfo.InvariantCulture, $"extra idioms {r.ExtrasKept} kept of {r.ExtrasOffered} ({r.ExtrasNotInDictionary} not in the dictionary, {r.ExtrasAlreadyListed} already listed, {r.ExtrasOurOwn} with our own reading)\n");
        sb.Append(CultureInfo.InvariantCulture, $"  dictionary {edition.Idioms.Count} entries, {native} with our explanation ({Percent(native, edition.Idioms.Count)}); ")
          .Append(CultureInfo.InvariantCulture, $"explanations dropped for holding the idiom's own characters {r.OwnTextBroken}");
        if (r.StaleTraditional > 0) sb.Append(CultureInfo.InvariantCulture, $", without a current Traditional text {r.StaleTraditional} (run the extract step)");
        if (r.OwnRowsMalformed > 0) sb.Append(CultureInfo.InvariantCulture, $", malformed rows skipped {r.OwnRowsMalformed}");
        if (r.Respelt > 0) sb.Append(CultureInfo.InvariantCulture, $", respelt as we reviewed {r.Respelt}");
        sb.Append(CultureInfo.InvariantCulture, $"; variant pairs {r.VariantPairs} ({r.SameExplanationPairs} by a shared explanation)");
        sb.Append(CultureInfo.InvariantCulture, $"; other readings kept out of the stages {r.OtherReadings}\n");
        // Counts the pool by its Known value in ascending order, so the unjudged entries (0) come
        // first.
        var byKnown = edition.Pool.GroupBy(e => e.Known).OrderBy(g => g.Key).Select(g => $"{(g.Key == 0 ? "unjudged" : "known " + g.Key)}: {g.Count()}");
        // The same minimum PoolSize applies up to stage 100: with 450 idioms of known 1 it prints
        // 300, with 200 it prints 200.
        sb.Append(CultureInfo.InvariantCulture, $"  stage pool {edition.Pool.Count} ({string.Join(", ", byKnown)}), the first hundred stages from the first {Math.Min(edition.Known1Count, StagePlan.EarlyPool)}\n");

        // The gap is between two uses of one written idiom, whichever entry spells it.
        var last = new Dictionary<string, int>(StringComparer.Ordinal);
        // Stays at int.MaxValue when no idiom is used in two stages, which is printed as "none
        // reused".
        int smallestGap = int.MaxValue;
        var stageIdioms = new HashSet<IdiomEntry>();
        bool earlyKnown = true;
        foreach (var s in stages)
            foreach (var e in s.AllIdioms())
            {
                // A second use within the same stage is no gap and is passed over. For uses in
                // stages 5, 40 and 62 the gaps are 35 and 22, so 22 is kept.
                if (last.TryGetValue(e.Written, out int before) && before != s.Id) smallestGap = Math.Min(smallestGap, s.Id - before);
                last[e.Written] = s.Id;
                stageIdioms.Add(e);
                // Stage 1 is exempt because its words are chosen by hand and not drawn from the
                // early pool.
                if (s.Id is > 1 and <= 100 && e.Known != 1) earlyKnown = false;
            }
        int nativeInStages = stageIdioms.Count(e => e.Native);
        sb.Append(CultureInfo.InvariantCulture, $"  smallest gap between two uses of one idiom {(smallestGap == int.MaxValue ? "none reused" : smallestGap.ToString(CultureInfo.InvariantCulture))}, ")
          .Append(CultureInfo.InvariantCulture, $"stages with an eased rule {generator.EasedStages}; stage idioms with our explanation {nativeInStages} of {stageIdioms.Count} ({Percent(nativeInStages, stageIdioms.Count)}); ")
          .Append(CultureInfo.InvariantCulture, $"stages 2-100 only from idioms every adult knows: {(earlyKnown ? "yes" : "no")}; stages below the blank minimum {generator.BelowBlankMinimum}\n");
        foreach (var f in r.Fallbacks) sb.Append("  FALLBACK: ").Append(f).Append('\n');
        // A stage that only gave up an edition's longer late gap for the usual one is not counted
        // as eased, so it does not raise this line.
        if (generator.EasedStages > 0)
            sb.Append(CultureInfo.InvariantCulture, $"  FALLBACK: {generator.EasedStages} stages drew beyond their planned pool or let an idiom back sooner (shortest gap allowed {generator.SmallestAllowedGap}): the pool is too small\n");
        // Keyed by entry Id, unlike the gap above: two entries with the same spelling are counted
        // apart here.
        var uses = new Dictionary<int, int>();
        foreach (var s in stages)
            foreach (var e in s.AllIdioms()) uses[e.Id] = uses.GetValueOrDefault(e.Id) + 1;
        // Shares are of uses, not of distinct idioms, so one found in three stages weighs three
        // times. With 150 of 200 uses at known 1 and 40 at known 2 it gives 75.0% and 20.0%; the
        // rest has another Known value.
        string Known(IEnumerable<BuiltStage> part)
        {
            var used = part.SelectMany(s => s.AllIdioms()).ToList();
            return $"known 1 {Percent(used.Count(e => e.Known == 1), used.Count)}, known 2 {Percent(used.Count(e => e.Known == 2), used.Count)}";
        }
        sb.Append(CultureInfo.InvariantCulture, $"  uses in stages 1-1000: {Known(stages.Take(1000))}; in all stages: {Known(stages)}; ")
          .Append(CultureInfo.InvariantCulture, $"distinct written idioms in stages {stageIdioms.Select(e => e.Written).Distinct().Count()}\n");
        sb.Append(CultureInfo.InvariantCulture, $"  {stages.Count} stages, ")
          .Append(CultureInfo.InvariantCulture, $"{uses.Count} idioms used, each {uses.Values.Average():0.0} times on average (at most {uses.Values.Max()}), ")
          .Append(CultureInfo.InvariantCulture, $"{rejected} laid stages thrown away by the validator\n");
        // At least 1, or the loop below would not advance with fewer than five stages. The
        // division rounds down, so a remainder gets a short band of its own: 1203 stages give five
        // bands of 240 and one of 3.
        int band = Math.Max(1, stages.Count / 5);
        for (int from = 0; from < stages.Count; from += band)
        {
            var part = stages.Skip(from).Take(band).ToList();
            // The blank figure is the mean of each stage's own share, so small and large grids
            // weigh the same: stages at 50% and 30% give 40%. The cast keeps the division from
            // being done in integers.
            sb.Append(CultureInfo.InvariantCulture,
                $"  stages {part[0].Id,5}-{part[^1].Id,5}: idioms {part.Min(s => s.Idioms.Count)}-{part.Max(s => s.Idioms.Count)} (mean {part.Average(s => s.Idioms.Count):0.0}), ")
              .Append(CultureInfo.InvariantCulture,
                $"blanks {part.Average(s => (double)s.Blanks.Count / s.Chars.Count) * 100:0}%, cells {part.Average(s => s.Chars.Count):0}, grid {part.Min(s => s.Size)}-{part.Max(s => s.Size)}\n");
        }
        // A stage with several kinds of special cell is counted under each, so these numbers can
        // add up to more than the stages that have any.
        sb.Append(CultureInfo.InvariantCulture,
            $"  special cells: wool {stages.Count(s => s.Wool.Count > 0)}, chain {stages.Count(s => s.Chain.Count > 0)}, overlap {stages.Count(s => s.Lower != null)}, ")
          .Append(CultureInfo.InvariantCulture,
            $"butterfly {stages.Count(s => s.Butterfly)}, treasure {stages.Count(s => s.TreasureType > 0)} stages");
        // The last line ends without a newline, unlike those before it.
        return sb.ToString();
    }

    /// <summary>
    /// An empty whole gives "0%" instead of a division by zero; otherwise one decimal is kept, so 1
    /// of 3 is "33.3%".
    /// </summary>
    private static string Percent(int part, int whole) => whole == 0 ? "0%" : string.Create(CultureInfo.InvariantCulture, $"{100.0 * part / whole:0.0}%");
}
