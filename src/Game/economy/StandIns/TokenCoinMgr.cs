/// <summary>Stand-in for the token-coin buffs; <see cref="Buff"/> answers until the real table exists.</summary>
public static class TokenCoinMgr
{
    private static readonly Func<TokenCoinType, float> None = static _ => 0f;

    public static Func<TokenCoinType, float> Buff = None;

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => Buff = None;

    public static float GetTokenDataAddBuffValue(TokenCoinType type) => Buff(type);
}
