/*
 * Turns a live object tree into JSON by recursion: each node writes its own fields, its rectangle
 * and its components, then its children in order. Output is kept small by comparing with defaults,
 * which for components come from a newly constructed instance of the same type. The root travels
 * down through the calls so that a reference found deep in the tree can still be written as a path
 * from the top. Text output goes through one more step that folds number lists onto one line.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.UI;

/// <summary>
/// Writes an object tree as a layout file (the format <see cref="LayoutLoader"/> reads): per node
/// its name, active flag when off, the rect values that differ from a new object's, and every
/// registered component's settable properties that differ from a new component's. References
/// inside the tree are written as paths; a component of an unregistered type is left out with a warning.
/// </summary>
public static partial class LayoutWriter
{
    private static readonly JsonSerializerOptions pretty = new() { WriteIndented = true };

    public static string ToJson(GameObject root) => NumberLists().Replace(ToNode(root).ToJsonString(pretty), CollapseList);

    // Lists of numbers (vectors, keys) read better on one line.
    [System.Text.RegularExpressions.GeneratedRegex(@"\[(?:\s*-?[0-9][0-9.eE+-]*\s*,)*\s*-?[0-9][0-9.eE+-]*\s*\]")]
    private static partial System.Text.RegularExpressions.Regex NumberLists();

    /// <summary>
    /// Drops the brackets, splits at commas and trims the line breaks and indents around each
    /// number, so an indented list of 0.5 and 1 becomes [0.5, 1].
    /// </summary>
    private static string CollapseList(System.Text.RegularExpressions.Match m)
    {
        var inner = m.Value[1..^1].Split(',', StringSplitOptions.TrimEntries);
        return "[" + string.Join(", ", inner) + "]";
    }

    public static JsonObject ToNode(GameObject root) => WriteNode(root, root);

    /// <summary>
    /// Keys are added only for values that differ from a default, so a missing key means the
    /// default; the name is the exception and is written for each node.
    /// </summary>
    private static JsonObject WriteNode(GameObject go, GameObject root)
    {
        var node = new JsonObject { ["name"] = go.Name };
        if (!go.ActiveSelf) node["active"] = false;
        if (!go.CompareTag(GameObject.Untagged)) node["tag"] = go.Tag;
        if (go.Layer != GameObject.DefaultLayer) node["layer"] = go.Layer;
        var rect = WriteRect(go.Transform);
        if (rect.Count > 0) node["rect"] = rect;
        var comps = new JsonObject();
        foreach (var c in go.Components)
        {
            // The rectangle already went out under "rect", so it must not appear again as a
            // component.
            if (c is RectTransform || c.IsDestroyed) continue;
            var name = LayoutLoader.NameOf(c.GetType());
            if (name == null) { Log.Warning($"[Layout] {go.Name}: {c.GetType().Name} is not registered and was not written"); continue; }
            // Components are keyed by registered name, so one object can hold a single entry per
            // name; the first in component order wins.
            if (comps.ContainsKey(name)) { Log.Warning($"[Layout] {go.Name}: a second {name} was not written"); continue; }
            comps[name] = WriteComponent(c, go, root);
        }
        if (comps.Count > 0) node["components"] = comps;
        if (go.Transform.ChildCount > 0)
        {
            var kids = new JsonArray();
            for (int i = 0; i < go.Transform.ChildCount; i++) kids.Add(WriteNode(go.Transform.GetChild(i).GameObject, root));
            node["children"] = kids;
        }
        return node;
    }

    /// <summary>
    /// An empty result tells WriteNode to leave out "rect". The defaults tested here (centre
    /// anchors and pivot, size 100 by 100, scale 1) must match those of a new RectTransform, or
    /// values would change when read back.
    /// </summary>
    private static JsonObject WriteRect(RectTransform rt)
    {
        var o = new JsonObject();
        var half = new Vector2(0.5f);
        // Equal anchors shrink to one "anchor" key, itself left out at the centre; stretched
        // anchors need both corners.
        if (rt.AnchorMin == rt.AnchorMax) { if (rt.AnchorMin != half) o["anchor"] = Vec(rt.AnchorMin); }
        else { o["anchorMin"] = Vec(rt.AnchorMin); o["anchorMax"] = Vec(rt.AnchorMax); }
        if (rt.Pivot != half) o["pivot"] = Vec(rt.Pivot);
        if (rt.AnchoredPosition != Vector2.Zero) o["pos"] = Vec(rt.AnchoredPosition);
        if (rt.SizeDelta != new Vector2(100, 100)) o["size"] = Vec(rt.SizeDelta);
        var s = rt.LocalScale;
        // Two numbers are enough while Z is 1; otherwise all three are written.
        if (s != Vector3.One) o["scale"] = s.Z == 1 ? Vec(new Vector2(s.X, s.Y)) : new JsonArray(s.X, s.Y, s.Z);
        if (rt.LocalRotation != 0) o["rot"] = rt.LocalRotation;
        return o;
    }

    /// <summary>
    /// The component type needs a public parameterless constructor, since the baseline instance is
    /// made by reflection.
    /// </summary>
    private static JsonObject WriteComponent(Component c, GameObject owner, GameObject root)
    {
        var o = new JsonObject();
        var fresh = (Component)Activator.CreateInstance(c.GetType())!;
        foreach (var m in LayoutMembers.Of(c.GetType()))
        {
            object? value, baseline;
            // A getter that throws on either instance, for example because the fresh one belongs
            // to no object, drops just that property and not the whole component.
            try { value = LayoutMembers.Get(m, c); baseline = LayoutMembers.Get(m, fresh); }
            catch (System.Reflection.TargetInvocationException) { continue; }
            // Boxed values compare by value: a ParticleEmitter with BurstCount 10 writes nothing,
            // one with 20 writes "burstCount": 20.
            if (Equals(value, baseline)) continue;
            var json = ToJson(value, owner, root);
            if (json != null) o[ToCamel(m.Name)] = json;
        }
        if (c is SimpleAnimator anim && anim.Clips.Count > 0) o["clips"] = AnimatorLayout.Write(anim);
        return o;
    }

    /// <summary>
    /// A null result, from a null value, an unlisted type or a reference outside the tree, makes
    /// WriteComponent leave the key out.
    /// </summary>
    private static JsonNode? ToJson(object? value, GameObject owner, GameObject root) => value switch
    {
        null => null,
        bool b => b,
        int i => i,
        float f => f,
        double d => d,
        string s => s,
        Enum e => e.ToString(),
        Color c => c.ToHex(),
        Vector2 v => Vec(v),
        Vector3 v => new JsonArray(v.X, v.Y, v.Z),
        Vector4 v => new JsonArray(v.X, v.Y, v.Z, v.W),
        RectPadding p => new JsonArray(p.Left, p.Right, p.Top, p.Bottom),
        Sprite s => s.Name,
        GameObject g => PathTo(g, owner, root),
        Component k => PathTo(k.GameObject, owner, root),
        _ => null,
    };

    private static JsonArray Vec(Vector2 v) => new(v.X, v.Y);

    private static string ToCamel(string name) => name.Length == 0 ? name : char.ToLowerInvariant(name[0]) + name[1..];

    /// <summary>A path from <paramref name="owner"/> to <paramref name="target"/>: relative when below it, else from the root.</summary>
    private static string? PathTo(GameObject target, GameObject owner, GameObject root)
    {
        // An empty path means the owner itself. For an owner Panel, a grandchild gives
        // "List/Item", while an object elsewhere in the tree gives "/Header/Title", with the
        // root's own name left out.
        if (target == owner) return "";
        if (target.Transform.IsChildOf(owner.Transform)) return RelativePath(target.Transform, owner.Transform);
        if (target.Transform.IsChildOf(root.Transform)) return "/" + RelativePath(target.Transform, root.Transform);
        Log.Warning($"[Layout] {owner.Name}: a reference to {target.Name} outside the tree was not written");
        return null;
    }

    private static string RelativePath(RectTransform t, RectTransform ancestor)
    {
        if (t == ancestor) return "";
        var parts = new List<string>();
        // Names are gathered from the target upwards, hence the reversal before joining.
        for (var p = t; p != null && p != ancestor; p = p.Parent) parts.Add(p.GameObject.Name);
        parts.Reverse();
        return string.Join('/', parts);
    }
}
