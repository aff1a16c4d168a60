/*
 * Checks the timing of toasts, the pop-in scale animation and the flight of reward icons to a
 * target. The rig's clock moves only when a test advances it, so positions can be compared at
 * exact moments, and successive waits add up to the time since the animation began. Toasts are
 * read as the live children of promptRoot, while the flight takes its burst from the resource
 * pool, which FakeBurst must fill beforehand. Vibrations go to a list through
 * PhoneVibrator.Device.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.core.UI.Toast;

public sealed class ToastAndFlightTests : IDisposable
{
    private readonly UIRig rig = new();
    private readonly List<long> vibrations = new();

    public ToastAndFlightTests() => PhoneVibrator.Device = ms => vibrations.Add(ms);

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Destroyed toasts may still be listed as children, so they are filtered out before counting.
    /// </summary>
    private static List<RectTransform> Toasts() => UIRoot.Instance.promptRoot!.Children.Where(c => !c.GameObject.IsDestroyed).ToList();

    private static Label TextOf(RectTransform toast) => toast.Find("text")!.GameObject.GetComponent<Label>()!;

    /// <summary>
    /// The checks fall at 0.1, 1.1, 2.0, 2.6 and 2.72 s: opaque, risen to 150, still at 150, moved
    /// on to 250, and gone. Changing one wait shifts all the later moments.
    /// </summary>
    [Fact]
    public void AToastRisesLingersAndIsGoneAfter2Point7Seconds()
    {
        PromptText.CreatePromptText("  已加入生词本 ");
        var toast = Toasts().Single();
        var text = TextOf(toast);
        // The spaces around the message are trimmed, and the toast starts fully transparent.
        Assert.Equal("已加入生词本", text.Text);
        Assert.Equal(0f, text.Color.A);

        rig.Seconds(0.1);
        Assert.Equal(1f, text.Color.A, 2);
        rig.Seconds(1.0);
        Assert.Equal(150, toast.AnchoredPosition.Y, 0);
        rig.Seconds(0.9);
        Assert.Equal(150, toast.AnchoredPosition.Y, 0);
        rig.Seconds(0.6);
        Assert.Equal(250, toast.AnchoredPosition.Y, 0);
        Assert.Single(Toasts());

        rig.Seconds(0.12);
        Assert.Empty(Toasts());
    }

    [Fact]
    public void ANewToastPushesTheShowingOnesUpSoNoneCoversAnother()
    {
        PromptText.CreatePromptText("first");
        PromptText.CreatePromptText("second");
        var toasts = Toasts();
        Assert.Equal(["first", "second"], toasts.Select(t => TextOf(t).Text));
        rig.Seconds(0.5);
        PromptText.CreatePromptText("third");
        toasts = Toasts();

        // Gives the push time to finish. The first two toasts are now 1.0 s old and the third 0.5
        // s, so all three should still be opaque.
        rig.Seconds(0.5);
        float height = toasts[0].Size.Y;
        var ys = toasts.Select(t => t.AnchoredPosition.Y).ToList();
        // Oldest highest; each a whole toast clear of the next.
        Assert.True(ys[0] - ys[1] >= height && ys[1] - ys[2] >= height, string.Join(", ", ys));
        Assert.True(toasts.All(t => TextOf(t).Color.A > 0.9f));
        // Brings even the third toast to 3.0 s, past the 2.7 s a toast lives.
        rig.Seconds(2.5);
        Assert.Empty(Toasts());
    }

    [Fact]
    public void AToastOutlivesThePageThatRaisedIt()
    {
        TestLayouts.Use();
        PageMgr.ShowPage<FixedA>();
        PromptText.CreatePromptText("vd_tip13");
        PageMgr.ClosePage<FixedA>();
        rig.Seconds(1);
        Assert.Single(Toasts());
        // Toasts hang under promptRoot and not under the page, and that canvas must sort above the
        // pop-up base order.
        Assert.True(UIRoot.Instance.promptRoot!.GameObject.GetComponent<Canvas>()!.SortingOrder > PageMgr.PopUpBaseOrder);
    }

    /// <summary>
    /// The sign of x is part of the end scale, so a bubble mirrored with -1 must not end up at +1.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void APopInEndsAtItsScaleMirroredOrNot(float x)
    {
        var go = new GameObject("bubble");
        go.SetActive(false);
        UIAnimationTool.GetInstance().TopAni(go.Transform, new Vector3(x, 1, 1));
        // TopAni switches the inactive object on itself and starts it from zero scale.
        Assert.True(go.ActiveSelf);
        Assert.Equal(Vector3.Zero, go.Transform.LocalScale);

        rig.Seconds(0.25);

        Assert.Equal(new Vector3(x, 1, 1), go.Transform.LocalScale);
    }

    /// <summary>A burst of three icons 750, 300 and 150 units from the target's origin, as the pool's master copy.</summary>
    private static RectTransform FakeBurst()
    {
        var json = """
            { "name": "effectTreasure_Plural", "rect": { "size": [10, 10] },
              "children": [
                { "name": "a", "rect": { "pos": [750, 0], "size": [50, 50] }, "components": { "Image": {} } },
                { "name": "b", "rect": { "pos": [300, 0], "size": [50, 50] }, "components": { "Image": {} } },
                { "name": "c", "rect": { "pos": [150, 0], "size": [50, 50] }, "components": { "Image": {} } } ] }
            """;
        var master = LayoutLoader.Build(json, "burst")!;
        var copy = GameObject.Instantiate(master);
        copy.Name = "effectTreasure_Plural";
        copy.SetActive(false);
        // ImageFlyAni finds its burst under this pool key, so the entry must exist before the
        // flight starts.
        Game.ResourceMgr.GetInstance().m_Pool.CacheDict["effectTreasure_Plural"] = copy.Transform;
        return copy.Transform;
    }

    [Fact]
    public void IconsFlyOneByOneAndTheLastStartedEndsTheFlight()
    {
        FakeBurst();
        var canvas = Canvas.CreateScreenCanvas("TestCanvas");
        var target = new GameObject("bar");
        target.Transform.SetParent(canvas.Transform);
        target.Transform.SizeDelta = new Vector2(80, 80);
        int done = 0;

        // The flight starts at the target's own position, so each icon's local x is its remaining
        // distance: 750, 300 and 150.
        UIAnimationTool.GetInstance().ImageFlyAni(target.Transform.Position, target.Transform, "UIAtlas/main/vd_missionlevel03", () => done++);
        var effect = target.Transform.GetChild(0);
        var icons = effect.Children.ToList();
        // The icons are renamed from a, b and c to their index in starting order.
        Assert.Equal(["0", "1", "2"], icons.Select(i => i.GameObject.Name));
        Assert.All(icons, i => Assert.True(i.GameObject.GetComponent<Canvas>()!.OverrideSorting));

        // Nothing moves up to 0.79 s; by 0.84 s the first icon has left while the second still
        // waits.
        rig.Seconds(0.79);
        Assert.Equal([750f, 300f, 150f], icons.Select(i => i.LocalPosition.X));
        rig.Seconds(0.05);
        Assert.True(icons[0].LocalPosition.X < 750);
        Assert.Equal(300, icons[1].LocalPosition.X);

        // 750 units at 1500 a second: 0.5 s on in-sine, so about a quarter of a second in it is at 750 cos 45° (530).
        rig.Seconds(1.05 - 0.84);
        Assert.InRange(icons[0].LocalPosition.X, 480, 560);

        // The third icon starts at 1.0 s and, 150 units out, lands at 1.1 s, before the first would.
        rig.Seconds(1.12 - 1.05);
        // The third icon's landing ends everything at once: one callback, one vibration of 30, and
        // the burst destroyed with the first icon still on its way.
        Assert.Equal(1, done);
        Assert.True(effect.IsDestroyed || effect.GameObject.IsDestroyPending);
        Assert.Equal([30L], vibrations);
        // The first icon would have landed at about 1.3 s, within this second; the count staying
        // at 1 shows that its landing adds no second callback.
        rig.Seconds(1);
        Assert.Equal(1, done);
        Assert.Equal(0, target.Transform.ChildCount);
    }
}
