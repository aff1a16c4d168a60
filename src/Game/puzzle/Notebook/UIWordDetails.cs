/*
 * Shows the notebook word whose id arrives as an int in m_data. Awake and Refresh both fill the
 * page, and the id kept in _explainId is what the delete button works on. Deletion runs only in
 * the confirm dialog's answer, which also closes this page.
 */
using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>One notebook word with its explanation, and a button that deletes it from the notebook.</summary>
public sealed class UIWordDetails : UIPage
{
    public int _explainId = -1;

    public UIWordDetails() : base(UIType.Fixed, UIMode.DoTween, UICollider.None)
    {
        uiPath = "UIPrefab/UIWordDetails";
    }

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        PageTexts.LocalizeKeys(transform);
        RegistBtnAndClick("bgImage", _ => onBtnClose(), false);
        RegistBtnAndClick("Image/btn_close", _ => onBtnClose(), true);
        RegistBtnAndClick("Image/btn_delete", _ => onBtnDelete(), true);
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
        // The notebook returns -1 for a place with no word; such data leaves the page as it was.
        if (m_data is not int id || id == -1) return;
        _explainId = id;
        IdiomExplain.Fill(this, id.ToString(CultureInfo.InvariantCulture), withTitle: true);
    }

    public void onBtnDelete()
    {
        string title = RegistCompent<Label>("Image/title")?.Text ?? "";
        string content = string.Format(CultureInfo.InvariantCulture, Global.GetLanguageText("vd_newword07"), title);
        // Copied so that the answer deletes the word asked about, even if a refresh changes
        // _explainId meanwhile.
        int id = _explainId;
        PageMgr.ShowPage<UIConfirm>(new StConfirmParam("vd_newword04", content, answer =>
        {
            if (answer != ConfirmType.OK) return;
            WordPadUtils.DeleteFromWordPad(id, WordPadUtils.CurrentLanguage);
            PromptText.CreatePromptText("vd_newword06");
            // Comes after the delete because the list is rebuilt from the saved ids.
            PageMgr.GetPage<UIWordsPad>()?.UpdateWordsList();
            PageMgr.ClosePage<UIWordDetails>();
        }));
    }

    public void onBtnClose() => PageMgr.ClosePage<UIWordDetails>();
}
