using Engine;

/// <summary>
/// Sits on the exchange result popup and hears the game being left while the popup is up (the
/// engine calls only components of shown objects): focus lost, paused or quit. While the popup
/// shows, its reward settles into the record before any save (the root's among them).
/// </summary>
public sealed class ExchangeLeaveGrant : Component
{
    private readonly Func<string, bool> settle;

    public ExchangeLeaveGrant() => settle = _ => Page?.SettleOnLeave() == true;

    public UIExchangeSucceed? Page { get; set; }

    protected override void OnEnable() => SaveSettle.Add(settle);

    protected override void OnDisable() => SaveSettle.Remove(settle);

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
