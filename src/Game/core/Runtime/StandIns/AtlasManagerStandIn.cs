using Engine;

/// <summary>
/// Stand-in for the atlas cache until the page framework builds it: a persistent component of the
/// first scene that steps the engine's sprite cache one atlas per frame and then says so once.
/// </summary>
public sealed class AtlasManager : Component
{
    public const string ATLAS_ROOT_PATH = "UIAtlas/";

    public static AtlasManager? Instance;

    public bool IsInitialized;

    protected override void Awake()
    {
        if (Instance == null || Instance.IsDestroyed) Instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Starts loading every atlas and returns at once; <paramref name="onComplete"/> runs once all were tried.</summary>
    public void Initialize(Action? onComplete) => StartCoroutine(LoadAll(onComplete));

    public Sprite? GetSprite(string spriteName) => App.Current?.GetService<SpriteCache>()?.GetSprite(spriteName);

    private IEnumerator<object?> LoadAll(Action? onComplete)
    {
        IsInitialized = false;
        // Never done within the call: the caller shows the page that hears the end only afterwards.
        yield return null;
        var cache = App.Current?.GetService<SpriteCache>();
        if (cache != null)
        {
            cache.BeginLoad();
            Log.Info($"[AtlasManager] 开始异步加载 {cache.AtlasFileCount} 个图集...");
            while (!cache.IsLoaded)
            {
                cache.LoadNext();
                yield return null;
            }
            Log.Info($"[AtlasManager] 初始化完毕! 共缓存 {cache.SpriteCount} 张 Sprite。");
        }
        else
        {
            Log.Error("[AtlasManager] no sprite cache is running; the game goes on without sprites");
        }
        IsInitialized = true;
        onComplete?.Invoke();
    }

    /// <summary>Forgets the instance (tests).</summary>
    internal static void Reset() => Instance = null;
}
