/// <summary>One leaderboard entry.</summary>
public sealed record RankScore(string PlayerId, long Value, int Rank);
