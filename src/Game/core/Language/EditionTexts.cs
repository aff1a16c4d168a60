/// <summary>
/// A few texts the language table has no rows for, one per edition: Simplified, Traditional,
/// Japanese, Korean in that order.
/// </summary>
public sealed class EditionTexts(Dictionary<string, string[]> rows)
{
    private readonly Dictionary<string, string[]> rows = new(rows, StringComparer.Ordinal);

    public IEnumerable<string> Keys => rows.Keys;

    /// <summary>The text of key in that language (the game's by default, Simplified until one is chosen); the key itself when unknown.</summary>
    public string Get(string key, int language = Edition.Current)
    {
        if (!rows.TryGetValue(key, out var row)) return key;
        int lang = language == Edition.Current ? Global.GetSystemLanguage() : language;
        return lang switch
        {
            Edition.TraditionalChinese => row[1],
            Edition.Japanese => row[2],
            Edition.Korean => row[3],
            _ => row[0],
        };
    }
}
