/*
 * Tests the keyed handler chain in common, where ExecuteUpdateEvent runs handlers from newest to
 * oldest until one returns true. AddUpdateEvent and RemoveUpdateEvent only queue a change, and the
 * next pass applies it before running handlers. Tests that need a live handler therefore run one
 * pass first and then clear calls. The chain is static, so it is reset before and after each test.
 */
using GameEvents;

namespace Game.Tests.core.Runtime;

public sealed class BackKeyChainTests : IDisposable
{
    /// <summary>
    /// Names in the order the handlers ran; xUnit makes a new instance for each test, so it starts
    /// empty.
    /// </summary>
    private readonly List<string> calls = new();

    public BackKeyChainTests() => common.Reset();

    public void Dispose() => common.Reset();

    /// <summary>
    /// Builds a handler that notes its name and then returns consumes: true ends the pass, false
    /// lets older handlers run.
    /// </summary>
    private Func<float, bool> Handler(string name, bool consumes = false) => _ =>
    {
        calls.Add(name);
        return consumes;
    };

    /// <summary>
    /// Lists the keys in stored order, oldest first, which is the reverse of the order a pass runs
    /// them in.
    /// </summary>
    private static string Chain() => string.Join(",", common.UpdateEventDic.Select(e => e.key));

    [Fact]
    public void NewestHandlerThatConsumesEndsThePass()
    {
        common.AddUpdateEvent("older", Handler("older", consumes: true));
        common.AddUpdateEvent("newer", Handler("newer", consumes: true));
        common.ExecuteUpdateEvent(0.016f);
        Assert.Equal(new[] { "newer" }, calls);
    }

    [Fact]
    public void HandlerThatIgnoresTheKeyLetsTheOlderOneSeeItInTheSamePass()
    {
        common.AddUpdateEvent("older", Handler("older", consumes: true));
        common.AddUpdateEvent("newer", Handler("newer", consumes: false));
        common.ExecuteUpdateEvent(0.016f);
        Assert.Equal(new[] { "newer", "older" }, calls);
    }

    [Fact]
    public void TwoPagesCloseOnePerPress()
    {
        // Each page closes itself on the back key, as a page's Hide removes its handler.
        Func<float, bool> Page(string key) => _ => { calls.Add(key); common.RemoveUpdateEvent(key); return true; };
        common.AddUpdateEvent("first", Page("first"));
        common.AddUpdateEvent("second", Page("second"));
        common.ExecuteUpdateEvent(0);
        common.ExecuteUpdateEvent(0);
        // The second pass runs "first", but the removal that handler asks for is still queued.
        // This third pass applies it and finds nothing to run, so only now is the count 0.
        common.ExecuteUpdateEvent(0);
        Assert.Equal(new[] { "second", "first" }, calls);
        Assert.Equal(0, common.GetUpdateEventDicCount);
    }

    // "live:" puts a key in the chain with a pass before the listed steps; "+k" adds, "-k" removes.
    [Theory]
    [InlineData("", "+a,+a", "a")]
    [InlineData("a,b", "-a,+a", "b,a")]
    [InlineData("", "+a,-a,+a", "a")]
    [InlineData("", "+a,-a", "")]
    [InlineData("a", "-z", "a")]
    [InlineData("a", "+a", "a")]
    // A removal queued twice takes out the new record as well.
    [InlineData("a", "-a,-a,+a", "")]
    public void AddsAndRemovesWaitForThePassAndAddsGoFirst(string live, string steps, string expected)
    {
        foreach (var key in live.Split(',', StringSplitOptions.RemoveEmptyEntries)) common.AddUpdateEvent(key, Handler("old " + key));
        common.ExecuteUpdateEvent(0);
        calls.Clear();

        foreach (var step in steps.Split(','))
        {
            var key = step[1..];
            if (step[0] == '+') common.AddUpdateEvent(key, Handler("new " + key));
            else common.RemoveUpdateEvent(key);
        }
        // The steps are only queued so far, so the chain must still match the live keys.
        Assert.Equal(live, Chain());

        common.ExecuteUpdateEvent(0);
        // For "a,b" with "-a,+a", adding first gives a,b,a, and the removal then takes the oldest
        // a, leaving b,a. With "-a,-a,+a" on a live a, the two removals take both records and
        // nothing is left.
        Assert.Equal(expected, Chain());
    }

    [Fact]
    public void RemoveThenAddOfALiveKeyRunsTheNewHandlerOnly()
    {
        common.AddUpdateEvent("page", Handler("old"));
        common.ExecuteUpdateEvent(0);
        calls.Clear();
        common.RemoveUpdateEvent("page");
        common.AddUpdateEvent("page", Handler("new"));
        common.ExecuteUpdateEvent(0);
        // Both records share the key "page", so this also shows that the removal took the old one
        // and not the one added after it.
        Assert.Equal(new[] { "new" }, calls);
    }

    [Fact]
    public void AddThenRemoveBeforeAPassNeverRuns()
    {
        common.AddUpdateEvent("page", Handler("page"));
        common.RemoveUpdateEvent("page");
        common.ExecuteUpdateEvent(0);
        // A second pass shows that the handler was dropped, not just delayed by one pass.
        common.ExecuteUpdateEvent(0);
        Assert.Empty(calls);
    }

    [Fact]
    public void CountLeavesOutWaitingHandlers()
    {
        common.AddUpdateEvent("a", Handler("a"));
        Assert.Equal(0, common.GetUpdateEventDicCount);
        common.ExecuteUpdateEvent(0);
        Assert.Equal(1, common.GetUpdateEventDicCount);
    }

    [Fact]
    public void HandlersOpeningAndClosingPagesDuringAPassDoNotChangeIt()
    {
        common.AddUpdateEvent("older", Handler("older"));
        // Being newest, this runs before "older" and asks for its removal while the pass is still
        // on its way there. The change waits, so "older" still runs once; the next pass drops it
        // and runs "opened" first, as the newest.
        common.AddUpdateEvent("newer", _ =>
        {
            calls.Add("newer");
            common.RemoveUpdateEvent("older");
            common.AddUpdateEvent("opened", Handler("opened"));
            return false;
        });
        common.ExecuteUpdateEvent(0);
        Assert.Equal(new[] { "newer", "older" }, calls);
        Assert.Equal("older,newer", Chain());

        calls.Clear();
        common.ExecuteUpdateEvent(0);
        Assert.Equal("newer,opened", Chain());
        Assert.Equal(new[] { "opened", "newer" }, calls);
    }

    [Fact]
    public void FailingHandlerIsLoggedAndTheOlderOneStillRuns()
    {
        using var log = new LogCapture();
        common.AddUpdateEvent("older", Handler("older", consumes: true));
        // Added last, so it runs first. A handler that throws counts as not having consumed the
        // key, and the pass goes on to "older".
        common.AddUpdateEvent("broken", _ => throw new InvalidOperationException("boom"));
        common.ExecuteUpdateEvent(0);
        Assert.Equal(new[] { "older" }, calls);
        Assert.Contains(log.At(Engine.LogLevel.Error), l => l.Contains("broken") && l.Contains("boom"));
    }

    [Fact]
    public void HandlerGetsTheFrameDelta()
    {
        float seen = -1;
        common.AddUpdateEvent("a", dt => { seen = dt; return false; });
        common.ExecuteUpdateEvent(0.25f);
        Assert.Equal(0.25f, seen);
    }
}
