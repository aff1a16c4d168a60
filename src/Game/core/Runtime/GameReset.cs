/// <summary>
/// Puts the game's process-wide state back to a process start: every subsystem's statics, lowest
/// first. Test rigs call it before and after each game they run; a test compares what it leaves
/// with a fresh process, so a new static that it misses fails there.
/// </summary>
public static class GameReset
{
    // One line per subsystem, lowest first; a new subsystem adds its own reset here.
    private static readonly Action[] Subsystems =
    [
        CoreReset.All,
        Game.Services.ServicesReset.All,
        PuzzleDataReset.All,
        PuzzleReset.All,
        EconomyReset.All,
        ProgressionReset.All,
        LegacyReset.All,
    ];

    public static void All()
    {
        // The root's own statics, then each subsystem's.
        GameRoot.Reset();
        Login.Reset();
        foreach (var reset in Subsystems) reset();
    }
}
