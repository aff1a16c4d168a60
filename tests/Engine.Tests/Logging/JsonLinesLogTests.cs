using System.Text.Json.Nodes;
using Engine.Tests.Storage;

namespace Engine.Tests.Logging;

public class JsonLinesLogTests
{
    private static readonly EngineClock clock = EngineClock.Manual(new DateTime(2025, 3, 4, 5, 6, 7, 89, DateTimeKind.Utc));

    [Fact]
    public void EachRecordIsOneObjectOnOneLine()
    {
        using var dir = new TempFolder();
        using (var log = new JsonLinesLog(dir.File("analytics.jsonl"), clock))
        {
            log.Append("track", new JsonObject { ["event"] = "stage_clear", ["text"] = "画龍\n点睛", ["n"] = 3 });
            log.Append("start");
            log.Append(new JsonObject { ["raw"] = true });
        }
        using (var log = new JsonLinesLog(dir.File("analytics.jsonl"), clock)) log.Append("again");

        var lines = File.ReadAllLines(dir.File("analytics.jsonl"));

        Assert.Equal(4, lines.Length);
        Assert.Equal("{\"time\":\"2025-03-04T05:06:07.089Z\",\"type\":\"track\",\"data\":{\"event\":\"stage_clear\",\"text\":\"画龍\\n点睛\",\"n\":3}}", lines[0]);
        Assert.Equal("{\"time\":\"2025-03-04T05:06:07.089Z\",\"type\":\"start\"}", lines[1]);
        Assert.Equal("{\"raw\":true}", lines[2]);
        Assert.Equal("again", (string)JsonLinesLog.ReadAll(dir.File("analytics.jsonl"))[3]["type"]!);
    }

    [Fact]
    public void TornLastLineIsSkippedOnReadAndEndedBeforeTheNextRecord()
    {
        using var dir = new TempFolder();
        using var capture = new LogCapture();
        string path = dir.File("crash.jsonl");
        File.WriteAllText(path, "{\"type\":\"a\"}\n{\"type\":\"b\",\"da");
        using var log = new JsonLinesLog(path, clock);

        log.Append("c");
        var records = JsonLinesLog.ReadAll(path);

        Assert.Equal(new[] { "a", "c" }, records.Select(r => (string)r["type"]!));
        Assert.Contains("skipped 1 line", Assert.Single(capture.At(LogLevel.Warning)));
    }
}
