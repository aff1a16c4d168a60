using Engine;
using Engine.UI;
using Game.Tests.economy.Board;
using Game.Tests.core.Runtime;

namespace Game.Tests.economy.Menu;

/// <summary>The menu's "+ amount" pop-ups over paying slots and the energy star's landing.</summary>
public sealed class MenuEffectsTests
{
    private const string Menu = BoardRig.Menu;
    private const string Labels = Menu + "/midNode/mergeBg/showLabel";

    private static BoardRig Quiet(int[] levels, Action<PlayerData>? edit = null) => new(levels, r =>
    {
        r.LastExpandGuideTime = RuntimeRig.Start.Ticks;
        edit?.Invoke(r);
    });

    private static List<RectTransform> Shown(BoardRig rig) =>
        rig.Driver.Require(Labels).Transform.Children.Where(c => c.GameObject.ActiveSelf && c.GameObject.Name.StartsWith("earningsLabel", StringComparison.Ordinal)).ToList();

    /// <summary>The id the next scene object will get: ids only grow, so any object of the game above it was made later.</summary>
    private static int NextObjectId()
    {
        var probe = new GameObject("probe");
        int id = probe.InstanceId;
        GameObject.DestroyImmediate(probe);
        return id;
    }

    private static IEnumerable<RectTransform> Tree(RectTransform t) => t.Children.SelectMany(Tree).Prepend(t);

    [Fact]
    public void APayoutFloatsPlusItsAmountOverTheSlotForEightTenthsOfASecond()
    {
        using var rig = Quiet([5]);
        var slot = rig.Slot(0);
        slot.revenue();
        var label = Assert.Single(Shown(rig));
        var text = label.Find("Text")!.GameObject.GetComponent<Label>()!;
        Assert.Equal("+ " + slot.earnings.getShowLabel(), text.Text);
        Assert.Equal(new Color(1, 1, 1, 1), text.Color);
        Assert.Equal(slot.GunObj!.Transform.Position.X, label.Position.X, 1);
        Assert.Equal(slot.GunObj!.Transform.Position.Y, label.Position.Y, 1);
        // It rises on its own while it lives, then goes back to the pool.
        float y = text.Transform.Position.Y;
        rig.Seconds(0.4);
        Assert.True(text.Transform.Position.Y > y + 10, "the label rises");
        rig.Seconds(0.45);
        Assert.Empty(Shown(rig));
        Assert.False(rig.Driver.IsVisible(Labels + "/earningsLabel"));
    }

    [Fact]
    public void AMinuteOfIncomeOnAFullBoardMakesNoNewObjectsOnceWarm()
    {
        using var rig = Quiet([1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12], r => { r.iOwnSpeedBuffTime = 600; r.iOwnSpeedBuffTime5 = 600; });
        int payouts = 0;
        GameEvents.uiEvent.PlayEarningsTextUp += (_, _) => payouts++;
        // Warm: every slot pays in the same frame, the most labels that can be up at once (a slot
        // pays at most once in a label's lifetime, even with both speed-ups).
        for (int i = 0; i < 12; i++) rig.Slot(i).revenue();
        Assert.True(Shown(rig).Count >= 12);
        // The idle hints come up during the minute too: their page is made once, here.
        WeakGuideMgr.Inst.PlayWeakGuide(rig.Driver.Require(Menu + "/bottom_btns/btn_mission").Transform, FingerType.DOWN, WeakGuideType.CLICK);
        rig.Seconds(1);

        payouts = 0;
        int before = NextObjectId();
        rig.Seconds(60);
        var made = rig.Game.App.Scenes.AllRoots().SelectMany(r => Tree(r.Transform)).Where(t => t.GameObject.InstanceId > before).Select(t => t.GetPath()).ToList();

        Assert.True(payouts > 200, "payouts " + payouts);
        Assert.True(made.Count == 0, "made: " + string.Join(", ", made));
    }

    [Fact]
    public void TheEnergyStarLandsOnThePlayButton()
    {
        using var rig = Quiet([5], r => { r.iPassStage = 4; r.iUnlockStage = 4; r.physical = 6; });
        var star = rig.Driver.Find(Menu + "/img_physical", includeInactive: true)!.Transform;
        var button = rig.Driver.Require(Menu + "/midNode/mergeBg/btn_startGame").Transform;
        var at = button.Position;
        PageMgr.GetPage<UIMainMenu>()!.ShowPhysicIconFlyAction(() => { });
        rig.Seconds(0.35);
        Assert.True(star.GameObject.ActiveSelf);
        Assert.False(button.GameObject.GetComponent<Button>()!.Interactable);
        rig.Seconds(0.4);
        Assert.False(star.GameObject.ActiveSelf);
        Assert.True(button.GameObject.GetComponent<Button>()!.Interactable);
        Assert.Equal(at.X, star.Position.X, 1);
        Assert.Equal(at.Y, star.Position.Y, 1);
    }
}
