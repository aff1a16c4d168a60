using Desktop.Hosting;
using Engine;

namespace Desktop.Tests.Support;

/// <summary>A test that needs a GL context; skipped, saying why, only when none can be made at all.</summary>
public sealed class GlFactAttribute : FactAttribute
{
    private static readonly Lazy<string?> skipReason = new(Probe);

    public GlFactAttribute()
    {
        if (skipReason.Value is string reason) Skip = reason;
    }

    /// <summary>Why no GL test can run here, or null.</summary>
    internal static string? SkipReason => skipReason.Value;

    /// <summary>Also skip when the CJK font isn't installed.</summary>
    public bool NeedsFont
    {
        get => Skip == InstalledFont.MissingMessage;
        set { if (value && Skip == null && InstalledFont.Path == null) Skip = InstalledFont.MissingMessage; }
    }

    private static string? Probe()
    {
        try
        {
            return GlThread.Run(() =>
            {
                using var app = new App(EngineClock.Manual(new DateTime(2024, 1, 1)));
                using var host = DesktopHost.Create(app, new HostRunOptions { Offscreen = true, FixedStep = true, Frames = 1 });
                host.RunHost();
                return host.FramesDone == 1 ? null : "no GL context: the offscreen host drew no frame";
            });
        }
        catch (Exception e)
        {
            return $"no GL context can be made here (SDL offscreen + EGL): {e.GetType().Name}: {e.Message}";
        }
    }
}

/// <summary>A table of tests that need a GL context; skipped as <see cref="GlFactAttribute"/> is.</summary>
public sealed class GlTheoryAttribute : TheoryAttribute
{
    public GlTheoryAttribute()
    {
        if (GlFactAttribute.SkipReason is string reason) Skip = reason;
    }
}
