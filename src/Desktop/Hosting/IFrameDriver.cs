using Engine;

namespace Desktop.Hosting;

/// <summary>Something the host steps once per frame before the app's update (an automation script).</summary>
public interface IFrameDriver
{
    /// <summary>Runs this frame's share of work; false once finished (the host then quits).</summary>
    bool Step(App app);

    /// <summary>The process exit code once finished (0 when every step passed).</summary>
    int ExitCode { get; }
}
