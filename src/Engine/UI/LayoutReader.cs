/*
 * Gives typed access to one JSON object of a layout, either a rect or the properties of one
 * component, and keeps track of which keys were used. Getters go through Take, which marks a key,
 * and then through a conversion that warns about a bad value. When the specific readers are done,
 * ApplyByName sets the unmarked keys by reflection, while LayoutLoader.ReadRect reports them as
 * unknown. Sprites and references go through the shared LayoutBuild, so paths are linked after the
 * tree is complete.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.UI;

/// <summary>
/// The properties of one component in a layout file, for component readers. Each getter takes its
/// key (what no reader takes is set by property name); a value of the wrong kind is logged as a
/// warning with the file and node, and the default is kept. References to other objects are paths
/// resolved once the whole tree is built: relative to this object ("Viewport/Content", ".." for
/// the parent), or from the layout's root when they start with "/".
/// </summary>
public sealed class LayoutReader
{
    private readonly JsonObject props;
    private readonly HashSet<string> taken = new(StringComparer.OrdinalIgnoreCase);
    private readonly LayoutBuild build;

    internal LayoutReader(JsonObject props, GameObject owner, string where, LayoutBuild build)
    {
        this.props = props; GameObject = owner; Where = where; this.build = build;
    }

    public GameObject GameObject { get; }
    /// <summary>File and node path, for messages.</summary>
    public string Where { get; }

    /// <summary>
    /// Does not take the key, so one that is just tested still shows up in Remaining.
    /// </summary>
    public bool Has(string key) => Find(key, out _);

    /// <summary>The raw value of a key (taken), or null.</summary>
    public JsonNode? Take(string key)
    {
        if (!Find(key, out var name)) return null;
        // Marked even when the value is null. A JSON null and a missing key both return null, so
        // getters use the fallback for either without a warning.
        taken.Add(name);
        return props[name];
    }

    public void Warn(string message) => Log.Warning($"[Layout] {Where}: {message}");

    public float GetFloat(string key, float fallback) { var n = Take(key); return n == null ? fallback : ToFloat(n, key, fallback); }
    /// <summary>
    /// Rounds to the nearest whole number, halves going to the even one: 2.5 gives 2 and 3.5 gives
    /// 4.
    /// </summary>
    public int GetInt(string key, int fallback) { var n = Take(key); return n == null ? fallback : (int)MathF.Round(ToFloat(n, key, fallback)); }

    public bool GetBool(string key, bool fallback)
    {
        var n = Take(key);
        if (n == null) return fallback;
        if (n is JsonValue v && v.TryGetValue(out bool b)) return b;
        Warn($"'{key}' should be true or false");
        return fallback;
    }

    public string? GetString(string key)
    {
        var n = Take(key);
        if (n == null) return null;
        if (n is JsonValue v && v.TryGetValue(out string? s)) return s;
        Warn($"'{key}' should be a string");
        return null;
    }

    public Vector2 GetVector2(string key, Vector2 fallback)
    {
        var n = Take(key);
        if (n == null) return fallback;
        // A list of three or four numbers is accepted too, and its extra values are dropped.
        var v = ToVector(n, key, new Vector4(fallback, 0, 0), 2);
        return new Vector2(v.X, v.Y);
    }

    public Vector3 GetVector3(string key, Vector3 fallback)
    {
        var n = Take(key);
        if (n == null) return fallback;
        var v = ToVector(n, key, new Vector4(fallback, 0), 3);
        return new Vector3(v.X, v.Y, v.Z);
    }

    public Color GetColor(string key, Color fallback) { var n = Take(key); return n == null ? fallback : ToColor(n, key, fallback); }
    public T GetEnum<T>(string key, T fallback) where T : struct, Enum { var n = Take(key); return n == null ? fallback : (T)ToEnum(n, typeof(T), key, fallback); }
    public Sprite? GetSprite(string key) { var s = GetString(key); return s == null ? null : build.GetSprite(s, Where); }

    /// <summary>Resolves a path to an object (or a component on it) once the tree is built, then calls <paramref name="assign"/>.</summary>
    public void Reference<T>(string key, Action<T?> assign) where T : class
    {
        // assign runs later, from ResolveReferences, and not at all when the key is absent or the
        // path finds nothing.
        var path = GetString(key);
        if (path == null) return;
        build.Defer(GameObject, path, typeof(T), Where, o => assign(o as T));
    }

    /// <summary>
    /// Runs lazily and checks taken as it goes, so it has to be enumerated after the getters.
    /// </summary>
    internal IEnumerable<KeyValuePair<string, JsonNode?>> Remaining()
    {
        foreach (var kv in props)
            if (!taken.Contains(kv.Key)) yield return kv;
    }

    private bool Find(string key, out string name)
    {
        // An exact match wins over one differing in letter case, and among those the first in the
        // file is used. name returns the file's own spelling, which the lookup in Take needs.
        if (props.ContainsKey(key)) { name = key; return true; }
        foreach (var kv in props)
            if (string.Equals(kv.Key, key, StringComparison.OrdinalIgnoreCase)) { name = kv.Key; return true; }
        name = key;
        return false;
    }

    // ---- conversions ----

    internal float ToFloat(JsonNode n, string key, float fallback)
    {
        // A number written as text, such as "5", does not count, nor does one too large for a
        // double.
        if (n is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out double d) && double.IsFinite(d)) return (float)d;
        Warn($"'{key}' should be a number");
        return fallback;
    }

    /// <summary>
    /// A lone number fills all four parts, so 8 gives (8, 8, 8, 8). A list of two to four numbers
    /// is laid over the fallback, so [8, 4] over zeros gives (8, 4, 0, 0). One entry that is not a
    /// number returns the whole fallback rather than a mix.
    /// </summary>
    internal Vector4 ToVector(JsonNode n, string key, Vector4 fallback, int count)
    {
        if (n is JsonValue v && v.GetValueKind() == JsonValueKind.Number) { float f = ToFloat(n, key, 0); return new Vector4(f); }
        if (n is JsonArray a && a.Count >= Math.Min(2, count) && a.Count <= 4)
        {
            var r = fallback;
            for (int i = 0; i < a.Count && i < 4; i++)
            {
                if (a[i] is not JsonValue e || e.GetValueKind() != JsonValueKind.Number) { Warn($"'{key}' should be a list of numbers"); return fallback; }
                float f = (float)e.GetValue<double>();
                if (i == 0) r.X = f; else if (i == 1) r.Y = f; else if (i == 2) r.Z = f; else r.W = f;
            }
            return r;
        }
        Warn($"'{key}' should be a list of {count} numbers");
        return fallback;
    }

    internal Color ToColor(JsonNode n, string key, Color fallback)
    {
        if (n is JsonValue v && v.TryGetValue(out string? s))
        {
            if (Color.TryParseHex(s, out var c)) return c;
            Warn($"'{key}': '{s}' is not a colour (#rgb, #rrggbb or #rrggbbaa)");
            return fallback;
        }
        if (n is JsonArray a && (a.Count == 3 || a.Count == 4))
        {
            var x = ToVector(n, key, new Vector4(fallback.R, fallback.G, fallback.B, 1), 4);
            // Three numbers mean an opaque colour: [1, 0, 0] gets alpha 1, whatever the fallback's
            // alpha is.
            return new Color(x.X, x.Y, x.Z, a.Count == 4 ? x.W : 1);
        }
        Warn($"'{key}' should be a colour");
        return fallback;
    }

    internal object ToEnum(JsonNode n, Type type, string key, object fallback)
    {
        if (n is JsonValue v)
        {
            // Enum.TryParse also accepts digits in a string, so int.TryParse turns those down: "2"
            // warns. A JSON number 2 is accepted when the enum defines that value.
            if (v.TryGetValue(out string? s) && System.Enum.TryParse(type, s, ignoreCase: true, out var e) && !int.TryParse(s, out _)) return e!;
            if (v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out int i) && System.Enum.IsDefined(type, i)) return System.Enum.ToObject(type, i);
        }
        Warn($"'{key}' should be one of {string.Join(", ", System.Enum.GetNames(type))}");
        return fallback;
    }

    /// <summary>Sets every key no reader took on the public property or field of the same name.</summary>
    internal void ApplyByName(Component target)
    {
        foreach (var (key, node) in Remaining())
        {
            var member = LayoutMembers.Find(target.GetType(), key);
            if (member == null) { Warn($"{target.GetType().Name} has no property '{key}'"); continue; }
            var type = LayoutMembers.TypeOf(member);
            if (node == null) { Warn($"'{key}' is null"); continue; }
            if (LayoutMembers.IsReference(type))
            {
                if (node is not JsonValue pv || !pv.TryGetValue(out string? path)) { Warn($"'{key}' should be a path"); continue; }
                var m = member;
                // The member is set once the tree is complete. An exception from its setter then
                // reaches LayoutLoader.Build and ends the build, while one from the direct Set
                // below is just logged.
                build.Defer(GameObject, path, type, Where, o => { if (o != null) LayoutMembers.Set(m, target, o); });
                continue;
            }
            if (!TryConvert(node, type, key, out var value)) continue;
            try { LayoutMembers.Set(member, target, value); }
            catch (TargetInvocationException e) { Warn($"'{key}': {e.InnerException?.Message}"); }
        }
    }

    /// <summary>
    /// Converts by the member's type. False means a warning was logged and the member is left
    /// alone; true means value is to be set.
    /// </summary>
    private bool TryConvert(JsonNode node, Type type, string key, out object? value)
    {
        value = null;
        var kind = (node as JsonValue)?.GetValueKind();
        if (type == typeof(bool))
        {
            if (kind is JsonValueKind.True or JsonValueKind.False) { value = node.GetValue<bool>(); return true; }
            Warn($"'{key}' should be true or false"); return false;
        }
        if (type == typeof(float) || type == typeof(double) || type == typeof(int))
        {
            if (kind != JsonValueKind.Number) { Warn($"'{key}' should be a number"); return false; }
            double d = node.GetValue<double>();
            // The cast to object keeps each branch boxed in its own type; without it all would
            // widen to double, and SetValue would refuse a double for an int or float member.
            // Whole numbers round halves to even, so 2.5 becomes 2.
            value = type == typeof(float) ? (float)d : type == typeof(double) ? d : (object)(int)Math.Round(d);
            return true;
        }
        if (type == typeof(string))
        {
            if (kind == JsonValueKind.String) { value = node.GetValue<string>(); return true; }
            Warn($"'{key}' should be a string"); return false;
        }
        if (type.IsEnum) { var fallback = Activator.CreateInstance(type)!; value = ToEnum(node, type, key, fallback); return true; }
        if (type == typeof(Color)) { value = ToColor(node, key, Color.White); return true; }
        if (type == typeof(Vector2)) { var v = ToVector(node, key, default, 2); value = new Vector2(v.X, v.Y); return true; }
        if (type == typeof(Vector3)) { var v = ToVector(node, key, default, 3); value = new Vector3(v.X, v.Y, v.Z); return true; }
        if (type == typeof(Vector4)) { value = ToVector(node, key, default, 4); return true; }
        if (type == typeof(RectPadding))
        {
            // One number is used for all four arguments, and a list of two leaves the last two at
            // 0.
            var v = ToVector(node, key, default, 4);
            value = new RectPadding(v.X, v.Y, v.Z, v.W);
            return true;
        }
        if (type == typeof(Sprite))
        {
            if (kind != JsonValueKind.String) { Warn($"'{key}' should be a sprite name"); return false; }
            // An empty or unknown name gives null and still counts as converted, so the member is
            // set to null.
            value = build.GetSprite(node.GetValue<string>(), Where);
            return true;
        }
        Warn($"'{key}': values of type {type.Name} can't be read from a layout");
        return false;
    }

    /// <summary>
    /// Keeps up to four decimals and a decimal point whatever the system's culture: 2 gives "2" and
    /// 1.23456 gives "1.2346".
    /// </summary>
    internal static string Number(float f) => f.ToString("0.####", CultureInfo.InvariantCulture);
}
