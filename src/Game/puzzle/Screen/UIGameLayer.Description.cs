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
        var idioms = matrixCtrl?.GetIdiomsByCellUnit(cell);
        if (idioms == null || idioms.Count == 0) return;
        string text;
        if (idioms.Count >= 2)
        {
            text = "<color=#c0392b>" + Global.GetLanguageText("vd_idiomexp01") + "</color>" + Explain(idioms[0]) +
                "\n<color=#2980b9>" + Global.GetLanguageText("vd_idiomexp02") + "</color>" + Explain(idioms[1]);
        }
        else
        {
            text = Explain(idioms[0]);
        }
        wordExp?.SetText(text);
    }

    private string Explain(string idiom)
    {
        if (matrixCtrl == null) return "";
        foreach (var item in matrixCtrl.stageIdiomsList)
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
