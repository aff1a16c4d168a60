/*
 * Builds a mixed tree of 300 interface elements and checks that drawing it, and running whole
 * frames with a moving pointer, allocates nothing after a warm-up. Both tests follow the same
 * path: BuildTree fills the kit's canvas, warm-up passes run the code to be measured, then the
 * same work is repeated inside the allocation check. The draw list is the kit's own and is reused
 * throughout.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class AllocationTests
{
    /// <summary>Ten panels of thirty elements: images of every kind, tagged labels, masks, groups, a list and particles.</summary>
    private static int BuildTree(UITestKit kit)
    {
        var sprite = new Sprite("s", null, new RectI(0, 0, 64, 64), new Vector4(10, 10, 10, 10));
        int count = 0;
        for (int p = 0; p < 10; p++)
        {
            var panel = UITestKit.Box(kit.Canvas, "panel" + p, new Vector2(100 + p * 55, 600), new Vector2(300, 600));
            panel.AddComponent<CanvasGroup>().Alpha = 0.9f;
            if (p % 2 == 0) panel.AddComponent<RectMask>();
            // An odd panel, so this nested canvas with its own sorting order sits on one that has
            // no mask.
            if (p == 3)
            {
                var c = panel.AddComponent<Canvas>();
                c.OverrideSorting = true; c.SortingOrder = 2;
            }
            var list = panel.AddComponent<VerticalLayoutGroup>();
            list.Spacing = 2;
            // Ten panels and 29 children in each add up to the 300 that the first test checks.
            count++;
            for (int i = 0; i < 29; i++)
            {
                var go = new GameObject("e" + i);
                go.Transform.SetParent(panel.Transform);
                go.Transform.SizeDelta = new Vector2(280, 18);
                // Rotates children 0, 7, 14, 21 and 28 of each panel, so upright and turned
                // elements mix within one list.
                go.Transform.LocalRotation = i % 7 == 0 ? 10 : 0;
                // Per panel this gives six each of plain, sliced and filled images and labels, and
                // five of the last kind: one particle emitter and four buttons.
                switch (i % 5)
                {
                    case 0: go.AddComponent<Image>().Sprite = sprite; break;
                    case 1: { var im = go.AddComponent<Image>(); im.Sprite = sprite; im.Type = ImageType.Sliced; break; }
                    case 2: { var im = go.AddComponent<Image>(); im.Type = ImageType.Filled; im.FillMethod = FillMethod.Radial360; im.FillAmount = 0.4f; break; }
                    case 3: { var l = go.AddComponent<Label>(); l.FontSize = 14; l.Text = $"row {i} <color=#ff0000>red</color> 中文字"; break; }
                    default:
                        if (i == 4) { var e = go.AddComponent<ParticleEmitter>(); e.Rate = 30; e.Loop = true; e.Seed = 3; }
                        else go.AddComponent<Button>();
                        go.AddComponent<Image>();
                        break;
                }
                count++;
            }
        }
        return count;
    }

    [Fact]
    public void RenderingA300ElementTreeAllocatesNothingOnceWarm()
    {
        using var kit = new UITestKit();
        Assert.Equal(300, BuildTree(kit));
        kit.Frames(3);
        for (int i = 0; i < 40; i++) kit.Render();
        // Guards against an empty pass, since a tree that drew nothing would allocate nothing too.
        Assert.True(kit.List.Count > 300);

        Allocations.AssertSomeRunAllocatesNothing(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                // The same list is emptied and refilled, so no new list is made inside the
                // measured part.
                kit.List.Clear();
                UIRenderer.Build(kit.App, kit.List);
            }
        });
    }

    [Fact]
    public void FramesWithLayoutControlsAndPointerMovesAllocateNothingOnceWarm()
    {
        using var kit = new UITestKit();
        BuildTree(kit);
        // Made outside the measured part. Two points taken in turn make the pointer really move on
        // each frame; the even-length loops end on the second point, so the next loop starts with
        // a move as well.
        var pos = new[] { new Vector2(200, 700), new Vector2(400, 650) };
        for (int i = 0; i < 60; i++)
        {
            kit.App.Input.PostPointer(PointerPhase.Move, UITestKit.Logical(pos[i % 2]));
            kit.App.Frame(UITestKit.Frame);
            kit.Render();
        }
        Allocations.AssertSomeRunAllocatesNothing(() =>
        {
            for (int i = 0; i < 30; i++)
            {
                kit.App.Input.PostPointer(PointerPhase.Move, UITestKit.Logical(pos[i % 2]));
                kit.App.Frame(UITestKit.Frame);
                kit.List.Clear();
                UIRenderer.Build(kit.App, kit.List);
            }
        });
    }
}
