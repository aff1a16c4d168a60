using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;
using GameEvents;

/// <summary>
/// The mission page's experience bar: the shown type's experience as a number and a fill, its five
/// reward boxes, the bubble that previews a box not yet reached, and the claim of a mission with
/// the icons that fly to the number before the bar fills.
/// </summary>
public sealed class MissionExpReward : Component
{
    public const int BoxCount = 5;
    /// <summary>A full bar fills in this long; a part of it in that part of the time.</summary>
    public const float FullFillSeconds = 3f;
    public const string ClaimIcon = "UIAtlas/main/vd_missionlevel03";

    private MissionsMgr.MissionType type = MissionsMgr.MissionType.Unkonwn;
    private MissionsMgr.MissionType lastRefreshType = MissionsMgr.MissionType.Unkonwn;
    private FloatTween? fillTween;
    private BubbleTips? bubble;
    private readonly List<MissionExpRewardItem> boxes = new();
    private Label? txtExp;
    private ExpSlider? slider;
    private bool setUp;

    public MissionsMgr.MissionType ShownType => type;
    public ExpSlider? Slider => slider;
    public Label? ExpText => txtExp;
    public BubbleTips? Bubble => bubble;
    public IReadOnlyList<MissionExpRewardItem> Boxes => boxes;
    /// <summary>The fill animation is running.</summary>
    public bool IsFilling => fillTween is { IsActive: true };

    protected override void Awake() => SetUp();

    /// <summary>Finds the children, adds the bubble and the boxes and hears the mission hooks; once.</summary>
    public void SetUp()
    {
        if (setUp) return;
        setUp = true;
        var t = Transform;
        txtExp = t.Find("icon_exp/txt_exp")?.GameObject.GetComponent<Label>();
        slider = t.Find("slider_exp")?.GameObject.GetOrAddComponent<ExpSlider>();
        var bubbleGo = t.Find("bubble")?.GameObject;
        if (bubbleGo != null)
        {
            bubble = bubbleGo.AddComponent<BubbleTips>();
            bubble.SetUp();
        }
        for (int i = 0; i < BoxCount; i++)
        {
            var item = t.Find("item" + i.ToString(CultureInfo.InvariantCulture))?.GameObject;
            if (item == null)
            {
                Log.Warning("[MissionExpReward] no box item" + i);
                continue;
            }
            var box = item.AddComponent<MissionExpRewardItem>();
            box.SetUp();
            boxes.Add(box);
        }
        GameEvents.Events.RegistEvent<string>(GameEventType.Event_MissionGetRewardFinish.ToString(), MissionGetRewardFinish);
        uiEvent.OnMissionExpChangedUpdateMissionExp += OnMissionExpChanged;
        uiEvent.OnMissionExpRewardBoxAccepted += OnMissionExpRewardBoxAccepted;
    }

    /// <summary>
    /// Shows a type: a rise of the type already shown fills the bar with an animation; a tab switch,
    /// a reset or the first display jumps at once and rebinds the boxes.
    /// </summary>
    public void InitWithMissionType(MissionsMgr.MissionType missionType)
    {
        type = missionType;
        var missions = MissionsMgr.getInstace();
        int exp = missions.GetUserMissionExp(missionType);
        int total = missions.GetTotalRewardExpNum(missionType);
        // Compared as the bar shows it: past the last box it is full, and a full bar has nothing to fill.
        float target = total > 0 ? Math.Min(1f, exp / (float)total) : 0;
        if (missionType == lastRefreshType && slider != null && target > slider.Value)
        {
            AniUpdate(missionType);
            return;
        }
        fillTween?.Kill(complete: true);
        fillTween = null;
        var rows = missions.GetExpRewardBoxList(missionType);
        for (int i = 0; i < boxes.Count; i++)
        {
            var row = rows != null && i < rows.Count ? rows[i] : null;
            string key = row == null ? "" : KeyOf(row);
            boxes[i].InitWithTypeId(missionType, key);
            WeakGuideMgr.Inst.IsShowMissionsBoxGuide(missionType, boxes[i].BoxIcon, key);
        }
        if (txtExp != null) txtExp.Text = exp.ToString(CultureInfo.InvariantCulture);
        if (slider != null) slider.Value = target;
        lastRefreshType = missionType;
    }

    private static string KeyOf(Config.bp_rewardCell row)
    {
        foreach (var (key, cell) in Config.bp_rewardConfig.getInstace().AllData)
            if (ReferenceEquals(cell, row)) return key;
        return "";
    }

    /// <summary>The fill from the bar's value to the type's, (target − current) × 3 s, the number counting up.</summary>
    public void AniUpdate(MissionsMgr.MissionType missionType)
    {
        if (slider == null) return;
        var missions = MissionsMgr.getInstace();
        int total = missions.GetTotalRewardExpNum(missionType);
        if (total <= 0) return;
        float target = Math.Min(1f, missions.GetUserMissionExp(missionType) / (float)total);
        float from = slider.Value;
        fillTween?.Kill();
        var bar = slider;
        fillTween = Tweens.Value(from, target, Math.Max(0, target - from) * FullFillSeconds, v =>
            {
                bar.Value = v;
                if (txtExp != null) txtExp.Text = ((int)MathF.Floor(bar.Value * total)).ToString(CultureInfo.InvariantCulture);
            })
            .SetEase(Ease.Linear)
            .SetLink(GameObject)
            .OnComplete(() =>
            {
                fillTween = null;
                InitWithMissionType(missionType);
            });
    }

    /// <summary>A row's claim: the mission's experience is granted and flies from the pager to the number; the bar fills when it lands.</summary>
    public void MissionGetRewardFinish(string id)
    {
        var missions = MissionsMgr.getInstace();
        var item = missions.GetUserMissionItem(id);
        if (item == null || item.state != MissionsMgr.MissionState.Acceptable) return;
        int position = missions.GetUserMissionItemIndexWithID(type, id);
        missions.SetAcceptIndex(type, position);
        var row = missions.GetMissionConfigData(id);
        missions.AcceptSubMissionRewards(id, true);
        var page = PageMgr.GetPage<UIProjectMission>();
        var from = page?.GetScrollPagePos ?? Transform.Position;
        var target = txtExp?.Transform.Parent;
        var missionType = (MissionsMgr.MissionType)(row?.task_type ?? (int)type);
        if (target == null)
        {
            uiEvent.OnMissionExpChangedUpdateMissionExp?.Invoke(missionType);
            return;
        }
        UIAnimationTool.GetInstance().ImageFlyAni(from, target, ClaimIcon, () => uiEvent.OnMissionExpChangedUpdateMissionExp?.Invoke(missionType));
    }

    public void OnMissionExpChanged(MissionsMgr.MissionType missionType)
    {
        if (missionType == type && !IsDestroyed) InitWithMissionType(missionType);
    }

    public void OnMissionExpRewardBoxAccepted(string boxId)
    {
        if (!IsDestroyed) GetRewardBoxItem(boxId)?.UpdateAccepteState();
    }

    /// <summary>Pops the bubble in above the box with its rewards; hidden when no box has the key.</summary>
    public void ShowBubble(string boxId)
    {
        if (bubble == null) return;
        bubble.InitWithRewardBoxId(boxId);
        UIAnimationTool.GetInstance().TopAni(bubble.Transform, Vector3.One);
        UpdateBubblePos(boxId);
    }

    public void HideBubble() => bubble?.SetVisible(false);

    public void UpdateBubblePos(string boxId)
    {
        if (bubble == null) return;
        var box = GetRewardBoxItem(boxId);
        if (box == null)
        {
            bubble.SetVisible(false);
            return;
        }
        var p = bubble.Transform.Position;
        bubble.Transform.Position = new Vector2(box.Transform.Position.X, p.Y);
    }

    public MissionExpRewardItem? GetRewardBoxItem(string boxId)
    {
        foreach (var box in boxes)
            if (box.GetRewardId() == boxId && !string.IsNullOrEmpty(boxId)) return box;
        return null;
    }

    public string GetCurrentBuubleBoxId() => bubble?.GetRewardBoxId() ?? "";
}
