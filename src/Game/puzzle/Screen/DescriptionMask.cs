/// <summary>
/// The masking of an idiom's explanation: what the player still has to find of an idiom on the
/// board becomes a mark, so the strip helps without giving an answer away. Text only; the page
/// gathers what is to find from its board.
/// </summary>
internal static class DescriptionMask
{
    /// <summary>The mark that stands for a masked character.</summary>
    public const string MaskMark = "□";

    /// <summary>Replaces every occurrence of each hidden character with the mask mark.</summary>
    internal static string Mask(string text, IReadOnlyList<string> hidden)
    {
        if (text.Length == 0 || hidden.Count == 0) return text;
        System.Text.StringBuilder? sb = null;
        for (int i = 0; i < text.Length;)
        {
            int len = char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? 2 : 1;
            bool masked = false;
            foreach (var h in hidden)
            {
                if (h.Length != 0 && string.CompareOrdinal(text, i, h, 0, h.Length) == 0) { len = h.Length; masked = true; break; }
            }
            if (masked)
            {
                sb ??= new System.Text.StringBuilder(text, 0, i, text.Length);
                sb.Append(MaskMark);
            }
            else sb?.Append(text, i, len);
            i += len;
        }
        return sb?.ToString() ?? text;
    }

    /// <summary>
    /// An idiom of the board as an explanation may spell it: its letters in grid order, which of
    /// them the player still has to find, and its kanji form (empty when the edition has none).
    /// A Korean hanja form writes one hanja per syllable (<paramref name="KanjiPerLetter"/>): the
    /// hanja of a syllable still to find gives that syllable away, the others do not.
    /// </summary>
    internal sealed record IdiomSpelling(IReadOnlyList<string> Letters, IReadOnlyList<bool> ToFind, string KanjiForm, bool KanjiPerLetter = false)
    {
        public bool AnyToFind
        {
            get
            {
                foreach (var t in ToFind) if (t) return true;
                return false;
            }
        }
    }

    /// <summary>The hanja form a Korean explanation begins with ("滿場一致 — 뜻"), null when it has none.</summary>
    internal static string? HanjaForm(string? desc)
    {
        if (desc == null) return null;
        int at = desc.IndexOf(" — ", StringComparison.Ordinal);
        if (at <= 0) return null;
        for (int i = 0; i < at; i++)
            if (desc[i] is not (>= '\u3400' and <= '\u9fff' or >= '\uf900' and <= '\ufaff')) return null;
        return desc[..at];
    }

    /// <summary>
    /// Masks the explanation only where it spells one of the idioms as a whole run: in a run of its
    /// letters the ones still to find, in a run of its kanji form every character while anything of
    /// it is still to find. The same letters anywhere else are ordinary text and stay.
    /// </summary>
    internal static string MaskSpellings(string text, IReadOnlyList<IdiomSpelling> idioms)
    {
        if (text.Length == 0 || idioms.Count == 0) return text;
        System.Text.StringBuilder? sb = null;
        for (int i = 0; i < text.Length;)
        {
            int run = 0;
            IdiomSpelling? hit = null;
            bool kanji = false;
            foreach (var idiom in idioms)
            {
                if (!idiom.AnyToFind) continue;
                int letters = LettersRunAt(text, i, idiom.Letters);
                if (letters > run) { run = letters; hit = idiom; kanji = false; }
                var k = idiom.KanjiForm;
                if (k.Length > run && string.CompareOrdinal(text, i, k, 0, k.Length) == 0) { run = k.Length; hit = idiom; kanji = true; }
            }
            if (hit == null)
            {
                int len = char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? 2 : 1;
                sb?.Append(text, i, len);
                i += len;
                continue;
            }
            sb ??= new System.Text.StringBuilder(text, 0, i, text.Length);
            if (kanji && hit.KanjiPerLetter)
            {
                for (int n = 0; n < run; n++) sb.Append(hit.ToFind[n] ? MaskMark : text[i + n]);
            }
            else if (kanji)
            {
                for (int j = i; j < i + run; j++) if (!char.IsLowSurrogate(text[j])) sb.Append(MaskMark);
            }
            else
            {
                for (int n = 0; n < hit.Letters.Count; n++) sb.Append(hit.ToFind[n] ? MaskMark : hit.Letters[n]);
            }
            i += run;
        }
        return sb?.ToString() ?? text;
    }

    // A hanja glossed with its meaning and reading, "飢(주릴 기)": the reading is the syllable the grid asks for.
    private static readonly System.Text.RegularExpressions.Regex GlossReading = new(
        @"(?<=[\u3400-\u9fff\uf900-\ufaff]\([^()]*\s)[\uac00-\ud7a3](?=\))", System.Text.RegularExpressions.RegexOptions.CultureInvariant);

    /// <summary>
    /// Masks the readings of glossed hanja that spell a letter still to find: a reading given
    /// that way is the answer itself, while the same syllable in an ordinary word is not.
    /// </summary>
    internal static string MaskGlossReadings(string text, IReadOnlyList<IdiomSpelling> idioms)
    {
        if (text.IndexOf('(') < 0) return text;
        return GlossReading.Replace(text, m =>
        {
            foreach (var idiom in idioms)
                for (int n = 0; n < idiom.Letters.Count; n++)
                    if (idiom.ToFind[n] && idiom.Letters[n] == m.Value) return MaskMark.ToString();
            return m.Value;
        });
    }

    // The length of the run of the letters at the index, 0 when the text does not spell them there.
    private static int LettersRunAt(string text, int index, IReadOnlyList<string> letters)
    {
        int at = index;
        foreach (var l in letters)
        {
            if (at + l.Length > text.Length || string.CompareOrdinal(text, at, l, 0, l.Length) != 0) return 0;
            at += l.Length;
        }
        return at - index;
    }
}
