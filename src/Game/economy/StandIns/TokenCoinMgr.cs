/// <summary>Stand-in for the token-coin buffs; <see cref="Buff"/> answers until the real table exists.</summary>
public static class TokenCoinMgr
{
    public static Func<TokenCoinType, float> Buff = static _ => 0f;

    public static float GetTokenDataAddBuffValue(TokenCoinType type) => Buff(type);
}
