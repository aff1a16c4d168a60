namespace Desktop.Hosting;

/// <summary>How a host runs: the parts of the command line the window loop needs.</summary>
public sealed class HostRunOptions
{
    /// <summary>Draw into the canvas only, with SDL's offscreen driver (no window, no Wayland probe).</summary>
    public bool Offscreen { get; init; }

    /// <summary>Every frame advances exactly 1/60 s (scripts and frame counts stay deterministic).</summary>
    public bool FixedStep { get; init; }

    /// <summary>Quit after this many frames.</summary>
    public int? Frames { get; init; }

    /// <summary>Save the last frame here as PNG when the run ends.</summary>
    public string? Screenshot { get; init; }

    /// <summary>A font file named in the settings (else GAME_FONT, fontconfig, the Debian path).</summary>
    public string? FontPath { get; init; }

    /// <summary>The face the empty font key means at start-up ("SC", "TC", "JP", "KR").</summary>
    public string DefaultFace { get; init; } = "SC";

    /// <summary>The wall clock is a manual one (--clock): move it with each frame's time.</summary>
    public bool AdvanceWallClock { get; init; }

    /// <summary>How long the way out may take before it is given up (see <see cref="ShutdownWatch"/>).</summary>
    public TimeSpan ShutdownLimit { get; init; } = ShutdownWatch.DefaultLimit;

    /// <summary>What giving up a stuck shutdown does, with the step that is stuck; null ends the process.</summary>
    public Action<string>? ShutdownGivenUp { get; init; }

    public const float FixedDelta = 1f / 60f;
}
