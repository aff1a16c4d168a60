/// <summary>Stand-in for the main menu: counts subscriber-button refreshes.</summary>
public sealed class UIMainMenu
{
    public int SubscribeBtnRefreshes { get; private set; }

    public void SetSubscribeBtn() => SubscribeBtnRefreshes++;
}
