/*
 * Binds a list row to a word id in updateItem, then uses that stored id on a click to open the
 * word and take it off the new words.
 */
using Engine;
using Engine.UI;

/// <summary>One notebook row: the word, its red dot while new, and a button that opens it.</summary>
public sealed class WordItem : ItemCell
{
    public int m_wordId = -1;

    private Label? txtWord;
    private Image? imgDot;

    public override void Init(GameObject go)
    {
        base.Init(go);
        txtWord = GetCompent<Label>("txt_word");
        imgDot = GetCompent<Image>("img_dot");
        var check = GetCompent<Button>("btn_check");
        if (check != null) check.OnClick += OnClick;
    }

    public override void updateItem(int index)
    {
        m_index = index;
        // The index counts shown rows, not saved ids: with 5, 9, 7 saved and no dictionary row for
        // 9, row 1 is 7. The saved order is used only when GetPage gives null.
        m_wordId = PageMgr.GetPage<UIWordsPad>()?.ShownWordId(index) ?? WordPadUtils.GetWordIdWithIndex(index, WordPadUtils.CurrentLanguage);
        Global.SetText(txtWord, IdiomExplain.WordName(m_wordId), null, false);
        imgDot?.GameObject.SetActive(WordPadUtils.NeedShowRedDot(m_wordId, WordPadUtils.CurrentLanguage));
    }

    private void OnClick()
    {
        SoundMgr.Inst.PlaySound("button");
        PageMgr.ShowPage<UIWordDetails>(m_wordId);
        WordPadUtils.DeleteFromNewAddWordList(m_wordId, WordPadUtils.CurrentLanguage);
        // Raised after the removal so that handlers read the updated new-word list.
        GameEvents.uiEvent.OnWordPadNewAddChanged?.Invoke();
        imgDot?.GameObject.SetActive(false);
    }
}
