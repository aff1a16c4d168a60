/// <summary>The atlas tags, in the order the art was split into atlases.</summary>
public sealed class AtlasType
{
    /// <summary>
    /// AtlasManager.GetAllAtlasTags collects these constants by reflection, so a public string
    /// constant added here joins its list without other changes.
    /// </summary>
    public const string TEXTURE = "Textrue";
    public const string BUTTERFLY = "butterfly";
    public const string BUTTONS = "buttons";
    public const string COMMON = "Common";
    public const string FESTIVAL = "festival";
    public const string FRAMEBOX = "framebox";
    public const string GUIDE = "guide";
    public const string IDIOMS = "idioms";
    public const string MAN = "man";
    public const string MISSIONS = "missions";
    public const string SHOP = "shop";
    public const string SLOT = "slot";
    public const string SPINBONUS = "spinbonus";
    /// <summary>
    /// RequestAtlas compares tags exactly, so the spelling and case must equal the atlas's own
    /// name.
    /// </summary>
    public const string TRUESURE = "truesure";
    public const string MAIN = "main";
}
