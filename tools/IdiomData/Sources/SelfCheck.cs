namespace IdiomData.Sources;

/// <summary>
/// The description strip shows an idiom's explanation above the board while the idiom is being
/// solved, so an explanation must not give the idiom away: none of its characters (its Han
/// characters for the kanji form of a Japanese idiom) and not its whole word (the Japanese reading,
/// the Korean hangul word, spaces ignored).
/// </summary>
public static class SelfCheck
{
    public static bool Holds(string explanation, string? characters, string? word)
    {
        if (characters != null)
            foreach (char c in characters)
                if (IsHan(c) && explanation.Contains(c)) return false;
        if (word != null && explanation.Replace(" ", "", StringComparison.Ordinal).Contains(word.Replace(" ", "", StringComparison.Ordinal), StringComparison.Ordinal))
            return false;
        return true;
    }

    public static bool IsHan(char c) => c is >= '\u4E00' and <= '\u9FFF' or >= '\u3400' and <= '\u4DBF' or >= '\uF900' and <= '\uFAFF';
}
