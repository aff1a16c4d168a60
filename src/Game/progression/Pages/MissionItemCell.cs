/*
 * Draws one row of a mission list and turns its buttons into actions. Init binds the elements and
 * listeners, then updateItem fills the row for a list index: it resolves the index to a mission id
 * first, and the text and state steps look everything up by that id. The subclass's Type chooses
 * which list the index refers to. Claiming is not done here: the row slides out and dispatches an
 * event carrying the id. BeforeDestory has to run at the end, to undo the language subscription
 * made in Init.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>
/// One mission row: icon, description, progress "(n/goal)", the experience it gives, and "go"
/// while it runs, "claim" once claimable, the claimed mark after. The subclass fixes its type.
/// </summary>
public abstract class MissionItemCell : ItemCell
{
    public const string GreyText = "95a5a6";
    public const string DarkText = "3A3A3A";
    public const string WhiteText = "ffffff";
    /// <summary>A claimed row slides this far to the left before the claim runs.</summary>
    public const float ClaimSlide = 800;
    public const float ClaimSlideSeconds = 0.2f;

    /// <summary>
    /// Resolved from the list index by InitMissionId; the config row, the user's progress and both
    /// button actions are found through it, so it must be set before they run.
    /// </summary>
    private string id = "";
    private Button? btnGoto, btnAccept;
    private GameObject? dot, iconMask, countMask, accepted;
    private Image? icon;
    private Label? desc, progress, count;
    /// <summary>
    /// Must be kept in step with count: SetCount gives the copies the same text, and
    /// UpdateRewardCountTxtColor hides them on a claimed row.
    /// </summary>
    private readonly List<Label> countOutlines = new();
    private LocalizationMgr.GameLangDelegate? onLocalize;

    /// <summary>
    /// Selects the list an index is looked up in, and whose experience limit decides whether the
    /// dot may show.
    /// </summary>
    protected abstract MissionsMgr.MissionType Type { get; }

    public string MissionId => id;

    public override void Init(GameObject go)
    {
        base.Init(go);
        btnGoto = GetCompent<Button>("btn_goto");
        btnAccept = GetCompent<Button>("btn_accept");
        dot = _trans?.Find("img_dot")?.GameObject;
        icon = GetCompent<Image>("iconbg/icon");
        iconMask = _trans?.Find("iconbg/mask")?.GameObject;
        countMask = _trans?.Find("mask1")?.GameObject;
        desc = GetCompent<Label>("txt_desc");
        progress = GetCompent<Label>("txt_progress");
        count = GetCompent<Label>("count");
        accepted = _trans?.Find("txt_accepted")?.GameObject;
        // The count's outline: copies of its text drawn just behind it.
        var outlines = _trans?.Find("count_outline");
        if (outlines != null)
            for (int i = 0; i < outlines.ChildCount; i++)
                if (outlines.GetChild(i).GameObject.GetComponent<Label>() is { } l) countOutlines.Add(l);
        // These two pass no shared debounce: a row's buttons answer at once.
        if (btnGoto != null) btnGoto.OnClick += () => { SoundMgr.Inst.PlaySound("button"); OnBtnGoTo(btnGoto.GameObject); };
        if (btnAccept != null) btnAccept.OnClick += () => { SoundMgr.Inst.PlaySound("button"); OnBtnAccept(btnAccept.GameObject); };
        // Kept in a field so that BeforeDestory can remove it and clear it; a second BeforeDestory
        // then does nothing.
        onLocalize = OnLocalize;
        LocalizationMgr.OnLocalize += onLocalize;
    }

    public override void BeforeDestory()
    {
        // The event is static, so a subscription left behind would keep this cell alive and go on
        // writing to its labels at each language change.
        if (onLocalize != null) LocalizationMgr.OnLocalize -= onLocalize;
        onLocalize = null;
    }

    public override void updateItem(int index)
    {
        base.updateItem(index);
        // The id comes first, since the next two steps read it.
        InitMissionId(index);
        InitBasicMissionInfo();
        InitMissionStatus();
    }

    /// <summary>
    /// Only the description depends on the language; progress and button state are left as they
    /// are.
    /// </summary>
    private void OnLocalize(int oldLang) => InitBasicMissionInfo();

    private void InitMissionId(int index)
    {
        var item = MissionsMgr.getInstace().GetUserMissionItemWithIndex(Type, index);
        if (item != null) id = item.id;
    }

    private void InitBasicMissionInfo()
    {
        var missions = MissionsMgr.getInstace();
        var row = missions.GetMissionConfigData(id);
        if (row == null)
        {
            Log.Error("无效的任务id: " + id);
            return;
        }
        if (icon != null) icon.Sprite = missions.LoadMissionItemSprite(id);
        // The goal is passed as the argument for the description text, so the wording can name the
        // number required.
        Global.SetText(desc, row.task_desc, row.complete_condition.ToString(CultureInfo.InvariantCulture));
        SetCount("x" + row.task_exp.ToString(CultureInfo.InvariantCulture));
    }

    private void InitMissionStatus()
    {
        var missions = MissionsMgr.getInstace();
        var row = missions.GetMissionConfigData(id);
        // The user's item is looked up only when the config row exists; if either is missing, the
        // error is logged and progress and buttons keep what they showed.
        var item = row == null ? null : missions.GetUserMissionItem(id);
        if (row == null || item == null)
        {
            Log.Error("无效的任务id: " + id);
            return;
        }
        if (progress != null) progress.Text = ProgressText(row, item);
        UpdateButtonState();
    }

    /// <summary>"(n/goal)" with n never past the goal; the complete-all mission counts 0 or 1 of 1.</summary>
    public static string ProgressText(Config.bp_missionsCell row, MissionsMgr.MissionItem item)
    {
        // Here the mission's state is used in place of its count: "(0/1)" while unfinished,
        // "(1/1)" once claimable and still after the claim.
        if (row.task_subtype == (int)MissionsMgr.MissionsSubType.CompleteAll)
            return "(" + (item.state != MissionsMgr.MissionState.UnFinished ? 1 : 0) + "/1)";
        int goal = row.complete_condition;
        // With a goal of 5, a count of 3 gives "(3/5)" and a count of 7 gives "(5/5)".
        return "(" + Math.Min(item.count, goal).ToString(CultureInfo.InvariantCulture) + "/" + goal.ToString(CultureInfo.InvariantCulture) + ")";
    }

    /// <summary>
    /// Sets each state-dependent element both ways, on or off, so a row reused for another mission
    /// keeps nothing from the previous one. Without a user item it changes nothing.
    /// </summary>
    public void UpdateButtonState()
    {
        var item = MissionsMgr.getInstace().GetUserMissionItem(id);
        if (item == null) return;
        var state = item.state;
        btnGoto?.GameObject.SetActive(state == MissionsMgr.MissionState.UnFinished);
        btnAccept?.GameObject.SetActive(state == MissionsMgr.MissionState.Acceptable);
        bool done = state == MissionsMgr.MissionState.Accepted;
        accepted?.SetActive(done);
        iconMask?.SetActive(done);
        var textColor = CSUtils.HexToColor(done ? GreyText : DarkText);
        if (desc != null) desc.Color = textColor;
        if (progress != null) progress.Color = textColor;
        UpdateRewardCountTxtColor(done);
        // The dot needs more than the claim button does: a claimable row whose type has reached
        // its experience limit still shows the button, but no dot.
        dot?.SetActive(state == MissionsMgr.MissionState.Acceptable && !MissionsMgr.getInstace().IsUserMissionExpUpToLimit(Type));
    }

    /// <summary>
    /// A claimed count turns grey, loses its outline copies and gets the mask; an unclaimed one
    /// gets all three back.
    /// </summary>
    public void UpdateRewardCountTxtColor(bool claimed)
    {
        if (count != null) count.Color = CSUtils.HexToColor(claimed ? GreyText : WhiteText);
        foreach (var outline in countOutlines) outline.GameObject.SetActive(!claimed);
        countMask?.SetActive(claimed);
    }

    private void SetCount(string text)
    {
        if (count != null) count.Text = text;
        foreach (var outline in countOutlines) outline.Text = text;
    }

    public void OnBtnGoTo(GameObject button)
    {
        Tovel.Util.UGUIUtil.BtnScaleAnim(button, 1.1f, 0.95f);
        MissionsMgr.getInstace().GotoSubMission(id);
    }

    /// <summary>The row slides away to the left, then the bar performs the claim.</summary>
    public void OnBtnAccept(GameObject button)
    {
        Tovel.Util.UGUIUtil.BtnScaleAnim(button, 1.1f, 0.95f);
        UpdateButtonState();
        var t = _trans;
        // Copied before the slide: updateItem may give this cell another id while the tween runs,
        // and the event must name the mission that was clicked.
        string claimed = id;
        // With no transform there is nothing to slide, so the claim event goes out at once instead
        // of being lost.
        if (t == null)
        {
            GameEvents.Events.DispatchEvnet(GameEventType.Event_MissionGetRewardFinish.ToString(), claimed);
            return;
        }
        // The target is relative to where the row stands: from X 40 it ends at -760, with Y
        // unchanged. The event is dispatched only when the slide completes, 0.2 s later.
        var from = t.AnchoredPosition;
        Tweens.LocalMove(t, new Vector2(from.X - ClaimSlide, from.Y), ClaimSlideSeconds).SetEase(Ease.InSine)
            .OnComplete(() => GameEvents.Events.DispatchEvnet(GameEventType.Event_MissionGetRewardFinish.ToString(), claimed));
    }
}

/// <summary>A row of the daily list.</summary>
public sealed class DailyMissionItemCell : MissionItemCell
{
    protected override MissionsMgr.MissionType Type => MissionsMgr.MissionType.Daily;
}

/// <summary>A row of the weekly list.</summary>
public sealed class WeeklyMissionItemCell : MissionItemCell
{
    protected override MissionsMgr.MissionType Type => MissionsMgr.MissionType.Weekly;
}
