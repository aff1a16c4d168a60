/*
 * Binds the elements of one reward box by path, then draws the box from what MissionsMgr reports
 * for its id and mission type. SetUp runs once, from Awake or from an earlier direct call, and has
 * to come before InitWithTypeId, because elements not yet bound are skipped there. InitWithTypeId
 * stores the id and type and ends in UpdateAccepteState, which can be called again on its own
 * whenever progress or claims change. A click reads the opened mark that UpdateAccepteState left
 * on the popgot object, so that object is state as well as picture.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>
/// One reward box on the experience bar: locked below its threshold, reached (glowing, its light
/// turning and its icon pulsing) until it is opened, then opened with its mark; back to locked
/// at its type's reset.
/// </summary>
public sealed class MissionExpRewardItem : Component
{
    public const string ReachedMarker = "UIAtlas/main/vd_missionlevel01";
    public const string LockedMarker = "UIAtlas/main/vd_missionlevel02";
    public const float LightTurnSeconds = 5f;
    public static readonly Vector3 ReachedScale = new(1.1f, 1.1f, 1.1f);

    private string boxId = "";
    private MissionsMgr.MissionType type;
    private Label? txtMount;
    private RectTransform? popBase;
    private Image? popBaseImage;
    private GameObject? popGot;
    private Image? boxImage;
    private GameObject? effectNode;
    private RectTransform? light;
    private Image? marker;
    private FloatTween? lightTurn;
    private bool setUp;

    /// <summary>
    /// Read from the mark's own active flag, not from MissionsMgr, so it is only as fresh as the
    /// last UpdateAccepteState; OnBtnBox relies on it to ignore an opened box.
    /// </summary>
    public bool IsOpened => popGot?.ActiveSelf == true;
    public bool IsGlowing => effectNode?.ActiveSelf == true;
    public Image? Marker => marker;
    public RectTransform? PopBase => popBase;
    public Image? BoxImage => boxImage;
    public Image? PopBaseImage => popBaseImage;
    public Label? MountText => txtMount;
    public RectTransform? Light => light;

    /// <summary>The box icon's rectangle (the hint finger points at it).</summary>
    public RectTransform? BoxIcon => boxImage?.Transform;

    /// <summary>The box icon image.</summary>
    public Image? GetboxIcon => boxImage;

    protected override void Awake() => SetUp();

    public void SetUp()
    {
        // A second pass would add OnBtnBox to the button again, and one click would then run it
        // twice.
        if (setUp) return;
        setUp = true;
        var t = Transform;
        txtMount = t.Find("expmount/itemmount")?.GameObject.GetComponent<Label>();
        popBase = t.Find("popbase");
        popBaseImage = popBase?.GameObject.GetComponent<Image>();
        popGot = t.Find("popbase/popgot")?.GameObject;
        var box = t.Find("popbase/box")?.GameObject;
        boxImage = box?.GetComponent<Image>();
        if (box?.GetComponent<Button>() is { } button) button.OnClick += OnBtnBox;
        effectNode = t.Find("popbase/node_effect")?.GameObject;
        light = t.Find("popbase/node_effect/img_light1");
        marker = GameObject.GetComponent<Image>();
        // No id is set at this point, so this hides the glow without loading a background sprite.
        ShowEffectNode(false);
    }

    public void InitWithTypeId(MissionsMgr.MissionType missionType, int boxKey) =>
        InitWithTypeId(missionType, boxKey.ToString(CultureInfo.InvariantCulture));

    public void InitWithTypeId(MissionsMgr.MissionType missionType, string key)
    {
        // Both fields must be set before UpdateAccepteState below, which looks up the claimed list
        // by type and the box by id. A null key becomes an empty id.
        boxId = key ?? "";
        type = missionType;
        var missions = MissionsMgr.getInstace();
        if (boxImage != null) boxImage.Sprite = missions.LoadRewardBoxSprite(boxId);
        var row = missions.GetExpRewardBoxConfigData(boxId);
        if (txtMount != null) txtMount.Text = row?.active_exp.ToString(CultureInfo.InvariantCulture) ?? "";
        UpdateAccepteState();
    }

    /// <summary>
    /// Opened is tested first and wins over reached: a claimed box has its experience too, and
    /// would otherwise glow again.
    /// </summary>
    public void UpdateAccepteState()
    {
        var missions = MissionsMgr.getInstace();
        bool opened = missions.GetUserAcceptedRewardBoxes(type)?.Contains(boxId) == true;
        if (opened)
        {
            popGot?.SetActive(true);
            ShowEffectNode(false);
            SetMissionlevelSprite(true);
            if (popBase != null) popBase.LocalScale = Vector3.One;
            return;
        }
        popGot?.SetActive(false);
        bool reached = missions.IsExpRewardBoxAcceptable(boxId);
        SetMissionlevelSprite(reached);
        ShowEffectNode(reached);
        if (popBase != null) popBase.LocalScale = reached ? ReachedScale : Vector3.One;
    }

    public void ShowEffectNode(bool show)
    {
        effectNode?.SetActive(show);
        // True even when the effect is being hidden, because this call also switches popBase, the
        // parent of the icon and the opened mark; false would hide the whole box. The light sits
        // under node_effect, so it disappears with that node anyway.
        ShowRotateLight(true);
        var icon = boxImage?.Transform;
        if (icon == null) return;
        if (show) Game.GameTool.PLayMissionExpRewardItemAni(icon);
        else
        {
            Game.GameTool.StopAllAni(icon.GameObject);
            icon.LocalScale = Vector3.One;
        }
        // Set after the animation call, so this value is the icon's scale when the method ends:
        // 1.1 while glowing, 1 otherwise.
        icon.LocalScale = show ? ReachedScale : Vector3.One;
    }

    /// <summary>
    /// Switches the light and popBase together and refreshes the box background once an id is
    /// known.
    /// </summary>
    public void ShowRotateLight(bool active)
    {
        if (light != null)
        {
            light.GameObject.SetActive(active);
            // The turn is created on the first activation only; later calls find lightTurn set, so
            // endless tweens do not pile up on the same light.
            if (active && lightTurn == null)
            {
                var l = light;
                // One full turn in 5 s, forever; the angle runs 0 to 360 and starts again.
                lightTurn = Tweens.Value(0, 360, LightTurnSeconds, a => l.LocalRotation = a)
                    .SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetLink(l.GameObject);
            }
        }
        if (popBase == null) return;
        popBase.GameObject.SetActive(active);
        if (!string.IsNullOrEmpty(boxId) && popBaseImage != null) popBaseImage.Sprite = MissionsMgr.getInstace().LoadRewardBoxBgSprite(boxId);
    }

    public void SetMissionlevelSprite(bool reached)
    {
        if (marker != null) marker.Sprite = Game.ResourceMgr.LoadSprite(reached ? ReachedMarker : LockedMarker);
    }

    /// <summary>A box below its threshold previews its rewards in the bubble; a reached one opens the box dialog.</summary>
    public void OnBtnBox()
    {
        // Order matters: an opened box or an unknown id leaves without a sound. With a threshold
        // of 20, 15 experience shows the bubble and exactly 20 opens the dialog. The dialog opens
        // even when the mission page, and so the bar, is not there.
        if (IsOpened) return;
        var missions = MissionsMgr.getInstace();
        var row = missions.GetExpRewardBoxConfigData(boxId);
        var bar = PageMgr.GetPage<UIProjectMission>()?.ExpReward;
        if (row == null) return;
        if (missions.GetUserMissionExp(type) < row.active_exp) bar?.ShowBubble(boxId);
        else
        {
            PageMgr.ShowPage<UIGetMissionExpReward>(boxId);
            bar?.HideBubble();
        }
        SoundMgr.Inst.PlaySound("button");
    }

    public string GetRewardId() => boxId;
}
