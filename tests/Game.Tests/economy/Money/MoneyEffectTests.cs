/*
 * Tests how the fly-in page runs, drops and queues its plays. Ask sends a request by showing the
 * page with a target and a kind, and the landing event adds one entry to a list for each icon that
 * arrives. Tests then step the game to moments on the nominal timeline and compare the page's
 * playing flag, queue count and landings. Between a play's completion and the start of the next
 * lies a wait in which the page is still visible but no longer playing, and several cases aim at
 * it.
 */
using System.Numerics;
using Game.Tests.puzzle.Finish;

namespace Game.Tests.economy.Money;

/// <summary>
/// The fly-in page in a headless game: one play at a time, a request of the kind playing dropped,
/// others queued and played in order, each play's completion as all but its last icon landed.
/// </summary>
public sealed class MoneyEffectTests : IDisposable
{
    private readonly FinishRig rig = new();
    private readonly List<MoneyType> landings = new();
    /// <summary>
    /// Held in a field so that Dispose removes the very delegate the constructor added.
    /// </summary>
    private readonly Action<MoneyType> onLanding;

    public MoneyEffectTests()
    {
        onLanding = landings.Add;
        EventManager.Add(UIMoneyEffect.LandingEvent, onLanding);
    }

    public void Dispose()
    {
        EventManager.Remove(UIMoneyEffect.LandingEvent, onLanding);
        rig.Dispose();
    }

    private static UIMoneyEffect? Page => PageMgr.GetPage<UIMoneyEffect>();

    /// <summary>
    /// Showing the page is the request itself, also while it is already visible: the page then
    /// decides whether to play, queue or drop it.
    /// </summary>
    private static void Ask(MoneyType kind, float x = 100, float y = 1200) =>
        PageMgr.ShowPage<UIMoneyEffect>(new List<object> { new Vector2(x, y), kind });

    // Nominal timeline of one play of 10 icons: completion at 0.6 + 0.05 × 8 + 0.18 = 1.18 s, next at 1.72 s.
    private const double Completion = 1.18, Next = 1.72;

    [Fact]
    public void BeforeThePageExistsNothingIsAhead() => Assert.Equal(0, UIMoneyEffect.GetQueueCount(MoneyType.Diamond));

    [Fact]
    public void ACoinRequestDuringACoinPlayIsDroppedEvenInItsCompletionWait()
    {
        Ask(MoneyType.Money);
        rig.Seconds(0.3);
        Ask(MoneyType.Money);
        Assert.Equal(0, Page!.getQueueCount());
        // Brings the time to 1.28 s, between completion at 1.18 s and the next start at 1.72 s:
        // the play has ended, yet a coin request is still dropped.
        rig.Seconds(Completion + 0.1 - 0.3);
        Assert.False(Page.playing);
        Ask(MoneyType.Money);
        Assert.Equal(0, Page.getQueueCount());
        // Reaches 1.92 s, past the point where a queued play would have started. Ten landings in
        // all prove that only one of the three requests was played.
        rig.Seconds(Next - Completion + 0.1);
        Assert.False(PageMgr.isPageVisible<UIMoneyEffect>());
        Assert.Equal(10, landings.Count);
    }

    public static TheoryData<int, double, int, int> QueueCounts => new()
    {
        // Diamond requests waiting, when → the count for a diamond and for a coin play.
        { 0, 0.3, 1, 0 },
        { 0, Completion + 0.1, 0, 0 },
        { 1, 0.3, 2, 1 },
        { 1, Completion + 0.1, 1, 1 },
    };

    [Theory]
    [MemberData(nameof(QueueCounts))]
    public void TheQueueCountAddsTheRunningPlayOnlyForAnotherKind(int diamondsWaiting, double at, int forDiamond, int forCoins)
    {
        Ask(MoneyType.Money);
        for (int i = 0; i < diamondsWaiting; i++) Ask(MoneyType.Diamond);
        rig.Seconds(at);
        // The count is the waiting requests plus one for a play still running, if it is of another
        // kind. With one diamond waiting at 0.3 s, a diamond gets 1 + 1 = 2 and a coin gets 1;
        // after completion both get 1.
        Assert.Equal((forDiamond, forCoins), (UIMoneyEffect.GetQueueCount(MoneyType.Diamond), UIMoneyEffect.GetQueueCount(MoneyType.Money)));
    }

    [Fact]
    public void ThreeDiamondRequestsDuringACoinPlayAllWaitAndPlayOneAfterAnotherToTheirOwnTargets()
    {
        Ask(MoneyType.Money);
        rig.Seconds(0.2);
        Ask(MoneyType.Diamond, 600, 1200);
        Ask(MoneyType.Diamond, 610, 1200);
        Ask(MoneyType.Diamond, 620, 1200);
        Assert.Equal(3, Page!.getQueueCount());

        var plays = new List<(MoneyType Kind, float X, int LandedAtCompletion)>();
        bool wasPlaying = true;
        var kind = Page.m_MoneyType;
        float x = Page.m_TargetPosition.X;
        int start = 0;
        // Steps single frames so that no change of the playing flag is missed. The frame limit
        // ends the loop if the page never closes.
        for (int frame = 0; frame < 60 * 10 && PageMgr.isPageVisible<UIMoneyEffect>(); frame++)
        {
            rig.Frames(1);
            // Uses the kind and target noted when the play began. Nine landings are expected here,
            // because completion comes before the tenth icon arrives.
            if (wasPlaying && !Page.playing) plays.Add((kind, x, landings.Count - start));
            if (!wasPlaying && Page.playing)
            {
                kind = Page.m_MoneyType;
                x = Page.m_TargetPosition.X;
                start = landings.Count;
            }
            wasPlaying = Page.playing;
        }
        Assert.Equal(
            [(MoneyType.Money, 100f, 9), (MoneyType.Diamond, 600f, 9), (MoneyType.Diamond, 610f, 9), (MoneyType.Diamond, 620f, 9)],
            plays);
        // Four plays of ten icons: the last icon of each still lands after its completion.
        Assert.Equal(40, landings.Count);
        // Distinct keeps the order of first appearance, so this also shows that the coins landed
        // before the diamonds.
        Assert.Equal([MoneyType.Money, MoneyType.Diamond], landings.Distinct());
        Assert.False(PageMgr.isPageVisible<UIMoneyEffect>());
    }

    [Fact]
    public void EveryIconFliesToTheTargetAndVanishesThereWithTheKindsSprite()
    {
        Ask(MoneyType.Physic, 80, 1250);
        var page = Page!;
        Assert.All(page.m_MoneyEffectChildList, icon => Assert.Equal("vd_energy", icon.m_Icon!.Sprite?.Name));
        // Just past completion, when the icons have reached the target and shrunk to nothing but
        // the page has not closed yet.
        rig.Seconds(Completion + 0.1);
        Assert.All(page.m_MoneyEffectChildList, icon =>
        {
            Assert.Equal(Vector3.Zero, icon.Trans!.LocalScale);
            Assert.True(Vector2.Distance(new Vector2(80, 1250), icon.Trans.Position) < 0.5f);
        });
        Assert.True(page.physicEffectObj!.GameObject.ActiveSelf);
        Assert.False(page.m_MoneyEffectObj!.GameObject.ActiveSelf);
    }
}
