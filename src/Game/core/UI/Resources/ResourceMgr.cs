using Engine;

namespace Game;

/// <summary>
/// The one front for run-time objects and sprites: effects by <see cref="ObjType"/>, the puzzle's
/// cell views and the slot machine's rows from their templates (each read once per scene), sprite
/// animators, and sprites by file name from the one cache over all atlases.
/// </summary>
public sealed class ResourceMgr
{
    private static ResourceMgr? instance;

    public static string cfg_EffectsBasePath = "Prefab/Effects";
    public static string cfg_WordCellBasePath = "Prefab/WordCell";
    public static string cfg_MonsterBasePath = "Prefab/Monster";
    public static string cfg_SpriteAnimateBasePath = "Prefab/SpriteAnimator";

    public Tools.GamePrefabPool m_Pool = new();

    public static ResourceMgr GetInstance() => instance ??= new ResourceMgr();

    /// <summary>A copy of the effect named after the value, its particles kept above their canvas; the caller places it.</summary>
    public static RectTransform? GetEffect(ObjType eType)
    {
        var copy = GetInstance().m_Pool.GetObject(eType.ToString(), cfg_EffectsBasePath);
        copy?.GameObject.AddMissingComponent<EffectAudoOrder>();
        return copy;
    }

    /// <summary>A copy of the effect template of that name (the festival weather).</summary>
    public static RectTransform? GetEffect(string eType) => GetInstance().m_Pool.GetObject(eType, cfg_EffectsBasePath);

    public static CellUnit? CreateWordCell() => Create<CellUnit>("CellUnit");
    public static AnswerCellUnit? CreateAnswerWordCell() => Create<AnswerCellUnit>("AnswerCellUnit");
    public static SlotBonusTipsItem? CreateSlotBonusTipsItem() => Create<SlotBonusTipsItem>("SlotBonusTipsItem");
    public static WifePreview? CreateWifePreview() => Create<WifePreview>("WifePreview");
    public static ChildPreview? CreateChildPreview() => Create<ChildPreview>("ChildPreview");

    private static T? Create<T>(string template) where T : LivingObj, new() =>
        GetInstance().m_Pool.GetObject(template, cfg_WordCellBasePath)?.GameObject.AddMissingComponent<T>();

    /// <summary>A new empty object "SimpleSpriteAnimator" with its animator (not pooled).</summary>
    public static SimpleSpriteAnimator CreateSimpleSpriteAnimator() => new GameObject("SimpleSpriteAnimator").AddComponent<SimpleSpriteAnimator>();

    /// <summary>A new object named <paramref name="name"/> with a frame animation.</summary>
    public static SimpleSpriteOneAnimation CreateSimpleSpriteOneAnimation(string name) =>
        new GameObject(name).AddMissingComponent<SimpleSpriteOneAnimation>();

    public static void RecycleGameObj(string eType, RectTransform t, float delayTime) => GetInstance().m_Pool.RecycleGameObj(eType, t, delayTime);

    /// <summary>The sprite of the path's file name (the folder part is ignored), or none with a warning.</summary>
    public static Sprite? LoadSprite(string path)
    {
        int cut = (path ?? "").LastIndexOf('/');
        return AtlasManager.Lookup(cut < 0 ? path ?? "" : path![(cut + 1)..]);
    }

    /// <summary>The same look-up under the name the festival dressing uses.</summary>
    public static Sprite? LoadTexture2DSprite(string path) => LoadSprite(path);

    internal static void Reset() => instance = null;
}
