/*
 * Tests the page manager: showing, refreshing and closing pages, their order within a layer, their
 * animations, and loading with or without a callback. The constructor installs test layouts and
 * writes the Event_ShowPage event into RecordingPage.Calls, the same list the test pages write
 * their lifecycle steps to, so one comparison checks the order of both. That list and the page
 * manager are static, so each test starts by clearing the list and ends by removing its handler.
 * Tests advance the rig's time where an animation or timeout has to run.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.core.UI.Pages;

public sealed class PageFrameworkTests : IDisposable
{
    private readonly UIRig rig = new();
    private readonly List<Type> shownEvents = new();
    /// <summary>
    /// Kept in a field so that Dispose can remove the very delegate that was registered; a new
    /// lambda would not match it.
    /// </summary>
    private readonly Action<Type> onShowPage;

    public PageFrameworkTests()
    {
        TestLayouts.Use();
        RecordingPage.Calls.Clear();
        onShowPage = t => { shownEvents.Add(t); RecordingPage.Calls.Add("Event_ShowPage " + t.Name); };
        GameEvents.Events.RegistEvent("Event_ShowPage", onShowPage);
    }

    /// <summary>
    /// A handler left behind would go on writing into the shared Calls list during later tests.
    /// </summary>
    public void Dispose()
    {
        GameEvents.Events.RemoveEvent("Event_ShowPage", onShowPage);
        rig.Dispose();
    }

    /// <summary>
    /// For use after a page has been shown: GetPage returns null for a page that never was.
    /// </summary>
    private static T Page<T>() where T : UIPage => PageMgr.GetPage<T>()!;

    [Fact]
    public void FirstShowRaisesTheEventBeforeLoadingThenAwakeActiveRefresh()
    {
        PageMgr.ShowPage<FixedA>();

        Assert.Equal(["Event_ShowPage FixedA", "FixedA.Awake", "FixedA.Active", "FixedA.Refresh"], RecordingPage.Calls);
        var page = Page<FixedA>();
        Assert.True(PageMgr.isPageVisible<FixedA>());
        Assert.Same(UIRoot.Instance.fixedRoot, page.transform!.Parent);
        Assert.Equal("FixedA", page.gameObject!.Name);
    }

    /// <summary>
    /// A show without data on a visible page stops before the event, so it neither refreshes the
    /// page nor lifts its order.
    /// </summary>
    [Fact]
    public void ShowingAShownPageWithoutDataDoesNothing()
    {
        PageMgr.ShowPage<FixedA>();
        RecordingPage.Calls.Clear();
        int order = Page<FixedA>().GetOrder();

        PageMgr.ShowPage<FixedA>();

        Assert.Empty(RecordingPage.Calls);
        Assert.Equal(order, Page<FixedA>().GetOrder());
    }

    [Fact]
    public void ShowingAShownPageWithDataOnlyRefreshesIt()
    {
        PageMgr.ShowPage<TweenPage>("first");
        // Lets the open animation finish. The scale is then One, and the assert below would catch
        // a replay, which would start it from a smaller value.
        rig.Seconds(0.5);
        RecordingPage.Calls.Clear();

        PageMgr.ShowPage<TweenPage>("second");

        Assert.Equal(["Event_ShowPage TweenPage", "TweenPage.Refresh"], RecordingPage.Calls);
        var page = Page<TweenPage>();
        Assert.Equal("second", page.m_data);
        // The open animation is not replayed.
        Assert.Equal(Vector3.One, page.transform!.LocalScale);
    }

    /// <summary>
    /// Each show that refreshes gives the page the layer's highest order plus 4: PopA 10004, PopB
    /// 10008, then PopA with data 10012. The last show has no data, so the order stays.
    /// </summary>
    [Fact]
    public void PopUpsStackFrom10000AndEveryRefreshLiftsThePage()
    {
        PageMgr.ShowPage<PopA>();
        PageMgr.ShowPage<PopB>();
        Assert.Equal(10004, Page<PopA>().GetOrder());
        Assert.Equal(10008, Page<PopB>().GetOrder());

        PageMgr.ShowPage<PopA>(1);
        Assert.Equal(10012, Page<PopA>().GetOrder());

        PageMgr.ShowPage<PopA>();
        Assert.Equal(10012, Page<PopA>().GetOrder());
        Assert.True(PageMgr.IsPageMaxOrder<PopA>());
        Assert.False(PageMgr.IsPageMaxOrder<PopB>());
    }

    /// <summary>
    /// The page's own order counts towards the maximum, so a page alone in its layer still climbs
    /// by 4 each time: 4, 8, 12. A layer with nothing shown reports 0, not its base.
    /// </summary>
    [Fact]
    public void FixedPagesStartAt4AndAShownPageClimbsPastItself()
    {
        PageMgr.ShowPage<FixedA>();
        Assert.Equal(4, Page<FixedA>().GetOrder());
        PageMgr.ShowPage<FixedA>(1);
        PageMgr.ShowPage<FixedA>(2);
        Assert.Equal(12, Page<FixedA>().GetOrder());
        Assert.Equal(12, PageMgr.GetShowPageMaxOrder(UIType.Fixed));
        Assert.Equal(0, PageMgr.GetShowPageMaxOrder(UIType.PopUp));
    }

    [Fact]
    public void OrdersOfALayerAreRenumberedBeforeTheyReachThePopUps()
    {
        PageMgr.ShowPage<FixedB>();
        PageMgr.ShowPage<FixedA>();
        PageMgr.ShowPage<PopA>();
        // The main menu refreshed with data over and over: without renumbering it would pass 10000 at the 2,500th.
        for (int i = 0; i < 3000; i++) PageMgr.ShowPage<FixedA>(i);

        int a = Page<FixedA>().GetOrder(), b = Page<FixedB>().GetOrder();
        // One step above the span is allowed, as the page is lifted by OrderStep from a value that
        // may still be at the span. Renumbering must also keep FixedB below FixedA and leave the
        // pop-up layer alone.
        Assert.True(a <= PageMgr.OrderSpan + PageMgr.OrderStep, $"FixedA at {a}");
        Assert.True(b < a, $"FixedB {b} should stay under FixedA {a}");
        Assert.True(b > 0);
        Assert.Equal(10004, Page<PopA>().GetOrder());
        Assert.True(PageMgr.IsPageMaxOrder<PopA>());
    }

    [Fact]
    public void ATweenedPageCountsAsShownUntilItsCloseAnimationEnds()
    {
        PageMgr.ShowPage<TweenPage>("data");
        rig.Seconds(0.3);
        Assert.Contains("TweenPage.onOpened", RecordingPage.Calls);
        var page = Page<TweenPage>();

        PageMgr.ClosePage<TweenPage>();
        // A few frames into the close animation the page is still active and keeps its data,
        // because both are dropped only when the animation ends.
        rig.Frames(3);
        Assert.True(page.isActive());
        Assert.Equal("data", page.m_data);
        // A show without data while closing changes nothing: the page goes on closing.
        PageMgr.ShowPage<TweenPage>();
        rig.Seconds(0.3);

        Assert.False(page.isActive());
        Assert.False(page.gameObject!.ActiveSelf);
        Assert.Null(page.m_data);
        Assert.Equal("TweenPage.onClosed", RecordingPage.Calls[^1]);
        Assert.Equal(new Vector3(0, 0, 1), page.transform!.LocalScale);
    }

    /// <summary>
    /// The animation is split between two children: bgImage fades from clear to black at 200/255,
    /// and Image grows from zero. The page's own transform keeps its scale, unlike TweenPage, which
    /// is scaled as a whole.
    /// </summary>
    [Fact]
    public void AMenuPageDimsItsBackgroundAndPopsItsPanel()
    {
        PageMgr.ShowPage<MenuPage>();
        var page = Page<MenuPage>();
        var bg = page.RegistCompent<Image>("bgImage")!;
        var panel = page.transform!.Find("Image")!;
        Assert.Equal(0f, bg.Color.A);
        Assert.Equal(Vector3.Zero, panel.LocalScale);

        rig.Seconds(0.35);

        Assert.Equal(200f / 255f, bg.Color.A, 3);
        Assert.Equal(new Color(0, 0, 0, bg.Color.A), bg.Color);
        Assert.Equal(Vector3.One, panel.LocalScale);
        Assert.Equal(Vector3.One, page.transform.LocalScale);
    }

    [Fact]
    public void ALayoutThatCannotLoadLeavesThePageHiddenAndIsTriedAgain()
    {
        using var log = new LogCapture();
        UIBind.isBind = false;
        UIBind.Bind();

        PageMgr.ShowPage<NoLayoutPage>();
        PageMgr.ShowPage<NoLayoutPage>();

        Assert.False(PageMgr.isPageVisible<NoLayoutPage>());
        // Two errors for two shows prove that a failed load is not remembered, so a later show can
        // still succeed.
        Assert.Equal(2, log.At(LogLevel.Error).Count(l => l == "[UI] Cant sync load your ui prefab."));
    }

    /// <summary>
    /// The typed close reports a page that was never shown as a warning, the close by name as an
    /// error, and a null page must not throw.
    /// </summary>
    [Fact]
    public void ClosingAnUnknownPageLogsAndChangesNothing()
    {
        using var log = new LogCapture();
        PageMgr.ClosePage<FixedA>();
        PageMgr.ClosePage("FixedB");
        PageMgr.ClosePage((UIPage?)null);

        Assert.Contains("FixedA have not show yet!", log.At(LogLevel.Warning));
        Assert.Contains("FixedB havnt show yet!", log.At(LogLevel.Error));
    }

    [Fact]
    public void TheTypedCloseOfAPageThatHidesTheMainMenuBringsItBack()
    {
        PageMgr.ShowPage<UIMainMenu>();
        PageMgr.ShowPage<UICoinExchange>();
        Assert.False(PageMgr.isPageVisible<UIMainMenu>());

        PageMgr.ClosePage<UICoinExchange>();
        Assert.True(PageMgr.isPageVisible<UIMainMenu>());
        // Waits for the close to finish: a show without data on a page that is still closing would
        // be ignored.
        rig.Seconds(0.5);

        PageMgr.ShowPage<UICoinExchange>();
        // Closing by name takes a different path from the typed close and does not bring the main
        // menu back, so callers that need the menu must use the typed form.
        PageMgr.ClosePage("UICoinExchange");
        rig.Seconds(0.5);
        Assert.False(PageMgr.isPageVisible<UICoinExchange>());
        Assert.False(PageMgr.isPageVisible<UIMainMenu>());
    }

    [Fact]
    public void GetPageFindsSubclassesInShowOrder()
    {
        Assert.Null(PageMgr.GetPage<FixedA>());
        PageMgr.ShowPage<PopB>();
        PageMgr.ShowPage<FixedA>();
        // Both pages derive from RecordingPage, so the one shown first is returned. Asking for a
        // base type therefore depends on the order of the shows.
        Assert.IsType<PopB>(PageMgr.GetPage<RecordingPage>());
        Assert.Equal(2, PageMgr.allLoadPages.Count);
        Assert.Equal(2, PageMgr.allPages!.Count);
    }

    [Fact]
    public void ToStringNamesTheEnumerationsByValue()
    {
        Assert.Equal(">Name:UISettings,ID:-1,Type:Fixed,ShowMode:DoTweenMenuUI,Collider:None", new UISettings().ToString());
    }

    [Fact]
    public void AShowRecordsTheLastShownPageForCrashReports()
    {
        PageMgr.ShowPage<PopA>();
        Assert.Equal("PopA", Game.Tests.services.ServicesProbe.CrashKeys["lastShowPage"]);
    }

    /// <summary>
    /// The order of the children is asserted too, with promptRoot last. The root lives in the
    /// persistent scene, so changing scenes does not remove it.
    /// </summary>
    [Fact]
    public void TheRootHoldsTheCameraAndFourLayersAndIsKeptAcrossScenes()
    {
        var root = UIRoot.Instance;
        Assert.Equal(["UICamera", "NormalRoot", "FixedRoot", "PopupRoot", "promptRoot"], root.root!.Children.Select(c => c.GameObject.Name));
        Assert.Same(rig.App.Scenes.Persistent, root.GameObject.Scene);
        Assert.Same(root, UIRoot.Instance);
    }

    [Fact]
    public void TheAsynchronousShowRunsTheLifecycleAndThenTheCallback()
    {
        // This loader answers at once, within the call. The lifecycle must still run in the same
        // order as a plain show, and the callback exactly once.
        PageMgr.delegateAsyncLoadUI = (path, done) => done(TestLayouts.Build(path));
        int called = 0;

        PageMgr.ShowPage<FixedA>(() => called++);
        rig.Frames(1);

        Assert.Equal(1, called);
        Assert.True(PageMgr.GetPage<FixedA>()!.isAsyncUI);
        Assert.Equal(["Event_ShowPage FixedA", "FixedA.Awake", "FixedA.Active", "FixedA.Refresh"], RecordingPage.Calls);
    }

    [Fact]
    public void TheAsynchronousShowGivesUpAfterTenSecondsWithoutALoader()
    {
        using var log = new LogCapture();
        int called = 0;

        PageMgr.ShowPage<FixedB>(() => called++);
        // Just past the ten-second limit. After the timeout the callback is not run, so a caller
        // cannot count on it as a sign that the show has ended.
        rig.Seconds(10.2);

        Assert.Equal(0, called);
        Assert.False(PageMgr.isPageVisible<FixedB>());
        Assert.Contains("[UI] WTF async load your ui prefab timeout!", log.At(LogLevel.Error));
    }

    [Fact]
    public void ADiamondCostIsWrittenWithOrWithoutItsSign()
    {
        // The page is never shown, so the method must work without a loaded layout. The last call
        // passes no label and must do nothing instead of throwing.
        var page = new FixedA();
        var text = new GameObject("cost").AddComponent<Label>();
        page.UpdateCostDiamond(text, 12, true);
        Assert.Equal("x12", text.Text);
        page.UpdateCostDiamond(text, 7, false);
        Assert.Equal("7", text.Text);
        page.UpdateCostDiamond(null, 7, false);
    }
}
