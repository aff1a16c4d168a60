/*
 * Drives the main menu's side panel through simulated taps and key presses on a board rig and
 * checks what is open afterwards. Each test starts by opening the panel through the shared helper,
 * which also asserts that it did open. Input takes effect only as the rig's time advances, so a
 * wait follows each tap or key before the state is read.
 */
using Engine;
using Game.Tests.economy.Board;

namespace Game.Tests.economy.Menu;

/// <summary>The side panel and the back key.</summary>
public sealed class SidePanelTests
{
    private const string Side = BoardRig.Menu + "/" + UIMainMenu.SidePagePath;

    /// <summary>
    /// The lookup includes inactive objects because a closed panel must still be found in order to
    /// report false.
    /// </summary>
    private static bool PanelOpen(BoardRig rig) => rig.Driver.Find(Side, includeInactive: true)!.ActiveSelf;

    private static void OpenPanel(BoardRig rig)
    {
        rig.Seconds(0.2);
        rig.Driver.Tap(BoardRig.Menu + "/expandBg/btn_expand");
        rig.Seconds(0.5);
        Assert.True(PanelOpen(rig));
    }

    [Fact]
    public void TheBackKeyClosesTheOpenPanelFirstAndAsksToLeaveOnlyAfter()
    {
        using var rig = new BoardRig([5]);
        OpenPanel(rig);

        rig.Driver.Key(Key.Escape);
        rig.Seconds(0.5);
        Assert.False(PanelOpen(rig));
        Assert.False(PageMgr.isPageVisible<UILogout>());

        rig.Driver.Key(Key.Escape);
        rig.Seconds(0.5);
        Assert.True(PageMgr.isPageVisible<UILogout>());
    }

    [Fact]
    public void BackFromHelpTheNextBackKeyClosesThePanelItWasOpenedFrom()
    {
        using var rig = new BoardRig([5]);
        OpenPanel(rig);
        rig.Driver.Tap(Side + "/Image/SideBtns/btn_help");
        rig.Seconds(0.6);
        Assert.True(PageMgr.isPageVisible<UIHelp>());

        rig.Driver.Key(Key.Escape); // the help page goes, the panel stays
        rig.Seconds(0.6);
        Assert.False(PageMgr.isPageVisible<UIHelp>());
        Assert.True(PanelOpen(rig));

        rig.Driver.Key(Key.Escape);
        rig.Seconds(0.5);
        Assert.False(PanelOpen(rig));
        Assert.False(PageMgr.isPageVisible<UILogout>());
    }

    [Theory]
    [InlineData(Edition.SimplifiedChinese)]
    [InlineData(Edition.Korean)]
    public void TheRewardBadgeOnTheOpenPanelLeavesItsCloseButtonFree(int edition)
    {
        using var rig = new BoardRig([5], r => r.curLanguage = edition);
        // A last sign-in dated yesterday makes today's reward due. The refresh is raised by hand
        // before the panel opens, so the badge is showing when the rectangles are read.
        rig.Record.signInDate = UISignIn.DateKey(RecordClock.Clock.Now.AddDays(-1));
        GameEvents.uiEvent.RefreshLoginDot!();
        OpenPanel(rig);
        Assert.True(rig.Driver.IsVisible(Side + "/Image/btn_close/dot"));

        var close = rig.Driver.Find(Side + "/Image/btn_close")!.Transform.WorldRect;
        var badge = rig.Driver.Find(Side + "/Image/btn_close/dot")!.Transform.WorldRect;
        var screen = rig.Driver.Find(Side + "/Image/btn_close")!.Transform.Root.WorldRect;
        // An overlap of zero area still lets the two rectangles touch at an edge.
        var shared = close.Intersect(badge);
        Assert.True(shared.Width * shared.Height == 0, $"the badge {badge} covers the close button {close}");
        // The intersection equals the badge only when the badge lies wholly inside the root
        // rectangle, so no part of it is cut off.
        Assert.Equal(badge, screen.Intersect(badge));
    }
}
