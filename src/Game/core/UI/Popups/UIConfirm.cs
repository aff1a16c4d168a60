/*
 * Asks the player one question, described by the StConfirmParam in the page's data. Awake finds
 * the controls once, and Refresh then fills them from the data and keeps its callback in
 * m_callback. Each button ends in Answer, which closes the page and passes on the matching
 * ConfirmType.
 */
using Engine;
using Engine.UI;

/// <summary>
/// The confirm dialog: a title, a message, OK and (unless it is a tip) Cancel, and a close
/// button; every button closes the dialog and then answers the caller's callback.
/// </summary>
public sealed class UIConfirm : UIPage
{
    public const float CloseButtonPop = 1.2f;
    public const float CloseButtonPopSeconds = 0.15f;

    private Button? btnClose, btnOk, btnCancel;
    private Label? txtTitle, txtContent, txtOk, txtCancel;
    public Action<ConfirmType>? m_callback;

    public UIConfirm() : base(UIType.Fixed, UIMode.DoTweenMenuUI, UICollider.None)
    {
        uiPath = "UIPrefab/UIConfirm";
    }

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        btnClose = RegistBtnAndClick("Image/btn_close", _ => Answer(ConfirmType.Close), true);
        btnOk = RegistBtnAndClick("Image/buttons/btn_ok", _ => Answer(ConfirmType.OK), true);
        btnCancel = RegistBtnAndClick("Image/buttons/btn_cancel", _ => Answer(ConfirmType.Cancel), true);
        txtTitle = RegistCompent<Label>("Image/txt_title");
        txtContent = RegistCompent<Label>("Image/txt_content");
        txtOk = RegistCompent<Label>("Image/buttons/btn_ok/txt_ok");
        txtCancel = RegistCompent<Label>("Image/buttons/btn_cancel/txt_cancel");
    }

    public override void Refresh()
    {
        base.Refresh();
        // Without a StConfirmParam the texts, buttons and callback of the last refresh stay in
        // place.
        if (m_data is not StConfirmParam param) return;
        SetText(txtTitle, param.title);
        SetText(txtContent, param.content);
        SetText(txtOk, param.strOK);
        SetText(txtCancel, param.strCancel);
        m_callback = param.callback;
        switch (param.UiConfirm)
        {
            // Switched on explicitly, since an earlier ConfirmTips refresh of the same page leaves
            // Cancel hidden.
            case UIConfirmType.ConfirmCancel: btnCancel?.GameObject.SetActive(true); break;
            case UIConfirmType.ConfirmTips: btnCancel?.GameObject.SetActive(false); break;
            default: Log.Warning("[UIConfirm] unknown button layout " + (int)param.UiConfirm + "; buttons left as they were"); break;
        }
    }

    private static void SetText(Label? text, string? key)
    {
        // The guard keeps the label's present text when the caller gives none.
        if (!string.IsNullOrEmpty(key)) Global.SetText(text, key, null, true);
    }

    public override void Active()
    {
        base.Active();
        // Pairs with PopCloseButton in onOpened, so the close button appears only once the page
        // has opened.
        HideCloseButton(btnClose);
    }

    public override void onOpened()
    {
        PopCloseButton(btnClose);
    }

    /// <summary>The callback runs as the close animation starts, before the dialog has gone.</summary>
    private void Answer(ConfirmType answer)
    {
        // Closing comes first so that a callback which shows this dialog again, for a follow-up
        // question, does not have its new dialog closed by this call.
        PageMgr.ClosePage<UIConfirm>();
        m_callback?.Invoke(answer);
    }
}
