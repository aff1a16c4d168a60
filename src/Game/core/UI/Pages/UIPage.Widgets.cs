using Engine;
using Engine.UI;

public partial class UIPage
{
    /// <summary>The component of the child at <paramref name="path"/>; none without a layout or child.</summary>
    public T? RegistCompent<T>(string path) where T : class => ChildWidgets.Find<T>(transform, path, null);

    /// <summary>Adds a component to the child at <paramref name="path"/>; none when the child is missing.</summary>
    public T? AddCompentInChildren<T>(string path) where T : Component, new() => transform?.Find(path)?.GameObject.AddComponent<T>();

    /// <summary>
    /// Wires the button at <paramref name="path"/>: every click passes the shared 0.1 s debounce,
    /// hides the main menu's answer hint, bounces the button, plays "button" and then calls
    /// <paramref name="onClick"/> with the button's object name.
    /// </summary>
    public Button? RegistBtnAndClick(string path, Action<string> onClick, bool isScaleAnim = true) =>
        ChildWidgets.Wire(transform, path, "[UI] " + name + ": no button at ", onClick, "button", isScaleAnim ? BeforeClickBounced : BeforeClick);

    private static readonly Action<GameObject> BeforeClick = go => BeforePageClick(go, false);
    private static readonly Action<GameObject> BeforeClickBounced = go => BeforePageClick(go, true);

    // The crash report names the last button pressed, so it is set before the click's work runs.
    private static void BeforePageClick(GameObject go, bool bounce)
    {
        var menu = PageMgr.GetPage<UIMainMenu>();
        if (menu != null && menu.isActive()) menu.HideAnserWeakGuide();
        if (bounce) Tovel.Util.UGUIUtil.BtnScaleAnim(go, 1.1f, 0.95f);
        CrashlyticsMgr.GetInstance().SetCustomKey("ClickButton", go.Name);
    }

    /// <summary>Writes a diamond cost ("x12" with the sign) into a text.</summary>
    public void UpdateCostDiamond(Label? txtComp, int diamondNum, bool withMultSymbol)
    {
        if (txtComp == null) return;
        int cost = CSUtils.ScaledDiamondCost(diamondNum);
        txtComp.Text = (withMultSymbol ? "x" : "") + cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The back key closes this page, unless the tutorial runs or an advert is awaited.</summary>
    public bool BackKeyClosePage()
    {
        if (GuideMgr.Inst.getIsGuide() || PageMgr.isPageVisible<UIWaitAd>()) return false;
        if (App.Current?.Input.BackKeyDown != true) return false;
        if (gameObject != null && gameObject.ActiveSelf)
        {
            PageMgr.ClosePage(this);
            return true;
        }
        Log.Info("---------close " + gameObject?.Name);
        return false;
    }
}
