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
    /// The strip's text for a cell, nothing when no idiom goes through it. Every character the
    /// player has to find in those idioms is masked wherever the explanations show it, so the
    /// strip helps without giving an answer away.
    /// </summary>
    internal static string? DescriptionText(Game.MatrixCtrl board, Game.CellUnit cell)
    {
        var idioms = board.GetIdiomsByCellUnit(cell);
        if (idioms == null || idioms.Count == 0) return null;
        var hidden = BlankWords(board, cell);
        if (idioms.Count >= 2)
        {
            return "<color=#c0392b>" + Global.GetLanguageText("vd_idiomexp01") + "</color>" + Mask(Explain(board, idioms[0]), hidden) +
                "\n<color=#2980b9>" + Global.GetLanguageText("vd_idiomexp02") + "</color>" + Mask(Explain(board, idioms[1]), hidden);
        }
        return Mask(Explain(board, idioms[0]), hidden);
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
