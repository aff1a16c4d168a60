using Game.Tests.core.UI;

namespace Game.Tests.progression;

/// <summary>
/// An app on a manual clock in UTC (so local time is the clock's time), a live record past the
/// tutorial, and the game's statics at a process start (again on dispose).
/// </summary>
internal sealed class ProgressionRig : IDisposable
{
    public ProgressionRig(DateTime? localStart = null, IReadOnlyDictionary<string, string>? settings = null)
    {
        ResetStatics();
        Ui = new UIRig(localStart ?? new DateTime(2026, 3, 4, 10, 0, 0, DateTimeKind.Utc), settings); // a Wednesday
    }

    public UIRig Ui { get; }
    public PlayerData Record => Ui.Record;

    /// <summary>Puts the local wall clock at that time.</summary>
    public void At(DateTime local) => Ui.Clock.SetWallClock(DateTime.SpecifyKind(local, DateTimeKind.Utc));

    public static void ResetStatics()
    {
        GameReset.All();
    }

    public void Dispose()
    {
        Ui.Dispose();
        ResetStatics();
    }
}
