using System.Text.Json.Nodes;
using Engine.Tests.Storage;

namespace Engine.Tests.Logging;

/// <summary>The logs never take the room the player's save needs.</summary>
public class LogLimitsTests
{
    [Fact]
    public void TheTextLogAndTheServiceLogsTogetherStayUnderTheirTotal()
    {
        using var tmp = new TempFolder();
        var clock = EngineClock.Manual(new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc));
        var text = new FileLogSink(tmp.File("logs"), clock);
        var services = new[] { "analytics.jsonl", "attribution.jsonl", "crash.jsonl" }
            .Select(name => new JsonLinesLog(tmp.File(name), clock)).ToArray();
        var data = new JsonObject { ["filler"] = new string('x', 2000) };
        text.Attach();
        try
        {
            // Far more than any cap: each file rolls over many times.
            for (int i = 0; i < 12_000; i++)
            {
                Log.Info("line " + i + " " + new string('y', 1000));
                foreach (var log in services) log.Append("event", data);
            }
        }
        finally
        {
            text.Dispose();
            foreach (var log in services) log.Dispose();
        }

        long total = Directory.EnumerateFiles(tmp.Path, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);
        Assert.InRange(total, 1, 16L * 1024 * 1024);
    }

    [Fact]
    public void WithTheDiskNearlyFullNoLineIsWrittenUntilThereIsRoomAgain()
    {
        using var tmp = new TempFolder();
        long free = 10L * 1024 * 1024;
        var log = new JsonLinesLog(tmp.File("analytics.jsonl"), EngineClock.Manual(new DateTime(2026, 1, 2, 0, 0, 0, DateTimeKind.Utc)),
            JsonLinesLog.DefaultMaxBytes, _ => free);
        using (log)
        {
            for (int i = 0; i < 100; i++) log.Append("event", new JsonObject { ["n"] = i });
            Assert.True(!File.Exists(log.FilePath) || new FileInfo(log.FilePath).Length == 0);

            free = 10L * 1024 * 1024 * 1024;
            var big = new JsonObject { ["filler"] = new string('x', 70 * 1024) };
            log.Append("event", big);
            log.Append("event", big);
        }
        Assert.True(new FileInfo(log.FilePath).Length > 0);
    }
}
