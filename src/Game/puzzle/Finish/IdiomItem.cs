using Engine;
using Engine.UI;

/// <summary>One idiom row of the level-complete page: the idiom as a link that opens its explanation.</summary>
public sealed class IdiomItem : ItemCell
{
    public Label? _IdiomText;
    public string _IdiomInfoID = "";

    public string IdiomInfoID
    {
        get => _IdiomInfoID;
        set => _IdiomInfoID = value ?? "";
    }

    public override void Init(GameObject go)
    {
        base.Init(go);
        _IdiomText = GetCompent<Label>("Text");
        go.GetComponent<LinkButton>()?.SetButtonCallback(onClickIdiom);
    }

    /// <summary>
    /// Binds a copy of a row (the highlighted row of the idiom tip): its link is replaced by a plain
    /// tap on the text, so the copy opens the explanation once and draws no second underline.
    /// </summary>
    public void InitCopy(GameObject copy, string infoId)
    {
        var link = copy.GetComponent<LinkButton>();
        if (link != null) GameObject.Destroy(link);
        base.Init(copy);
        _IdiomText = GetCompent<Label>("Text");
        IdiomInfoID = infoId;
        foreach (var button in copy.GetComponentsInChildren<Button>())
            button.RemoveAllClickListeners();
        if (_IdiomText != null) _IdiomText.GameObject.GetOrAddComponent<Button>().OnClick += onClickIdiom;
    }

    public override void updateItem(int index)
    {
        m_index = index;
        var placed = PageMgr.GetPage<UILevelClear>()?.ShownIdioms;
        if (placed == null || index < 0 || index >= placed.Count) return;
        Global.SetText(_IdiomText, placed[index].idiom);
        IdiomInfoID = placed[index].idiomID;
    }

    public void onClickIdiom()
    {
        PageMgr.GetPage<UILevelClear>()?.CloseIdiomTipsGuide();
        PageMgr.ShowPage<UIExplainIdiom>(IdiomInfoID + "," + (_IdiomText?.Text ?? ""));
    }

    /// <summary>Hides the tip's mask (the row was tapped through it).</summary>
    public void CheckCloseIdiomTipsGuide() => PageMgr.GetPage<UILevelClear>()?.CloseIdiomTipsGuide();
}
