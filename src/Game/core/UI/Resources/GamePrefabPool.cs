using Engine;
using Engine.UI;

namespace Tools;

/// <summary>
/// One inactive master copy of each object template, by name, so a template is read once per
/// scene; copies are handed out through the object pool. Master copies belong to the scene that
/// was current when they were made and are made again after a scene change.
/// </summary>
public sealed class GamePrefabPool
{
    /// <summary>Template name (no folder) to its master copy.</summary>
    public Dictionary<string, RectTransform> CacheDict = new(StringComparer.Ordinal);

    private readonly HashSet<string> missing = new(StringComparer.Ordinal);

    /// <summary>A fresh active copy of the template <paramref name="eType"/> in folder <paramref name="BasePath"/>, or none.</summary>
    public RectTransform? GetObject(string eType, string BasePath)
    {
        if (CacheDict.TryGetValue(eType, out var master) && !IsLive(master)) CacheDict.Remove(eType);
        if (!CacheDict.ContainsKey(eType))
        {
            var path = BasePath + "/" + eType;
            if (!File.Exists(AssetPaths.Get(path + ".json")))
            {
                if (missing.Add(path)) Log.Warning("[GamePrefabPool] no template " + path);
                return null;
            }
            GameLayoutComponents.Register();
            var template = UIResources.Load(path);
            if (template == null) return null;
            var copy = GameObject.Instantiate(template);
            copy.Name = eType;
            copy.SetActive(false);
            CacheDict[eType] = copy.Transform;
        }
        return PoolHelper.Inst.Spawn(CacheDict[eType]);
    }

    /// <summary>Hands a copy back after a delay; a copy of an unknown name is destroyed after the delay instead.</summary>
    public void RecycleGameObj(string eType, RectTransform tran, float delayTime)
    {
        if (CacheDict.TryGetValue(eType, out var master) && IsLive(master)) PoolHelper.Inst.Recycle(master, tran, delayTime);
        else GameObject.Destroy(tran.GameObject, delayTime);
    }

    /// <summary>Alive in the running app's current scenes (a scene change or a new app leaves it dead).</summary>
    internal static bool IsLive(Component c)
    {
        var scenes = App.Current?.Scenes;
        if (scenes == null || c.IsDestroyed || c.GameObject.IsDestroyed) return false;
        var scene = c.GameObject.Scene;
        return scene == scenes.ActiveScene || scene == scenes.Persistent;
    }
}
