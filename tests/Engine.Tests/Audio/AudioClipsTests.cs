/*
 * Checks how clips are looked up by name in a folder: equivalent names share one cached clip, and
 * failed lookups are remembered and logged once. Each test gets its own temporary folder and a new
 * AudioClips over it, so no cached result carries over.
 */
using Engine.Tests.Resources;

namespace Engine.Tests.Audio;

public class AudioClipsTests : IDisposable
{
    private readonly TempFolder dir = new();

    public void Dispose() => dir.Dispose();

    [Theory]
    [InlineData("Audio/button")]
    [InlineData("button.wav")]
    [InlineData("button")]
    public void PathFormsNameTheSameCachedClip(string request)
    {
        dir.Write("button.wav", new AudioClip("button", new short[100], 8000, 1).ToWav());
        var clips = new AudioClips(dir.Path);

        var first = clips.Get("button");
        var other = clips.Get(request);

        Assert.NotNull(first);
        Assert.Equal("button", first.Name);
        // Same object, not just equal samples: the second request must come from the cache.
        Assert.Same(first, other);
    }

    [Fact]
    public void MissingClipWarnsOnceAndIsNotRetried()
    {
        var clips = new AudioClips(dir.Path);
        using var log = new LogCapture();

        Assert.Null(clips.Get("Audio/later"));
        // The file now exists, so a lookup that went back to disk would return a clip and fail the
        // next assertion.
        dir.Write("later.wav", new AudioClip("later", new short[10], 8000, 1).ToWav());
        Assert.Null(clips.Get("later"));
        Assert.Null(clips.Get("Audio/later"));

        Assert.Equal(1, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void CorruptClipLogsOneError()
    {
        dir.Write("bad.wav", new byte[] { 1, 2, 3 });
        var clips = new AudioClips(dir.Path);
        using var log = new LogCapture();

        Assert.Null(clips.Get("bad"));
        // The other form of the name must hit the same remembered failure, or a second error would
        // be logged.
        Assert.Null(clips.Get("Audio/bad"));

        Assert.Equal(1, log.Count(LogLevel.Error));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void NamesOutsideTheFolderAreRefused(string name)
    {
        using var log = new LogCapture();

        Assert.Null(new AudioClips(dir.Path).Get(name));
        Assert.Equal(1, log.Count(LogLevel.Warning));
    }
}
