using System.Globalization;
using System.Text;
using IdiomData.Generation;
using IdiomData.Sources;

namespace IdiomData.Output;

/// <summary>A few lines per edition on what was built: idioms, stages by stretch, special cells, reuse.</summary>
public static class Statistics
{
    public static string Describe(Edition edition, List<BuiltStage> stages, int rejected)
    {
        var sb = new StringBuilder();
        var uses = new Dictionary<int, int>();
        foreach (var s in stages)
            foreach (var e in s.AllIdioms()) uses[e.Id] = uses.GetValueOrDefault(e.Id) + 1;
        sb.Append(CultureInfo.InvariantCulture, $"{edition}: {edition.Idioms.Count} idioms in the dictionary, {stages.Count} stages, ")
          .Append(CultureInfo.InvariantCulture, $"{uses.Count} idioms used, each {uses.Values.Average():0.0} times on average (at most {uses.Values.Max()}), ")
          .Append(CultureInfo.InvariantCulture, $"{rejected} laid stages thrown away by the validator\n");
        int band = Math.Max(1, stages.Count / 5);
        for (int from = 0; from < stages.Count; from += band)
        {
            var part = stages.Skip(from).Take(band).ToList();
            sb.Append(CultureInfo.InvariantCulture,
                $"  stages {part[0].Id,5}-{part[^1].Id,5}: idioms {part.Min(s => s.Idioms.Count)}-{part.Max(s => s.Idioms.Count)} (mean {part.Average(s => s.Idioms.Count):0.0}), ")
              .Append(CultureInfo.InvariantCulture,
                $"blanks {part.Average(s => (double)s.Blanks.Count / s.Chars.Count) * 100:0}%, cells {part.Average(s => s.Chars.Count):0}, grid {part.Min(s => s.Size)}-{part.Max(s => s.Size)}\n");
        }
        sb.Append(CultureInfo.InvariantCulture,
            $"  special cells: wool {stages.Count(s => s.Wool.Count > 0)}, chain {stages.Count(s => s.Chain.Count > 0)}, overlap {stages.Count(s => s.Lower != null)}, ")
          .Append(CultureInfo.InvariantCulture,
            $"butterfly {stages.Count(s => s.Butterfly)}, treasure {stages.Count(s => s.TreasureType > 0)} stages");
        return sb.ToString();
    }
}
