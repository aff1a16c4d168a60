/*
 * Tests two static event buses, GameEvents.Events and EventManager. The theories run the same
 * steps on both through Regist and Raise, whose feature flag picks the bus, while the facts call
 * typed overloads of one bus directly. Handlers add to calls, and the tests compare its content
 * and order. Registrations outlive a test instance, so both buses are reset in the constructor and
 * in Dispose.
 */
using Engine;

namespace Game.Tests.core.Runtime;

/// <summary>The feature-event bus and the plain-name bus share one dispatch rule; every case runs on both.</summary>
public sealed class EventBusTests : IDisposable
{
    private readonly List<string> calls = new();

    public EventBusTests()
    {
        GameEvents.Events.Reset();
        EventManager.Reset();
    }

    public void Dispose()
    {
        GameEvents.Events.Reset();
        EventManager.Reset();
    }

    /// <summary>
    /// True stands for GameEvents.Events and false for EventManager.
    /// </summary>
    public static readonly TheoryData<bool> Buses = new() { true, false };

    /// <summary>
    /// Both buses have an overload per parameter count, so the delegate's runtime type decides
    /// which one is called. Only object parameters are handled: an Action&lt;int&gt; would end in
    /// the exception, so typed handlers have to be registered on the bus directly.
    /// </summary>
    private static void Regist(bool feature, string key, Delegate handler)
    {
        switch (handler)
        {
            case Action a: if (feature) GameEvents.Events.RegistEvent(key, a); else EventManager.Add(key, a); break;
            case Action<object?> a1: if (feature) GameEvents.Events.RegistEvent(key, a1); else EventManager.Add(key, a1); break;
            case Action<object?, object?> a2: if (feature) GameEvents.Events.RegistEvent(key, a2); else EventManager.Add(key, a2); break;
            case Action<object?, object?, object?> a3: if (feature) GameEvents.Events.RegistEvent(key, a3); else EventManager.Add(key, a3); break;
            case Action<object?, object?, object?, object?> a4: if (feature) GameEvents.Events.RegistEvent(key, a4); else EventManager.Add(key, a4); break;
            default: throw new ArgumentException("unsupported handler");
        }
    }

    /// <summary>
    /// The length of args is the argument count the bus sees; a call without any passes an empty
    /// array.
    /// </summary>
    private static void Raise(bool feature, string key, params object?[] args)
    {
        if (feature) GameEvents.Events.Dispatch(key, args);
        else EventManager.TriggerFinal(key, args);
    }

    /// <summary>
    /// Registers one handler for each count from 0 to 4 under the same key. Each notes its own
    /// count before its arguments, so the list shows exactly which of them ran.
    /// </summary>
    private void RegistAllCounts(bool feature, string key)
    {
        Regist(feature, key, new Action(() => calls.Add("0")));
        Regist(feature, key, new Action<object?>(a => calls.Add($"1:{a}")));
        Regist(feature, key, new Action<object?, object?>((a, b) => calls.Add($"2:{a}{b}")));
        Regist(feature, key, new Action<object?, object?, object?>((a, b, c) => calls.Add($"3:{a}{b}{c}")));
        Regist(feature, key, new Action<object?, object?, object?, object?>((a, b, c, d) => calls.Add($"4:{a}{b}{c}{d}")));
    }

    [Theory]
    [InlineData(true, 0, "0")]
    [InlineData(true, 1, "1:a")]
    [InlineData(true, 2, "2:ab")]
    [InlineData(true, 3, "3:abc")]
    [InlineData(true, 4, "4:abcd")]
    [InlineData(false, 0, "0")]
    [InlineData(false, 1, "1:a")]
    [InlineData(false, 2, "2:ab")]
    [InlineData(false, 3, "3:abc")]
    [InlineData(false, 4, "4:abcd")]
    public void OnlyHandlersWithAsManyParametersAsArgumentsRun(bool feature, int argCount, string expected)
    {
        RegistAllCounts(feature, "Event_ProjectEnd");
        // Take cuts the list to the wanted count: with 2 the bus gets "a" and "b", and only the
        // two-parameter handler runs, giving "2:ab".
        Raise(feature, "Event_ProjectEnd", new object?[] { "a", "b", "c", "d" }.Take(argCount).ToArray());
        Assert.Equal(new[] { expected }, calls);
    }

    [Theory]
    [MemberData(nameof(Buses))]
    public void FiveArgumentsReachNobody(bool feature)
    {
        RegistAllCounts(feature, "k");
        // One more than the largest handler takes. The extra argument is not cut off to make a
        // four-parameter handler fit, and nothing is thrown.
        Raise(feature, "k", 1, 2, 3, 4, 5);
        Assert.Empty(calls);
    }

    [Fact]
    public void TypedOverloadsCarryValuesAndEnumsAsThemselves()
    {
        // Starts as a different value from the one dispatched, so the later check can't pass
        // unless the handler ran.
        TreasureType got = TreasureType.NULL;
        (int Row, Dictionary<int, int>? Items) pass = (0, null);
        GameEvents.Events.RegistEvent<TreasureType>("Event_UpdateTruesure", t => got = t);
        GameEvents.Events.RegistEvent<int, Dictionary<int, int>>("Event_GetRewardFinish", (row, items) => pass = (row, items));
        var granted = new Dictionary<int, int> { [4] = 10 };

        GameEvents.Events.DispatchEvnet("Event_UpdateTruesure", TreasureType.cointruesure);
        GameEvents.Events.DispatchEvnet("Event_GetRewardFinish", 3, granted);

        Assert.Equal(TreasureType.cointruesure, got);
        Assert.Equal(3, pass.Row);
        // The handler must get the same dictionary instance, not a copy.
        Assert.Same(granted, pass.Items);
    }

    [Theory]
    [MemberData(nameof(Buses))]
    public void HandlerRegisteredTwiceRunsTwiceAndOneRemoveTakesBoth(bool feature)
    {
        Action first = () => calls.Add("first");
        Action other = () => calls.Add("other");
        Regist(feature, "k", first);
        Regist(feature, "k", other);
        // Registering the same delegate again adds a second entry at the end, so it runs both
        // before and after "other".
        Regist(feature, "k", first);
        Raise(feature, "k");
        Assert.Equal(new[] { "first", "other", "first" }, calls);

        calls.Clear();
        // One call removes both entries of first and leaves the one between them in place.
        if (feature) GameEvents.Events.RemoveEvent("k", first); else EventManager.Remove("k", first);
        Raise(feature, "k");
        Assert.Equal(new[] { "other" }, calls);
    }

    [Theory]
    [MemberData(nameof(Buses))]
    public void RemoveMatchesTheParameterCountToo(bool feature)
    {
        var target = new Listener(calls);
        Action<object?> one = target.One;
        Regist(feature, "k", one);
        var method = one.Method;
        // Target and method match, but One takes one parameter and the count given is 0, so the
        // handler must stay. The same call with 1 below removes it.
        if (feature) GameEvents.Events.Remove("k", target, method, 0); else EventManager.Remove("k", target, method, 0);
        Raise(feature, "k", "x");
        Assert.Equal(new[] { "one x" }, calls);

        if (feature) GameEvents.Events.Remove("k", target, method, 1); else EventManager.Remove("k", target, method, 1);
        // The list still holds "one x" from the first raise, so it is cleared before checking that
        // the second one reaches nobody.
        calls.Clear();
        Raise(feature, "k", "x");
        Assert.Empty(calls);
    }

    [Theory]
    [MemberData(nameof(Buses))]
    public void SameMethodOnAnotherTargetIsKept(bool feature)
    {
        var a = new Listener(calls, "a");
        var b = new Listener(calls, "b");
        Regist(feature, "k", new Action(a.Zero));
        Regist(feature, "k", new Action(b.Zero));
        // Writing a.Zero here makes a new delegate object, so the bus has to compare target and
        // method rather than the delegate reference. Both listeners share the method, and only the
        // target tells them apart.
        if (feature) GameEvents.Events.RemoveEvent("k", a.Zero); else EventManager.Remove("k", a.Zero);
        Raise(feature, "k");
        Assert.Equal(new[] { "zero b" }, calls);
    }

    [Theory]
    [MemberData(nameof(Buses))]
    public void HandlerAddedDuringADispatchWaitsForTheNextOne(bool feature)
    {
        Regist(feature, "k", new Action(() =>
        {
            calls.Add("outer");
            // The count is 1 only in the first dispatch, right after "outer" is noted, so "late"
            // is registered once. The second dispatch then gives "outer" followed by "late".
            if (calls.Count == 1) Regist(feature, "k", new Action(() => calls.Add("late")));
        }));
        Raise(feature, "k");
        Assert.Equal(new[] { "outer" }, calls);
        Raise(feature, "k");
        Assert.Equal(new[] { "outer", "outer", "late" }, calls);
    }

    [Theory]
    [MemberData(nameof(Buses))]
    public void UnknownKeyDoesNothing(bool feature)
    {
        // Neither raising nor removing under a key without handlers may throw.
        Raise(feature, "RefreshPlayerLevelUp");
        if (feature) GameEvents.Events.RemoveEvent("nobody", () => { }); else EventManager.Remove("nobody", () => { });
        Assert.Empty(calls);
    }

    [Theory]
    [MemberData(nameof(Buses))]
    public void FailingOrMistypedHandlerIsLoggedAndTheRestRun(bool feature)
    {
        using var log = new LogCapture();
        Regist(feature, "k", new Action<object?>(_ => throw new InvalidOperationException("boom")));
        // Regist takes no int handlers, so the typed overload is used. The string raised below
        // can't be passed as an int, so this handler is never entered and must end as a logged
        // error.
        if (feature) GameEvents.Events.RegistEvent<int>("k", _ => calls.Add("int")); else EventManager.Add<int>("k", _ => calls.Add("int"));
        Regist(feature, "k", new Action<object?>(a => calls.Add($"after {a}")));
        Raise(feature, "k", "text");
        Assert.Equal(new[] { "after text" }, calls);
        // One error for the handler that threw and one for the mistyped one, each naming the key
        // in quotes.
        Assert.Equal(2, log.At(LogLevel.Error).Count(l => l.Contains("\"k\"")));
    }

    [Fact]
    public void PlainNameBusTypedTrigger()
    {
        string? got = null;
        EventManager.Add<string>(EventEnum.MoneyEffectPlayUpdate, s => got = s);
        EventManager.Trigger(EventEnum.MoneyEffectPlayUpdate, "coin");
        Assert.Equal("coin", got);
        // The value of this constant differs from its member name, so raising or listening by the
        // member's name would miss its handlers.
        Assert.Equal("RaceEndlessSkyColorTween", EventEnum.RaceEndlessSetSkyColor);
        Assert.Equal("GetFeedBackReward", EventEnum.GetFeedBackReward);
    }

    /// <summary>
    /// Gives the removal tests handlers bound to an instance; name tells two instances apart in the
    /// shared list.
    /// </summary>
    private sealed class Listener(List<string> calls, string name = "")
    {
        public void Zero() => calls.Add("zero " + name);
        public void One(object? a) => calls.Add($"one {a}");
    }
}
