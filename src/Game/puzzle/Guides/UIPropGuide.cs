using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Reactive;
using Engine.Tweens;
using Engine.UI;
using R3;

/// <summary>
/// The one-time guide of a special cell: the screen darkens, copies of the cells concerned sit
/// above the shade, a finger bobs at one of them and a line of text explains the kind. A tap
/// (no sooner than 1 s after the guide appeared) marks it as seen, saves the record and shows
/// the next pending kind; after the last the page closes. Its data is the list of pending kinds.
/// </summary>
public sealed class UIPropGuide : UIPage
{
    /// <summary>Nothing shows this long after opening, while the board settles.</summary>
    public const float AppearDelay = 1.6f;
    /// <summary>Taps sooner than this after a guide appeared are ignored.</summary>
    public const float TapGuard = 1f;
    public const float TextAbove = 300f;
    public const float TextMargin = 8f;
    public static readonly Vector2 FingerOffset = new(15, -30);
    public const float FingerBounce = 70f;
    public const float FingerBounceSeconds = 1f;

    public List<PropGuideType> _propGuideTypes = new();
    public Dictionary<PropGuideType, List<Game.CellUnit>> propGuideCellUnitDictionary = new();
    public List<Game.CellUnit> CopyCellUnit = new();
    /// <summary>Game time the shown guide appeared; 0 before it appears, -1 for a guide skipped for lack of cells.</summary>
    public float startTime;
    public Image? bgImage;
    public Label? tipText;
    // The text's bubble: it is what moves and shows; the text sits inside its margins.
    private RectTransform? tipBubble;
    public Image? guideFinger;
    public Tween? guideFingerTween;
    public Image? clickImage;
    private IDisposable? appearTimer;

    public UIPropGuide() : base(UIType.PopUp, UIMode.DoNothing, UICollider.None)
    {
        uiPath = "UIPrefab/UIPropGuide";
        topmode = UITopMode.None;
    }

    public List<PropGuideType> GetPropGuideType => _propGuideTypes;

    /// <summary>The text key of each kind's guide.</summary>
    public static string GuideText(PropGuideType kind) => kind switch
    {
        PropGuideType.WOOL => "vd_newguild01",
        PropGuideType.CHAIN => "vd_newguild02",
        PropGuideType.OVERLAP => "vd_newguild03",
        PropGuideType.BUTTERFLY => "vd_newguild05",
        PropGuideType.TREASURE => "vd_help11",
        _ => "",
    };

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        bgImage = RegistCompent<Image>("bgImg");
        tipText = RegistCompent<Label>("mergeTxt/Text");
        tipBubble = tipText?.Transform.Parent;
        guideFinger = RegistCompent<Image>("guideFinger");
        clickImage = RegistCompent<Image>("click");
        if (clickImage != null) EventTriggerListener.Get(clickImage.GameObject).onClick = _ => ClosePropGuide();
    }

    public override void Refresh()
    {
        base.Refresh();
        _propGuideTypes = m_data is List<PropGuideType> kinds ? new List<PropGuideType>(kinds) : new List<PropGuideType>();
        SetShow(false);
        startTime = 0;
        appearTimer?.Dispose();
        if (gameObject != null) appearTimer = Observable.Timer(TimeSpan.FromSeconds(AppearDelay)).Subscribe(_ => UpdateGuide()).AddTo(gameObject);
    }

    /// <summary>The board hands over (or replaces) the cells a kind lifts.</summary>
    public void SetGridInfo(PropGuideType kind, List<Game.CellUnit> cells) => propGuideCellUnitDictionary[kind] = cells;

    public void UpdateGuide()
    {
        if (_propGuideTypes.Count == 0)
        {
            Finish();
            return;
        }
        SetShow(true);
        startTime = Now;
        CopyCellUnitToGuide(_propGuideTypes[0]);
    }

    public void CopyCellUnitToGuide(PropGuideType kind)
    {
        DeleteCopyItem();
        if (!propGuideCellUnitDictionary.ContainsKey(kind))
            GameEvents.Events.DispatchEvnet(GameEventType.Event_SetPropGuideCellUnit.ToString());
        if (!propGuideCellUnitDictionary.TryGetValue(kind, out var cells) || cells.Count == 0)
        {
            // Nothing to point at: the guide counts as seen and the next one follows.
            Log.Info("[UIPropGuide] no cells for the " + kind + " guide; it is skipped");
            startTime = -1;
            ClosePropGuide();
            return;
        }
        CrashlyticsMgr.GetInstance().SetCustomKey("cellUnits.Count", cells.Count.ToString(CultureInfo.InvariantCulture));
        bool readsDown = false;
        float lastX = float.NaN;
        foreach (var cell in cells)
        {
            var copy = CopyCell(cell);
            if (copy != null) CopyCellUnit.Add(copy);
            float x = cell.Transform.LocalPosition.X;
            if (!float.IsNaN(lastX) && MathF.Abs(x - lastX) < 1) readsDown = true;
            lastX = x;
        }
        SetPropGuide(kind, PageLocal(cells[0]));
        var target = FingerTarget(kind, cells, readsDown);
        if (target != null) SetGuideFinger(target);
    }

    /// <summary>
    /// The cell the finger points at: for an overlap idiom reading down the lowest cell that is
    /// not woolly, reading across the first one; otherwise the kind's only cell.
    /// </summary>
    internal static Game.CellUnit? FingerTarget(PropGuideType kind, List<Game.CellUnit> cells, bool readsDown)
    {
        if (kind != PropGuideType.OVERLAP) return cells.Count > 0 ? cells[0] : null;
        if (readsDown)
        {
            for (int i = cells.Count - 1; i >= 0; i--)
                if (cells[i].getData() is { isWool: false }) return cells[i];
            return null;
        }
        for (int i = 0; i < cells.Count; i++)
            if (cells[i].getData() is { isWool: false }) return cells[i];
        return null;
    }

    /// <summary>A copy of what the cell shows now, at the same place on screen, below the tap area.</summary>
    private Game.CellUnit? CopyCell(Game.CellUnit cell)
    {
        if (transform == null) return null;
        var copy = GameObject.Instantiate(cell.GameObject, transform);
        copy.SetActive(true);
        copy.Transform.LocalScale = WorldScale(cell.Transform) / WorldScale(transform);
        copy.Transform.LocalRotation = 0;
        copy.Transform.Position = cell.Transform.Position;
        copy.Transform.SetSiblingIndex(Math.Max(0, transform.ChildCount - 2));
        // The copy is a picture only: its own taps and hooks stay off.
        foreach (var button in copy.GetComponentsInChildren<Button>(includeInactive: true)) button.Interactable = false;
        var unit = copy.GetComponent<Game.CellUnit>();
        if (unit != null) unit.Enabled = false;
        return unit;
    }

    private static Vector3 WorldScale(RectTransform t)
    {
        var s = Vector3.One;
        for (var p = t; p != null; p = p.Parent) s *= p.LocalScale;
        return s;
    }

    /// <summary>Where the cell sits in the page's own space.</summary>
    private Vector2 PageLocal(Game.CellUnit cell) =>
        transform == null ? Vector2.Zero : transform.InverseTransformPoint(cell.Transform.Position);

    public void SetPropGuide(PropGuideType kind, Vector2 pos)
    {
        if (tipText == null || tipBubble == null) return;
        Global.SetText(tipText, GuideText(kind), null, true);
        float y = pos.Y + TextAbove;
        // A cell in the top rows would push the text off the screen: it then sits at the top edge.
        if (transform != null)
        {
            float top = transform.Rect.YMax - tipBubble.Size.Y * 0.5f - TextMargin;
            if (y > top) y = top;
        }
        tipBubble.LocalPosition = new Vector2(0, y);
    }

    public void SetGuideFinger(Game.CellUnit cell)
    {
        if (guideFinger == null || transform == null) return;
        if (guideFingerTween is { IsActive: true } running) running.Kill(complete: true);
        var finger = guideFinger.Transform;
        finger.LocalPosition = PageLocal(cell) + FingerOffset;
        finger.SetSiblingIndex(Math.Max(0, transform.ChildCount - 2));
        guideFingerTween = finger.TweenLocalMove(finger.AnchoredPosition + new Vector2(0, FingerBounce), FingerBounceSeconds)
            .SetEase(Ease.InOutBack)
            .SetLoops(-1, LoopType.Yoyo)
            .SetLink(finger.GameObject);
    }

    public void DeleteCopyItem()
    {
        foreach (var copy in CopyCellUnit)
        {
            if (!copy.IsDestroyed) GameObject.Destroy(copy.GameObject);
        }
        CopyCellUnit.Clear();
    }

    public void SetShow(bool show)
    {
        tipBubble?.GameObject.SetActive(show);
        guideFinger?.GameObject.SetActive(show);
        foreach (var copy in CopyCellUnit)
        {
            if (!copy.IsDestroyed) copy.GameObject.SetActive(show);
        }
    }

    /// <summary>A tap on the page: the shown guide is marked seen (and saved) and the next one follows.</summary>
    public void ClosePropGuide()
    {
        if (startTime == 0 || Now - startTime < TapGuard) return;
        if (_propGuideTypes.Count == 0) return;
        var kind = _propGuideTypes[0];
        Global.gPlayerData?.SavePropGuide(kind);
        _propGuideTypes.RemoveAt(0);
        if (_propGuideTypes.Count > 0)
        {
            UpdateGuide();
            return;
        }
        Finish();
    }

    private void Finish()
    {
        propGuideCellUnitDictionary.Clear();
        DeleteCopyItem();
        guideFingerTween?.Kill();
        guideFingerTween = null;
        PageMgr.ClosePage<UIPropGuide>();
    }

    private static float Now => (float)(App.Current?.Clock.Time ?? 0);
}
