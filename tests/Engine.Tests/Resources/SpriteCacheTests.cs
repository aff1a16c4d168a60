/*
 * Checks SpriteCache against small atlas index files: lookup by name, load order, stepped loading
 * and the making of textures. A test writes its indexes with WriteAtlas, builds a cache over the
 * folder and then loads or looks up. The texture tests register a fake loader in an App, and the
 * fakes record what was decoded or made and on which thread. Tests of the background worker play
 * the frames by hand: one Drain starts the worker, a bounded wait lets it finish, and a second
 * Drain makes the textures on the test's thread.
 */
using System.Numerics;

namespace Engine.Tests.Resources;

public class SpriteCacheTests : IDisposable
{
    private readonly TempFolder dir = new();

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// Only the name and x differ between sprites; size, y and border are fixed, so tests can
    /// compare them as constants. The index names atlas + ".png" as its image, but no image is
    /// written, so textures can come only from a fake loader.
    /// </summary>
    private void WriteAtlas(string file, string atlas, params (string Name, int X)[] sprites)
    {
        var entries = sprites.Select(s => new AtlasSpriteEntry(s.Name, new RectI(s.X, 0, 10, 10), new Vector4(1, 2, 3, 4), new Vector2(0.5f, 0.5f))).ToList();
        dir.Write(file, new AtlasIndex(atlas, atlas + ".png", 100, 10, entries).ToJson());
    }

    private sealed class FakeTexture(int w, int h) : ITexture
    {
        public int Width => w;
        public int Height => h;
    }

    private sealed class FakeLoader : ITextureLoader
    {
        /// <summary>
        /// Kept in call order with repeats, so a test can prove that nothing was loaded yet as well
        /// as that a file was loaded once.
        /// </summary>
        public List<string> Paths { get; } = new();
        public ITexture? Load(string path)
        {
            Paths.Add(path);
            // The same 100 by 10 that WriteAtlas puts in the index, so texture and index agree.
            return new FakeTexture(100, 10);
        }
    }

    [Theory]
    [InlineData("btn_red")]
    [InlineData("UIAtlas/common/btn_red")]
    [InlineData("UIAtlas\\main\\btn_red")]
    [InlineData("anything/btn_red")]
    public void FolderPartOfTheNameIsIgnored(string request)
    {
        // The index holds the bare name only, so a request with slashes, backslashes or a folder
        // that does not exist must be cut down to "btn_red" to match.
        WriteAtlas("common.json", "common", ("btn_red", 20));
        var cache = new SpriteCache(dir.Path);
        cache.LoadAll();

        var sprite = cache.GetSprite(request);

        Assert.NotNull(sprite);
        Assert.Equal("btn_red", sprite.Name);
        Assert.Equal(new RectI(20, 0, 10, 10), sprite.Rect);
        Assert.Equal(new Vector4(1, 2, 3, 4), sprite.Border);
        Assert.Equal("common", sprite.Atlas);
    }

    [Fact]
    public void FirstLoadedAtlasWinsAnEqualName()
    {
        // Written out of order on purpose: load order is by file name, not by creation.
        WriteAtlas("b_second.json", "second", ("btn_red", 50), ("icon_coin", 60));
        WriteAtlas("a_first.json", "first", ("btn_red", 0));
        var cache = new SpriteCache(dir.Path);
        cache.LoadAll();

        Assert.Equal("first", cache.GetSprite("btn_red")!.Atlas);
        Assert.Equal("second", cache.GetSprite("icon_coin")!.Atlas);
        // Three entries were written under two names; the btn_red that lost is not counted.
        Assert.Equal(2, cache.SpriteCount);
    }

    [Fact]
    public void MissingNameWarnsOncePerName()
    {
        WriteAtlas("common.json", "common", ("btn_red", 0));
        var cache = new SpriteCache(dir.Path);
        cache.LoadAll();
        // Opened after LoadAll, so the counts below cover the lookups alone.
        using var log = new LogCapture();

        Assert.Null(cache.GetSprite("nope"));
        Assert.Null(cache.GetSprite("nope"));
        Assert.Null(cache.GetSprite("other"));
        Assert.False(cache.Contains("nope"));

        // Three failed lookups with two different names give two warnings: the second "nope" is
        // silent.
        Assert.Equal(2, log.Count(LogLevel.Warning));
        Assert.Contains(log.Lines, l => l.Message.Contains("\"nope\""));
        Assert.Contains(log.Lines, l => l.Message.Contains("\"other\""));
    }

    [Fact]
    public void CorruptAtlasIsSkippedAndTheOthersLoad()
    {
        WriteAtlas("a.json", "a", ("one", 0));
        // The text stops inside a key, so parsing this index fails while its neighbours on both
        // sides are good.
        dir.Write("b.json", "{\"atlas\": \"b\", \"width\": 10, \"hei");
        WriteAtlas("c.json", "c", ("three", 0));
        using var log = new LogCapture();
        var cache = new SpriteCache(dir.Path);

        cache.LoadAll();

        Assert.NotNull(cache.GetSprite("one"));
        Assert.NotNull(cache.GetSprite("three"));
        // The failed file leaves no entry behind, and the rest keep their file name order.
        Assert.Equal(new[] { "a", "c" }, cache.Atlases.Select(a => a.Atlas));
        Assert.Equal(1, log.Count(LogLevel.Error));
    }

    [Fact]
    public void SteppedLoadingReportsProgressPerAtlas()
    {
        WriteAtlas("a.json", "a", ("one", 0));
        dir.Write("b.json", "not json");
        WriteAtlas("c.json", "c", ("three", 0));
        using var log = new LogCapture();
        var cache = new SpriteCache(dir.Path);

        Assert.False(cache.IsLoaded);
        Assert.Equal(0f, cache.Progress);
        cache.BeginLoad();
        // This counts files, not usable atlases: b.json is included although it cannot be parsed.
        Assert.Equal(3, cache.AtlasFileCount);

        // Each step returns the progress reached after it. The broken b.json must still move it
        // on, from 1/3 to 2/3, or this loop would not end.
        var steps = new List<float>();
        while (!cache.IsLoaded) steps.Add(cache.LoadNext());

        Assert.Equal(new[] { 1f / 3, 2f / 3, 1f }, steps);
        // A further call after the end changes nothing and reports 1 again.
        Assert.Equal(1f, cache.LoadNext());
        Assert.Equal(2, cache.SpriteCount);
    }

    [Fact]
    public void EmptyFolderIsLoadedAtOnce()
    {
        using var log = new LogCapture();
        // The folder is never created, so there are zero files to load. Progress has to be 1 here,
        // not zero divided by zero, and the absence is told by one warning.
        var cache = new SpriteCache(Path.Combine(dir.Path, "missing"));

        cache.BeginLoad();

        Assert.True(cache.IsLoaded);
        Assert.Equal(1f, cache.Progress);
        Assert.Equal(1, log.Count(LogLevel.Warning));
    }

    [Fact]
    public void LookupDuringSteppedLoadingFinishesTheLoad()
    {
        WriteAtlas("a.json", "a", ("one", 0));
        WriteAtlas("b.json", "b", ("two", 0));
        var cache = new SpriteCache(dir.Path);
        cache.BeginLoad();
        cache.LoadNext();

        // Only a.json has been read by the single step, and "two" is in b.json. The lookup has to
        // run the remaining steps before it can answer, otherwise a sprite that exists would be
        // reported missing.
        Assert.NotNull(cache.GetSprite("two"));
        Assert.True(cache.IsLoaded);
    }

    [Fact]
    public void TexturesComeFromTheAppLoaderWhenFirstDrawn()
    {
        WriteAtlas("common.json", "common", ("btn_red", 0), ("btn_green", 10));
        WriteAtlas("other.json", "other", ("icon", 0));
        using var app = new App();
        var loader = new FakeLoader();
        // The cache is given only a folder, so it has to find the loader through the App's
        // services; it must be registered before a texture is asked for.
        app.SetService<ITextureLoader>(loader);
        var cache = new SpriteCache(dir.Path);

        cache.LoadAll();
        // LoadAll reads the indexes only; with this plain loader no image is touched until a
        // sprite's Texture is read.
        Assert.Empty(loader.Paths);

        var red = cache.GetSprite("btn_red")!;
        Assert.NotNull(red.Texture);
        // Both sprites lie on one atlas and must share one texture object, hence one path and one
        // texture made. The atlas "other" is never drawn and so never loaded.
        Assert.Same(red.Texture, cache.GetSprite("btn_green")!.Texture);
        Assert.Equal(new[] { Path.Combine(dir.Path, "common.png") }, loader.Paths);
        Assert.Equal(1, cache.TexturesMade);
    }

    /// <summary>Decodes on any thread, makes textures on the test's thread; counts both.</summary>
    private sealed class FakeBackgroundLoader(int mainThread) : IBackgroundTextureLoader
    {
        /// <summary>
        /// Decode can run on several threads, so additions here take a lock. Made needs none,
        /// because Create insists on the main thread.
        /// </summary>
        public List<string> Decoded { get; } = new();
        public List<string> Made { get; } = new();
        public bool OffMainThread { get; private set; }
        /// <summary>
        /// File name whose decoding throws; when null, no file matches and all decode.
        /// </summary>
        public string? Broken { get; init; }

        public ITexture? Load(string path) => Create(Decode(path));

        public object Decode(string path)
        {
            lock (Decoded) Decoded.Add(Path.GetFileName(path));
            if (Environment.CurrentManagedThreadId != mainThread) OffMainThread = true;
            // Thrown after the path was recorded, so a failed attempt still shows up in Decoded.
            if (Path.GetFileName(path) == Broken) throw new InvalidDataException("bad image");
            // The path itself plays the decoded image, which lets Create record which file it was
            // given.
            return path;
        }

        public ITexture Create(object decoded)
        {
            Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
            Made.Add(Path.GetFileName((string)decoded));
            return new FakeTexture(100, 10);
        }
    }

    [Fact]
    public void TheRestIsDecodedInTheBackgroundFromTheNextFrameEachOnce()
    {
        WriteAtlas("a.json", "a", ("one", 0));
        WriteAtlas("b.json", "b", ("two", 0));
        WriteAtlas("c.json", "c", ("three", 0));
        using var app = new App();
        var loader = new FakeBackgroundLoader(Environment.CurrentManagedThreadId);
        app.SetService<ITextureLoader>(loader);
        var cache = new SpriteCache(dir.Path);

        cache.LoadAll();
        Assert.NotNull(cache.GetSprite("two")!.Texture); // the first page draws it: its texture is made now
        Assert.Null(cache.BackgroundDecoding);           // the worker waits for the next frame

        // Runs what LoadAll left for the next frame, which starts the worker. BackgroundDecoding
        // is null until then, so waiting before this call would fail.
        app.MainThread.Drain();
        Assert.True(SpinWait.SpinUntil(() => cache.BackgroundDecoding!.IsCompleted, TimeSpan.FromSeconds(10)));
        // The worker has only decoded; the textures are made by work that this second Drain runs
        // on the test's thread.
        app.MainThread.Drain();

        Assert.True(loader.OffMainThread);
        // Sorted, since the order of decoding is not what is checked; a file decoded twice would
        // still show as an extra entry.
        Assert.Equal(new[] { "a.png", "b.png", "c.png" }, loader.Decoded.Order());
        // Not sorted: b.png comes first because its texture was read before the worker began, then
        // the rest follow in load order.
        Assert.Equal(new[] { "b.png", "a.png", "c.png" }, loader.Made);
        Assert.Equal(3, cache.TexturesMade);
        Assert.NotNull(cache.GetSprite("three")!.Texture);
        Assert.Equal(3, loader.Made.Count);
    }

    /// <summary>Decodes into a megabyte of "pixels" each, watched through weak references.</summary>
    private sealed class PixelLoader : IBackgroundTextureLoader
    {
        /// <summary>
        /// Weak references show whether the pixels are still in memory without keeping them there.
        /// </summary>
        public List<WeakReference> Decoded { get; } = new();

        public ITexture? Load(string path) => Create(Decode(path));

        public object Decode(string path)
        {
            // 1 << 20 is 1,048,576 bytes, which puts the array in the large-object heap, where
            // only a full collection frees it.
            var pixels = new byte[1 << 20];
            lock (Decoded) Decoded.Add(new WeakReference(pixels));
            return pixels;
        }

        /// <summary>
        /// Ignores the pixels, so the texture cannot be what keeps them alive.
        /// </summary>
        public ITexture Create(object decoded) => new FakeTexture(100, 10);
    }

    /// <summary>
    /// Kept out of line so that locals and temporaries of the loading end with this call. Inlined,
    /// they could stay in the test's own frame and keep pixels reachable when the weak references
    /// are checked.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static SpriteCache LoadInTheBackground(App app, string folder)
    {
        var cache = new SpriteCache(folder);
        cache.LoadAll();
        app.MainThread.Drain();
        Assert.True(SpinWait.SpinUntil(() => cache.BackgroundDecoding!.IsCompleted, TimeSpan.FromSeconds(10)));
        app.MainThread.Drain();
        return cache;
    }

    [Fact]
    public void DecodedPixelsAreLetGoOnceTheirTextureIsMade()
    {
        WriteAtlas("a.json", "a", ("one", 0));
        WriteAtlas("b.json", "b", ("two", 0));
        WriteAtlas("c.json", "c", ("three", 0));
        using var app = new App();
        var loader = new PixelLoader();
        app.SetService<ITextureLoader>(loader);

        var cache = LoadInTheBackground(app, dir.Path);
        // The second collection frees what the first one had to keep for finalizers.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Equal(3, cache.TexturesMade);
        Assert.Equal(3, loader.Decoded.Count);
        // Held after upload, each atlas would keep a copy of its pixels in the managed heap for good.
        Assert.Equal(0, loader.Decoded.Count(w => w.IsAlive));
        // Without this the cache itself could be collected early, and the pixels would be gone
        // even if the cache had been holding them.
        GC.KeepAlive(cache);
    }

    [Fact]
    public void TheirMemoryIsGivenBackRightAfterTheLastTextureWithoutWaitingForTheCollector()
    {
        WriteAtlas("a.json", "a", ("one", 0));
        WriteAtlas("b.json", "b", ("two", 0));
        using var app = new App();
        var loader = new PixelLoader();
        app.SetService<ITextureLoader>(loader);

        var cache = LoadInTheBackground(app, dir.Path);

        // Unlike the test above, nothing here forces a collection, so dead references mean that
        // one ran while the atlases were loading.
        Assert.Equal(2, cache.TexturesMade);
        // Two megabytes in the large-object heap are far below what makes the collector run by itself.
        Assert.Equal(0, loader.Decoded.Count(w => w.IsAlive));
        GC.KeepAlive(cache);
    }

    [Fact]
    public void TheFirstPagesAtlasesDecodeOnWorkersAsSoonAsTheirSpritesAreAskedFor()
    {
        WriteAtlas("a.json", "a", ("one", 0));
        WriteAtlas("b.json", "b", ("two", 0), ("deux", 10));
        WriteAtlas("c.json", "c", ("three", 0));
        using var app = new App();
        var loader = new FakeBackgroundLoader(Environment.CurrentManagedThreadId);
        app.SetService<ITextureLoader>(loader);
        var cache = new SpriteCache(dir.Path);

        // No LoadAll comes first: the lookup loads the indexes itself and also sets off decoding
        // of b.png, before any Drain.
        var two = cache.GetSprite("two")!;
        // On the same atlas as "two", so it must not start a second decoding of b.png.
        cache.GetSprite("deux");
        Assert.True(SpinWait.SpinUntil(() => { lock (loader.Decoded) return loader.Decoded.Count > 0; }, TimeSpan.FromSeconds(10)));

        Assert.True(loader.OffMainThread);
        // Reading the texture turns the worker's result into a texture on this thread, rather than
        // decoding the file again.
        Assert.NotNull(two.Texture);
        Assert.Equal(new[] { "b.png" }, loader.Made);
        lock (loader.Decoded) Assert.Equal(new[] { "b.png" }, loader.Decoded);

        // Once the background worker has begun, a sprite asked for waits its turn there.
        app.MainThread.Drain();
        Assert.True(SpinWait.SpinUntil(() => cache.BackgroundDecoding!.IsCompleted, TimeSpan.FromSeconds(10)));
        app.MainThread.Drain();
        // b.png appears once although it was decoded before the background worker began: the
        // worker takes only the atlases still missing.
        Assert.Equal(new[] { "a.png", "b.png", "c.png" }, loader.Decoded.Order());
        Assert.Equal(3, cache.TexturesMade);
    }

    [Fact]
    public void AnImageThatFailsToDecodeIsLoggedAndItsSpritesDrawNothing()
    {
        WriteAtlas("a.json", "a", ("one", 0));
        WriteAtlas("b.json", "b", ("two", 0));
        using var app = new App();
        using var log = new LogCapture();
        var loader = new FakeBackgroundLoader(Environment.CurrentManagedThreadId) { Broken = "a.png" };
        app.SetService<ITextureLoader>(loader);
        var cache = new SpriteCache(dir.Path);

        cache.LoadAll();
        app.MainThread.Drain();
        Assert.True(SpinWait.SpinUntil(() => cache.BackgroundDecoding!.IsCompleted, TimeSpan.FromSeconds(10)));
        app.MainThread.Drain();

        // The index was fine, so the sprite is still found; only its texture is null, and the
        // other atlas is not affected.
        Assert.Null(cache.GetSprite("one")!.Texture);
        Assert.NotNull(cache.GetSprite("two")!.Texture);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("a.png") && l.Message.Contains("bad image"));
    }

    [Fact]
    public void HeadlessSpritesHaveRectanglesButNoTexture()
    {
        WriteAtlas("common.json", "common", ("btn_red", 30));
        using var app = new App();
        // No texture loader is registered in this App, so the index alone has to supply the
        // rectangle.
        var cache = new SpriteCache(dir.Path);

        cache.LoadAll();

        var sprite = cache.GetSprite("btn_red")!;
        Assert.Null(sprite.Texture);
        Assert.Equal(new RectI(30, 0, 10, 10), sprite.Rect);
    }
}
