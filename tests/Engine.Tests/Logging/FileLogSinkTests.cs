using System.Text.RegularExpressions;
using Engine.Tests.Storage;

namespace Engine.Tests.Logging;

public class FileLogSinkTests
{
    private static readonly EngineClock clock = EngineClock.Manual(new DateTime(2025, 3, 4, 5, 6, 7, 89, DateTimeKind.Utc), TimeZoneInfo.Utc);

    [Fact]
    public void AttachedSinkWritesEachLevelWithItsTimeUntilDisposed()
    {
        using var dir = new TempFolder();
        var sink = new FileLogSink(dir.File("logs"), clock);
        sink.Attach();

        Log.Info("hello 你好");
        Log.Warning("careful");
        Log.Error("broken");
        sink.Dispose();
        Log.Error("after");

        Assert.Equal(new[]
        {
            "2025-03-04 05:06:07.089 [Info] hello 你好",
            "2025-03-04 05:06:07.089 [Warning] careful",
            "2025-03-04 05:06:07.089 [Error] broken",
        }, File.ReadAllLines(dir.File("logs/game.log")));
    }

    [Fact]
    public void FileRollsOverToDotOneAtTheSizeLimitWithoutSplittingLines()
    {
        using var dir = new TempFolder();
        using var sink = new FileLogSink(dir.Path, clock, maxBytes: 1000);

        for (int i = 0; i < 30; i++) sink.Write(LogLevel.Info, $"line {i:D2} " + new string('x', 60));

        Assert.InRange(new FileInfo(sink.FilePath).Length, 1, 1000);
        Assert.InRange(new FileInfo(sink.RolledPath).Length, 1, 1000);
        var numbers = File.ReadAllLines(sink.RolledPath).Concat(File.ReadAllLines(sink.FilePath))
            .Select(l => int.Parse(Regex.Match(l, @"\[Info\] line (\d\d) x{60}$").Groups[1].Value)).ToList();
        Assert.Equal(Enumerable.Range(30 - numbers.Count, numbers.Count), numbers);
    }

    [Fact]
    public void LinesFromManyThreadsArriveWhole()
    {
        using var dir = new TempFolder();
        using var sink = new FileLogSink(dir.Path, clock);
        const int threads = 8, each = 300;

        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            for (int i = 0; i < each; i++) sink.Write(LogLevel.Warning, $"thread {t} line {i} " + new string('y', 100));
        })).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());

        var lines = File.ReadAllLines(sink.FilePath);
        Assert.Equal(threads * each, lines.Length);
        Assert.All(lines, l => Assert.Matches(@"^2025-03-04 05:06:07\.089 \[Warning\] thread \d line \d+ y{100}$", l));
        Assert.Equal(threads * each, lines.Distinct().Count());
    }

    [Fact]
    public void LineTornByAnEarlierCrashIsEndedBeforeNewLines()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("game.log"), "whole\ntorn li");
        using var sink = new FileLogSink(dir.Path, clock);

        sink.Write(LogLevel.Error, "next");

        Assert.Equal(new[] { "whole", "torn li", "2025-03-04 05:06:07.089 [Error] next" }, File.ReadAllLines(sink.FilePath));
    }
}
