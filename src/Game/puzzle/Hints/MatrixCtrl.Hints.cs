/*
 * Runs a hint from request to filled cell. autoBigMakeIdiomAnswer collects and orders the targets,
 * then timers call LaunchProjectile, whose flight ends in Impact and, after a pause, in Land,
 * which focuses the cell and calls autoMakeIdiomAnswer. The _tip fields hold the one request in
 * progress and are shared by these steps, with the launched and landed counts deciding when the
 * shade closes. autoMakeIdiomAnswer is also hooked up by itself, for an answer without a flight.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Reactive;
using Engine.Tweens;
using R3;

namespace Game;

/// <summary>
/// Automatic answers: a hint marks its target cells with a crosshair, shoots a projectile from
/// the paying button to each along a curve, and on impact answers the cell by tapping the right
/// block for the player, so the fill takes the same road as a tap.
/// </summary>
public sealed partial class MatrixCtrl
{
    /// <summary>Seconds between the launches of one request.</summary>
    public const float LaunchInterval = 0.3f;
    /// <summary>Seconds from impact to the answer, and from the answer to the impact effect going.</summary>
    public const float ImpactSeconds = 0.3f;
    public static readonly Vector2 ImpactOffset = new(0, 3);

    public GameTipType _tipType;
    public UIGameLayer? _tipGameLayer;
    public List<CellUnit> _tipTargets = new();
    /// <summary>
    /// Also the index in _tipTargets of the next cell to shoot at, so launches take the targets in
    /// list order.
    /// </summary>
    public int _tipLaunched;
    public int _tipLanded;
    private readonly Vector2[] flightPoints = new Vector2[HintCurve.Samples];

    partial void AssignAutomaticAnswerHooks()
    {
        // Plain assignment, not +=: the last controller to run this owns both hooks.
        GameEvents.uiEvent.autoMakeIdiomAnswer = autoMakeIdiomAnswer;
        GameEvents.uiEvent.autoBigMakeIdiomAnswer = autoBigMakeIdiomAnswer;
    }

    /// <summary>Answers the focused cell at once: wrong cells holding its character give it back first.</summary>
    public void autoMakeIdiomAnswer()
    {
        if (_curFocusIndex < 0 || _curFocusIndex >= _wordList.Count) return;
        var focused = _wordList[_curFocusIndex];
        var data = focused.getData();
        if (data == null) return;
        string word = data.word;
        for (int i = 0; i < _wordList.Count; i++)
        {
            // The focused cell is left alone here; on the projectile path Land has already taken
            // back a wrong answer in it.
            if (i == _curFocusIndex) continue;
            var other = _wordList[i].getData();
            if (other != null && other.state == (int)IdiomWordState.error && other.fillWord == word) _wordList[i].cancelAnswer(null, false);
        }
        // The fake click carries only the word, not a cell, so the focus has to be on the target
        // first.
        GameEvents.uiEvent.setWordCellFocus?.Invoke(focused);
        GameEvents.uiEvent.doFakeClickItem?.Invoke(word);
    }

    /// <summary>A blank or wrong cell a big hint may answer: not woolly, not under a covering cell that is still open.</summary>
    public bool IsBigHintTarget(CellUnit cell)
    {
        var data = cell.getData();
        if (data == null || !cell.GameObject.ActiveSelf) return false;
        if (data.state != (int)IdiomWordState.space && data.state != (int)IdiomWordState.error) return false;
        if (data.isWool) return false;
        return !data.isOverPlayDown || OverlapUpFinish(data.x, data.y);
    }

    /// <summary>True when a big hint would find a cell to answer.</summary>
    public bool HasBigHintTarget()
    {
        foreach (var cell in _wordList)
        {
            if (IsBigHintTarget(cell)) return true;
        }
        return false;
    }

    /// <summary>
    /// Starts a hint request: BIG gathers every cell that passes IsBigHintTarget, the other kinds
    /// take just the focused cell.
    /// </summary>
    public void autoBigMakeIdiomAnswer(GameTipType tipType)
    {
        _tipTargets.Clear();
        if (tipType == GameTipType.BIG)
        {
            foreach (var cell in _wordList)
            {
                if (IsBigHintTarget(cell)) _tipTargets.Add(cell);
            }
        }
        else
        {
            // An index past the end is only recorded for crash reports; the range check below then
            // keeps it out of the targets.
            if (_curFocusIndex >= _wordList.Count)
            {
                var crash = CrashlyticsMgr.GetInstance();
                crash.SetCustomKey("_curFocusIndex", _curFocusIndex.ToString(CultureInfo.InvariantCulture));
                crash.SetCustomKey("_wordList.Count", _wordList.Count.ToString(CultureInfo.InvariantCulture));
            }
            if (_curFocusIndex >= 0 && _curFocusIndex < _wordList.Count) _tipTargets.Add(_wordList[_curFocusIndex]);
        }
        // Nothing to answer: no shade, no block, nothing left waiting for a landing.
        if (_tipTargets.Count == 0)
        {
            Log.Info("[MatrixCtrl] hint " + tipType + ": no cell to answer");
            return;
        }
        AutoSelect = true;
        var page = PageMgr.GetPage<UIGameLayer>();
        if (page == null || !page.isActive())
        {
            Log.Error("UIGameLayer === null");
            return;
        }
        _tipType = tipType;
        _tipGameLayer = page;
        PageMgr.ShowPage<UIShade>();

        // Shuffles so the hint lands anywhere, then swaps the focused cell to the front if it is a
        // target. With seven targets and the focused one shuffled to index 4, it trades places
        // with index 0 and is sure to be among the three answered. Without a focus the targets
        // keep their _wordList order.
        if (_tipTargets.Count > 1 && _curFocusIndex >= 0)
        {
            var shuffled = CSUtils.randomArrayItems(_tipTargets, _tipTargets.Count);
            _tipTargets.Clear();
            _tipTargets.AddRange(shuffled);
            for (int i = 1; i < _tipTargets.Count; i++)
            {
                if (BaseIndexOf(_tipTargets[i]) != _curFocusIndex) continue;
                (_tipTargets[0], _tipTargets[i]) = (_tipTargets[i], _tipTargets[0]);
                break;
            }
        }

        // BIG with seven targets answers three, with two it answers two. Video also has a limit of
        // 3, but its list holds only the focused cell, so it answers one.
        int n = Math.Min(HintPrices.TargetLimit(tipType), _tipTargets.Count);
        var crosshair = tipType == GameTipType.BIG ? ObjType.effec_zhunxingYellow : ObjType.effec_zhunxingBlue;
        for (int i = 0; i < n; i++) _tipTargets[i].SetCollimationEffect(crosshair);
        _tipLaunched = 0;
        _tipLanded = 0;
        for (int i = 0; i < n; i++)
        {
            // Three targets launch at 0, 0.3 and 0.6 s. The timers don't carry a target; each
            // launch takes the next one through _tipLaunched. AddTo ends them with the board
            // object.
            Observable.Timer(TimeSpan.FromSeconds(i * LaunchInterval)).Subscribe(_ => LaunchProjectile()).AddTo(GameObject);
        }
    }

    /// <summary>
    /// The first index stored for the cell's position, or -1 without data or an entry; -1 never
    /// matches in the caller, which requires a focus of 0 or more.
    /// </summary>
    private int BaseIndexOf(CellUnit cell)
    {
        var data = cell.getData();
        if (data == null) return -1;
        return _wordPosToIndex.TryGetValue(new Vector2(data.x, data.y), out var list) && list.Count > 0 ? list[0] : -1;
    }

    private RectTransform? LaunchButton()
    {
        var page = _tipGameLayer;
        if (page == null) return null;
        var button = _tipType switch
        {
            GameTipType.BIG => page.GetBtnBighelp,
            GameTipType.Normal => page.GetBtnHelp,
            _ => page.GetBtnAdHelp,
        };
        return button?.Transform;
    }

    private void LaunchProjectile()
    {
        if (_tipLaunched >= _tipTargets.Count) return;
        var target = _tipTargets[_tipLaunched];
        // Counted before the effect is fetched, so a launch without a projectile still counts and
        // its landing can complete the request.
        _tipLaunched++;
        var projectile = ResourceMgr.GetEffect(_tipType == GameTipType.BIG ? ObjType.effect_point_yellow : ObjType.effect_point_blue);
        if (projectile == null)
        {
            Impact(target, null);
            return;
        }
        projectile.SetParent(Transform);
        projectile.LocalScale = Vector3.One;
        projectile.GameObject.SetActive(true);
        // Without a page or button the flight starts at the target itself.
        var from = LaunchButton()?.Position ?? target.Transform.Position;
        projectile.Position = from;
        int side = CSUtils.randomInt(0, 1) == 0 ? -1 : 1;
        // From (0, 0) to (300, 600) with side 1 the control point is (300 - 100 + 200, 600 - 200)
        // = (400, 400), so the path bends right.
        HintCurve.Waypoints(from, target.Transform.Position, side, flightPoints);
        projectile.TweenPath(flightPoints, HintCurve.FlightSeconds, TweenSpace.World)
            .SetEase(Ease.OutSine)
            .OnComplete(() => Impact(target, projectile));
    }

    private void Impact(CellUnit target, RectTransform? projectile)
    {
        if (projectile != null) GameObject.Destroy(projectile.GameObject);
        var hit = ResourceMgr.GetEffect(_tipType == GameTipType.BIG ? ObjType.effect_point_yellow_hit : ObjType.effect_point_blue_hit);
        if (hit != null)
        {
            hit.SetParent(target.Transform);
            hit.LocalScale = Vector3.One;
            hit.LocalPosition = ImpactOffset;
            hit.GameObject.SetActive(true);
            var order = hit.GameObject.AddMissingComponent<EffectAudoOrder>();
            order.addNum = 1;
            order.SetOrder();
        }
        ShakePhone.ShakeLight();
        // Scheduled even when no hit effect was found, because only Land answers the cell and
        // counts the landing.
        Observable.Timer(TimeSpan.FromSeconds(ImpactSeconds)).Subscribe(_ => Land(target, hit)).AddTo(GameObject);
    }

    private void Land(CellUnit target, RectTransform? hit)
    {
        GameEvents.uiEvent.setWordCellFocus?.Invoke(target);
        var data = target.getData();
        // A position can hold two indices. For a covered cell with the list { 5, 17 } the focus
        // becomes 17, otherwise 5. This must come before autoMakeIdiomAnswer, which reads its cell
        // from _curFocusIndex.
        if (data != null && _wordPosToIndex.TryGetValue(new Vector2(data.x, data.y), out var list) && list.Count > 0)
            _curFocusIndex = data.isOverPlayDown && list.Count > 1 ? list[1] : list[0];
        if (data != null && data.state == (int)IdiomWordState.error) target.cancelAnswer(null, true);
        autoMakeIdiomAnswer();
        if (hit != null)
            Observable.Timer(TimeSpan.FromSeconds(ImpactSeconds)).Subscribe(_ => GameObject.Destroy(hit.GameObject)).AddTo(GameObject);
        _tipLanded++;
        target.CloseCollimationEffect();
        // Only the landing that catches up with the launches ends the request. A flight takes 0.4
        // s plus 0.3 s of impact, so the first lands at 0.7 s, after the third launch at 0.6 s.
        // Raising LaunchInterval or shortening the flight can break that order and close the shade
        // early.
        if (_tipLanded < _tipLaunched) return;
        PageMgr.ClosePage<UIShade>();
        AutoSelect = false;
    }
}
