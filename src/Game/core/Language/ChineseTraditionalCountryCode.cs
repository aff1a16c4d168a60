/// <summary>Traditional-Chinese areas; MAC and MO are not among the supported codes.</summary>
public enum ChineseTraditionalCountryCode
{
    TWN, TW, HKG, HK, MAC, MO,
}
