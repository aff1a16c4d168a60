/// <summary>What the confirm dialog asks: texts (keys or finished text), its buttons and the answer callback.</summary>
public struct StConfirmParam
{
    /// <summary>
    /// Both texts and both button labels go through UIConfirm.SetText, where a null or empty string
    /// leaves the label with the text it already had.
    /// </summary>
    public string title;
    public string content;
    public string strOK;
    public string strCancel;
    public UIConfirmType UiConfirm;
    public Action<ConfirmType>? callback;

    public StConfirmParam(string title, string content, string strOK, string strCancel, Action<ConfirmType>? callback)
    {
        this.title = title;
        this.content = content;
        this.strOK = strOK;
        this.strCancel = strCancel;
        UiConfirm = UIConfirmType.ConfirmCancel;
        this.callback = callback;
    }

    public StConfirmParam(string title, string content, Action<ConfirmType>? callback)
        : this(title, content, "vd_yes", "vd_no", callback) { }

    /// <summary>
    /// The body runs after the chained constructor, so confirmType replaces the ConfirmCancel set
    /// there; with ConfirmTips, "vd_no" is still written to the hidden Cancel label.
    /// </summary>
    public StConfirmParam(string title, string content, UIConfirmType confirmType, Action<ConfirmType>? callback)
        : this(title, content, "vd_yes", "vd_no", callback) => UiConfirm = confirmType;
}
