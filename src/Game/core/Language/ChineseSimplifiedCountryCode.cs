/// <summary>
/// Lists the Simplified-Chinese areas, each by three-letter and two-letter country code.
/// </summary>
public enum ChineseSimplifiedCountryCode
{
    CHN, CN, MYS, MY, SGP, SG,
}
