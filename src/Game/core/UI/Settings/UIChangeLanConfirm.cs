using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>
/// Asks before switching the edition; the question names the target edition in its own language
/// ("简体中文", "日本語", ...). Shown with the target language code as its data.
/// </summary>
public sealed class UIChangeLanConfirm : UIPage
{
    private Button? btnClose;
    private Label? txtInfo;

    public UIChangeLanConfirm() : base(UIType.PopUp, UIMode.DoNothing, UICollider.None)
    {
        uiPath = "UIPrefab/UIChangeLanConfirm";
    }

    /// <summary>The language the popup was shown for; 42 when it was shown without one.</summary>
    public int TargetLanguage => m_data is int lang ? lang : Edition.Undecided;

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        btnClose = RegistBtnAndClick("Image/btn_close", _ => OnBtnClose(), true);
        RegistBtnAndClick("Image/buttons/btn_ok", _ => OnBtnConfirm(), true);
        RegistBtnAndClick("Image/buttons/btn_cancel", _ => OnBtnCancel(), true);
        txtInfo = RegistCompent<Label>("Image/info");
        // Subscribed for the life of the page object (kept for the process).
        LocalizationMgr.OnLocalize += OnLocalize;
        go.Destroyed += _ => LocalizationMgr.OnLocalize -= OnLocalize;
    }

    public override void Active()
    {
        base.Active();
        // No open animation here, so the close button pops in at once.
        HideCloseButton(btnClose);
        PopCloseButton(btnClose);
    }

    public override void Refresh()
    {
        base.Refresh();
        UpdateChangeLanguageMsg();
    }

    /// <summary>The question in the current language around the target edition's own name.</summary>
    public void UpdateChangeLanguageMsg()
    {
        if (txtInfo == null) return;
        string question = Global.GetLanguageText("vd_settings03", Edition.Current);
        string name = Global.GetLanguageText("vd_settings04", TargetLanguage);
        try
        {
            txtInfo.Text = string.Format(CultureInfo.InvariantCulture, question, name);
        }
        catch (FormatException)
        {
            Log.Warning("[UIChangeLanConfirm] the question does not take the language name: " + question);
            txtInfo.Text = question;
        }
    }

    public void OnBtnConfirm()
    {
        LocalizationMgr.SwitchLanguage(TargetLanguage);
        PageMgr.ClosePage<UIChangeLanConfirm>();
    }

    public void OnBtnCancel() => PageMgr.ClosePage<UIChangeLanConfirm>();

    public void OnBtnClose() => PageMgr.ClosePage<UIChangeLanConfirm>();

    public void OnLocalize(int oldLang) { }
}
