using Engine.Tests.Storage;

namespace Engine.Tests.Logging;

public class LogLineLengthTests
{
    [Theory]
    [InlineData(100, 100)]
    [InlineData(Log.MaxLineChars, Log.MaxLineChars)]
    [InlineData(Log.MaxLineChars + 1, Log.MaxLineChars)]
    [InlineData(200 * 1024, Log.MaxLineChars)] // an address of 200 KB
    public void ALineIsWrittenUpToItsLengthAndSaysWhatWasCut(int length, int kept)
    {
        using var log = new LogCapture();
        string message = new('a', length);

        Log.Warning(message);

        string line = Assert.Single(log.All);
        Assert.StartsWith(new string('a', kept), line);
        if (kept == length) Assert.Equal(message, line);
        else Assert.EndsWith($"a … ({length - kept} more characters)", line);
    }

    [Fact]
    public void AHugeTokenLeavesTheLogFileUnderItsRollOver()
    {
        using var dir = new TempFolder();
        var clock = EngineClock.Manual(new DateTime(2025, 3, 4, 5, 6, 7, DateTimeKind.Utc), TimeZoneInfo.Utc);
        using (var sink = new FileLogSink(dir.Path, clock))
        {
            sink.Attach();
            Log.Error("script line 3: unknown command " + new string('x', 6 * 1024 * 1024));
        }

        Assert.InRange(new FileInfo(dir.File(FileLogSink.FileName)).Length, 1, 2 * Log.MaxLineChars);
    }

    [Fact]
    public void ACutNeverSplitsASurrogatePair()
    {
        string message = new string('a', Log.MaxLineChars - 1) + "😀" + "tail";
        Assert.StartsWith(new string('a', Log.MaxLineChars - 1) + " …", Log.Cut(message));
    }
}
