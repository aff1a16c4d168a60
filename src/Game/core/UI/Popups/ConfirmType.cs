/// <summary>The answer of the confirm dialog.</summary>
public enum ConfirmType
{
    Invalid = -1,
    OK = 0,
    Cancel = 1,
    Close = 2,
}
