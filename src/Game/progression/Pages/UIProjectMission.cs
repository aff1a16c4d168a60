/*
 * Shows the daily and weekly missions, with curType naming the tab in view. Tab buttons, swipes
 * and the pager's own page changes all lead to SwitchToMission, which sets the title, tab looks,
 * countdown caption and experience bar. Awake builds the weekly list as a copy of the daily one,
 * Refresh sizes and fills the lists, and onOpened picks the starting tab. After that, Update
 * drives the countdown, while the mission events rebuild lists and red dots.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using GameEvents;

/// <summary>
/// The missions screen: the daily and weekly lists side by side in a pager with a tab each, the
/// time left until the shown type resets, the experience bar with its five boxes and a help button.
/// </summary>
public sealed class UIProjectMission : UIPage
{
    /// <summary>A swipe turns the tab past this many units across, while staying under it up or down.</summary>
    public const float SwipeThreshold = 20;
    public const string TitleDaily = "vd_bonusmission12";
    public const string TitleWeekly = "vd_bonusmission13";
    public const string ResetDaily = "vd_bonusmission14";
    public const string ResetWeekly = "vd_bonusmission15";

    /// <summary>
    /// Stays Unkonwn until the first SwitchToMission in Awake; the countdown and the pager callback
    /// do nothing while it is.
    /// </summary>
    private MissionsMgr.MissionType curType = MissionsMgr.MissionType.Unkonwn;
    private VerticalScrollMove? dailyList, weeklyList;
    private MissionExpReward? expReward;
    private ScrollPage? scrollPage;
    private Button? btnClose, btnToday, btnWeek;
    private GameObject? dotToday, dotWeek;
    private RectTransform? titleBg, topBg;
    private Label? txtTitle, txtCdDesc, txtCdTime;
    private bool isDragging;
    /// <summary>
    /// Net movement of the current drag, the sum of its signed steps; cleared when a drag begins
    /// and again when it ends.
    /// </summary>
    private Vector2 dragTotal;
    /// <summary>The reset moment the countdown is running to; passing it runs the reset check once.</summary>
    private DateTime? resetDue;

    public UIProjectMission() : base(UIType.Fixed, UIMode.DoTweenMenuUI, UICollider.None)
    {
        uiPath = "UIPrefab/UIProjectMission";
        topmode = UITopMode.AddTop;
    }

    public MissionsMgr.MissionType CurrentType => curType;
    public MissionExpReward? ExpReward => expReward;
    public VerticalScrollMove? DailyList => dailyList;
    public VerticalScrollMove? WeeklyList => weeklyList;
    public ScrollPage? Pager => scrollPage;

    /// <summary>Where a claim's icons start: the pager's world position.</summary>
    public Vector2 GetScrollPagePos => scrollPage?.Transform.Position ?? Vector2.Zero;

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        RegistBtnAndClick("img_top_bg/exp_reward/btn_help", OnBtnHelp, true);
        btnClose = RegistBtnAndClick("img_title_bg/btn_close", OnBtnClose, true);
        btnToday = RegistBtnAndClick("img_tab_bg/btn_today", OnBtnTabDaily, false);
        btnWeek = RegistBtnAndClick("img_tab_bg/btn_week", OnBtnTabWeekly, false);
        dotToday = transform?.Find("img_tab_bg/btn_today/img_dot")?.GameObject;
        dotWeek = transform?.Find("img_tab_bg/btn_week/img_dot")?.GameObject;
        titleBg = transform?.Find("img_title_bg");
        topBg = transform?.Find("img_top_bg");
        txtTitle = RegistCompent<Label>("img_title_bg/txt_title");
        txtCdDesc = RegistCompent<Label>("img_top_bg/cd_bg/txt_cd_desc");
        txtCdTime = RegistCompent<Label>("img_top_bg/cd_bg/txt_cd_time");
        scrollPage = RegistCompent<ScrollPage>("scroll_page");
        if (scrollPage != null)
        {
            scrollPage.Enabled = true;
            scrollPage.PageChangeAction = OnPageChanged;
        }
        dailyList = RegistCompent<VerticalScrollMove>("scroll_page/Viewport/Content/mission_scroll");
        expReward = AddCompentInChildren<MissionExpReward>("img_top_bg/exp_reward");
        expReward?.SetUp();
        var listener = EventTriggerListener.Get(go);
        listener.onDown = OnTouchDown;
        listener.onUp = OnTouchUp;
        listener.onBeginDrag = OnBeginDrag;
        listener.onDrag = OnDrag;
        listener.onEndDrag = OnEndDrag;
        uiEvent.OnMissionExpChanged += OnMissionExpChanged;
        uiEvent.OnMissionStateChanged += OnMissionStateChanged;
        uiEvent.OnMissionExpRewardBoxAccepted += OnMissionExpRewardBoxAccepted;
        // Comes after the lists and the bar are found, because the first switch copies dailyList
        // to make the weekly list and also sets up expReward.
        SwitchToMission(MissionsMgr.MissionType.Daily);
        UpdateIphoneXAdjust();
    }

    public override void Refresh()
    {
        base.Refresh();
        // The reset check runs before the lists and dots are brought up to date, so that they are
        // built from the missions now in force.
        MissionsMgr.getInstace().CheckToResetMissionData();
        UpdateMissionListHeight();
        UpdateRedDots();
    }

    public override void Active()
    {
        base.Active();
        HideCloseButton(btnClose);
    }

    public override void Hide() => base.Hide();

    public override void onOpened()
    {
        PopCloseButton(btnClose);
        // The bar is set for the current type first; the tab call below then switches to the type
        // with a claim waiting, or to daily.
        expReward?.InitWithMissionType(curType == MissionsMgr.MissionType.Unkonwn ? MissionsMgr.MissionType.Daily : curType);
        if (GetDefaultMissionType() == MissionsMgr.MissionType.Weekly) OnBtnTabWeekly("");
        else OnBtnTabDaily("");
    }

    public override bool Update(float deltaTime)
    {
        // The countdown runs on each update whatever the base returns, and the base's answer is
        // passed on unchanged.
        bool used = base.Update(deltaTime);
        UpdateCdTime();
        return used;
    }

    public void OnLocalize(int oldLang) { }

    // ---- tabs ----

    public void SwitchToMission(MissionsMgr.MissionType type)
    {
        bool daily = type == MissionsMgr.MissionType.Daily;
        Global.SetText(txtTitle, daily ? TitleDaily : TitleWeekly);
        // The tab in view can't be pressed again, so a tap always means a change to the other
        // type.
        if (btnToday != null) btnToday.Interactable = !daily;
        if (btnWeek != null) btnWeek.Interactable = daily;
        SetTabLook(btnToday, daily);
        SetTabLook(btnWeek, !daily);
        UpdateMissionResetCdTime(type);
        expReward?.InitWithMissionType(type);
        // Built on the first switch to either type, so that the pager has its second page before
        // anyone turns to it.
        if (weeklyList == null) InitMissionItemList(MissionsMgr.MissionType.Weekly);
        expReward?.HideBubble();
        // Set last; the calls above work from the type parameter and do not read curType.
        curType = type;
        // Daily and weekly reset at different moments. Clearing this makes the next UpdateCdTime
        // arm the new type's moment instead of comparing it with the old type's.
        resetDue = null;
    }

    // The shown tab is lit; the other waits in grey.
    private static void SetTabLook(Button? tab, bool shown)
    {
        if (tab?.GameObject.GetComponent<Image>() is { } image) image.Sprite = Game.ResourceMgr.LoadSprite(shown ? "btn_yellow" : "btn_grey");
    }

    public void OnBtnTabDaily(string _)
    {
        // The type changes before the pager moves, so when OnPageChanged reports the daily page it
        // finds curType already right and does not switch a second time.
        SwitchToMission(MissionsMgr.MissionType.Daily);
        scrollPage?.LastPage();
    }

    public void OnBtnTabWeekly(string _)
    {
        SwitchToMission(MissionsMgr.MissionType.Weekly);
        scrollPage?.NextPage();
    }

    // A pager turned by a drag of its own shows the other list: the tab follows it.
    private void OnPageChanged()
    {
        if (scrollPage == null || curType == MissionsMgr.MissionType.Unkonwn) return;
        // Page 0 holds the daily list and any other index counts as weekly.
        var shown = scrollPage.CurrentPageIndex == 0 ? MissionsMgr.MissionType.Daily : MissionsMgr.MissionType.Weekly;
        if (shown != curType) SwitchToMission(shown);
    }

    public void OnBtnHelp(string _) => PageMgr.ShowPage<UIProjectHelp>("Missions");

    public void OnBtnClose(string _) => PageMgr.ClosePage<UIProjectMission>();

    /// <summary>Daily when it has a red dot, else weekly when that has one, else daily.</summary>
    public MissionsMgr.MissionType GetDefaultMissionType()
    {
        var missions = MissionsMgr.getInstace();
        if (missions.IsNeedShowRedDotTips(MissionsMgr.MissionType.Daily)) return MissionsMgr.MissionType.Daily;
        return missions.IsNeedShowRedDotTips(MissionsMgr.MissionType.Weekly) ? MissionsMgr.MissionType.Weekly : MissionsMgr.MissionType.Daily;
    }

    // ---- countdown ----

    /// <summary>
    /// The time left until the shown type resets. When the countdown's reset moment has passed
    /// (midnight, or Monday's), the reset check runs once; progress made in the last second before
    /// it stays until then, and what is made after it is kept.
    /// </summary>
    public void UpdateCdTime()
    {
        if (curType == MissionsMgr.MissionType.Unkonwn) return;
        var missions = MissionsMgr.getInstace();
        var due = missions.GetResetMissionTime(curType);
        // Both tests are needed: the manager must name a new moment and the clock must have
        // reached the old one. Armed for Tuesday 00:00, the check stays quiet at 23:59:59; once
        // the due moment becomes Wednesday 00:00 it runs, and the next line arms Wednesday, so it
        // does not repeat. After a tab switch nothing is armed, and the first call only arms.
        if (resetDue is { } armed && due != armed && RecordClock.Clock.Now >= armed) missions.CheckToResetMissionData();
        resetDue = due;
        int s = missions.GetResetMissionCdSeconds(curType);
        // Days appear only above a full day: 90000 s uses the day form, while exactly 86400 s
        // still uses hours and minutes.
        if (txtCdTime != null) txtCdTime.Text = s > 86400 ? CSUtils.ChageSecondsToDayHourMinutes(s) : CSUtils.ChageSecondsToHourMinutes(s);
    }

    public void UpdateMissionResetCdTime(MissionsMgr.MissionType type) =>
        Global.SetText(txtCdDesc, type == MissionsMgr.MissionType.Daily ? ResetDaily : ResetWeekly);

    // ---- lists ----

    public void UpdateMissionListHeight()
    {
        // The lists take the pager's height; without a pager it counts as 0.
        float h = scrollPage?.Transform.Size.Y ?? 0;
        // The first show fills the daily list, whatever its height.
        if (dailyList != null && (dailyList.Transform.Size.Y != h || dailyList.isEditor))
        {
            dailyList.Transform.SetSizeWithCurrentAnchors(horizontal: false, h);
            UpdateMissionItemList(MissionsMgr.MissionType.Daily);
        }
        // The weekly list was filled when it was made, so only a change of height calls for
        // another update here.
        if (weeklyList != null && weeklyList.Transform.Size.Y != h)
        {
            weeklyList.Transform.SetSizeWithCurrentAnchors(horizontal: false, h);
            UpdateMissionItemList(MissionsMgr.MissionType.Weekly);
        }
    }

    /// <summary>
    /// Fills the daily list, or makes the weekly list and fills it. Each weekly call creates a new
    /// copy, so SwitchToMission and UpdateMissionItemList ask for it only while weeklyList is null.
    /// If the manager has no mission list for the type, nothing is built.
    /// </summary>
    public void InitMissionItemList(MissionsMgr.MissionType type)
    {
        var missions = MissionsMgr.getInstace().GetUserMissionList(type);
        if (missions == null) return;
        if (type == MissionsMgr.MissionType.Daily)
        {
            dailyList?.InitListData<DailyMissionItemCell>(missions.Count);
            return;
        }
        // The weekly list is cloned from the daily one, so it can't exist without it.
        if (dailyList == null) return;
        var copy = GameObject.Instantiate(dailyList.GameObject, dailyList.Transform.Parent);
        copy.Name = "mission_scroll_week";
        // The copy carries whatever rows the daily list had built: only the template stays.
        weeklyList = copy.GetComponent<VerticalScrollMove>();
        var grid = weeklyList?.gridRect;
        if (grid != null)
            for (int i = grid.ChildCount - 1; i >= 0; i--)
            {
                var child = grid.GetChild(i);
                if (child != weeklyList!.prefab) GameObject.DestroyImmediate(child.GameObject);
            }
        weeklyList?.InitListData<WeeklyMissionItemCell>(missions.Count);
    }

    /// <summary>
    /// Brings one list up to date in one of three ways: a missing weekly list is created, a pending
    /// accept index is passed to UpdateMovePos, and otherwise the rows are rebuilt from the current
    /// count.
    /// </summary>
    public void UpdateMissionItemList(MissionsMgr.MissionType type)
    {
        var missions = MissionsMgr.getInstace();
        var list = type == MissionsMgr.MissionType.Daily ? dailyList : weeklyList;
        if (type == MissionsMgr.MissionType.Weekly && weeklyList == null)
        {
            InitMissionItemList(MissionsMgr.MissionType.Weekly);
            return;
        }
        if (list == null) return;
        // A value of 0 or more marks a row to handle in place; it is used only if the list already
        // has rows.
        int index = missions.GetAcceptIndex(type);
        if (list.GetCount > 0 && index >= 0)
        {
            list.UpdateMovePos(index);
            // Put back to -1 once used, so the next update rebuilds the list instead of moving the
            // same row again.
            missions.SetAcceptIndex(type, -1);
            return;
        }
        list.RemoveAllItems();
        // A null mission list counts as no rows, which leaves the list empty.
        int n = missions.GetUserMissionList(type)?.Count ?? 0;
        if (type == MissionsMgr.MissionType.Daily) list.InitListData<DailyMissionItemCell>(n);
        else list.InitListData<WeeklyMissionItemCell>(n);
    }

    // ---- red dots ----

    public void UpdateRedDotWithType(MissionsMgr.MissionType type)
    {
        var dot = type == MissionsMgr.MissionType.Daily ? dotToday : dotWeek;
        dot?.SetActive(MissionsMgr.getInstace().IsNeedShowRedDotTips(type));
    }

    public void UpdateRedDots()
    {
        UpdateDailyRedDots();
        UpdateWeeklyRedDots();
    }

    public void UpdateDailyRedDots() => UpdateRedDotWithType(MissionsMgr.MissionType.Daily);

    public void UpdateWeeklyRedDots() => UpdateRedDotWithType(MissionsMgr.MissionType.Weekly);

    // ---- hooks ----

    public void OnMissionStateChanged(string id)
    {
        // The event lives outside the page and can fire when its object is already destroyed;
        // touching the lists then would work on dead objects.
        if (gameObject == null || gameObject.IsDestroyed) return;
        // The id is not looked at, so both lists are updated, each by its own accept index.
        UpdateMissionItemList(MissionsMgr.MissionType.Daily);
        UpdateMissionItemList(MissionsMgr.MissionType.Weekly);
        UpdateRedDots();
    }

    public void OnMissionExpChanged(MissionsMgr.MissionType type)
    {
        if (gameObject != null && !gameObject.IsDestroyed) UpdateRedDots();
    }

    public void OnMissionExpRewardBoxAccepted(string boxId)
    {
        if (gameObject != null && !gameObject.IsDestroyed) UpdateRedDots();
    }

    // ---- pointer ----

    public void OnTouchDown(GameObject _) => expReward?.HideBubble();

    public void OnTouchUp(GameObject _) { }

    public void OnBeginDrag(PointerEventData _)
    {
        isDragging = true;
        dragTotal = Vector2.Zero;
    }

    public void OnDrag(PointerEventData data)
    {
        if (isDragging) dragTotal += data.WorldDelta;
    }

    /// <summary>A mostly sideways drag of more than 20 units turns the tab: to the right for weekly, to the left for daily.</summary>
    public void OnEndDrag(PointerEventData _)
    {
        // Judged on the net movement, with both limits exclusive. On the daily tab a drag of (30,
        // 5) turns to weekly, while (30, 25) is too steep and (20, 0) too short; on the weekly tab
        // (-30, 5) turns back. A drag towards the tab already shown does nothing.
        if (MathF.Abs(dragTotal.Y) < SwipeThreshold)
        {
            if (dragTotal.X < -SwipeThreshold && curType == MissionsMgr.MissionType.Weekly) OnBtnTabDaily("");
            else if (dragTotal.X > SwipeThreshold && curType == MissionsMgr.MissionType.Daily) OnBtnTabWeekly("");
        }
        isDragging = false;
        dragTotal = Vector2.Zero;
    }

    // ---- bar forwards ----

    public string GetBuubleRewardBoxId() => expReward?.GetCurrentBuubleBoxId() ?? "";

    /// <summary>
    /// Fills the mission list of the type; the experience bar is set by
    /// UpdateMissionExpRewardProgress below.
    /// </summary>
    public void InitWithMissionType(MissionsMgr.MissionType type) => InitMissionItemList(type);

    /// <summary>
    /// Changes only the bar; curType, the tabs and the lists stay as they are.
    /// </summary>
    public void UpdateMissionExpRewardProgress(MissionsMgr.MissionType type) => expReward?.InitWithMissionType(type);

    public void ShowBubble(string boxId) => expReward?.ShowBubble(boxId);

    public void HideBubble() => expReward?.HideBubble();

    public void UpdateIphoneXAdjust()
    {
        // The positions below are absolute and not offsets, so running this again would not push
        // the parts further down.
        if (!CSUtils.IsIphoneXFamily()) return;
        if (titleBg != null) titleBg.AnchoredPosition = new Vector2(0, -220);
        if (topBg != null) topBg.AnchoredPosition = new Vector2(0, -431);
        if (scrollPage != null) scrollPage.Transform.AnchoredPosition = new Vector2(0, -263);
    }
}
