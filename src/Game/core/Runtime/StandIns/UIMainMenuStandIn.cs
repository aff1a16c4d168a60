/// <summary>
/// Stand-in for the main menu until the economy lands: a fixed page that shows the player's coins
/// and energy, and counts the subscriber-button refreshes the record asks for.
/// </summary>
public sealed class UIMainMenu : UIPage
{
    public UIMainMenu() : base(UIType.Fixed, UIMode.DoNothing, UICollider.None)
    {
        topmode = UITopMode.AddTop;
    }

    public int SubscribeBtnRefreshes { get; private set; }

    public void SetSubscribeBtn() => SubscribeBtnRefreshes++;

    public override void Active()
    {
        StandInPageLayout.Ensure(this, LanguageTexts.Pick(GlobalStandIn.GetSystemLanguage(), "主菜单", "主選單", "メインメニュー", "메인 메뉴"));
        base.Active();
    }
}
