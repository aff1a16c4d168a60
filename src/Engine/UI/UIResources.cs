namespace Engine.UI;

/// <summary>
/// Layouts by resource path ("UIPrefab/UIConfirm", "Prefab/Effects/Boom"), read from
/// assets/&lt;path&gt;.json. <see cref="Load"/> gives the template: built once per app, inactive and
/// parked (kept across scene changes, never drawn). <see cref="Instantiate"/> gives a live copy.
/// A missing or broken file logs an error and gives null; a later call tries again.
/// </summary>
public static class UIResources
{
    public static GameObject? Load(string path)
    {
        var app = App.Current;
        if (app == null) { Log.Error($"[UIResources] {path}: no app is running"); return null; }
        if (string.IsNullOrWhiteSpace(path)) { Log.Error("[UIResources] empty layout path"); return null; }
        var key = path.EndsWith(".json", StringComparison.OrdinalIgnoreCase) ? path[..^5] : path;
        var cache = UIResourceCache.Get(app);
        if (cache.Templates.TryGetValue(key, out var template) && !template.IsDestroyed) return template;
        var file = AssetPaths.Get(key + ".json");
        if (!File.Exists(file))
        {
            Log.Error($"[UIResources] layout '{key}' not found ({file})");
            return null;
        }
        template = LayoutLoader.LoadFile(file);
        if (template == null) return null;
        cache.Templates[key] = template;
        return template;
    }

    /// <summary>A copy of the template at <paramref name="path"/>, placed under <paramref name="parent"/> (or as a root of the active scene).</summary>
    public static GameObject? Instantiate(string path, RectTransform? parent = null)
    {
        var template = Load(path);
        if (template == null) return null;
        var copy = GameObject.Instantiate(template, parent);
        copy.Name = template.Name;
        return copy;
    }

    /// <summary>Forgets and destroys the cached template of a path (the next load reads the file again).</summary>
    public static void Unload(string path)
    {
        var app = App.Current;
        if (app == null) return;
        var cache = UIResourceCache.Get(app);
        var key = path.EndsWith(".json", StringComparison.OrdinalIgnoreCase) ? path[..^5] : path;
        if (cache.Templates.Remove(key, out var t)) GameObject.DestroyImmediate(t);
    }
}
