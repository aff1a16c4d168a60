/*
 * Turns layout JSON into a tree of GameObjects, using a table of component types that
 * RegisterComponent fills and a lock guards. LoadFile reads the text and hands it to Build, which
 * parses it and calls BuildNode; that recurses through the children, passing rects to ReadRect and
 * components to ReadComponents. References are just collected on the way and are linked after the
 * last node exists. Game types have to be registered before a layout naming them is built, or they
 * are skipped.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.UI;

/// <summary>
/// Builds object trees from layout files (see LayoutFormat.md). Components are named by type;
/// the toolkit's own are known, and game code registers its own with <see cref="RegisterComponent{T}"/>.
/// A tree is built parked (inactive under the app's template holder), its references resolved, and
/// only then placed, so components wake with the whole tree in place. A file that is missing or not
/// valid JSON logs an error and gives null; an unknown component, property or sprite logs a
/// warning and is skipped.
/// </summary>
public static class LayoutLoader
{
    private sealed record ComponentType(Type Type, Action<Component, LayoutReader>? Read);

    /// <summary>
    /// Keyed by the name used in files, in any letter case, so "image" finds Image. Read and
    /// written under gate.
    /// </summary>
    private static readonly Dictionary<string, ComponentType> types = new(StringComparer.OrdinalIgnoreCase);
    private static readonly object gate = new();

    /// <summary>
    /// Lets layout files hold comments and a comma after the last item, which strict JSON parsing
    /// rejects.
    /// </summary>
    private static readonly JsonDocumentOptions jsonOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    static LayoutLoader()
    {
        RegisterComponent<Canvas>();
        RegisterComponent<CanvasGroup>();
        RegisterComponent<Image>();
        RegisterComponent<Label>();
        // A second name for the same type; NameOf still gives Label, as it tries the class name
        // first.
        RegisterComponent<Label>("Text");
        RegisterComponent<Button>();
        RegisterComponent<Toggle>();
        RegisterComponent<ToggleGroup>();
        RegisterComponent<InputField>();
        RegisterComponent<ScrollRect>();
        RegisterComponent<RectMask>();
        RegisterComponent<HorizontalLayoutGroup>();
        RegisterComponent<VerticalLayoutGroup>();
        RegisterComponent<GridLayoutGroup>();
        RegisterComponent<ContentSizeFitter>();
        RegisterComponent<LayoutElement>();
        RegisterComponent<SimpleAnimator>(read: AnimatorLayout.Read);
        RegisterComponent<ParticleEmitter>();
    }

    /// <summary>
    /// Makes a component type usable in layout files under <paramref name="name"/> (its class name by
    /// default). <paramref name="read"/> may take keys of its own first; the rest set properties by name.
    /// </summary>
    public static void RegisterComponent<T>(string? name = null, Action<T, LayoutReader>? read = null) where T : Component, new()
    {
        // Wraps the typed reader so that all entries share one delegate type. The cast holds
        // because ReadComponents passes a component created from the Type stored beside this
        // reader.
        Action<Component, LayoutReader>? r = read == null ? null : (c, p) => read((T)c, p);
        // Assigning through the indexer lets a later registration under the same name replace the
        // earlier one, where Add would throw.
        lock (gate) types[name ?? typeof(T).Name] = new ComponentType(typeof(T), r);
    }

    /// <summary>The type name layout files use for a component type (its first registered name), or null.</summary>
    public static string? NameOf(Type type)
    {
        lock (gate)
        {
            // Another type may be registered under this class name, so the stored type is compared
            // too. A type registered just under other names is found by the scan below.
            if (types.TryGetValue(type.Name, out var own) && own.Type == type) return type.Name;
            foreach (var kv in types) if (kv.Value.Type == type) return kv.Key;
        }
        return null;
    }

    internal static bool IsRegistered(Type type) => NameOf(type) != null;

    /// <summary>Builds the layout in a file; placed under <paramref name="parent"/>, or parked (inactive) when none.</summary>
    public static GameObject? LoadFile(string filePath, RectTransform? parent = null)
    {
        string json;
        try { json = File.ReadAllText(filePath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"[Layout] cannot read {filePath}: {e.Message}");
            return null;
        }
        return Build(json, filePath, parent);
    }

    /// <summary>Builds a layout from JSON text; placed under <paramref name="parent"/>, or parked (inactive) when none.</summary>
    public static GameObject? Build(string json, string sourceName, RectTransform? parent = null)
    {
        var app = App.Current;
        if (app == null) { Log.Error($"[Layout] {sourceName}: no app is running"); return null; }
        JsonNode? doc;
        try { doc = JsonNode.Parse(json, documentOptions: jsonOptions); }
        catch (JsonException e)
        {
            Log.Error($"[Layout] {sourceName} is not valid JSON: {e.Message}");
            return null;
        }
        // The JSON text null parses to a null node and ends here too, as does a list or a bare
        // value.
        if (doc is not JsonObject rootNode)
        {
            Log.Error($"[Layout] {sourceName}: the top level must be an object (the root node)");
            return null;
        }
        var build = new LayoutBuild(sourceName, app.GetService<ISpriteSource>());
        var parking = UIResourceCache.Get(app).Parking;
        GameObject? root = null;
        try
        {
            root = BuildNode(rootNode, parking, build, "");
            build.Root = root;
            build.ResolveReferences();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"[Layout] {sourceName} could not be built");
            if (root != null) GameObject.DestroyImmediate(root);
            return null;
        }
        if (parent != null) root.Transform.SetParent(parent);
        return root;
    }

    /// <summary>
    /// Makes one node and, depth first, its children. Keys are applied in file order and matched in
    /// exact letter case, unlike rect and component keys. parentPath is empty for the root, so a
    /// root Menu with a child Play gives the paths "Menu" and "Menu/Play" in messages.
    /// </summary>
    private static GameObject BuildNode(JsonObject node, RectTransform parent, LayoutBuild build, string parentPath)
    {
        string name = "GameObject";
        // Read ahead of the loop because the messages need the path. A missing, empty or non-text
        // name quietly leaves "GameObject".
        if (node["name"] is JsonValue nv && nv.TryGetValue(out string? n) && n.Length > 0) name = n;
        string path = parentPath.Length == 0 ? name : parentPath + "/" + name;
        string where = build.Source + " " + path;
        var go = new GameObject(name);
        go.Transform.SetParent(parent);
        foreach (var kv in node)
        {
            switch (kv.Key)
            {
                case "name": break;
                case "active":
                    if (kv.Value is JsonValue av && av.TryGetValue(out bool active)) go.SetActive(active);
                    else Log.Warning($"[Layout] {where}: 'active' should be true or false");
                    break;
                case "tag":
                    if (kv.Value is JsonValue tv && tv.TryGetValue(out string? tag) && tag.Length > 0) go.Tag = tag;
                    else Log.Warning($"[Layout] {where}: 'tag' should be a non-empty text");
                    break;
                case "layer":
                    if (kv.Value is JsonValue lv && lv.TryGetValue(out int layer) && layer >= 0 && layer <= GameObject.MaxLayer) go.Layer = layer;
                    else Log.Warning($"[Layout] {where}: 'layer' should be a whole number from 0 to {GameObject.MaxLayer}");
                    break;
                case "rect":
                    if (kv.Value is JsonObject rect) ReadRect(rect, go.Transform, where, build);
                    else Log.Warning($"[Layout] {where}: 'rect' should be an object");
                    break;
                case "components":
                    if (kv.Value is JsonObject comps) ReadComponents(comps, go, where, build);
                    else Log.Warning($"[Layout] {where}: 'components' should be an object of type name to properties");
                    break;
                case "children":
                    if (kv.Value is JsonArray kids)
                    {
                        foreach (var k in kids)
                        {
                            if (k is JsonObject child) BuildNode(child, go.Transform, build, path);
                            else Log.Warning($"[Layout] {where}: a child that is not an object was skipped");
                        }
                    }
                    else Log.Warning($"[Layout] {where}: 'children' should be a list");
                    break;
                default:
                    Log.Warning($"[Layout] {where}: unknown key '{kv.Key}'");
                    break;
            }
        }
        return go;
    }

    /// <summary>
    /// Applies the keys in a fixed order, whatever their order in the file. The getters fall back
    /// to the current value, so a missing key leaves its property as it was.
    /// </summary>
    private static void ReadRect(JsonObject rect, RectTransform rt, string where, LayoutBuild build)
    {
        var r = new LayoutReader(rect, rt.GameObject, where, build);
        // "anchor" sets both corners first, so anchorMin or anchorMax can still override one of
        // them.
        if (r.Has("anchor")) rt.AnchorMin = rt.AnchorMax = r.GetVector2("anchor", rt.AnchorMin);
        rt.AnchorMin = r.GetVector2("anchorMin", rt.AnchorMin);
        rt.AnchorMax = r.GetVector2("anchorMax", rt.AnchorMax);
        rt.Pivot = r.GetVector2("pivot", rt.Pivot);
        // Comes before size and pos, so values the file gives for those are written last.
        if (r.GetBool("stretch", false)) rt.Stretch();
        rt.SizeDelta = r.GetVector2("size", rt.SizeDelta);
        rt.AnchoredPosition = r.GetVector2("pos", rt.AnchoredPosition);
        if (r.Has("offsetMin") || r.Has("offsetMax"))
        {
            // Insets from the anchors: offsetMin is (left, bottom), offsetMax is (-right, -top).
            var pivot = rt.Pivot;
            // Edges follow from position, size and pivot: size (100, 40) at (0, 0) with pivot
            // (0.5, 0.5) has curMin (-50, -20) and curMax (50, 20). They stand in for an offset
            // that is not given, so offsetMin (-60, -20) alone keeps the right edge at 50 and
            // gives size (110, 40) and position (-5, 0).
            var curMin = rt.AnchoredPosition - rt.SizeDelta * pivot;
            var curMax = rt.AnchoredPosition + rt.SizeDelta * (Vector2.One - pivot);
            var min = r.GetVector2("offsetMin", curMin);
            var max = r.GetVector2("offsetMax", curMax);
            rt.SizeDelta = max - min;
            rt.AnchoredPosition = min + rt.SizeDelta * pivot;
        }
        if (r.Has("scale"))
        {
            var s = r.Take("scale")!;
            var v = r.ToVector(s, "scale", new Vector4(1, 1, 1, 0), 2);
            // A single number fills all of v, so 2 would scale Z as well; resetting it gives (2,
            // 2, 1). A list of three keeps its own Z.
            if (s is JsonValue) v.Z = 1;
            else if (s is JsonArray { Count: 2 }) v.Z = 1;
            rt.LocalScale = new Vector3(v.X, v.Y, v.Z);
        }
        rt.LocalRotation = r.GetFloat("rot", rt.LocalRotation);
        // Has to stay last, since a key counts as unknown when no getter above has taken it.
        foreach (var kv in r.Remaining()) r.Warn($"unknown rect key '{kv.Key}'");
    }

    private static void ReadComponents(JsonObject comps, GameObject go, string where, LayoutBuild build)
    {
        foreach (var kv in comps)
        {
            ComponentType? ct;
            lock (gate) types.TryGetValue(kv.Key, out ct);
            if (ct == null) { Log.Warning($"[Layout] {where}: unknown component '{kv.Key}' skipped"); continue; }
            var props = kv.Value as JsonObject;
            // A null value is accepted silently and means a component with its defaults; any other
            // non-object warns, and the component is still added.
            if (props == null && kv.Value != null) { Log.Warning($"[Layout] {where}: properties of {kv.Key} should be an object"); props = null; }
            var c = go.AddComponent(ct.Type);
            if (props == null) continue;
            var reader = new LayoutReader(props, go, where + " " + kv.Key, build);
            // The type's own reader goes first: keys it takes are hidden from ApplyByName, which
            // would otherwise set them by name or warn about them.
            ct.Read?.Invoke(c, reader);
            reader.ApplyByName(c);
        }
    }
}
