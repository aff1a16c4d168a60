using IdiomData.Sources;

namespace IdiomData.Generation;

/// <summary>
/// How hard a stage is: the idioms it holds (2, from stage 20 at least 3, rising to the edition's
/// most by half the cap), the share of blank cells (25 % rising to 60 %, with at least 4 blanks
/// from stage 20 and 6 from stage 100) and how far down the pool it may draw (the best known
/// first). Each target wobbles a little from stage to stage.
/// </summary>
public static class StagePlan
{
    /// <summary>The first stage of each kind of special cell; each comes alone there, with its guide.</summary>
    public const int FirstWool = 8, FirstChain = 15, FirstButterfly = 22, FirstTreasure = 30, FirstOverlap = 40;

    public static bool IsIntroduction(int stage) =>
        stage is FirstWool or FirstChain or FirstButterfly or FirstTreasure or FirstOverlap;

    public static double Progress(Edition edition, int stage)
    {
        double mid = edition.StageCount / 2.0;
        return Math.Clamp((stage - 1) / (mid - 1), 0, 1);
    }

    /// <summary>
    /// The first hundred stages draw from at most this many of the best known idioms: plenty for
    /// the 30-stage gap at three idioms a stage, and fixed, so that explanations added later (which
    /// come after these in the pool) leave the first stages as they are.
    /// </summary>
    public const int EarlyPool = 300;

    /// <summary>An idiom comes back no sooner than this many stages after its last use.</summary>
    public const int ReuseGap = 30;

    /// <summary>
    /// The fewest blanks a stage has from stage 20 and from stage 100 on, where its layout allows.
    /// The stages that bring a new kind of cell stay gentle: their guide walks the player through them.
    /// </summary>
    public static int MinBlanks(int stage) => IsIntroduction(stage) ? 0 : stage >= 100 ? 6 : stage >= 20 ? 4 : 0;

    /// <summary>
    /// The most idioms a stage holds: the edition's own limit, lowered while the pool is small, so
    /// the idioms of thirty stages in a row still leave enough to cross with.
    /// </summary>
    public static int MaxIdioms(Edition edition) => Math.Clamp(edition.Pool.Count / 60, 3, edition.MaxIdioms);

    public static int IdiomCount(Edition edition, int stage, StageRandom rng)
    {
        double t = Progress(edition, stage);
        int most = MaxIdioms(edition);
        double target = 2 + (most - 2) * Math.Pow(t, 0.6);
        int count = (int)Math.Round(target);
        if (t > 0.02)
        {
            int wobble = rng.Next(3) - 1;
            count += wobble;
        }
        // A stage that brings a new kind of cell keeps to two idioms, so its guide has the stage to itself.
        if (IsIntroduction(stage)) return 2;
        // From stage 20 three idioms, so four and later six blanks leave more than one answer open.
        return Math.Clamp(Math.Max(count, stage >= 20 ? 3 : 2), 2, most);
    }

    public static double BlankShare(Edition edition, int stage, StageRandom rng)
    {
        double t = Progress(edition, stage);
        double share = 0.25 + 0.35 * t + (rng.NextDouble() - 0.5) * 0.08;
        return Math.Clamp(share, 0.2, 0.62);
    }

    /// <summary>
    /// How far down the pool a stage may draw: the first hundred stages only from the idioms every
    /// adult knows (the first <see cref="EarlyPool"/> of them), then from 15 % of the pool (at least
    /// those) rising to all of it by half the cap, but never into the rare ones before
    /// <see cref="WellKnownStages"/>.
    /// </summary>
    public static int PoolSize(Edition edition, int stage)
    {
        if (stage <= 100) return Math.Min(edition.Known1Count, EarlyPool);
        double t = Progress(edition, stage);
        int size = (int)Math.Ceiling(edition.Pool.Count * (0.15 + 0.85 * t));
        size = Math.Clamp(size, Math.Min(Math.Max(60, edition.Known1Count), edition.Pool.Count), edition.Pool.Count);
        // The rare idioms wait: up to stage 1000 an idiom comes back sooner rather than a rare one coming in.
        return stage <= WellKnownStages ? Math.Min(size, Math.Max(edition.WellKnownCount, Math.Min(edition.Known1Count, EarlyPool))) : size;
    }

    /// <summary>Up to this stage the stages use only idioms an educated reader knows (known 1 or 2).</summary>
    public const int WellKnownStages = 1000;
}
