/*
 * Covers the JSON form of an atlas index: writing and reading back, defaults for omitted fields,
 * and refusal of bad input. Parse takes the text and a source name for its messages, while Load
 * takes a path. Both answer bad input with null and one logged error instead of an exception, so
 * those tests open a LogCapture before the call.
 */
using System.Numerics;

namespace Engine.Tests.Resources;

public class AtlasIndexTests
{
    /// <summary>
    /// The two sprites differ in border and pivot, and neither pivot component of the second is the
    /// default 0.5, so a field lost in writing shows up on reading.
    /// </summary>
    private static AtlasIndex Sample() => new("common", "common.png", 256, 128, new[]
    {
        new AtlasSpriteEntry("btn_red", new RectI(2, 2, 120, 60), new Vector4(30, 20, 30, 24), new Vector2(0.5f, 0.5f)),
        new AtlasSpriteEntry("icon_coin", new RectI(124, 2, 64, 64), Vector4.Zero, new Vector2(0.25f, 1f)),
    });

    [Fact]
    public void WrittenIndexReadsBackTheSame()
    {
        var original = Sample();
        var parsed = AtlasIndex.Parse(original.ToJson(), "test");

        Assert.NotNull(parsed);
        Assert.Equal("common", parsed.Atlas);
        Assert.Equal("common.png", parsed.Image);
        Assert.Equal((256, 128), (parsed.Width, parsed.Height));
        Assert.Equal(original.Sprites, parsed.Sprites);
        // Comparing the text again also covers whatever is written but not checked field by field
        // above.
        Assert.Equal(original.ToJson(), parsed.ToJson());
    }

    [Fact]
    public void OptionalFieldsTakeDefaults()
    {
        // Image, border and pivot are left out; the image name is then made from the atlas name.
        var parsed = AtlasIndex.Parse("""{"atlas":"a","width":10,"height":10,"sprites":[{"name":"s","x":0,"y":0,"w":10,"h":10}]}""", "test");

        Assert.NotNull(parsed);
        Assert.Equal("a.png", parsed.Image);
        Assert.Equal(Vector4.Zero, parsed.Sprites[0].Border);
        Assert.Equal(new Vector2(0.5f, 0.5f), parsed.Sprites[0].Pivot);
    }

    /// <summary>
    /// Some cases turn on sums: x 5 plus width 6 is 11 in an image 10 wide, and borders of 6 and 6
    /// take 12 from a sprite of 10.
    /// </summary>
    [Theory]
    [InlineData("", "not valid JSON")]
    [InlineData("[1,2]", "not an object")]
    [InlineData("""{"atlas":"a","width":10,"height":10,"sprites":[{"name":"s","x":0,"y":0,"w""", "not valid JSON")]
    [InlineData("""{"width":10,"height":10,"sprites":[]}""", "no atlas name")]
    [InlineData("""{"atlas":"a","width":0,"height":10,"sprites":[]}""", "bad image size")]
    [InlineData("""{"atlas":"a","width":10,"height":10}""", "no sprite list")]
    [InlineData("""{"atlas":"a","image":"../x.png","width":10,"height":10,"sprites":[]}""", "bad image file name")]
    [InlineData("""{"atlas":"a","width":10,"height":10,"sprites":[{"name":"s","x":5,"y":0,"w":6,"h":10}]}""", "outside")]
    [InlineData("""{"atlas":"a","width":10,"height":10,"sprites":[{"name":"s","x":0,"y":0,"w":0,"h":10}]}""", "outside")]
    [InlineData("""{"atlas":"a","width":10,"height":10,"sprites":[{"name":"s","x":0,"y":0,"h":10}]}""", "no rectangle")]
    [InlineData("""{"atlas":"a","width":10,"height":10,"sprites":[{"name":"s","x":0,"y":0,"w":10,"h":10,"border":[6,0,6,0]}]}""", "bad border")]
    [InlineData("""{"atlas":"a","width":10,"height":10,"sprites":[{"name":"s","x":0,"y":0,"w":10,"h":10,"border":[1,1,1]}]}""", "bad border")]
    [InlineData("""{"atlas":"a","width":10,"height":10,"sprites":[{"name":"s","x":0,"y":0,"w":10,"h":10,"pivot":["a",1]}]}""", "bad pivot")]
    [InlineData("""{"atlas":"a","width":10,"height":10,"sprites":[{"name":"s","x":0,"y":0,"w":5,"h":5},{"name":"s","x":5,"y":5,"w":5,"h":5}]}""", "twice")]
    public void CorruptIndexLogsAnErrorAndGivesNothing(string json, string reason)
    {
        using var log = new LogCapture();

        var parsed = AtlasIndex.Parse(json, "bad.json");

        Assert.Null(parsed);
        // Exactly one line, so a single fault must not set off a string of follow-up messages.
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("bad.json", line.Message);
        Assert.Contains(reason, line.Message);
    }

    [Fact]
    public void TruncatedFileOnDiskIsRefused()
    {
        using var dir = new TempFolder();
        var full = Sample().ToJson();
        // Half the text never closes its outer object, so it can't be valid JSON.
        var path = dir.Write("common.json", full[..(full.Length / 2)]);
        using var log = new LogCapture();

        Assert.Null(AtlasIndex.Load(path));
        Assert.Equal(1, log.Count(LogLevel.Error));
    }
}
