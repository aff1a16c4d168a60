/*
 * Checks the hints that fill cells on their own: when they land, which cells they pick and the
 * path they fly. The screen tests seed a ScreenRig with hints, close the opening guides, tap a
 * help button, then read the board's _tipTargets and run frames to move the flight along. The
 * curve test needs no rig and calls HintCurve directly. Anything to compare with later, such as
 * the focused cell, is read before the tap, because the tap starts the answer.
 */
using System.Numerics;

namespace Game.Tests.puzzle.Screen;

public sealed class AutomaticAnswerTests
{
    private static bool Filled(WordData w) => w.state is 2 or 4;

    [Fact]
    public void ABigHintLandsThreeCellsAtSevenTenthsOneAndThirteenTenthsOfASecond()
    {
        using var rig = new ScreenRig(60, superTips: 1);
        rig.PassGuides();
        int open = rig.OpenCells();
        // With fewer than three open cells the count below could never reach 3.
        Assert.True(open >= 3);
        rig.Tap("ch_node/btn_bighelp");
        // The tap's release ran two frames ago; landings follow the request by 0.7, 1.0 and 1.3 s.
        var targets = rig.Board._tipTargets.Take(3).ToList();
        Assert.All(targets, t => Assert.True(t.collimationEffectDic[ObjType.effec_zhunxingYellow].ActiveSelf));
        double t0 = 2.0 / 60;
        int FilledTargets() => targets.Count(t => Filled(t.getData()!));

        // Two frames are already spent, so 38 more reach frame 40 (0.67 s), just short of the
        // first landing. The later steps stop at frames 45, 58, 63 and 81 (0.75, 0.97, 1.05 and
        // 1.35 s), on either side of the landings at 1.0 and 1.3 s.
        rig.Seconds(0.66 - t0);
        Assert.Equal(0, FilledTargets());
        Assert.True(PageMgr.isPageVisible<UIShade>());
        rig.Seconds(0.08);
        Assert.Equal(1, FilledTargets());
        rig.Seconds(0.22);
        Assert.Equal(1, FilledTargets());
        rig.Seconds(0.08);
        Assert.Equal(2, FilledTargets());
        Assert.True(rig.Board.GetAutoSelect);
        rig.Seconds(0.30);
        Assert.Equal(3, FilledTargets());
        // Automatic selection and the shade must last until the third landing, not end with the
        // first.
        Assert.False(rig.Board.GetAutoSelect);
        Assert.False(PageMgr.isPageVisible<UIShade>());
        Assert.All(targets, t => Assert.False(t.collimationEffectDic[ObjType.effec_zhunxingYellow].ActiveSelf));
    }

    [Fact]
    public void TheProjectileLeavesThePayingButtonAndCurvesToItsCell()
    {
        using var rig = new ScreenRig(11, freeTips: 1);
        rig.PassGuides();
        var target = rig.Board.getMatrixCurFocusCell()!;
        var button = rig.Screen.GetBtnHelp!.Transform.Position;
        rig.Tap("ch_node/btn_helpdiamond");
        var projectile = rig.Board.Transform.Children.Single(c => c.Name.StartsWith("effect_point_blue", StringComparison.Ordinal) && c.GameObject.ActiveSelf);
        Assert.True(Vector2.Distance(projectile.Position, button) < 80, "the flight does not start at the diamond button");
        rig.Seconds(0.2);
        var mid = projectile.Position;
        var straight = (button + target.Transform.Position) / 2;
        Assert.True(Vector2.Distance(mid, target.Transform.Position) > 40, "the projectile arrived too soon");
        // Compared with the midpoint of the straight line from button to cell; a sideways offset
        // above 30 shows the bend.
        Assert.True(MathF.Abs(mid.X - straight.X) > 30, "the flight is not curved");
        rig.Seconds(0.6);
        Assert.True(Filled(target.getData()!));
        Assert.Single(rig.Board._tipTargets);
    }

    [Fact]
    public void AControlPointSitsAThirdBackFromTheCellPushedTwoWorldUnitsAside()
    {
        var from = new Vector2(0, -600);
        var to = new Vector2(300, 0);
        // The way is (300, 600), a third of it (100, 200). Stepping back from the cell gives (200,
        // -200), and the side sign then moves X by 200 either way, to 400 or 0.
        Assert.Equal(new Vector2(300 - 100 + 200, -200), HintCurve.ControlPoint(from, to, 1));
        Assert.Equal(new Vector2(300 - 100 - 200, -200), HintCurve.ControlPoint(from, to, -1));
        Span<Vector2> points = stackalloc Vector2[HintCurve.Samples];
        HintCurve.Waypoints(from, to, 1, points);
        Assert.Equal(to, points[^1]);
        Assert.NotEqual(from, points[0]);
    }

    [Fact]
    public void ABigHintSkipsWoollyCellsAndLowerCellsUnderAnOpenCover()
    {
        // The first stage with an overlap layer: lower blanks lie under covering cells still open.
        using var rig = new ScreenRig(40, superTips: 1);
        rig.PassGuides();
        var words = rig.Board.stageData.wordArr;
        // Without a blank lower cell in the stage, the overlap check below would pass without
        // testing anything.
        Assert.Contains(words, w => w.isOverPlayDown && w.state == 0);
        // The chosen blank belongs to neither overlap layer, so wool is the only one of these
        // conditions that can exclude it.
        var woolly = words.First(w => w.state == 0 && !w.isOverPlayDown && !w.isOverLapUp);
        woolly.isWool = true;
        rig.Board._curFocusIndex = -1;
        rig.Tap("ch_node/btn_bighelp");
        var targets = rig.Board._tipTargets.Select(c => c.getData()!).ToList();
        Assert.NotEmpty(targets);
        Assert.DoesNotContain(woolly, targets);
        Assert.DoesNotContain(targets, w => w.isOverPlayDown && !rig.Board.OverlapUpFinish(w.x, w.y));
        // Without a focused cell the first eligible cells are taken in pool order.
        var eligible = rig.Board._wordList.Where(rig.Board.IsBigHintTarget).Select(c => c.getData()!).ToList();
        // The lists are compared whole and in order, so an extra, missing or swapped target fails.
        Assert.Equal(eligible, targets);
    }

    [Fact]
    public void WithAFocusedCellTheBigHintAnswersItFirst()
    {
        using var rig = new ScreenRig(11, superTips: 1);
        rig.PassGuides();
        var focused = rig.Board.getMatrixCurFocusCell();
        rig.Tap("ch_node/btn_bighelp");
        Assert.Same(focused, rig.Board._tipTargets[0]);
    }

    [Fact]
    public void TheBackKeyDoesNothingWhileAHintFlies()
    {
        using var rig = new ScreenRig(11, superTips: 1);
        rig.PassGuides();
        rig.Tap("ch_node/btn_bighelp");
        rig.Driver.Key(Engine.Key.Escape);
        Assert.True(PageMgr.isPageVisible<UIGameLayer>());
        // Stage 11's clear shows the piggy bank's deposit popup, which would take the back key until it closes itself.
        rig.Seconds(4.5);
        rig.Driver.Key(Engine.Key.Escape);
        Assert.False(PageMgr.isPageVisible<UIGameLayer>());
        Assert.True(PageMgr.isPageVisible<UIMainMenu>());
    }
}
