/*
 * Pins down what happens when a system changes the list of its own phase while that list is being
 * run. Removals take effect at once, without disturbing the systems behind them, and additions
 * wait for the next pass. Each test logs names in call order and compares the whole list.
 */
namespace Engine.Tests.Core;

/// <summary>The systems of a frame phase, as they add and remove each other during their own pass.</summary>
public sealed class FramePhaseTests
{
    [Fact]
    public void ASystemRemovingItselfDoesNotSkipTheNextOne()
    {
        var app = new App(EngineClock.Manual(new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc)));
        var ran = new List<string>();
        Action? once = null;
        // The lambda refers to its own variable, which is why that is declared first. A plain
        // index loop would skip next here, as removal shifts it into the slot just passed.
        once = () => { ran.Add("once"); app.RemovePhase(FramePhase.Update, once!); };
        app.AddPhase(FramePhase.Update, once);
        app.AddPhase(FramePhase.Update, () => ran.Add("next"));

        app.Frame(1f / 60);
        app.Frame(1f / 60);

        Assert.Equal(["once", "next", "next"], ran);
    }

    [Fact]
    public void ASystemRemovedByAnEarlierOneDoesNotRunAgainAndTheRestStillDo()
    {
        var app = new App(EngineClock.Manual(new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc)));
        var ran = new List<string>();
        // Kept in a variable so that adding and removing use the same delegate.
        Action second = () => ran.Add("second");
        app.AddPhase(FramePhase.Update, () => { ran.Add("first"); app.RemovePhase(FramePhase.Update, second); });
        app.AddPhase(FramePhase.Update, second);
        app.AddPhase(FramePhase.Update, () => ran.Add("third"));

        app.Frame(1f / 60);

        Assert.Equal(["first", "third"], ran);
    }

    [Fact]
    public void ASystemAddedDuringThePassRunsFromTheNextOne()
    {
        var app = new App(EngineClock.Manual(new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc)));
        var ran = new List<string>();
        bool added = false;
        app.AddPhase(FramePhase.Update, () =>
        {
            ran.Add("adder");
            // The flag limits this to one addition; otherwise each pass would add another system.
            if (!added) app.AddPhase(FramePhase.Update, () => ran.Add("added"));
            added = true;
        });

        app.Frame(1f / 60);
        Assert.Equal(["adder"], ran);
        app.Frame(1f / 60);
        Assert.Equal(["adder", "adder", "added"], ran);
    }
}
