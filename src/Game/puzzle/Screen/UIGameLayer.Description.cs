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
            mask = text => DescriptionMask.Mask(text, hidden);
        }
        else
        {
            // Kana and hangul spell words of every kind: only a spelling of an idiom itself is masked.
            var spellings = Spellings(board);
            mask = text => DescriptionMask.MaskGlossReadings(DescriptionMask.MaskSpellings(text, spellings), spellings);
        }
        if (idioms.Count >= 2)
        {
            return "<color=#c0392b>" + Global.GetLanguageText("vd_idiomexp01") + "</color>" + mask(Explain(board, idioms[0])) +
                "\n<color=#2980b9>" + Global.GetLanguageText("vd_idiomexp02") + "</color>" + mask(Explain(board, idioms[1]));
        }
        return mask(Explain(board, idioms[0]));
    }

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

    /// <summary>
    /// The board's idioms as spellings. A letter counts as found once it was given or its idiom
    /// locked: a right fill in an unfinished idiom stays masked, since showing it would tell the
    /// player that fill is right before the idiom is judged.
    /// </summary>
    internal static List<DescriptionMask.IdiomSpelling> Spellings(Game.MatrixCtrl board)
    {
        var list = new List<DescriptionMask.IdiomSpelling>(board.stageIdiomsList.Count);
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
            if (korean && DescriptionMask.HanjaForm(CSUtils.GetOtherLanguageIdiomExplain(item.idiomID)) is { } hanja && hanja.Length == letters.Count)
            {
                kanji = hanja;
                perLetter = true;
            }
            list.Add(new DescriptionMask.IdiomSpelling(letters, toFind, kanji, perLetter));
        }
        return list;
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
