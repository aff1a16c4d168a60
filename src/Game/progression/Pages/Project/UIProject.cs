/*
 * Shows the season pass page: a list with one row per entry of the level table, between a header
 * and a bottom bar. Awake wires the controls and events; each Refresh then fills or redraws the
 * list, sets texts and buttons, and scrolls to the row that UnlockLevel gives. The page keeps no
 * pass progress of its own, but reads ProjectMgr and the player data again at each redraw. Claim
 * events lead to ProjectAcceptAllFinish, and the end of the period leads to ProjectEnd.
 */
using System.Numerics;
using Config;
using Engine;
using Engine.UI;
using Engine.Reactive;
using R3;

/// <summary>
/// The season pass: the 31 levels as a list with their free and paid rewards, the pass experience,
/// the time left in the period, and the ways on: claim all, the premium track, the missions that
/// earn experience and the rules.
/// </summary>
public sealed class UIProject : UIPage
{
    public const string ExpKey = "vd_bonusmission38";
    public const string MaxLevelKey = "vd_bonusmission30";
    public const string TimeKey = "vd_bonusmission34";
    public const string EndTitleKey = "vd_bonusmission35";
    public const string EndTextKey = "vd_bonusmission36";
    public const string PaySprite = "vd_button01b";
    public const string PaidSprite = "vd_button01g";

    private Canvas? topCanvas, bottomCanvas;
    private Button? btnPay, btnClose, btnAcceptAll;
    private Image? btnPayImage;
    private GameObject? payText, payTextGray;
    private RectTransform? imgTop, titleBg;
    private Label? expText, timeText;
    private VerticalScrollMove? scrollView;
    /// <summary>
    /// False until the list has been given its row count; from then on Init only redraws the rows.
    /// </summary>
    private bool initFinish;

    public UIProject() : base(UIType.Fixed, UIMode.DoTween, UICollider.None)
    {
        uiPath = "UIPrefab/UIProject";
        topmode = UITopMode.AddTop;
    }

    public VerticalScrollMove? List => scrollView;
    public Button? AcceptAllButton => btnAcceptAll;
    public Button? PayButton => btnPay;

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        imgTop = transform?.Find("Image");
        topCanvas = RegistCompent<Canvas>("Image");
        bottomCanvas = RegistCompent<Canvas>("img_bottom");
        btnPay = RegistBtnAndClick("Image/btn_pay", ClickBtnPay, true);
        btnPayImage = RegistCompent<Image>("Image/btn_pay");
        payText = transform?.Find("Image/btn_pay/Text")?.GameObject;
        payTextGray = transform?.Find("Image/btn_pay/Textgray")?.GameObject;
        RegistBtnAndClick("Image/btn_Tip", ClickBtnTip, true);
        btnClose = RegistBtnAndClick("imgTitleBg/btn_close", ClosePage, true);
        titleBg = transform?.Find("imgTitleBg");
        btnAcceptAll = RegistBtnAndClick("img_bottom/btn_accept_all", ClickBtnAcceptAll, true);
        expText = RegistCompent<Label>("Image/exp/Text");
        timeText = RegistCompent<Label>("Image/time/Text");
        scrollView = RegistCompent<VerticalScrollMove>("ScrollView");
        RegistBtnAndClick("Image/btn_help", ClickBtnHelp, true);
        GameEvents.Events.RegistEvent("Event_ProjectAcceptAll", ProjectAcceptAllFinish);
        // A claim made in a single row raises this event, so it gets the same redraw of rows and
        // texts as a claim of everything.
        GameEvents.Events.RegistEvent("Event_UpdateButtonProjectAcceptAll", ProjectAcceptAllFinish);
        GameEvents.Events.RegistEvent("Event_ProjectEnd", ProjectEnd);
        Observable.Timer(TimeSpan.FromMinutes(1)).Subscribe(_ => SetTimetext()).AddTo(go);
        UpdateIphoneXAdjust();
    }

    public override void Active()
    {
        base.Active();
        HideCloseButton(btnClose);
    }

    public override void onOpened() => PopCloseButton(btnClose);

    public override void Refresh()
    {
        base.Refresh();
        Init();
        SetUIText();
        // Has to follow Init: on the first show the list has no rows to scroll to before
        // InitListData has run.
        scrollView?.MakeItemScrollToCenter(ProjectMgr.GetInstance().UnlockLevel(), false);
    }

    public void Init()
    {
        if (scrollView == null) return;
        if (!initFinish)
        {
            scrollView.InitListData<UIProjectItem>(bp_mainConfig.getInstace().RowNum);
            initFinish = true;
        }
        else scrollView.UpdateAllShow();
    }

    public void SetUIText()
    {
        int order = GetOrder();
        // The rows put their own canvases at order + 1 and order + 2, so + 3 keeps the header and
        // the bottom bar drawn above rows that scroll beneath them.
        if (topCanvas != null) topCanvas.SortingOrder = order + 3;
        if (bottomCanvas != null) bottomCanvas.SortingOrder = order + 3;
        var mgr = ProjectMgr.GetInstance();
        SetBtnPat(!mgr.IsPay);
        // Zero still takes the experience text; a negative LevelUpExp switches to the max-level
        // one. The number shown is the experience the player holds, not what is missing, and 0
        // while there is no player data.
        if (mgr.LevelUpExp() >= 0) Global.SetText(expText, ExpKey, (Global.gPlayerData?.iProjectExp ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture));
        else Global.SetText(expText, MaxLevelKey);
        SetTimetext();
        if (btnAcceptAll != null) btnAcceptAll.Interactable = mgr.IsHaveCanGet();
    }

    /// <summary>The premium button: lit while the pass can be bought, grey once it is paid.</summary>
    public void SetBtnPat(bool canPay)
    {
        if (btnPay != null) btnPay.Interactable = canPay;
        payText?.SetActive(canPay);
        payTextGray?.SetActive(!canPay);
        if (btnPayImage != null) btnPayImage.Sprite = Game.ResourceMgr.LoadSprite("UIAtlas/buttons/" + (canPay ? PaySprite : PaidSprite));
    }

    /// <summary>Days, hours and minutes left in the period, while the page is shown.</summary>
    public void SetTimetext()
    {
        // The timer set up in Awake calls this too, when the page may already be hidden or
        // destroyed; a hidden page gets its time at the next Refresh.
        if (gameObject == null || gameObject.IsDestroyed || !gameObject.ActiveSelf || timeText == null) return;
        var left = ProjectMgr.GetInstance().ProjectSurplusTimeSpan();
        // A span below zero would print minus signs, so an overrun period reads 0, 0, 0.
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        // Three numbers: the one-argument text setter gives the font, the format the rest.
        Global.SetText(timeText, TimeKey);
        // Days, Hours and Minutes are the parts of the span, not totals: 49 hours 30 minutes gives
        // 2, 1 and 30. Seconds are dropped, so the last minute already reads 0, 0, 0.
        timeText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, Global.GetLanguageText(TimeKey), left.Days, left.Hours, left.Minutes);
    }

    public void ClosePage(string _)
    {
        PageMgr.ClosePage<UIProject>();
        // Sent after the page is closed, and on this way out only: ClickBtnTip and ProjectEnd
        // close through PageMgr without it.
        GameEvents.Events.DispatchEvnet("Event_UpdateProjectBtn");
    }

    public void ClickBtnPay(string _) => PageMgr.ShowPage<UiProjectPay>();

    public void ClickBtnTip(string _)
    {
        PageMgr.ClosePage<UIProject>();
        PageMgr.ShowPage<UIProjectMission>();
    }

    public void ClickBtnAcceptAll(string _) => PageMgr.ShowPage<UiProjectAcceptall>();

    public void ClickBtnHelp(string _) => PageMgr.ShowPage<UIProjectHelp>();

    /// <summary>After claims, also while hidden: rows and texts again.</summary>
    public void ProjectAcceptAllFinish()
    {
        scrollView?.UpdateAllShow();
        SetUIText();
    }

    /// <summary>The premium page's completion, a moment after the pass offer was taken.</summary>
    public void PayFinish()
    {
        var mgr = ProjectMgr.GetInstance();
        // IsPay is read again, not taken as true, so the button stays lit if the pass is not
        // marked as paid. The rows are redrawn because the state of their paid slots depends on
        // IsPay.
        SetBtnPat(!mgr.IsPay);
        scrollView?.UpdateAllShow();
        if (btnAcceptAll != null) btnAcceptAll.Interactable = mgr.IsHaveCanGet();
    }

    /// <summary>The period ended while the page is shown: it closes and says so; a hidden page draws the new period at its next show.</summary>
    public void ProjectEnd()
    {
        if (!PageMgr.isPageVisible<UIProject>()) return;
        PageMgr.ClosePage<UIProject>();
        PageMgr.ShowPage<UIConfirm>(new StConfirmParam(EndTitleKey, EndTextKey, UIConfirmType.ConfirmTips, null));
    }

    public void UpdateButtonProjectAcceptAll()
    {
        // Sets the claim-all button alone; rows and texts stay as they are.
        if (btnAcceptAll != null) btnAcceptAll.Interactable = ProjectMgr.GetInstance().IsHaveCanGet();
    }

    public void UpdateIphoneXAdjust()
    {
        // On these devices the fixed positions replace those of the layout, x included, so moving
        // the three parts in the prefab has no effect there.
        if (!CSUtils.IsIphoneXFamily()) return;
        if (imgTop != null) imgTop.AnchoredPosition = new Vector2(0, -435);
        if (titleBg != null) titleBg.AnchoredPosition = new Vector2(0, -215);
        if (scrollView != null) scrollView.Transform.AnchoredPosition = new Vector2(0, -256);
    }
}
