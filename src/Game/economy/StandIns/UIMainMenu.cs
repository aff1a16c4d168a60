using Engine;
using Engine.UI;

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

    public int DebugInfoUpdates { get; private set; }

    public void SetSubscribeBtn() => SubscribeBtnRefreshes++;

    public void DebugUpdateInfo() => DebugInfoUpdates++;

    // Until the real side panel lands: its settings and notebook buttons, and the debug button where the build allows it.
    public override void Awake(GameObject go)
    {
        base.Awake(go);
        if (transform == null) return;
        LayoutLoader.Build(SidePageJson, "UIMainMenu stand-in side panel", transform);
        LayoutLoader.Build(MidNodeJson, "UIMainMenu stand-in debug button", transform);
        RegistBtnAndClick("SidePage/Image/SideBtns/btn_setting", _ => PageMgr.ShowPage<UISettings>(), true);
        RegistBtnAndClick("SidePage/Image/SideBtns/btn_wordpad", _ => PageMgr.ShowPage<UIWordsPad>(), true);
        wordPadDot = transform.Find("SidePage/Image/SideBtns/btn_wordpad/reddot")?.GameObject;
        GameEvents.uiEvent.OnWordPadNewAddChanged = RefreshWordPadDot;
        var debug = transform.Find("midNode/mergeBg/btn_debugMode");
        debug?.GameObject.SetActive(UIDebugMode.IsReachable);
        RegistBtnAndClick("midNode/mergeBg/btn_debugMode", _ => PageMgr.ShowPage<UIDebugMode>(), true);
        LayoutLoader.Build(BottomBtnsJson, "UIMainMenu stand-in shop button", transform);
        RegistBtnAndClick("bottom_btns/btn_shop", _ => PageMgr.ShowPage<UIShop>(), true);
        PageTexts.Set(this, "bottom_btns/btn_shop/Text", "商店", "商店", "ショップ", "상점");
    }

    // The hub's shop button, at the path the real menu gives it.
    private const string BottomBtnsJson = """
          { "name": "bottom_btns", "rect": { "stretch": true }, "children": [
            { "name": "btn_shop", "rect": { "anchor": [0.5, 0], "pos": [0, 300], "size": [320, 110] },
              "components": { "Image": { "sprite": "btn_yellow", "type": "Sliced" }, "Button": { "transition": "ColorTint" } },
              "children": [ { "name": "Text", "rect": { "stretch": true, "offsetMin": [20, 22], "offsetMax": [-20, -8] },
                "components": { "Text": { "text": "", "fontSize": 44, "color": "#fff6e0", "alignment": "MiddleCenter", "bestFit": true, "minSize": 20, "maxSize": 44, "raycastTarget": false } } } ] } ] }
        """;

    private const string SidePageJson = """
          { "name": "SidePage", "rect": { "stretch": true }, "children": [
            { "name": "Image", "rect": { "stretch": true }, "children": [
              { "name": "SideBtns", "rect": { "stretch": true }, "children": [
                { "name": "btn_setting", "rect": { "anchor": [1, 1], "pos": [-64, -64], "size": [96, 96] },
                  "components": { "Image": { "sprite": "icon_settings" }, "Button": { "transition": "ColorTint" } } },
                { "name": "btn_wordpad", "rect": { "anchor": [1, 1], "pos": [-176, -64], "size": [96, 96] },
                  "components": { "Image": { "sprite": "icon_notebook" }, "Button": { "transition": "ColorTint" } },
                  "children": [ { "name": "reddot", "active": false, "rect": { "anchor": [1, 1], "pos": [-10, -10], "size": [28, 28] },
                    "components": { "Image": { "sprite": "dot_red", "raycastTarget": false } } } ] } ] } ] } ] }
        """;

    private const string MidNodeJson = """
          { "name": "midNode", "rect": { "stretch": true }, "children": [
            { "name": "mergeBg", "rect": { "stretch": true }, "children": [
              { "name": "btn_debugMode", "active": false, "rect": { "anchor": [0, 1], "pos": [90, -64], "size": [150, 72] },
                "components": { "Image": { "sprite": "btn_grey", "type": "Sliced" }, "Button": { "transition": "ColorTint" } },
                "children": [ { "name": "Text", "rect": { "stretch": true }, "components": { "Text": { "text": "DEBUG", "fontSize": 30, "color": "#ffffff", "alignment": "MiddleCenter", "raycastTarget": false } } } ] } ] } ] }
        """;

    private GameObject? wordPadDot;

    public override void Refresh()
    {
        base.Refresh();
        RefreshWordPadDot();
    }

    /// <summary>The notebook button's dot: words were added in this edition since the game started.</summary>
    private void RefreshWordPadDot() => wordPadDot?.SetActive(WordPadUtils.NeedShowRedDot(WordPadUtils.CurrentLanguage));

    public void HideAnserWeakGuide() => AnswerGuideHides++;

    public override bool Update(float deltaTime)
    {
        if (GuideMgr.Inst.getIsGuide() || PageMgr.isPageVisible<UIWaitAd>()) return false;
        if (App.Current?.Input.BackKeyDown != true || GameEvents.common.GetUpdateEventDicCount != 1) return false;
        PageMgr.ShowPage<UILogout>();
        return true;
    }

    /// <summary>The board manager, as far as the level-complete page asks it for a character's name.</summary>
    public MergeGunMgr mergeGunMgr => MergeGunMgr.Shared;
}
