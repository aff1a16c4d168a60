namespace Engine.Automation;

/// <summary>What a script step left: still running, or done with the process exit code (0 passed, 1 failed).</summary>
public readonly record struct ScriptResult(bool IsDone, int ExitCode)
{
    public static readonly ScriptResult Running = new(false, 0);
    public static ScriptResult Done(int exitCode) => new(true, exitCode);
}
