using Engine;

/// <summary>
/// Stand-in for the main menu as the page framework sees it: a fixed page with the money bar, its
/// back key (the exit prompt when it is the only page with a handler), the answer hint finger that
/// every wired click hides, and the subscriber button the record refreshes.
/// </summary>
public sealed class UIMainMenu : UIPage
{
    public UIMainMenu() : base(UIType.Fixed, UIMode.DoNothing, UICollider.None)
    {
        uiPath = "UIPrefab/UIMainMenu";
        topmode = UITopMode.AddTop;
    }

    public int SubscribeBtnRefreshes { get; private set; }
    public int AnswerGuideHides { get; private set; }

    public void SetSubscribeBtn() => SubscribeBtnRefreshes++;

    public void HideAnserWeakGuide() => AnswerGuideHides++;

    public override bool Update(float deltaTime)
    {
        if (GuideMgr.Inst.getIsGuide() || PageMgr.isPageVisible<UIWaitAd>()) return false;
        if (App.Current?.Input.BackKeyDown != true || GameEvents.common.GetUpdateEventDicCount != 1) return false;
        PageMgr.ShowPage<UILogout>();
        return true;
    }
}
