using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;

/// <summary>
/// The kite that crosses the top of the main menu: it flies in when its wait runs out, hovers
/// for 30 s and flies away; a tap opens its offer. The main menu owns one, built on its node
/// "ufoNode" (made from "UIPrefab/ufoNode" when the menu's layout has none), and forwards its hooks
/// and refresh to it. The wait and the show time are the record's, counted down by the root loop.
/// The kite wears its own art; in a festival the festival's kite ("ufoImg/Image") takes its place.
/// </summary>
public sealed class MainMenuUFO
{
    public const string NodePath = "ufoNode";
    public const string ButtonPath = "ufoNode/ufoImg";
    public const string OutTimerKey = "UFOOUT";
    public const string FestivalImagePath = "ufoNode/ufoImg/Image";
    /// <summary>The menu's side panel: it slides out over the kite.</summary>
    public const string DrawnBelow = "SidePage";

    /// <summary>Units of the first pass (from <see cref="ufoFrom"/> to <see cref="ufoTo"/>), flown in 5 s.</summary>
    public const float PassLength = 434f;
    public const float PassSeconds = 5f;

    public static readonly Vector2 ufoFrom = new(-217, 360);
    public static readonly Vector2 ufoTo = new(217, 360);
    public static readonly Vector2 ufoOut = new(-440, 360);

    /// <summary>The kite's flight under way.</summary>
    public Tween? UFOTween { get; private set; }
    private int flights;
    // Set while the fly-out runs: its wait has been lengthened already.
    private bool flyingOut;

    public MainMenuUFO(RectTransform menu)
    {
        var node = menu.Find(NodePath);
        if (node == null && UIResources.Instantiate("UIPrefab/" + NodePath, menu) is { } made)
        {
            made.Name = NodePath;
            node = made.Transform;
            if (menu.Find(DrawnBelow) is { } panel) node.SetSiblingIndex(panel.SiblingIndex);
        }
        UFOParObject = node?.GameObject;
        UFOParObject?.SetActive(false);
        m_UFOImg = menu.Find(ButtonPath)?.GameObject.GetComponent<Button>();
        if (m_UFOImg != null) m_UFOImg.OnClick += OnTap;
        DressForFestival(menu.Find(FestivalImagePath)?.GameObject.GetComponent<Image>());
        if (UFOParObject == null) Log.Warning("[UFO] the main menu has no node \"" + NodePath + "\"; the kite never shows");
    }

    // The festival's kite replaces the everyday art, which stays as the place a tap lands.
    private void DressForFestival(Image? festivalArt)
    {
        FestivaldecResourcesMgr.GetInstance().SetFestivaldecImage(festivalArt, FestivaldecResourcesType.kite);
        if (festivalArt is not { Sprite: not null } || !festivalArt.GameObject.ActiveSelf) return;
        if (m_UFOImg?.GameObject.GetComponent<Image>() is { } face) face.Color = new Color(1, 1, 1, 0);
    }

    // As every wired button: the shared debounce and the click sound.
    private void OnTap()
    {
        if (!ButtonCtrl.GetInstance().TryClick()) return;
        if (App.Current != null) SoundMgr.Inst.PlaySound("button");
        OnUFOClick(ButtonPath);
    }

    public GameObject? UFOParObject { get; }
    public Button? m_UFOImg { get; }

    /// <summary>The node is on the menu (showing or flying out).</summary>
    public bool IsShown => UFOParObject is { ActiveSelf: true };

    private static PlayerData? Record => Global.gPlayerData;

    private RectTransform? Node => UFOParObject?.Transform;

    /// <summary>The wait has run out: the kite flies in and stays its 30 s.</summary>
    public void UFOBonusTime()
    {
        var record = Record;
        if (record == null || Node == null) return;
        // A fly-out still pending must not hide the kite that has just come back.
        TimerMgr.Instance?.Destroy(OutTimerKey);
        flyingOut = false;
        UFOParObject!.SetActive(true);
        Fly(ufoFrom, ufoTo, PassSeconds, hover: true);
        record.ShowUFOBonusTime = GameDefine.ShowUFOBounsTime;
    }

    /// <summary>The 30 s have run out (or the menu was shown again while a wait runs): a shown kite flies away.</summary>
    public void ShowUFOBonusTime()
    {
        var record = Record;
        if (record == null || !IsShown) return;
        // The wait starts once per visit: a refresh during the fly-out only restarts the flight.
        if (!flyingOut) record.UFOBonusTime += GameDefine.GetUFOBonusTime;
        flyingOut = true;
        var from = Node!.AnchoredPosition;
        float seconds = Vector2.Distance(from, ufoOut) / PassLength * PassSeconds;
        Fly(from, ufoOut, seconds, hover: false);
        TimerMgr.Instance?.AddTimer(OutTimerKey, seconds, () =>
        {
            UFOParObject?.SetActive(false);
            flyingOut = false;
            TimerMgr.Instance?.Destroy(OutTimerKey);
        });
    }

    /// <summary>A tap on the kite: it leaves, a new wait starts and its offer opens.</summary>
    public void OnUFOClick(string name)
    {
        var record = Record;
        if (record == null) return;
        // A tap during the fly-out finds the wait already lengthened for this visit.
        if (!flyingOut) record.UFOBonusTime += GameDefine.GetUFOBonusTime;
        flyingOut = false;
        TimerMgr.Instance?.Destroy(OutTimerKey);
        UFOTween?.Kill();
        UFOParObject?.SetActive(false);
        PageMgr.ShowPage<UIUFOBonus>();
    }

    /// <summary>Every show of the main menu: an idle kite (no wait running) shows; a running wait sends a shown one away.</summary>
    public void RefreshUFO()
    {
        var record = Record;
        if (record == null) return;
        if (MathF.Abs(record.UFOBonusTime) < float.Epsilon)
        {
            if (MathF.Abs(record.ShowUFOBonusTime) < float.Epsilon) record.ShowUFOBonusTime += GameDefine.ShowUFOBounsTime;
            UFOParObject?.SetActive(true);
            if (UFOTween is not { IsActive: true } && Node != null) Fly(ufoFrom, ufoTo, PassSeconds, hover: true);
        }
        else
        {
            ShowUFOBonusTime();
        }
    }

    /// <summary>The flight; after the pass in, the kite drifts back and forth until it leaves.</summary>
    private void Fly(Vector2 from, Vector2 to, float seconds, bool hover)
    {
        UFOTween?.Kill();
        flights++;
        var node = Node!;
        var move = Tweens.LocalMove(node, to, Math.Max(seconds, 0.01f)).From(from).SetLink(UFOParObject);
        if (!hover)
        {
            UFOTween = move;
            return;
        }
        int flight = ++flights;
        UFOTween = move.OnComplete(() =>
        {
            if (flight != flights || !IsShown) return;
            UFOTween = Tweens.LocalMove(node, ufoFrom, PassSeconds).From(ufoTo).SetEase(Ease.InOutSine)
                .SetLoops(-1, LoopType.Yoyo).SetLink(UFOParObject);
        });
    }
}
