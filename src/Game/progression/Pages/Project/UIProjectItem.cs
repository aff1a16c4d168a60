/*
 * Draws one pass level and handles its clicks. Init finds the parts and attaches the listeners;
 * updateItem then binds the row to a level, and runs again after each claim. It stores the level's
 * state in _state, from which the slots, the buttons and the bar are drawn and by which
 * ClickGetBtn2 decides. A claim goes to ProjectMgr.GetReward, then redraws this row, then raises
 * the event that makes UIProject refresh its list and claim-all button.
 */
using System.Numerics;
using Config;
using Engine;
using Engine.UI;

/// <summary>
/// One level of the pass list: its experience, three reward slots, the buttons of its state and
/// the bar that climbs from the previous level to this one. The list re-binds it as it scrolls.
/// </summary>
public sealed class UIProjectItem : ItemCell
{
    /// <summary>
    /// Height of a full bar; ShowBar scales it by the share of the level that is done.
    /// </summary>
    public const float expSliderHight = 55;

    private UIProject? uiProject;
    private ProjectGetState _state;
    /// <summary>
    /// Written only in ShowBar's branch for the level being worked on, and stale in other rows.
    /// That same branch is the one that shows the diamond button, which passes the value on.
    /// </summary>
    private int upNeedExp;
    private GameObject? txtGet, baseLevel, baseLevelGray, title, btnDiamondGo, expSliderGo;
    private Canvas? baseLevelCanvas, titleCanvas, expSliderCanvas;
    private Label? titleExpText, badgeExpText;
    private RectTransform? slider;
    private Button? btnGet1, btnGet2, btnGet3, btnDiamond;
    private GameObject? dot1, dot2;
    private readonly UIProjectItemAward?[] awards = new UIProjectItemAward?[3];

    public ProjectGetState State => _state;
    /// <summary>Pass experience still missing to this level, when it is the first locked one.</summary>
    public int UpNeedExp => upNeedExp;
    public UIProjectItemAward? Award(int slot) => awards[slot];
    public float SliderHeight => slider?.SizeDelta.Y ?? 0;

    public override void Init(GameObject go)
    {
        base.Init(go);
        var t = go.Transform;
        txtGet = t.Find("txt_get")?.GameObject;
        baseLevel = t.Find("baselevel")?.GameObject;
        baseLevelCanvas = baseLevel?.GetComponent<Canvas>();
        baseLevelGray = t.Find("baselevel/baselevelgray")?.GameObject;
        titleExpText = GetCompent<Label>("title/bg/exptext");
        badgeExpText = GetCompent<Label>("baselevel/bg/exptext");
        for (int i = 0; i < awards.Length; i++)
            if (t.Find($"item0{i + 1}") is { } slot) awards[i] = UIProjectItemAward.Attach(slot.GameObject);
        btnDiamond = GetCompent<Button>("baselevel/btn_diamond");
        btnDiamondGo = btnDiamond?.GameObject;
        slider = t.Find("expslider/slider");
        expSliderGo = t.Find("expslider")?.GameObject;
        expSliderCanvas = expSliderGo?.GetComponent<Canvas>();
        title = t.Find("title")?.GameObject;
        titleCanvas = title?.GetComponent<Canvas>();
        btnGet1 = GetCompent<Button>("btn_get01");
        btnGet2 = GetCompent<Button>("btn_get02");
        btnGet3 = GetCompent<Button>("btn_get03");
        dot1 = t.Find("btn_get01/img_dot")?.GameObject;
        dot2 = t.Find("btn_get02/img_dot")?.GameObject;
        // Kept for its sorting order alone; without the page updateItem leaves the canvases as
        // they are.
        uiProject = PageMgr.GetPage<UIProject>();
        // Plain listeners: the rows skip the page framework's debounce, sound and press animation.
        if (btnGet1 != null) btnGet1.OnClick += ClickGetBtn1;
        if (btnGet2 != null) btnGet2.OnClick += ClickGetBtn2;
        if (btnDiamond != null) btnDiamond.OnClick += ClickBtnDiamond;
        GameEvents.Events.RegistEvent("Event_GetRewardFinish", (Action<int, Dictionary<int, int>>)GetRewardFinish);
        OnIconClick(0, ClickIcon1);
        OnIconClick(1, ClickIcon2);
        OnIconClick(2, ClickIcon3);
        // The icons of the two paid slots carry two handlers, claim first and then shade. On a
        // claimable slot the first one claims; on a NoPay slot it returns at once and the second
        // opens the premium page.
        OnIconClick(1, () => ClickShade(1));
        OnIconClick(2, () => ClickShade(2));
        OnShadeClick(1);
        OnShadeClick(2);
    }

    private void OnIconClick(int slot, Action act)
    {
        if (awards[slot]?.IconImage is { } icon) EventTriggerListener.Get(icon.GameObject).onClick += _ => act();
    }

    private void OnShadeClick(int slot)
    {
        if (awards[slot]?.ShadeImage is { } shade) EventTriggerListener.Get(shade).onClick += _ => ClickShade(slot);
    }

    public override void updateItem(int index)
    {
        base.updateItem(index);
        var table = bp_mainConfig.getInstace();
        var row = table.getCell(index);
        // An index without a table entry leaves the row's earlier content standing.
        if (row == null) return;
        // The first level has no previous one to climb from, so it shows the title in place of the
        // badge and the bar.
        bool first = index == 0;
        baseLevel?.SetActive(!first);
        expSliderGo?.SetActive(!first);
        title?.SetActive(first);
        var mgr = ProjectMgr.GetInstance();
        // Has to be set before the slots, buttons and bar below, which all work from it.
        _state = mgr.GetItemState(index);
        string need = row.need_exp.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (titleExpText != null) titleExpText.Text = need;
        if (badgeExpText != null) badgeExpText.Text = need;

        var marks = mgr.ProjectItemDataGetInfo(index);
        (int kind, int amount)[] rewards = [(row.bpreward_items01, row.itemmount01), (row.bpreward_items02, row.itemmount02), (row.bpreward_items03, row.itemmount03)];
        // Slot 0 is the free reward, 1 and 2 the paid ones; the position in rewards, in awards and
        // in the claim marks is the same number.
        for (int slot = 0; slot < awards.Length; slot++)
            awards[slot]?.Init((SlotBonusType)rewards[slot].kind, rewards[slot].amount, SlotState(_state, slot, marks, mgr.IsPay));

        ShowButtons(_state);
        if (!first) ShowBar(index, row.need_exp);
        if (uiProject != null)
        {
            int order = uiProject.GetOrder();
            // Badge and title lie one step above the bar, and all three below the page's header
            // and bottom bar at order + 3.
            if (titleCanvas != null) titleCanvas.SortingOrder = order + 2;
            if (baseLevelCanvas != null) baseLevelCanvas.SortingOrder = order + 2;
            if (expSliderCanvas != null) expSliderCanvas.SortingOrder = order + 1;
        }
    }

    /// <summary>A slot's state from its row's state, its claim mark and whether the pass is paid.</summary>
    public static ProjectItemGetState SlotState(ProjectGetState row, int slot, IReadOnlyList<bool>? marks, bool isPay)
    {
        // A missing or short list of marks counts as unclaimed.
        bool marked = marks != null && slot < marks.Count && marks[slot];
        // The order of the arms matters: Lock and Finish settle all three slots, then slot 0 is
        // settled, so the arms below see paid slots only. In a CanGet row an unmarked slot 1 is
        // CanGet on a paid pass and NoPay on an unpaid one. In an AgainGet row with marks true,
        // true, false, slot 1 is Finish and slot 2 is CanGet.
        return row switch
        {
            ProjectGetState.Lock => ProjectItemGetState.Lock,
            ProjectGetState.Finish => ProjectItemGetState.Finish,
            _ when slot == 0 => row == ProjectGetState.CanGet ? ProjectItemGetState.CanGet : ProjectItemGetState.Finish,
            ProjectGetState.LockAgainGet => ProjectItemGetState.NoPay,
            ProjectGetState.AgainGet => marked ? ProjectItemGetState.Finish : ProjectItemGetState.CanGet,
            _ => marked ? ProjectItemGetState.Finish : isPay ? ProjectItemGetState.CanGet : ProjectItemGetState.NoPay,
        };
    }

    private void ShowButtons(ProjectGetState state)
    {
        // Each of the five states handled here shows exactly one of these four objects. The second
        // button serves two states, and its dot tells them apart: lit when a press claims, dark
        // when it leads to the premium page.
        txtGet?.SetActive(state == ProjectGetState.Finish);
        btnGet1?.GameObject.SetActive(state == ProjectGetState.CanGet);
        btnGet2?.GameObject.SetActive(state is ProjectGetState.LockAgainGet or ProjectGetState.AgainGet);
        btnGet3?.GameObject.SetActive(state == ProjectGetState.Lock);
        switch (state)
        {
            case ProjectGetState.Lock:
                dot1?.SetActive(false);
                break;
            case ProjectGetState.CanGet:
                if (btnGet1 != null) btnGet1.Interactable = true;
                dot1?.SetActive(true);
                break;
            case ProjectGetState.LockAgainGet:
                dot2?.SetActive(false);
                break;
            case ProjectGetState.AgainGet:
                dot2?.SetActive(true);
                break;
        }
    }

    private void ShowBar(int index, int needExp)
    {
        int exp = Global.gPlayerData?.iProjectExp ?? 0;
        // A missing previous entry counts as 0 experience.
        int previous = bp_mainConfig.getInstace().getCell(index - 1)?.need_exp ?? 0;
        float height;
        bool lvup = false, grey = false;
        // Three cases: a level no longer locked has a full bar, one whose previous level is not
        // reached is empty and grey, and the one in between is partly filled and offers the
        // diamond button.
        if (_state != ProjectGetState.Lock) height = expSliderHight;
        else if (exp < previous)
        {
            height = 0;
            grey = true;
        }
        else
        {
            upNeedExp = needExp - exp;
            // With 100 for the previous level, 300 for this one and 150 held, the bar is 50 / 200
            // * 55 = 13.75 high and 150 are missing. The cast comes before the division, as whole
            // numbers would give 0 for a partial level. Equal thresholds would divide by zero and
            // give 0 instead.
            height = needExp > previous ? (float)(exp - previous) / (needExp - previous) * expSliderHight : 0;
            lvup = true;
        }
        if (slider != null) slider.SizeDelta = new Vector2(slider.SizeDelta.X, height);
        btnDiamondGo?.SetActive(lvup);
        baseLevelGray?.SetActive(grey);
    }

    public void ClickGetBtn1()
    {
        // Passes -1 where ClickIcon passes a slot number. The event goes out after the claim, so
        // the page's redraw reads the new state.
        ProjectMgr.GetInstance().GetReward(m_index, -1);
        updateItem(m_index);
        GameEvents.Events.DispatchEvnet("Event_UpdateButtonProjectAcceptAll");
    }

    public void ClickGetBtn2()
    {
        // The paid slots of such a row are NoPay, so the press offers the premium pass; in
        // AgainGet it claims like the first button.
        if (_state == ProjectGetState.LockAgainGet)
        {
            PageMgr.ShowPage<UiProjectPay>();
            return;
        }
        ClickGetBtn1();
    }

    public void ClickIcon1() => ClickIcon(0);

    public void ClickIcon2() => ClickIcon(1);

    public void ClickIcon3() => ClickIcon(2);

    private void ClickIcon(int slot)
    {
        // Leaves for a slot that is absent as well as for one whose claimable dot is not shown.
        if (awards[slot]?.CanGet() != true) return;
        ProjectMgr.GetInstance().GetReward(m_index, slot);
        updateItem(m_index);
        GameEvents.Events.DispatchEvnet("Event_UpdateButtonProjectAcceptAll");
    }

    public void ClickShade(int slot)
    {
        var award = awards[slot];
        if (award == null) return;
        // Either sign is enough: a locked row on an unpaid pass shows the lock while its slots are
        // in state Lock, not NoPay.
        if (award.LockImage is { ActiveSelf: true } || award.GetProjectItemGetState == ProjectItemGetState.NoPay) PageMgr.ShowPage<UiProjectPay>();
    }

    /// <summary>
    /// The premium level page gets two numbers in this order: the row's index and the experience
    /// missing to it.
    /// </summary>
    public void ClickBtnDiamond() => PageMgr.ShowPage<UiProjectLvup>(new[] { m_index, upNeedExp });

    /// <summary>Before a single claim is granted: the row's hint slots still marked fly their icons to the left.</summary>
    public void GetRewardFinish(int index, Dictionary<int, int> map)
    {
        // Every row registers for this event, so the index picks out the one that was claimed.
        if (index != m_index || gameObject == null || gameObject.IsDestroyed) return;
        var list = new List<GetRewardInfo>();
        foreach (var kind in map.Keys)
        {
            if (kind != (int)SlotBonusType.SuperAnswer && kind != (int)SlotBonusType.FreeAnswer) continue;
            // CanGet reads the dot on screen, so the event has to arrive before updateItem redraws
            // the row; afterwards the claimed slots would no longer match. Two slots of the same
            // kind add an icon each.
            foreach (var award in awards)
                if (award != null && award.CanGet() && (int)award.Itemtype == kind)
                    UIGetReward.AddGetRewardInfo(list, (SlotBonusType)kind, award.IconImage, UIGetRewardDirection.Left);
        }
        if (list.Count > 0) PageMgr.ShowPage<UIGetReward>(list);
    }
}
