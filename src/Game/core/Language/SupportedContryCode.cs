/// <summary>Country codes of the areas the game has an edition for (compared by exact name).</summary>
public enum SupportedContryCode
{
    CHN, CN, MYS, MY, SGP, SG, TWN, TW, HKG, HK, JPN, JP, KOR, KR,
}
