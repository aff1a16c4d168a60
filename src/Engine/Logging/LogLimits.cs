namespace Engine;

/// <summary>
/// How much room the logs of the data folder may take, so they never crowd out the player's save:
/// the text log and the three local service logs together stay under <see cref="TotalBytes"/>
/// (each file and its one roll-over), and no log line is written while the disk has less than
/// <see cref="KeepFreeBytes"/> free.
/// </summary>
public static class LogLimits
{
    public const long TextLogBytes = 4L * 1024 * 1024;
    public const long ServiceLogBytes = 1L * 1024 * 1024;
    public const int ServiceLogCount = 3;
    public const long TotalBytes = 2 * (TextLogBytes + ServiceLogCount * ServiceLogBytes);
    public const long KeepFreeBytes = 64L * 1024 * 1024;
}
