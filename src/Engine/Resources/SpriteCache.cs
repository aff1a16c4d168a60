namespace Engine;

/// <summary>
/// Every sprite of every atlas in one cache, found by file name: the folder part of a requested
/// path is ignored, so "UIAtlas/common/btn_red" and "btn_red" find the same sprite. Atlases load
/// in file-name order (ordinal) and the first loaded of two equal names wins. Loading can run at
/// once or one atlas per step for a loading bar (<see cref="BeginLoad"/>, <see cref="LoadNext"/>).
/// Textures come from the App's <see cref="ITextureLoader"/> when one is set; headless runs get
/// sprites with rectangles and no texture. Loading reads the indexes only: an atlas's image is
/// decoded when one of its sprites is first drawn, and once every index is read, a loader that can
/// decode in the background (<see cref="IBackgroundTextureLoader"/>) gets the rest decoded on a
/// worker from the next frame on, each texture made on the main thread. With such a loader, the
/// atlas of a sprite asked for before then (the first page's) starts decoding on a worker at once.
/// </summary>
public sealed class SpriteCache : ISpriteSource
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite>.AlternateLookup<ReadOnlySpan<char>> byName;
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);
    private readonly List<AtlasIndex> atlases = new();
    private readonly List<AtlasImage> images = new();
    private readonly ITextureLoader? fixedLoader;
    private ITextureLoader? loader;
    private string[] files = Array.Empty<string>();
    private int next;
    private bool begun;
    private bool backgroundAsked;
    private Task? background;

    /// <param name="folder">The atlas folder; by default assets/UIAtlas.</param>
    /// <param name="textureLoader">Overrides the App's texture loader service.</param>
    public SpriteCache(string? folder = null, ITextureLoader? textureLoader = null)
    {
        Folder = folder ?? AssetPaths.Get("UIAtlas");
        fixedLoader = textureLoader;
        byName = sprites.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    public string Folder { get; }

    /// <summary>Index files found by <see cref="BeginLoad"/>.</summary>
    public int AtlasFileCount => files.Length;

    /// <summary>Atlases loaded so far, in load order (corrupt ones are skipped).</summary>
    public IReadOnlyList<AtlasIndex> Atlases => atlases;

    public int SpriteCount => sprites.Count;

    public bool IsLoaded => begun && next >= files.Length;

    /// <summary>Atlas images whose texture is made (or failed) so far.</summary>
    public int TexturesMade => images.Count(i => i.IsMade);

    /// <summary>The background decoding, once started (tests wait on it).</summary>
    public Task? BackgroundDecoding => background;

    /// <summary>Share of the atlas files done, 0..1 (1 when there are none).</summary>
    public float Progress => !begun ? 0f : files.Length == 0 ? 1f : (float)next / files.Length;

    /// <summary>Forgets what was loaded and lists the atlas folder again.</summary>
    public void BeginLoad()
    {
        sprites.Clear();
        atlases.Clear();
        images.Clear();
        warned.Clear();
        next = 0;
        begun = true;
        backgroundAsked = false;
        loader = fixedLoader ?? App.Current?.GetService<ITextureLoader>();
        try
        {
            files = Directory.Exists(Folder) ? Directory.GetFiles(Folder, "*.json") : Array.Empty<string>();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"sprites: cannot list {Folder} ({e.Message})");
            files = Array.Empty<string>();
        }
        Array.Sort(files, static (a, b) => string.CompareOrdinal(Path.GetFileName(a), Path.GetFileName(b)));
        if (files.Length == 0) Log.Warning($"sprites: no atlas index in {Folder}");
    }

    /// <summary>Loads the next atlas and returns <see cref="Progress"/>.</summary>
    public float LoadNext()
    {
        if (!begun) BeginLoad();
        if (next < files.Length) LoadAtlas(files[next++]);
        if (IsLoaded) AskForBackground();
        return Progress;
    }

    public void LoadAll()
    {
        if (!begun) BeginLoad();
        while (next < files.Length) LoadAtlas(files[next++]);
        AskForBackground();
    }

    // From the next frame on, so the first frame has the machine to itself.
    private void AskForBackground()
    {
        if (backgroundAsked || loader is not IBackgroundTextureLoader decoder) return;
        var app = App.Current;
        if (app == null) return;
        backgroundAsked = true;
        var todo = images.ToArray();
        app.MainThread.Post(() =>
        {
            if (background != null && !background.IsCompleted) return;
            // The collection waits until the worker has returned, so nothing of its own still holds the last image.
            background = Task.Run(() => DecodeInBackground(app, decoder, todo))
                .ContinueWith(_ => app.MainThread.Post(ReleaseDecoded), TaskScheduler.Default);
        });
    }

    // One worker, one atlas at a time in load order; each result goes to the main thread as it is ready.
    private static void DecodeInBackground(App app, IBackgroundTextureLoader decoder, AtlasImage[] todo)
    {
        foreach (var image in todo)
        {
            if (app.QuitRequested) return;
            if (!image.TryDecode(decoder, out var result, out var error)) continue;
            app.MainThread.Post(() => image.Adopt(result, error));
        }
    }

    // On the main thread after the worker's last texture: every decoded image is garbage by then,
    // megabytes each in the large-object heap, which the collector reaches by itself only after many
    // more allocations; one full collection gives the memory back before play begins (about 10 ms).
    private static void ReleaseDecoded()
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        long before = GC.GetTotalMemory(false);
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Log.Info($"sprites: decoded images given back ({(before - GC.GetTotalMemory(false)) / (1024 * 1024)} MiB, {System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds:0} ms)");
    }

    /// <summary>
    /// The sprite of that file name, or null (with one warning per name). A lookup before loading
    /// has finished loads the rest first.
    /// </summary>
    public Sprite? GetSprite(string name)
    {
        var key = FileName(name);
        if (byName.TryGetValue(key, out var sprite)) return Asked(sprite);
        if (!IsLoaded)
        {
            LoadAll();
            if (byName.TryGetValue(key, out sprite)) return Asked(sprite);
        }
        if (warned.Add(name)) Log.Warning($"sprites: no sprite \"{name}\"");
        return null;
    }

    // Before the first frame is drawn, a sprite asked for is drawn soon: its atlas starts decoding on
    // a worker now, beside the rest of the page's building, instead of on the main thread when it
    // is first drawn. From the next frame the background worker takes the atlases one at a time.
    private Sprite Asked(Sprite sprite)
    {
        if (background == null && sprite.Image is { IsMade: false } image && loader is IBackgroundTextureLoader decoder && App.Current is { } app)
            image.DecodeAhead(app, decoder);
        return sprite;
    }

    /// <summary>Whether a sprite of that file name is loaded; never warns.</summary>
    public bool Contains(string name) => byName.ContainsKey(FileName(name));

    /// <summary>The part after the last '/' or '\'.</summary>
    public static ReadOnlySpan<char> FileName(ReadOnlySpan<char> path)
    {
        int cut = path.LastIndexOfAny('/', '\\');
        return cut < 0 ? path : path[(cut + 1)..];
    }

    private void LoadAtlas(string indexPath)
    {
        var index = AtlasIndex.Load(indexPath);
        if (index == null) return;
        AtlasImage? image = null;
        if (loader != null)
        {
            image = new AtlasImage(index, Path.Combine(Path.GetDirectoryName(indexPath) ?? Folder, index.Image), loader);
            images.Add(image);
        }
        atlases.Add(index);
        foreach (var e in index.Sprites)
        {
            if (sprites.ContainsKey(e.Name))
            {
                Log.Info($"sprites: \"{e.Name}\" of atlas {index.Atlas} hidden by an earlier atlas");
                continue;
            }
            sprites.Add(e.Name, new Sprite(e.Name, null, e.Rect, e.Border, index.Atlas) { Image = image });
        }
    }
}
