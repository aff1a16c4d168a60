/*
 * Checks Script.TryParse from both sides. A bad line must give one error, prefixed with file name
 * and line number, and a null script; good lines must give commands that keep their kind,
 * arguments and line. Parsing is all or nothing, so one bad line withholds the whole script. Only
 * text goes in, so no app or fixture is needed.
 */
using Engine.Automation;

namespace Engine.Tests.Automation;

public class ScriptParseTests
{
    /// <summary>
    /// Several cases probe limits: hold refuses 0 although wait accepts it, 100000 seconds is above
    /// 86400, and x 800 lies outside the 750 wide canvas. The digit case for key matters because
    /// Enum.TryParse would take a number as an enum value.
    /// </summary>
    [Theory]
    [InlineData("jump PopupRoot", "unknown command 'jump'")]
    [InlineData("frames", "frames needs a number of frames")]
    [InlineData("frames -3", "frames needs a whole number")]
    [InlineData("frames 2.5", "frames needs a whole number")]
    [InlineData("wait soon", "wait needs seconds from 0")]
    [InlineData("wait -1", "wait needs seconds from 0")]
    [InlineData("wait 100000", "up to 86400")]
    [InlineData("hold PopupRoot/btn 0", "hold needs seconds above 0")]
    [InlineData("clock tomorrow", "clock needs seconds")]
    [InlineData("clock +1e12", "clock needs seconds")]
    [InlineData("tap", "tap needs a path")]
    [InlineData("tap Popup Root/btn", "tap takes a path, got 2 words (quote a path with spaces)")]
    [InlineData("tap \"Popup Root/btn", "a quote is not closed")]
    [InlineData("tapxy 800 10", "tapxy needs X from 0 to 750")]
    [InlineData("tapxy 10", "tapxy needs X and Y")]
    [InlineData("drag PopupRoot/a", "drag needs two paths")]
    [InlineData("key space", "unknown key 'space'")]
    [InlineData("key 0", "unknown key '0'")]
    [InlineData("focus away", "focus needs lost or gained")]
    [InlineData("quit now", "quit takes nothing after it")]
    [InlineData("screenshot", "screenshot needs a file")]
    [InlineData("expect-text", "expect-text needs a path and the text")]
    [InlineData("tap-text PopupRoot", "tap-text needs a path and the text")]
    public void BadLineIsReportedWithItsLineNumber(string line, string message)
    {
        Assert.False(Script.TryParse($"# smoke test\n\n{line}\n", "smoke.txt", out var script, out var errors));
        Assert.Null(script);
        var error = Assert.Single(errors);
        Assert.StartsWith("smoke.txt:3: ", error);
        Assert.Contains(message, error);
    }

    [Theory]
    [InlineData("{0}")]
    [InlineData("frames {0}")]
    [InlineData("wait {0}")]
    [InlineData("clock {0}")]
    [InlineData("key {0}")]
    [InlineData("focus {0}")]
    [InlineData("tapxy {0} {0}")]
    public void ErrorsQuoteOnlyAShortPieceOfAHugeToken(string line)
    {
        // Four characters of control sequence plus 100,000 digits make the 100004 in the expected
        // message. The escape character must not reach the message, since a terminal printing it
        // could act on it.
        string token = "\u001b[2J" + new string('9', 100_000);

        Assert.False(Script.TryParse(string.Format(line, token), "s.txt", out _, out var errors));

        var error = Assert.Single(errors);
        Assert.True(error.Length < 400, $"{error.Length} chars");
        Assert.Contains("(100004 chars)", error);
        Assert.DoesNotContain('\u001b', error);
    }

    [Fact]
    public void EveryBadLineIsReportedAndNoScriptComesBack()
    {
        Assert.False(Script.TryParse("frames 1\nfly\r\nwait 1\ntap\n", "s.txt", out var script, out var errors));
        Assert.Null(script);
        Assert.Equal(new[] { "s.txt:2: unknown command 'fly'", "s.txt:4: tap needs a path" }, errors);
    }

    [Fact]
    public void GoodLinesKeepTheirLineNumbersAndArguments()
    {
        // In a raw string the backslashes stay as typed, so the parser itself has to handle the
        // escapes in the expect-text line.
        const string text = """
            # comments and blank lines are skipped

            frames 3
            wait 0.5
            clock +3600
            clock -60
            tap "UIRoot/Popup Root/btn_ok"
            tapxy 375 667.5
            drag Board/slot0 Board/slot1
            hold Board/slot0 1.5
            KEY Escape
            focus lost
            focus gained
            pause
            resume
            screenshot out/a.png
            dump out/tree.json
            expect-visible PopupRoot/UIConfirm
            expect-hidden PopupRoot/UIToast
            expect-text PopupRoot/Toast/text  Coins: 1,234K \n+5 \\n
            quit
            """;
        Assert.True(Script.TryParse(text, "s.txt", out var script, out var errors), string.Join("\n", errors));
        var c = script.Commands;
        Assert.Equal(19, c.Count);
        Assert.Equal((ScriptCommandKind.Frames, 3, 3.0), (c[0].Kind, c[0].Line, c[0].Number));
        Assert.Equal(0.5, c[1].Number);
        Assert.Equal((ScriptCommandKind.Clock, 3600.0), (c[2].Kind, c[2].Number));
        Assert.Equal(-60, c[3].Number);
        Assert.Equal("UIRoot/Popup Root/btn_ok", c[4].Path);
        Assert.Equal((375f, 667.5f), (c[5].X, c[5].Y));
        Assert.Equal(("Board/slot0", "Board/slot1"), (c[6].Path, c[6].Path2));
        Assert.Equal((ScriptCommandKind.Hold, 1.5), (c[7].Kind, c[7].Number));
        Assert.Equal((ScriptCommandKind.Key, Key.Escape), (c[8].Kind, c[8].Key));
        Assert.Equal((false, true), (c[9].Flag, c[10].Flag));
        Assert.Equal(ScriptCommandKind.Pause, c[11].Kind);
        Assert.Equal(ScriptCommandKind.Resume, c[12].Kind);
        Assert.Equal((ScriptCommandKind.Screenshot, "out/a.png"), (c[13].Kind, c[13].Path));
        Assert.Equal((ScriptCommandKind.Dump, "out/tree.json"), (c[14].Kind, c[14].Path));
        Assert.Equal(ScriptCommandKind.ExpectVisible, c[15].Kind);
        Assert.Equal(ScriptCommandKind.ExpectHidden, c[16].Kind);
        // Spaces before the text are dropped and inner ones kept. Backslash n becomes a line
        // break, while a doubled backslash becomes a single one, so the last n stays a letter.
        Assert.Equal((ScriptCommandKind.ExpectText, "PopupRoot/Toast/text", "Coins: 1,234K \n+5 \\n"), (c[17].Kind, c[17].Path, c[17].Text));
        Assert.Equal((ScriptCommandKind.Quit, 21), (c[18].Kind, c[18].Line));
    }
}
