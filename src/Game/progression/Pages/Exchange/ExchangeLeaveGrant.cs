using Engine;

/// <summary>
/// Sits on the exchange result popup and hears the game being left while the popup is up (the
/// engine calls only components of shown objects): focus lost, paused or quit.
/// </summary>
public sealed class ExchangeLeaveGrant : Component
{
    public UIExchangeSucceed? Page { get; set; }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) Page?.OnLeaveGame();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Page?.OnLeaveGame();
    }

    protected override void OnApplicationQuit() => Page?.OnLeaveGame();
}
