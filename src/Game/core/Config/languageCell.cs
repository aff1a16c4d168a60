namespace Config;

/// <summary>One key's text in the four editions' languages (and the designer's note).</summary>
public sealed class languageCell
{
    public languageCell(string NoUse, string Chinese, string ChineseTraditional, string Japanese, string Korean)
    {
        this.NoUse = NoUse;
        this.Chinese = Chinese;
        this.ChineseTraditional = ChineseTraditional;
        this.Japanese = Japanese;
        this.Korean = Korean;
    }

    /// <summary>A designer's note; never shown.</summary>
    public string NoUse { get; }
    /// <summary>Simplified Chinese: the column of 40 and of every code other than 22, 23, 41.</summary>
    public string Chinese { get; }
    public string ChineseTraditional { get; }
    public string Japanese { get; }
    public string Korean { get; }
}
