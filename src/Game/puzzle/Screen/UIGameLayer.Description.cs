using System.Numerics;
using Engine;
using Engine.UI;

public sealed partial class UIGameLayer
{
    private AutoScrollText? wordExp;
    private RectTransform? popDescHolder;
    public GameObject? dupScrollPanel;

    private void AwakeDescription()
    {
        // The explanations come from the loaded Japanese and Korean dictionaries.
        CSUtils.OtherLanguageIdiomExplainSource ??= ExplainFromTables;
        wordExp = RegistCompent<AutoScrollText>("no_ch_node/wordexp");
        popDescHolder = transform?.Find("no_ch_node/img_popDesc");
    }

    /// <summary>The strip explains the idioms through the focused cell (across first, then down).</summary>
    public void ChangeFocusCell(Game.CellUnit cell)
    {
        if (matrixCtrl == null) return;
        var text = DescriptionText(matrixCtrl, cell);
        if (text != null) wordExp?.SetText(text);
    }

    /// <summary>
    /// The strip's text for a cell, nothing when no idiom goes through it. Where an explanation
    /// spells an idiom of the board, what the player still has to find of it is masked, so the
    /// strip helps without giving an answer away.
    /// </summary>
    internal static string? DescriptionText(Game.MatrixCtrl board, Game.CellUnit cell)
    {
        var idioms = board.GetIdiomsByCellUnit(cell);
        if (idioms == null || idioms.Count == 0) return null;
        Func<string, string> mask;
        if (CSUtils.IsChineseLanguage(Global.GetSystemLanguage()))
        {
            // Every Chinese character is a word of its own: any of them still to find is masked wherever it shows.
            var hidden = BlankWords(board, cell);
            mask = text => Mask(text, hidden);
        }
        else
        {
            // Kana and hangul spell words of every kind: only a spelling of an idiom itself is masked.
            var spellings = Spellings(board);
            mask = text => MaskGlossReadings(MaskSpellings(text, spellings), spellings);
        }
        if (idioms.Count >= 2)
        {
            return "<color=#c0392b>" + Global.GetLanguageText("vd_idiomexp01") + "</color>" + mask(Explain(board, idioms[0])) +
                "\n<color=#2980b9>" + Global.GetLanguageText("vd_idiomexp02") + "</color>" + mask(Explain(board, idioms[1]));
        }
        return mask(Explain(board, idioms[0]));
    }

    /// <summary>The mark that stands for a masked character.</summary>
    public const string MaskMark = "□";

    /// <summary>The characters of the cells, not given at the start, of the idioms through the cell.</summary>
    internal static List<string> BlankWords(Game.MatrixCtrl board, Game.CellUnit cell)
    {
        var words = new List<string>();
        var data = cell.getData();
        if (data == null) return words;
        bool lower = data.isOverPlayDown;
        var at = board.PosToIndex(new Vector2(data.x, data.y));
        int index = lower && at.Count > 1 ? at[1] : at[0];
        foreach (var slot in board.getInsideIdiom(index))
        {
            if (slot == null) continue;
            foreach (var p in slot)
            {
                var d = board.getCellUnit(p, lower)?.getData();
                if (d == null || d.state == (int)Game.IdiomWordState.display || string.IsNullOrEmpty(d.word)) continue;
                if (!words.Contains(d.word)) words.Add(d.word);
            }
        }
        return words;
    }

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

    /// <summary>
    /// The board's idioms as spellings. A letter counts as found once it was given or its idiom
    /// locked: a right fill in an unfinished idiom stays masked, since showing it would tell the
    /// player that fill is right before the idiom is judged.
    /// </summary>
    internal static List<IdiomSpelling> Spellings(Game.MatrixCtrl board)
    {
        var list = new List<IdiomSpelling>(board.stageIdiomsList.Count);
        int language = Global.GetSystemLanguage();
        bool japanese = language == Edition.Japanese, korean = language == Edition.Korean;
        foreach (var item in board.stageIdiomsList)
        {
            var letters = new List<string>(item.posArr.Count);
            var toFind = new List<bool>(item.posArr.Count);
            foreach (var p in item.posArr)
            {
                var d = board.getCellUnit(p, item.isOverLap)?.getData();
                if (d == null || string.IsNullOrEmpty(d.word)) { letters.Clear(); break; }
                letters.Add(d.word);
                toFind.Add(d.state != (int)Game.IdiomWordState.display && d.state != (int)Game.IdiomWordState.locking);
            }
            if (letters.Count == 0) continue;
            string kanji = japanese && IdiomExplain.TryRead(Edition.Japanese, item.idiomID, out var row) ? row.Sinogram : "";
            bool perLetter = false;
            if (korean && HanjaForm(CSUtils.GetOtherLanguageIdiomExplain(item.idiomID)) is { } hanja && hanja.Length == letters.Count)
            {
                kanji = hanja;
                perLetter = true;
            }
            list.Add(new IdiomSpelling(letters, toFind, kanji, perLetter));
        }
        return list;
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

    private static string Explain(Game.MatrixCtrl board, string idiom)
    {
        foreach (var item in board.stageIdiomsList)
        {
            if (item.idiom == idiom) return CSUtils.GetOtherLanguageIdiomExplain(item.idiomID);
        }
        return "";
    }

    /// <summary>The desc column of a dictionary row of the Japanese (22) or Korean (23) edition; none without a row.</summary>
    internal static string? ExplainFromTables(int language, int id) => language switch
    {
        Edition.Japanese => idiomDict_jpCfgMgr.Instance().GetDataByid(id)?.desc,
        Edition.Korean => IdiomDict_krCfgMgr.Instance().GetDataByid(id)?.desc,
        _ => null,
    };

    /// <summary>A long press on an overflowing strip opens a full-height copy of it.</summary>
    private void OnLongTouchIdiomDescScrollPanel()
    {
        if (wordExp == null || popDescHolder == null) return;
        CSUtils.ClearAllChild(popDescHolder);
        var strip = wordExp.Transform;
        var copy = GameObject.Instantiate(strip.GameObject, popDescHolder);
        copy.Transform.LocalScale = strip.LocalScale;
        copy.Transform.LocalPosition = strip.LocalPosition;
        copy.Transform.LocalRotation = 0;
        popDescHolder.GameObject.SetActive(true);
        dupScrollPanel = copy;
        var scroller = copy.GetComponent<AutoScrollText>();
        if (scroller != null) GameObject.Destroy(scroller);
        if (copy.Transform.ChildCount == 0) return;
        var mask = copy.Transform.GetChild(0);
        var maskImage = mask.GameObject.GetComponent<Image>();
        if (maskImage != null) maskImage.RaycastTarget = false;
        if (mask.ChildCount > 1) GameObject.Destroy(mask.GetChild(1).GameObject);
        if (mask.ChildCount == 0) return;
        var text = mask.GetChild(0);
        text.LocalPosition = Vector2.Zero;
        var label = text.GameObject.GetComponent<Label>();
        if (label == null) return;
        // The mask's offsets: bottom inset minus top inset (the top inset is stored negative).
        float bottomInset = mask.AnchoredPosition.Y - mask.Pivot.Y * mask.SizeDelta.Y;
        float topInset = mask.AnchoredPosition.Y + (1 - mask.Pivot.Y) * mask.SizeDelta.Y;
        float height = label.PreferredHeight + bottomInset - topInset;
        copy.Transform.SizeDelta = new Vector2(copy.Transform.SizeDelta.X, height);
    }

    /// <summary>Any release on the page closes the enlarged copy.</summary>
    private void OnTouchUp(GameObject _)
    {
        if (popDescHolder == null) return;
        CSUtils.ClearAllChild(popDescHolder);
        popDescHolder.GameObject.SetActive(false);
    }
}
