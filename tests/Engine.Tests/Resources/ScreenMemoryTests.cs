using System.Runtime.CompilerServices;

namespace Engine.Tests.Resources;

public class ScreenMemoryTests
{
    // Dropped on return: a screen's worth of garbage, watched through a weak reference.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Garbage() => new(new byte[4 << 20]);

    [Fact]
    public void WhatAScreenDroppedIsGivenBackAtTheNextFrame()
    {
        using var app = new App();
        var dropped = Garbage();

        Assert.True(ScreenMemory.ScreenChanged());
        app.Frame(1 / 60f);

        // Four megabytes are far below what makes the collector run by itself.
        Assert.False(dropped.IsAlive);
    }

    [Fact]
    public void QuickBackAndForthCostsOneCollection()
    {
        using var app = new App();
        int before = ScreenMemory.Collections;

        Assert.True(ScreenMemory.ScreenChanged());
        Assert.False(ScreenMemory.ScreenChanged());   // already asked for this frame
        app.Frame(1 / 60f);
        app.RunSeconds(ScreenMemory.MinInterval - 1);
        Assert.False(ScreenMemory.ScreenChanged());
        app.RunSeconds(1.5);
        Assert.True(ScreenMemory.ScreenChanged());
        app.Frame(1 / 60f);

        Assert.Equal(2, ScreenMemory.Collections - before);
    }
}
