/// <summary>The confirm dialog's buttons.</summary>
public enum UIConfirmType
{
    /// <summary>OK and Cancel.</summary>
    ConfirmCancel = 0,
    /// <summary>OK only.</summary>
    ConfirmTips = 1,
}
