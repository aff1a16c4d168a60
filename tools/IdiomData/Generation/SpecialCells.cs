using Game;
using IdiomData.Sources;
using IdiomData.Validation;

namespace IdiomData.Generation;

/// <summary>
/// Wool and chain covers, the overlap layer, the butterfly and treasures. Each kind first comes
/// alone on its own early stage (where its one-time guide shows), then mixes in with the others.
/// </summary>
public static class SpecialCells
{
    [Flags]
    private enum Kind { None = 0, Wool = 1, Chain = 2, Overlap = 4, Butterfly = 8, Treasure = 16 }

    /// <summary>False when a stage that must introduce a kind could not take it (the caller lays the stage again).</summary>
    public static bool Apply(Edition edition, BuiltStage stage, int poolSize, int[] uses, Func<int, bool> free, StageRandom rng)
    {
        var kinds = KindsFor(stage.Id, rng);
        bool intro = StagePlan.IsIntroduction(stage.Id);
        if (kinds.HasFlag(Kind.Overlap) && !AddOverlap(edition, stage, poolSize, uses, free, rng) && intro) return false;
        // The stage that brings the layer also has a blank off it, so a hint can be seen to pass the layer by.
        if (stage.Id == StagePlan.FirstOverlap && stage.Lower != null)
        {
            var layer = stage.Idioms[stage.OverlapBase].Positions().ToHashSet();
            if (stage.Blanks.All(layer.Contains)) return false;
        }
        if (kinds.HasFlag(Kind.Wool) && !AddCovers(stage, stage.Wool, CoverCount(stage.Id, rng), rng) && intro) return false;
        if (kinds.HasFlag(Kind.Chain) && !AddCovers(stage, stage.Chain, CoverCount(stage.Id, rng), rng) && intro) return false;
        if (kinds.HasFlag(Kind.Treasure) && !AddTreasure(stage, rng) && intro) return false;
        if (kinds.HasFlag(Kind.Butterfly)) stage.Butterfly = true;
        return true;
    }

    private static Kind KindsFor(int stage, StageRandom rng)
    {
        switch (stage)
        {
            case StagePlan.FirstWool: return Kind.Wool;
            case StagePlan.FirstChain: return Kind.Chain;
            case StagePlan.FirstButterfly: return Kind.Butterfly;
            case StagePlan.FirstTreasure: return Kind.Treasure;
            case StagePlan.FirstOverlap: return Kind.Overlap;
        }
        bool allIn = stage > StagePlan.FirstOverlap;
        var kinds = Kind.None;
        // Every kind's draw is made on every stage, so one kind's chance never shifts another's.
        bool wool = rng.Chance(allIn ? 0.25 : 0.3), chain = rng.Chance(allIn ? 0.2 : 0.3), overlap = rng.Chance(allIn ? 0.15 : 0.3);
        bool butterfly = rng.Chance(allIn ? 0.15 : 0.3), treasure = rng.Chance(allIn ? 0.18 : 0.3);
        if (wool && stage > StagePlan.FirstWool) kinds |= Kind.Wool;
        if (chain && stage > StagePlan.FirstChain) kinds |= Kind.Chain;
        if (overlap && stage > StagePlan.FirstOverlap) kinds |= Kind.Overlap;
        if (butterfly && stage > StagePlan.FirstButterfly) kinds |= Kind.Butterfly;
        if (treasure && stage > StagePlan.FirstTreasure) kinds |= Kind.Treasure;
        return kinds;
    }

    private static int CoverCount(int stage, StageRandom rng) => stage < 200 ? 1 : 1 + rng.Next(stage < 2000 ? 2 : 3);

    /// <summary>
    /// A lower idiom as long as one of the stage's idioms, beneath it; some of its cells start blank.
    /// </summary>
    private static bool AddOverlap(Edition edition, BuiltStage stage, int poolSize, int[] uses, Func<int, bool> free, StageRandom rng)
    {
        var inStage = stage.Idioms.Select(p => p.Entry.Id).ToHashSet();
        int under = rng.Next(stage.Idioms.Count);
        int length = stage.Idioms[under].Length;
        IdiomEntry? best = null;
        for (int i = 0; i < 200; i++)
        {
            var e = edition.Pool[rng.Next(poolSize)];
            if (e.Text.Length != length || inStage.Contains(e.Id) || !free(e.PoolIndex)) continue;
            if (stage.Idioms.Any(p => e.Variants.Contains(p.Entry))) continue;
            if (best == null || uses[e.PoolIndex] < uses[best.PoolIndex]) best = e;
            if (uses[best.PoolIndex] == 0) break;
        }
        if (best == null) return false;
        stage.OverlapBase = under;
        stage.Lower = best;
        int blanks = Math.Clamp((int)Math.Round(length * (double)stage.Blanks.Count / stage.Chars.Count), 1, length - 1);
        var positions = Enumerable.Range(0, length).ToList();
        rng.Shuffle(positions);
        foreach (int k in positions.Take(blanks)) stage.LowerBlanks.Add(k);
        return true;
    }

    /// <summary>Covers on blanks off the overlap layer, keeping a blank to focus first and the stage playable.</summary>
    private static bool AddCovers(BuiltStage stage, HashSet<PlacementPos> into, int count, StageRandom rng)
    {
        var lowered = stage.Lower != null ? stage.Idioms[stage.OverlapBase].Positions().ToHashSet() : new HashSet<PlacementPos>();
        var candidates = stage.Blanks.Where(p => !lowered.Contains(p) && !stage.Wool.Contains(p) && !stage.Chain.Contains(p))
            .OrderByDescending(p => p.Y).ThenBy(p => p.X).ToList();
        rng.Shuffle(candidates);
        int added = 0;
        foreach (var p in candidates)
        {
            if (added == count) break;
            into.Add(p);
            if (stage.Blanks.Any(b => !stage.Wool.Contains(b) && !stage.Chain.Contains(b)) && Playable(stage)) { added++; continue; }
            into.Remove(p);
        }
        return added > 0;
    }

    private static bool AddTreasure(BuiltStage stage, StageRandom rng)
    {
        var lowered = stage.Lower != null ? stage.Idioms[stage.OverlapBase].Positions().ToHashSet() : new HashSet<PlacementPos>();
        var candidates = stage.Blanks.Where(p => !lowered.Contains(p)).OrderByDescending(p => p.Y).ThenBy(p => p.X).ToList();
        if (candidates.Count == 0) return false;
        rng.Shuffle(candidates);
        int count = stage.Id > 500 && candidates.Count > 1 && rng.Chance(0.3) ? 2 : 1;
        foreach (var p in candidates.Take(count)) stage.Treasure.Add(p);
        stage.TreasureType = 1 + rng.Next(5);
        return true;
    }

    private static bool Playable(BuiltStage stage)
    {
        var runs = stage.Idioms.Select(p => new StageValidator.Run(p.Entry.Text, p.Positions().ToList())).ToList();
        var under = stage.Lower != null ? runs[stage.OverlapBase] : null;
        return StageValidator.Playable(runs, stage.Blanks, stage.Wool, stage.Chain, under, stage.LowerBlanks.Count > 0);
    }
}
