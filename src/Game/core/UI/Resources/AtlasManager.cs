using System.Collections;
using System.Reflection;
using Engine;

/// <summary>
/// The game's front to the engine's sprite cache, which holds every sprite of every atlas by its
/// file name. <see cref="Initialize"/> loads the atlases one per frame while the loading page is
/// shown, names each in the log and reports a sprite name that a later atlas repeats (the first
/// loaded wins). Lives on a start-up object kept across scenes.
/// </summary>
public sealed class AtlasManager : Component
{
    public const string ATLAS_ROOT_PATH = "UIAtlas/";

    public static AtlasManager? Instance { get; private set; }

    public bool IsInitialized { get; private set; }

    private Coroutine? loading;

    protected override void Awake()
    {
        if (Instance != null && !Instance.IsDestroyed && Instance.GameObject.Scene == App.Require.Scenes.Persistent)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => Instance = null;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Starts loading every atlas and returns; <paramref name="onComplete"/> runs once when all were tried.</summary>
    public void Initialize(Action? onComplete)
    {
        if (loading != null) StopCoroutine(loading);
        loading = StartCoroutine(LoadAll(onComplete));
    }

    private IEnumerator LoadAll(Action? onComplete)
    {
        IsInitialized = false;
        var cache = Cache;
        if (cache != null)
        {
            cache.BeginLoad();
            Log.Info(string.Format("[AtlasManager] 开始异步加载 {0} 个图集...", cache.AtlasFileCount));
            while (!cache.IsLoaded)
            {
                yield return null;
                int before = cache.Atlases.Count;
                cache.LoadNext();
                if (cache.Atlases.Count > before) Filed(cache, cache.Atlases[^1]);
            }
        }
        IsInitialized = true;
        Log.Info(string.Format("[AtlasManager] 初始化完毕! 共缓存 {0} 张 Sprite。", cache?.SpriteCount ?? 0));
        loading = null;
        onComplete?.Invoke();
    }

    private static void Filed(SpriteCache cache, AtlasIndex atlas)
    {
        Log.Info("[AtlasManager] 加载图集成功: " + ATLAS_ROOT_PATH + atlas.Atlas);
        foreach (var entry in atlas.Sprites)
        {
            var kept = cache.GetSprite(entry.Name);
            if (kept != null && kept.Atlas != atlas.Atlas)
                Log.Error("[AtlasManager] 重复的 Sprite 名字警告! Sprite: [" + entry.Name + "] 冲突图集: [" + atlas.Atlas + "] 与 已加载的图集。逻辑将保留第一个加载的版本。");
        }
    }

    /// <summary>The sprite of exactly that name, or none with a warning.</summary>
    public Sprite? GetSprite(string spriteName) => Lookup(spriteName);

    /// <summary>The tags of <see cref="AtlasType"/> in declaration order.</summary>
    public List<string> GetAllAtlasTags()
    {
        var tags = new List<string>();
        foreach (var f in typeof(AtlasType).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (f.IsLiteral && f.FieldType == typeof(string)) tags.Add((string)f.GetRawConstantValue()!);
        return tags;
    }

    /// <summary>Hands the sprites of one atlas to <paramref name="callback"/> (nothing when it is missing); nothing calls it.</summary>
    public static void RequestAtlas(string tag, Action<IReadOnlyList<Sprite>?>? callback)
    {
        if (callback == null) return;
        var cache = Cache;
        AtlasIndex? found = null;
        if (cache != null)
        {
            if (!cache.IsLoaded) cache.LoadAll();
            foreach (var a in cache.Atlases) if (a.Atlas == tag) { found = a; break; }
        }
        if (found == null || cache == null) { callback(null); return; }
        var sprites = new List<Sprite>(found.Sprites.Count);
        foreach (var e in found.Sprites)
            if (cache.GetSprite(e.Name) is { } s && s.Atlas == tag) sprites.Add(s);
        callback(sprites);
    }

    /// <summary>Exact, case-sensitive look-up by name in the one cache over all atlases.</summary>
    internal static Sprite? Lookup(string spriteName)
    {
        var cache = Cache;
        if (cache != null && !string.IsNullOrEmpty(spriteName) && spriteName.IndexOfAny(PathSeparators) < 0)
        {
            // A look-up before loading has finished loads the rest at once rather than missing.
            if (!cache.Contains(spriteName) && !cache.IsLoaded) cache.LoadAll();
            if (cache.Contains(spriteName)) return cache.GetSprite(spriteName);
        }
        Log.Warning("[AtlasManager] 找不到 Sprite: " + spriteName + "。请检查名字是否正确，或该图片是否在图集中。");
        return null;
    }

    private static readonly char[] PathSeparators = ['/', '\\'];

    private static SpriteCache? Cache => App.Current?.GetService<SpriteCache>();
}
