/*
 * Checks the life of two singleton kinds: a plain object held by Singleton, and a component that
 * makes its own GameObject. Both must return one instance until it is destroyed, then a new one;
 * the App gives the component its scene and frames.
 */
using Engine;
using Tovel.Common;

namespace Game.Tests.core.Singletons;

public class SingletonTests : IDisposable
{
    private readonly App app = new();
    public void Dispose() => app.Dispose();

    public sealed class Counter : ISingleton
    {
        public int Inits;
        public void Init() => Inits++;
    }

    public sealed class Runner : SingletonMonoSelfAdd<Runner> { }

    [Fact]
    public void PlainSingletonIsMadeAndInitialisedOnce()
    {
        // The instance is static, so one left from elsewhere is dropped first.
        Singleton<Counter>.DestroyInstance();
        var first = Singleton<Counter>.GetInstance();
        Assert.Same(first, Singleton<Counter>.GetInstance());
        Assert.Equal(1, first.Inits);
        Singleton<Counter>.DestroyInstance();
        Assert.NotSame(first, Singleton<Counter>.GetInstance());
    }

    [Fact]
    public void SelfAddingSingletonMakesItsObjectOnceAndForgetsItWhenDestroyed()
    {
        var runner = Runner.GetInstance("RunCoroutine");
        Assert.Same(runner, Runner.GetInstance("another name"));
        Assert.Equal("RunCoroutine", runner.GameObject.Name);
        // Destroys the component, not its object; the following frame carries it out.
        GameObject.Destroy(runner);
        app.Frame(0.016f);
        Assert.True(runner.GameObject.IsDestroyed || runner.GameObject.IsDestroyPending);
        var second = Runner.GetInstance("RunCoroutine");
        Assert.NotSame(runner, second);
        GameObject.Destroy(second.GameObject);
        app.Frame(0.016f);
    }
}
