namespace Engine;

/// <summary>
/// One atlas's image, decoded when a sprite of it is first drawn or, before that, by the cache's
/// background worker. The worker and the main thread claim an image once, so it is decoded once;
/// the texture is always made on the main thread.
/// </summary>
internal sealed class AtlasImage
{
    private const int Idle = 0, Worker = 1, MainThread = 2;

    private readonly ITextureLoader loader;
    // Signals the worker's result; the result itself sits in a field of its own, dropped once the
    // texture is made (a task's result would keep the decoded pixels for as long as the atlas lives).
    private readonly TaskCompletionSource decoded = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private object? decodedResult;
    private int claim;
    private int aheadAsked;
    private string? decodeError;
    private ITexture? texture;

    public AtlasImage(AtlasIndex index, string path, ITextureLoader loader)
    {
        Index = index;
        Path = path;
        this.loader = loader;
    }

    public AtlasIndex Index { get; }
    public string Path { get; }
    public bool IsMade { get; private set; }

    /// <summary>The texture, made now if it is not yet (waiting for the worker when it has this image in hand).</summary>
    public ITexture? Get()
    {
        if (IsMade) return texture;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        if (Interlocked.CompareExchange(ref claim, MainThread, Idle) == Idle) Make(LoadHere());
        else
        {
            decoded.Task.GetAwaiter().GetResult();
            Adopt(decodedResult, decodeError);
        }
        Log.Info($"sprites: atlas {Index.Atlas} decoded when first drawn ({System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds:0} ms)");
        return texture;
    }

    /// <summary>Starts decoding on a worker unless it is claimed already; the texture follows on the main thread.</summary>
    public void DecodeAhead(App app, IBackgroundTextureLoader background)
    {
        if (IsMade || Volatile.Read(ref claim) != Idle || Interlocked.Exchange(ref aheadAsked, 1) != 0) return;
        Task.Run(() =>
        {
            if (TryDecode(background, out var result, out var error)) app.MainThread.Post(() => Adopt(result, error));
        });
    }

    /// <summary>On the worker: decodes the image unless the main thread took it first (then false).</summary>
    public bool TryDecode(IBackgroundTextureLoader background, out object? result, out string? error)
    {
        result = null;
        error = null;
        if (Interlocked.CompareExchange(ref claim, Worker, Idle) != Idle) return false;
        try { result = background.Decode(Path); }
        catch (Exception e) { error = $"{e.GetType().Name}: {e.Message}"; }
        decodeError = error;
        decodedResult = result;
        decoded.SetResult();
        return true;
    }

    /// <summary>On the main thread: makes the texture from the worker's result, if nothing made it first.</summary>
    public void Adopt(object? result, string? error = null)
    {
        decodedResult = null;
        if (IsMade) return;
        if (error != null) Log.Error($"sprites: atlas {Index.Atlas}: image {Path} failed to decode ({error})");
        ITexture? made = null;
        if (result != null && loader is IBackgroundTextureLoader background)
        {
            try { made = background.Create(result); }
            catch (Exception e) { Log.Error($"sprites: atlas {Index.Atlas}: texture of {Path} could not be made ({e.Message})"); }
        }
        Make(made);
    }

    private ITexture? LoadHere()
    {
        try { return loader.Load(Path); }
        catch (Exception e)
        {
            Log.Error($"sprites: atlas {Index.Atlas}: image {Path} failed to load ({e.Message})");
            return null;
        }
    }

    private void Make(ITexture? made)
    {
        IsMade = true;
        texture = made;
        if (made == null) Log.Error($"sprites: atlas {Index.Atlas}: image {Path} did not load");
        else if (made.Width != Index.Width || made.Height != Index.Height)
            Log.Warning($"sprites: atlas {Index.Atlas}: image is {made.Width}x{made.Height}, index says {Index.Width}x{Index.Height}");
    }
}
