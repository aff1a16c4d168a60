using System.Numerics;
using Engine;
using Engine.Reactive;
using Engine.Tweens;
using Engine.UI;
using R3;

/// <summary>
/// The tutorial's overlay, drawn above every other page: the current step, or the
/// first-wrong-answer hint. A forced step darkens the screen, writes its text on the shade and
/// lifts its targets (board characters, a button) above it while the page shows; the other steps
/// show their text in a bubble or in the box at the bottom, with no shade. A finger shows what to
/// do. The argument is the target list of a board step, the hint's record, or none (the page
/// reads the current step itself).
/// </summary>
public sealed partial class UIGuide : UIPage
{
    /// <summary>How long an auto-closing step stays.</summary>
    public const float AutoCloseSeconds = 2f;
    public const string LoopTimer = "LoopFingerGuide";

    /// <summary>From the page's refresh until it hides.</summary>
    public static bool isOnShow;

    public Image? bgImg;
    public Image? fingerImg;
    public Image? fingerImg2;
    public Image? imgPopDlgBg;
    public Label? textDescPop;
    public Image? imgFixedDlgBg;
    public Label? textDescFixed;
    public Label? mergeTxt;
    /// <summary>Lifted objects hang here, drawn above the shade.</summary>
    public RectTransform? otherPar;
    /// <summary>The former parent of each lifted object, index for index with <see cref="_objList"/>.</summary>
    public List<RectTransform?> listParent = new();
    /// <summary>Where each lifted object stood among its siblings, so it goes back into the same drawing order.</summary>
    private List<int> listSibling = new();
    public List<GameObject>? _objList;
    public Tween? curTween;
    public Tween? _curMoveTween, _curFadeInTween, _curFadeOutTween;
    public IDisposable? _delayTimer;
    private Tween? boxTween;
    /// <summary>Marks on the board step's targets: the one the finger starts at and the one it goes to.</summary>
    private RectTransform? targetFrom, targetTo;

    public UIGuide() : base(UIType.PopUp, UIMode.DoNothing, UICollider.None)
    {
        uiPath = "UIPrefab/UIGuide";
        topmode = UITopMode.None;
    }

    private static PlayerData? Record => Global.gPlayerData;

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        bgImg = RegistCompent<Image>("bgImg");
        fingerImg = RegistCompent<Image>("img_finger");
        fingerImg2 = RegistCompent<Image>("img_finger2");
        imgPopDlgBg = RegistCompent<Image>("guide_pop_bg");
        textDescPop = RegistCompent<Label>("guide_pop_bg/Text");
        imgFixedDlgBg = RegistCompent<Image>("guide_fixed_bg");
        textDescFixed = RegistCompent<Label>("guide_fixed_bg/Text");
        mergeTxt = RegistCompent<Label>("mergeTxt");
        otherPar = transform?.Find("otherPar");
        targetFrom = transform?.Find("target_from");
        targetTo = transform?.Find("target_to");
        if (textDescFixed != null) textDescFixed.Text = "";
    }

    public override void Refresh()
    {
        base.Refresh();
        isOnShow = true;
        if (m_data != null) processObjList(m_data as System.Collections.IList);
        maskRefresh();
        SitOnTheLevelCompletePage();
    }

    /// <summary>
    /// Step 3 points at the level-complete page's accept button, so it belongs to that page's
    /// layer: drawn just above the page, a page opened over it (an idiom's explanation) covers the
    /// finger, and the finger is there again when that page closes.
    /// </summary>
    private void SitOnTheLevelCompletePage()
    {
        if (CheckIsFirstErrorTipGuide() || Record?.guideStep != 3) return;
        if (PageMgr.GetPage<UILevelClear>() is { } clear && clear.isActive()) SetOrder(clear.GetOrder() + 1);
    }

    public override void Hide()
    {
        base.Hide();
        EndLastGuide();
        isOnShow = false;
        _delayTimer?.Dispose();
        _delayTimer = null;
        // A box still shrinking away would close the page again at its end, whatever shows by then.
        boxTween?.Kill();
        boxTween = null;
        if (imgFixedDlgBg != null) imgFixedDlgBg.Transform.LocalScale = Vector3.One;
        // Out of sight the finger has nothing to show: its loop stops until the next layout.
        KillMergeGuideTweens();
        curTween?.Kill();
        curTween = null;
    }

    /// <summary>The page shows the first-wrong-answer hint.</summary>
    public bool CheckIsFirstErrorTipGuide() => m_data is GuideData { isErrorGuide: true } && _objList == null;

    // ---- lifting ----

    /// <summary>
    /// The objects are moved under <see cref="otherPar"/> where they are on screen, above the
    /// shade. Anything still lifted from an earlier show goes back first, so a re-show with the
    /// same targets cannot lose their real parents.
    /// </summary>
    private void processObjList(System.Collections.IList? list)
    {
        EndLastGuide();
        if (list == null) return;
        var objects = new List<GameObject>(list.Count);
        foreach (var o in list)
            if (o is GameObject go && !go.IsDestroyed) objects.Add(go);
        _objList = objects;
        listParent = new List<RectTransform?>(objects.Count);
        listSibling = new List<int>(objects.Count);
        if (objects.Count == 0 || otherPar == null) return;
        // The lift keeps the coordinates the objects had: the board compares its characters' and
        // drag images' local positions, lifted or not.
        if (objects[0].Transform.Parent is { } first)
        {
            otherPar.Position = first.Position;
            otherPar.LocalScale = WorldScale(first) / WorldScale(otherPar.Parent);
        }
        foreach (var go in objects)
        {
            listParent.Add(go.Transform.Parent);
            listSibling.Add(go.Transform.SiblingIndex);
            go.Transform.SetParent(otherPar, worldPositionStays: true);
        }
    }

    /// <summary>Puts every lifted object back under its former parent, where it is on screen and in the order it was drawn.</summary>
    private void EndLastGuide()
    {
        if (_objList == null) return;
        // Last lifted first, so the earlier ones find their siblings where they left them.
        for (int i = _objList.Count - 1; i >= 0; i--)
        {
            var go = _objList[i];
            var parent = i < listParent.Count ? listParent[i] : null;
            if (go.IsDestroyed || parent == null || parent.GameObject.IsDestroyed) continue;
            go.Transform.SetParent(parent, worldPositionStays: true);
            go.Transform.SetSiblingIndex(i < listSibling.Count ? listSibling[i] : int.MaxValue);
        }
        _objList = null;
    }

    private static Vector3 WorldScale(RectTransform? t)
    {
        var s = Vector3.One;
        for (var p = t; p != null; p = p.Parent) s *= p.LocalScale;
        return s;
    }

    // ---- layout ----

    private void maskRefresh()
    {
        var record = Record;
        // A step's auto-close belongs to its own layout: a later layout (the hint after a first
        // wrong tap, say) is not closed by it.
        _delayTimer?.Dispose();
        _delayTimer = null;
        // So does a closing shrink under way: the new layout stays.
        boxTween?.Kill();
        boxTween = null;
        try
        {
            bool hint = CheckIsFirstErrorTipGuide();
            int step = record?.guideStep ?? 0;
            GuideData? data;
            if (hint)
            {
                data = (GuideData)m_data!;
                getErrorTipGuidePosition(data);
            }
            else data = GuideMgr.Inst.getGuideData(step);
            if (data == null) throw new InvalidOperationException("there is no tutorial step " + step);

            bool force = data.isForce;
            Show(bgImg, force);
            Show(mergeTxt, force);
            Show(imgPopDlgBg, !force);
            Show(imgFixedDlgBg, !force);
            if (imgPopDlgBg != null) imgPopDlgBg.Transform.LocalScale = Vector3.One;
            if (textDescPop != null) textDescPop.Transform.LocalScale = Vector3.One;
            LayText(data);
            if (data.showFinger) fingerAction(data, hint ? 0 : step);
            else
            {
                KillMergeGuideTweens();
                hideFinger();
            }
            if (data.autoCloseTime > 0 && gameObject != null)
            {
                _delayTimer = Observable.Timer(TimeSpan.FromSeconds(AutoCloseSeconds)).Subscribe(_ =>
                {
                    _delayTimer = null;
                    AutoHideGuide();
                }).AddTo(gameObject);
            }
            if (hint) SendGuideStepStartEvent(true);
            else SendGuideStepStartEvent(false);
        }
        catch (Exception e)
        {
            // A step that cannot be laid out would hold the player in it: the tutorial ends, and
            // the page goes, so no shade is left over a screen that nothing will close it on.
            CrashlyticsMgr.GetInstance().LogException(e);
            Log.Error("[UIGuide] the tutorial step could not be laid out, the tutorial ends: " + e.Message);
            if (record != null) record.guideStep = GuideMgr.Finished;
            PageMgr.ClosePage<UIGuide>();
        }
    }

    private void LayText(GuideData data)
    {
        if (data.isForce)
        {
            Global.SetText(mergeTxt, data.text, null, false);
            return;
        }
        if (string.IsNullOrEmpty(data.text))
        {
            Show(imgPopDlgBg, false);
            Show(imgFixedDlgBg, false);
            return;
        }
        if (data.showTextType == GuideTextDisplayType.FixedBottom)
        {
            Show(imgPopDlgBg, false);
            Show(imgFixedDlgBg, true);
            if (imgFixedDlgBg == null) return;
            var box = imgFixedDlgBg.Transform;
            boxTween?.Kill();
            box.LocalScale = Vector3.One;
            if (string.IsNullOrEmpty(textDescFixed?.Text))
            {
                Global.SetText(textDescFixed, data.text, null, false);
                return;
            }
            // A new text replaces the shown one: the box shrinks away and comes back with it.
            string text = data.text;
            boxTween = box.TweenScale(Vector3.Zero, 0.2f).SetEase(Ease.OutBack).SetLink(box.GameObject).OnComplete(() =>
            {
                Global.SetText(textDescFixed, text, null, false);
                boxTween = box.TweenScale(Vector3.One, 0.2f).SetEase(Ease.OutBack).SetLink(box.GameObject);
            });
            return;
        }
        Show(imgFixedDlgBg, false);
        Show(imgPopDlgBg, true);
        if (imgPopDlgBg == null) return;
        imgPopDlgBg.Transform.AnchoredPosition = data.worldPos;
        Global.SetText(textDescPop, data.text, null, false);
        AutoAdjustPopDlgOutOfWindow();
        Game.GameTool.PlayScaleAnimale(imgPopDlgBg.GameObject, 1.2f, 0.15f, 0.15f);
    }

    /// <summary>
    /// A bubble whose right part would leave the screen is mirrored, so it opens to the left; its
    /// text is mirrored back and still reads the right way.
    /// </summary>
    private void AutoAdjustPopDlgOutOfWindow()
    {
        if (imgPopDlgBg == null) return;
        var box = imgPopDlgBg.Transform;
        var parent = box.Parent;
        if (parent == null) return;
        var local = box.LocalPosition + new Vector2(0.9f * box.Size.X, 0);
        if (ScreenX(parent.TransformPoint(local)) <= UIRoot.CanvasW) return;
        box.LocalScale = new Vector3(-1, 1, 1);
        if (textDescPop != null) textDescPop.Transform.LocalScale = new Vector3(-1, 1, 1);
    }

    /// <summary>A world point's x on the screen, from its left edge.</summary>
    private static float ScreenX(Vector2 world)
    {
        var root = UIRoot.m_Instance?.root;
        if (root == null) return world.X;
        return root.InverseTransformPoint(world).X - root.Rect.X;
    }

    /// <summary>
    /// Closes the page as the auto-close does: the shown box shrinks away first, then
    /// <paramref name="closed"/> runs. A close by anything else meanwhile stops the shrink, and
    /// <paramref name="closed"/> does not run.
    /// </summary>
    private void hideGuide(Action? closed = null)
    {
        Image? box = Shown(imgPopDlgBg) ? imgPopDlgBg : Shown(imgFixedDlgBg) ? imgFixedDlgBg : null;
        if (box == null)
        {
            PageMgr.ClosePage<UIGuide>();
            closed?.Invoke();
            return;
        }
        var t = box.Transform;
        boxTween?.Kill();
        boxTween = t.TweenScale(Vector3.Zero, 0.2f).SetEase(Ease.OutBack).SetLink(t.GameObject).OnComplete(() =>
        {
            t.LocalScale = Vector3.One;
            PageMgr.ClosePage<UIGuide>();
            closed?.Invoke();
        });
    }

    /// <summary>
    /// Closes the page as the auto-close does and ends the step current now. The end is sent when
    /// the page has closed: a step ended otherwise while its box shrinks away ends only once.
    /// </summary>
    public void AutoHideGuide()
    {
        var step = EventOf(false);
        hideGuide(() => SendStop(step));
    }

    // ---- events ----

    public void SendGuideStepStartEvent(bool isFirstErrorTip)
    {
        var type = EventOf(isFirstErrorTip);
        if (type == null) return;
        ThirdPartEventTool.TD_NormalEvent(type.Value, "start");
        ThirdPartTAEventTool.GetInstance().GuideStartEvent(type.Value.ToString());
    }

    public void SendGuideStepStopEvent(bool isFirstErrorTip) => SendStop(EventOf(isFirstErrorTip));

    private static void SendStop(ThirdPartEventType? type)
    {
        if (type == null) return;
        ThirdPartEventTool.TD_NormalEvent(type.Value, "end");
        ThirdPartTAEventTool.GetInstance().GuideFinishEvent(type.Value.ToString());
    }

    /// <summary>The event of the hint, or of the step the record is at ("guide_step" and its number).</summary>
    private static ThirdPartEventType? EventOf(bool hint)
    {
        if (hint) return ThirdPartEventType.guide_answer_error;
        string name = "guide_step" + (Record?.guideStep ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return Enum.TryParse<ThirdPartEventType>(name, out var type) ? type : null;
    }

    private static void Show(Component? c, bool on) => c?.GameObject.SetActive(on);

    private static bool Shown(Component? c) => c != null && c.GameObject.ActiveSelf;

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => isOnShow = false;
}
