using Game;
using IdiomData.Sources;
using IdiomData.Validation;

namespace IdiomData.Generation;

/// <summary>
/// Makes every stage of an edition in order: the hand-written first stage, then laid-out stages
/// of rising difficulty, each validated before it is kept. No two stages share their set of idioms,
/// no stage holds two variants of one idiom, and an idiom comes back no sooner than
/// <see cref="StagePlan.Gap"/> stages after its last use (<see cref="StagePlan.ReuseGap"/>, or an
/// edition's longer late gap). Should the pool be too small for that, a stage eases the rule step
/// by step (the usual gap, a wider pool, then shorter gaps) and is counted when it goes past the
/// usual rule.
/// </summary>
public sealed class StageGenerator
{
    private readonly Edition edition;
    private readonly LayoutBuilder layout;
    private readonly StageRandom rng;
    private readonly int[] uses;
    private readonly int[] lastUse;
    private readonly HashSet<string> seenSets = new(StringComparer.Ordinal);

    public StageGenerator(Edition edition)
    {
        this.edition = edition;
        layout = new LayoutBuilder(edition);
        rng = new StageRandom(edition.Seed);
        uses = new int[edition.Pool.Count];
        lastUse = new int[edition.Pool.Count];
    }

    /// <summary>Stages laid with an eased rule, and the shortest gap they were allowed.</summary>
    public int EasedStages { get; private set; }
    public int SmallestAllowedGap { get; private set; } = StagePlan.ReuseGap;

    /// <summary>Stages from stage 20 whose layout left fewer blanks than the minimum.</summary>
    public int BelowBlankMinimum { get; private set; }

    /// <summary>Attempts thrown away because they did not validate (a measure of the layout's quality).</summary>
    public int Rejected { get; private set; }

    public List<(StageRow Row, SpecialRow? Special, BuiltStage Stage)> Generate()
    {
        var stages = new List<(StageRow, SpecialRow?, BuiltStage)>(edition.StageCount);
        var first = TutorialStages.For(edition);
        Keep(first, stages);
        for (int stage = 2; stage <= edition.StageCount; stage++)
            Keep(Make(stage), stages);
        return stages;
    }

    private void Keep(BuiltStage stage, List<(StageRow, SpecialRow?, BuiltStage)> into)
    {
        var row = stage.ToRow();
        var special = stage.ToSpecial();
        var problems = StageValidator.Validate(edition, row, special);
        if (problems.Count > 0) throw new InvalidOperationException(string.Join("\n", problems));
        seenSets.Add(SetKey(stage));
        foreach (var idiom in stage.AllIdioms())
            if (idiom.PoolIndex >= 0)
            {
                uses[idiom.PoolIndex]++;
                lastUse[idiom.PoolIndex] = stage.Id;
            }
        into.Add((row, special, stage));
    }

    private BuiltStage Make(int stageId)
    {
        int planned = StagePlan.PoolSize(edition, stageId), all = edition.Pool.Count, first = StagePlan.Gap(edition, stageId);
        var steps = new (int Gap, int Pool, int Attempts)[]
        {
            (first, planned, 400), (StagePlan.ReuseGap, planned, 200), (StagePlan.ReuseGap, all, 200), (15, all, 200), (5, all, 200), (1, all, 400),
        };
        for (int step = 0; step < steps.Length; step++)
        {
            var (gap, poolSize, attempts) = steps[step];
            if (step == 1 && first == StagePlan.ReuseGap || step == 2 && planned == all) continue;
            var stage = TryMake(stageId, gap, poolSize, attempts);
            if (stage == null) continue;
            // A late gap given up for the usual one is no easing: the usual rule still holds.
            if (poolSize > planned || gap < StagePlan.ReuseGap)
            {
                EasedStages++;
                SmallestAllowedGap = Math.Min(SmallestAllowedGap, gap);
            }
            if (stage.Blanks.Count < StagePlan.MinBlanks(stageId)) BelowBlankMinimum++;
            return stage;
        }
        throw new InvalidOperationException($"{edition} stage {stageId}: no valid stage, even with an idiom back after one stage");
    }

    private BuiltStage? TryMake(int stageId, int gap, int poolSize, int attempts)
    {
        bool Free(int e) => e >= 0 && (lastUse[e] == 0 || stageId - lastUse[e] >= gap);
        int minBlanks = StagePlan.MinBlanks(stageId);
        for (int attempt = 0; attempt < attempts; attempt++)
        {
            int count = StagePlan.IdiomCount(edition, stageId, rng);
            // A target that keeps running into dead ends is eased by one idiom at a time.
            count = Math.Max(2, count - attempt / 16);
            var laid = layout.TryLay(count, poolSize, uses, Free, rng);
            if (laid == null) continue;
            var stage = Normalise(stageId, laid);
            if (seenSets.Contains(SetKey(stage))) continue;
            ChooseBlanks(stage, StagePlan.BlankShare(edition, stageId, rng), minBlanks);
            // A layout with room for fewer blanks than the minimum is laid again, for most of the attempts.
            if (stage.Blanks.Count < minBlanks && attempt < attempts * 3 / 4) continue;
            if (!SpecialCells.Apply(edition, stage, poolSize, uses, Free, rng)) continue;
            if (stage.Lower != null && seenSets.Contains(SetKey(stage))) continue;
            var problems = StageValidator.Validate(edition, stage.ToRow(), stage.ToSpecial());
            if (problems.Count == 0) return stage;
            Rejected++;
        }
        return null;
    }

    /// <summary>Moves the laid idioms into the smallest square grid (at least 4 x 4) that holds them, centred.</summary>
    private static BuiltStage Normalise(int id, List<PlacedIdiom> laid)
    {
        var all = laid.SelectMany(p => p.Positions()).ToList();
        int minX = all.Min(p => p.X), maxX = all.Max(p => p.X), minY = all.Min(p => p.Y), maxY = all.Max(p => p.Y);
        int w = maxX - minX + 1, h = maxY - minY + 1;
        int size = Math.Max(4, Math.Max(w, h));
        int dx = (size - w) / 2 - minX, dy = (size - h) / 2 - minY;
        var idioms = laid.Select(p => p.Moved(dx, dy)).ToList();
        var chars = new Dictionary<PlacementPos, char>();
        foreach (var p in idioms)
            for (int i = 0; i < p.Length; i++) chars[p.At(i)] = p.Entry.Text[i];
        return new BuiltStage { Id = id, Size = size, Idioms = idioms, Chars = chars };
    }

    /// <summary>
    /// Every idiom gets one blank first, then random cells are blanked up to the stage's share (at
    /// least the stage's minimum), never leaving an idiom without a given character.
    /// </summary>
    private void ChooseBlanks(BuiltStage stage, double share, int minBlanks)
    {
        var through = Through(stage);
        var count = new int[stage.Idioms.Count];
        bool CanBlank(PlacementPos p) => through[p].All(i => count[i] < stage.Idioms[i].Length - 1);
        void Blank(PlacementPos p)
        {
            stage.Blanks.Add(p);
            foreach (int i in through[p]) count[i]++;
        }

        var order = Enumerable.Range(0, stage.Idioms.Count).ToList();
        rng.Shuffle(order);
        foreach (int i in order)
        {
            if (count[i] > 0) continue;
            var cells = stage.Idioms[i].Positions().Where(p => !stage.Blanks.Contains(p) && CanBlank(p)).ToList();
            if (cells.Count > 0) Blank(cells[rng.Next(cells.Count)]);
        }
        int target = Math.Max(Math.Max(stage.Idioms.Count, minBlanks), (int)Math.Round(share * stage.Chars.Count));
        var rest = stage.CellOrder();
        rng.Shuffle(rest);
        foreach (var p in rest)
        {
            if (stage.Blanks.Count >= target) break;
            if (!stage.Blanks.Contains(p) && CanBlank(p)) Blank(p);
        }
    }

    /// <summary>The idioms (by index) through each cell.</summary>
    public static Dictionary<PlacementPos, List<int>> Through(BuiltStage stage)
    {
        var through = new Dictionary<PlacementPos, List<int>>();
        for (int i = 0; i < stage.Idioms.Count; i++)
            foreach (var p in stage.Idioms[i].Positions())
            {
                if (!through.TryGetValue(p, out var list)) through[p] = list = new List<int>(2);
                list.Add(i);
            }
        return through;
    }

    private static string SetKey(BuiltStage stage) =>
        string.Join(",", stage.AllIdioms().Select(e => e.Id).Order());
}
