using Engine;
using Engine.UI;

/// <summary>The notebook of the game language: its words, newest-added with a red dot, and a clear button.</summary>
public sealed class UIWordsPad : UIPage
{
    public bool m_needRefreshList;
    public VerticalScrollMove? m_WordsList;

    private Button? btnClose;
    private GameObject? emptyHint;
    private GameObject? clearButton;
    private LocalizationMgr.GameLangDelegate? onLocalize;

    // The saved ids the rows show: an id whose dictionary row is gone (data rebuilt since it was
    // kept) stays in the record but gets no empty row.
    private readonly List<int> shownIds = new();

    public UIWordsPad() : base(UIType.Fixed, UIMode.DoTween, UICollider.None)
    {
        uiPath = "UIPrefab/UIWordsPad";
        topmode = UITopMode.AddTop;
    }

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        PageTexts.LocalizeKeys(transform);
        btnClose = RegistBtnAndClick("imgTitleBg/btn_close", _ => OnBtnClose(), true);
        RegistBtnAndClick("bgImage_bottom/btn_clear", _ => OnBtnClear(), true);
        m_WordsList = RegistCompent<VerticalScrollMove>("WordsScrollView");
        emptyHint = transform?.Find("txt_empty_hint")?.GameObject;
        clearButton = transform?.Find("bgImage_bottom/btn_clear")?.GameObject;
        var festival = FestivaldecResourcesMgr.GetInstance();
        festival.SetFestivaldecImage(RegistCompent<Image>("imgTitleBg/festivalitem/festivalitem01"), FestivaldecResourcesType.windec01);
        festival.SetFestivaldecImage(RegistCompent<Image>("imgTitleBg/festivalitem/festivalitem02"), FestivaldecResourcesType.windec02);
        m_needRefreshList = true;
        if (onLocalize == null)
        {
            onLocalize = _ => m_needRefreshList = true;
            LocalizationMgr.OnLocalize += onLocalize;
        }
    }

    public override void Active()
    {
        base.Active();
        HideCloseButton(btnClose);
    }

    public override void onOpened()
    {
        PopCloseButton(btnClose);
    }

    public override void Refresh()
    {
        base.Refresh();
        if (!m_needRefreshList) return;
        UpdateWordsList();
        m_needRefreshList = false;
    }

    /// <summary>Rebuilds the rows from the notebook of the game language.</summary>
    public void UpdateWordsList()
    {
        if (m_WordsList == null) return;
        m_WordsList.RemoveAllItems();
        CollectShownIds();
        int n = shownIds.Count;
        m_WordsList.InitListData<WordItem>(n);
        m_WordsList.Refresh();
        emptyHint?.SetActive(n == 0);
        // Nothing to clear in an empty notebook.
        clearButton?.SetActive(n > 0);
    }

    /// <summary>The id the row at <paramref name="index"/> shows; -1 past the end.</summary>
    public int ShownWordId(int index) => index >= 0 && index < shownIds.Count ? shownIds[index] : -1;

    private void CollectShownIds()
    {
        shownIds.Clear();
        int lang = Global.GetSystemLanguage();
        int saved = WordPadUtils.GetWordCountInWordPad(WordPadUtils.CurrentLanguage);
        for (int i = 0; i < saved; i++)
        {
            int id = WordPadUtils.GetWordIdWithIndex(i, WordPadUtils.CurrentLanguage);
            if (IdiomExplain.TryRead(lang, id, out _)) shownIds.Add(id);
        }
        if (shownIds.Count < saved)
            Log.Warning("[UIWordsPad] " + (saved - shownIds.Count) + " notebook ids have no dictionary row in language " + lang + "; kept in the record, not shown");
    }

    public void OnBtnClear()
    {
        PageMgr.ShowPage<UIConfirm>(new StConfirmParam("vd_newword09", Global.GetLanguageText("vd_newword10"), answer =>
        {
            if (answer != ConfirmType.OK) return;
            WordPadUtils.ClearWordPad(WordPadUtils.CurrentLanguage);
            GameEvents.uiEvent.OnWordPadNewAddChanged?.Invoke();
            UpdateWordsList();
            PromptText.CreatePromptText("vd_tip15");
        }));
    }

    public void OnBtnClose() => PageMgr.ClosePage<UIWordsPad>();
}
