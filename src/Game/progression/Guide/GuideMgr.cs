using System.Numerics;
using Engine;

/// <summary>
/// The tutorial: eight numbered steps through the first puzzle stage and the first moves on the
/// merge board, and a one-time hint after the player's first wrong answer. It holds the step
/// table, answers whether the tutorial runs and moves the step on when the screens report that a
/// step's action was done; <see cref="UIGuide"/> lays the current step out. The step lives in the
/// record (<see cref="PlayerData.guideStep"/>): 1 to 8 while it runs, <see cref="Finished"/> after.
/// Lives on the root object for the whole process.
/// </summary>
public sealed partial class GuideMgr : Component
{
    /// <summary>The step of a finished tutorial.</summary>
    public const int Finished = 10000;

    public const string FingerDownPath = "UIAtlas/guide/vd_finger";
    public const string FingerUpPath = "UIAtlas/guide/img_guide_finger_2";

    // Where the puzzle steps' fingers end, in the overlay's layout: step 1 under the middle answer
    // block, step 3 above the level-complete page's accept button.
    public static readonly Vector2 Step1FingerEnd = new(0, -540);
    public static readonly Vector2 Step3FingerEnd = new(-145, -200);

    private static GuideMgr? _inst;

    public GuideData? _firstAnswerErrorGuide;
    /// <summary>The steps; index = step - 1.</summary>
    public List<GuideData> _guideDataList = new();
    public int guideNum;

    private bool built;
    private LocalizationMgr.GameLangDelegate? onLocalize;

    /// <summary>The tutorial manager, on the root object; made there (and its table built) on first use.</summary>
    public static GuideMgr Inst
    {
        get
        {
            if (_inst == null || _inst.IsDestroyed)
            {
                _inst = null;
                var added = Host().AddComponent<GuideMgr>();
                // Off a scene (headless tools) the component is not woken.
                _inst ??= added;
            }
            _inst.Build();
            CheckRecord(Global.gPlayerData);
            return _inst;
        }
    }

    // Before the game scene has its root object, the tutorial gets a kept object of its own.
    private static GameObject Host()
    {
        var root = GameRoot.RootObject;
        if (root != null && !root.IsDestroyed) return root;
        var own = new GameObject(nameof(GuideMgr));
        GameObject.DontDestroyOnLoad(own);
        return own;
    }

    protected override void Awake()
    {
        _inst ??= this;
        Build();
    }

    protected override void OnDestroy()
    {
        if (onLocalize != null) LocalizationMgr.OnLocalize -= onLocalize;
        onLocalize = null;
        if (_inst == this) _inst = null;
    }

    private void Build()
    {
        if (built) return;
        built = true;
        InitNormalGuideData();
        InitFirstAnserErrorTipsGuide();
        onLocalize = OnLocalize;
        LocalizationMgr.OnLocalize += onLocalize;
    }

    // ---- the table ----

    /// <summary>The eight steps, their texts in the language current now (a later switch keeps them).</summary>
    private void InitNormalGuideData()
    {
        string fill = Global.GetLanguageText("vd_guildfill02");
        _guideDataList = new List<GuideData>
        {
            new()
            {
                text = Format(Global.GetLanguageText("vd_guild01"), fill),
                showTextType = GuideTextDisplayType.FixedBottom,
                fingerEndWorldPos = Step1FingerEnd,
                worldPos = new Vector2(150, -230),
                fingerDirection = 2,
                distance = -100,
            },
            new()
            {
                text = Global.GetLanguageText("vd_guild08"),
                showTextType = GuideTextDisplayType.FixedBottom,
                autoCloseTime = 2,
                showFinger = false,
                fingerDirection = 2,
                distance = -100,
            },
            new()
            {
                text = "",
                fingerEndWorldPos = Step3FingerEnd,
                worldPos = new Vector2(20, 0),
                fingerDirection = 2,
                distance = 100,
                useUpFinger = false,
            },
            Forced("vd_guild03"),
            Forced("vd_guild04"),
            Forced("vd_guild05"),
            Forced("vd_guild06"),
            Forced("vd_guild07"),
        };
        guideNum = _guideDataList.Count;
    }

    private static GuideData Forced(string key) => new() { isForce = true, text = Global.GetLanguageText(key) };

    private void InitFirstAnserErrorTipsGuide() => _firstAnswerErrorGuide = new GuideData
    {
        isErrorGuide = true,
        text = Global.GetLanguageText("vd_guild02"),
        worldPos = Vector2.Zero,
        fingerEndWorldPos = Vector2.Zero,
        fingerDirection = 2,
        distance = -100,
    };

    private static string Format(string pattern, string arg)
    {
        try { return string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, arg); }
        catch (FormatException e)
        {
            Log.Warning("[GuideMgr] the first step's text does not take its block: " + e.Message);
            return pattern;
        }
    }

    /// <summary>Rebuilds the table and the hint; nothing calls it.</summary>
    public void InitGuideData()
    {
        InitNormalGuideData();
        InitFirstAnserErrorTipsGuide();
    }

    /// <summary>A language switch: the hint follows it, the step texts stay as they were.</summary>
    public void OnLocalize(int oldLang) => InitFirstAnserErrorTipsGuide();

    // ---- queries ----

    /// <summary>The step's record, or none outside 1 to <see cref="guideNum"/>.</summary>
    public GuideData? getGuideData(int guideId) =>
        guideId < 1 || guideId > guideNum ? null : _guideDataList[guideId - 1];

    /// <summary>The tutorial runs, or the first-wrong-answer hint is on show.</summary>
    public bool getIsGuide() => (Global.gPlayerData?.getIsGuide() ?? false) || isCurrentFirstErrorGuideShow();

    public bool isCurrentFirstErrorGuideShow() =>
        PageMgr.isPageVisible<UIGuide>() && PageMgr.GetPage<UIGuide>()?.CheckIsFirstErrorTipGuide() == true;

    // ---- moving on ----

    /// <summary>
    /// The step's action was done: the step moves on and, with <paramref name="isRefresh"/>, the
    /// overlay shows the new step on <paramref name="objList"/> (the targets of a board step).
    /// After step 8 the tutorial is finished and the overlay closes. <paramref name="isVisible"/> is
    /// not read.
    /// </summary>
    public void nextGuide(bool isRefresh, bool isVisible, List<object>? objList)
    {
        var record = Global.gPlayerData;
        if (record == null || !record.getIsGuide()) return;
        record.guideStep++;
        if (record.guideStep > guideNum)
        {
            record.guideStep = Finished;
            CloseOverlay();
            return;
        }
        // A merge step needs two characters that merge: targets that do not (slots 1 and 2 of a
        // board the player had before the tutorial) give way to the board's first pair; without
        // one the player could never do the step, so the tutorial goes on to the step after it.
        while (IsMergeStep(record.guideStep) && !CanMerge(objList))
        {
            var pair = BoardTargets(record.guideStep);
            if (CanMerge(pair))
            {
                objList = pair;
                break;
            }
            Log.Info("[GuideMgr] step " + record.guideStep + " has no pair of equal characters on the board; on to the next step");
            record.guideStep++;
            objList = BoardTargets(record.guideStep);
        }
        if (isRefresh) PageMgr.ShowPage<UIGuide>(objList);
    }

    /// <summary>The steps that drag one board character onto another.</summary>
    public static bool IsMergeStep(int step) => step is 4 or 6 or 7;

    /// <summary>
    /// The first two board characters of a target list (the drag images aside) are a pair the
    /// player can merge; without the board at hand, that there are two.
    /// </summary>
    private static bool CanMerge(List<object>? list)
    {
        if (list == null) return false;
        var targets = new List<GameObject>(2);
        foreach (var o in list)
            if (o is GameObject go && !GunItemDrag.AllListGame.Contains(go)) targets.Add(go);
        if (targets.Count < 2) return false;
        var board = PageMgr.GetPage<UIMainMenu>()?.mergeGunMgr;
        if (board == null) return true;
        var a = board.GetGunItem(targets[0]);
        var b = board.GetGunItem(targets[1]);
        return a != null && b != null && a != b && a.GunId > 0 && !a.isBoxState && !b.isBoxState && a.GunId == b.GunId;
    }

    /// <summary>What the board points at for a step: the first equal pair with the drag images, the buy or the play button.</summary>
    public static List<object>? BoardTargets(int step)
    {
        switch (step)
        {
            case 5:
                return UIMainMenu.BuyBtn != null ? new List<object> { UIMainMenu.BuyBtn } : null;
            case 8:
                return UIMainMenu.startGameBtn != null ? new List<object> { UIMainMenu.startGameBtn } : null;
            case 4:
            case 6:
            case 7:
                var pair = PageMgr.GetPage<UIMainMenu>()?.mergeGunMgr.IsHaveSameGunIdItem();
                pair?.AddRange(GunItemDrag.AllListGame);
                return pair;
            default:
                return null;
        }
    }

    /// <summary>Closes the overlay; the step stays.</summary>
    public void pauseGuide() => CloseOverlay();

    /// <summary>Shows the first-wrong-answer hint.</summary>
    public void ShowFirstAnswerErrorGuide()
    {
        if (_firstAnswerErrorGuide != null) PageMgr.ShowPage<UIGuide>(_firstAnswerErrorGuide);
    }

    /// <summary>Does nothing; the main menu and the game server hand it a step.</summary>
    public void InitGuide(int GuideId) { }

    /// <summary>Ends the tutorial; nothing calls it.</summary>
    public void finishGuide()
    {
        if (Global.gPlayerData is { } record) record.guideStep = Finished;
    }

    private static void CloseOverlay()
    {
        if (PageMgr.GetPage<UIGuide>() != null) PageMgr.ClosePage<UIGuide>();
    }

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset()
    {
        if (_inst != null && !_inst.IsDestroyed && _inst.onLocalize != null) LocalizationMgr.OnLocalize -= _inst.onLocalize;
        _inst = null;
        checkedRecord = null;
    }
}
