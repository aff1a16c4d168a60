using Engine;

namespace Game.Tests.economy.Board;

/// <summary>The merge flash on a slot whose character moves on before the flash is over.</summary>
public sealed class MergeEffectTests
{
    // 7 + 7 on slot 1, then at once the new 8 onto the 8 of slot 2: slot 1 empties with its flash
    // still playing. Level 20 was reached before, so no new-character popup comes in between.
    private static BoardRig ChainBoard() => new([7, 7, 8], r => r.iMaxLockedGunId = 20);

    private static void ChainedMerge(BoardRig rig)
    {
        rig.Slot(0).ActiveGuns(7);
        rig.Slot(1).ActiveGuns(7);
        rig.Slot(2).ActiveGuns(8);
        rig.Drag(0, 1);
        rig.Seconds(0.3);
        rig.Drag(1, 2);
        rig.Seconds(0.3);
        Assert.Equal(9, rig.Slot(2).GunId);
    }

    // The floating "+ amount" labels are pooled: their count follows how many float at once.
    private static int TreeSize(GameObject go)
    {
        if (go.Name == "earningsLabel(Clone)") return 0;
        int n = 1;
        foreach (var child in go.Transform.Children) n += TreeSize(child.GameObject);
        return n;
    }

    private static void Names(GameObject go, string p, List<string> l) { p = p + "/" + go.Name; l.Add(p); foreach (var c in go.Transform.Children) Names(c.GameObject, p, l); }
    private static int Flashes(BoardRig rig) =>
        Enumerable.Range(0, 12).Sum(i => rig.Slot(i).transform!.GameObject.GetComponentsInChildren<Game.PlayEffect>(includeInactive: true).Count);

    [Fact]
    public void TheFlashOfASlotEmptiedWhileItPlaysEndsWithIt()
    {
        using var rig = ChainBoard();
        ChainedMerge(rig);
        rig.Seconds(2.5);
        Assert.Equal(0, Flashes(rig));
    }

    [Fact]
    public void ManyChainedMergesLeaveTheTreeAsItWas()
    {
        using var rig = ChainBoard();
        var root = rig.Driver.Require(BoardRig.Menu);
        ChainedMerge(rig);
        rig.Seconds(2.5);
        int size = TreeSize(root);
        { var l = new List<string>(); Names(root, "", l); System.IO.File.WriteAllLines("/tmp/bounds-tree-before.txt", l); }

        for (int round = 0; round < 60; round++) ChainedMerge(rig);
        rig.Seconds(2.5);

        if (size != TreeSize(root)) { var l = new List<string>(); Names(root, "", l); System.IO.File.WriteAllLines("/tmp/bounds-tree-after.txt", l); }
        Assert.Equal(size, TreeSize(root));
    }
}
