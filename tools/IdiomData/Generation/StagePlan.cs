using IdiomData.Sources;

namespace IdiomData.Generation;

/// <summary>
/// How hard a stage is: the idioms it holds (2 rising to the edition's most by half the cap), the
/// share of blank cells (25 % rising to 60 %) and how far down the frequency list it may draw
/// (the commonest 15 % rising to all). Each target wobbles a little from stage to stage.
/// </summary>
public static class StagePlan
{
    /// <summary>The first stage of each kind of special cell; each comes alone there, with its guide.</summary>
    public const int FirstWool = 8, FirstChain = 15, FirstButterfly = 22, FirstTreasure = 30, FirstOverlap = 40;

    public static double Progress(Edition edition, int stage)
    {
        double mid = edition.StageCount / 2.0;
        return Math.Clamp((stage - 1) / (mid - 1), 0, 1);
    }

    public static int IdiomCount(Edition edition, int stage, StageRandom rng)
    {
        double t = Progress(edition, stage);
        double target = 2 + (edition.MaxIdioms - 2) * Math.Pow(t, 0.6);
        int count = (int)Math.Round(target);
        if (t > 0.02)
        {
            int wobble = rng.Next(3) - 1;
            count += wobble;
        }
        return Math.Clamp(count, 2, edition.MaxIdioms);
    }

    public static double BlankShare(Edition edition, int stage, StageRandom rng)
    {
        double t = Progress(edition, stage);
        double share = 0.25 + 0.35 * t + (rng.NextDouble() - 0.5) * 0.08;
        return Math.Clamp(share, 0.2, 0.62);
    }

    public static int PoolSize(Edition edition, int stage)
    {
        double t = Progress(edition, stage);
        int size = (int)Math.Ceiling(edition.Pool.Count * (0.15 + 0.85 * t));
        return Math.Clamp(size, Math.Min(60, edition.Pool.Count), edition.Pool.Count);
    }
}
