/*
 * Shows one idiom's explanation and lets the player add it to the notebook of the game language.
 * Awake wires the buttons and fills the page; Refresh fills it again from m_data. The id parsed
 * there is what the add button stores, and the notebook's content decides whether that button can
 * be pressed.
 */
using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>
/// An idiom's reading and explanation from the game language's dictionary, opened with the text
/// "id,idiom"; its add button puts the idiom in the notebook.
/// </summary>
public sealed class UIExplainIdiom : UIPage
{
    public int m_explainId = -1;

    private Button? btnAdd;
    private Label? txtAdd;

    public UIExplainIdiom() : base(UIType.Fixed, UIMode.DoTween, UICollider.None)
    {
        uiPath = "UIPrefab/UIExplainIdiom";
    }

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        PageTexts.LocalizeKeys(transform);
        RegistBtnAndClick("bgImage", _ => onBtnClose(), false);
        RegistBtnAndClick("Image/closebutton", _ => onBtnClose(), true);
        btnAdd = RegistBtnAndClick("Image/btn_add", _ => onBtnAdd(), true);
        txtAdd = RegistCompent<Label>("Image/btn_add/Text");
        UpdateData();
    }

    public override void Refresh()
    {
        base.Refresh();
        IdiomExplain.SwitchNodes(this);
        UpdateData();
    }

    private void UpdateData()
    {
        // Data of another type leaves the id, texts and button as they were.
        if (m_data is not string text) return;
        // Only the first comma splits: "12,ab" gives id 12 and title "ab", while "12" alone gives
        // id 12 and an empty title. An id that does not parse becomes -1.
        int comma = text.IndexOf(',');
        string idText = comma < 0 ? text : text[..comma];
        string idiom = comma < 0 ? "" : text[(comma + 1)..];
        m_explainId = int.TryParse(idText, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) ? id : -1;
        Global.SetText(RegistCompent<Label>("Image/title"), idiom);
        IdiomExplain.Fill(this, idText, withTitle: false);
        UpdateAddButton();
    }

    private void UpdateAddButton()
    {
        bool inPad = WordPadUtils.IsWordExistInWordPad(m_explainId, WordPadUtils.CurrentLanguage);
        if (btnAdd != null) btnAdd.Interactable = !inPad;
        Global.SetText(txtAdd, inPad ? "vd_newword03" : "vd_newword02");
    }

    public void onBtnAdd()
    {
        WordPadUtils.AddWordToWordPad(m_explainId, WordPadUtils.CurrentLanguage);
        GameEvents.uiEvent.OnWordPadNewAddChanged?.Invoke();
        // Must follow the add: it reads the notebook again and disables the button, which blocks a
        // second append of the same id.
        UpdateAddButton();
        PageMgr.GetPage<UIWordsPad>()?.UpdateWordsList();
        PromptText.CreatePromptText("vd_newword05");
    }

    public void onBtnClose() => PageMgr.ClosePage<UIExplainIdiom>();
}
