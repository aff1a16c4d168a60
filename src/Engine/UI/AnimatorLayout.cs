/*
 * Converts an animator's clips to and from JSON: a list of clips, each holding tracks, each
 * holding keys of the form [time, value...]. Read is lenient: a malformed clip, track or key is
 * reported through the reader and skipped, and the rest still loads. Write leaves out what Read
 * would assume anyway, so the two must change together.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.UI;

/// <summary>Reads and writes the clips of a <see cref="SimpleAnimator"/> in layout files.</summary>
internal static class AnimatorLayout
{
    public static void Read(SimpleAnimator animator, LayoutReader r)
    {
        // No clips entry is normal and passes without a warning.
        var node = r.Take("clips");
        if (node == null) return;
        if (node is not JsonArray clips) { r.Warn("'clips' should be a list"); return; }
        foreach (var c in clips)
        {
            if (c is not JsonObject co || co["name"] is not JsonValue nv || !nv.TryGetValue(out string? name) || name.Length == 0)
            {
                r.Warn("a clip without a name was skipped");
                continue;
            }
            // Only a JSON true makes the clip loop; a missing value or the text "true" leaves it
            // off.
            var clip = new AnimationClip(name, co["loop"] is JsonValue lv && lv.TryGetValue(out bool loop) && loop);
            if (co["tracks"] is JsonArray tracks)
                foreach (var t in tracks) ReadTrack(t, clip, r, name);
            animator.AddClip(clip);
        }
    }

    private static void ReadTrack(JsonNode? node, AnimationClip clip, LayoutReader r, string clipName)
    {
        if (node is not JsonObject to) { r.Warn($"clip '{clipName}': a track that is not an object was skipped"); return; }
        string path = to["path"] is JsonValue pv && pv.TryGetValue(out string? p) ? p : "";
        // Enum.TryParse also accepts numbers in text, so the int check turns away a property such
        // as "2".
        if (to["property"] is not JsonValue prv || !prv.TryGetValue(out string? propName)
            || !Enum.TryParse(propName, ignoreCase: true, out AnimatedProperty property) || int.TryParse(propName, out _))
        {
            r.Warn($"clip '{clipName}': a track needs a property ({string.Join(", ", Enum.GetNames<AnimatedProperty>())})");
            return;
        }
        // The track joins the clip before its keys are checked, so one without a key list stays,
        // empty.
        var track = clip.AddTrack(path, property);
        if (to["keys"] is not JsonArray keys) { r.Warn($"clip '{clipName}': track '{path}' {property} has no keys"); return; }
        foreach (var k in keys)
        {
            if (k is not JsonArray ka || ka.Count < 2 || ka[0] is not JsonValue tv || tv.GetValueKind() != JsonValueKind.Number)
            {
                r.Warn($"clip '{clipName}': a key should be [time, value...]");
                continue;
            }
            float time = (float)tv.GetValue<double>();
            // Components the key leaves out keep these values: a scale key [0.5, 2] gives (2, 1,
            // 1), and a colour with three numbers is opaque.
            var value = property == AnimatedProperty.Scale ? new Vector4(1, 1, 1, 0) : property == AnimatedProperty.Color ? new Vector4(1, 1, 1, 1) : Vector4.Zero;
            bool ok = true;
            // Index 0 is the time, so values start at 1; anything past the fourth is ignored.
            for (int i = 1; i < ka.Count && i <= 4; i++)
            {
                var e = ka[i] as JsonValue;
                float f;
                if (e != null && e.GetValueKind() == JsonValueKind.Number) f = (float)e.GetValue<double>();
                else if (e != null && e.GetValueKind() is JsonValueKind.True or JsonValueKind.False) f = e.GetValue<bool>() ? 1 : 0;
                else if (e != null && i == 1 && property == AnimatedProperty.Color && e.TryGetValue(out string? hex) && Color.TryParseHex(hex, out var c))
                {
                    // A hex colour fills all four components, so the rest of the key is not read.
                    value = new Vector4(c.R, c.G, c.B, c.A);
                    break;
                }
                else { ok = false; break; }
                if (i == 1) value.X = f; else if (i == 2) value.Y = f; else if (i == 3) value.Z = f; else value.W = f;
            }
            // One bad value drops the whole key, rather than keeping it half filled.
            if (!ok) { r.Warn($"clip '{clipName}': a key value is not a number"); continue; }
            // Key inserts by time, so the file may list keys in any order; equal times keep file
            // order.
            track.Key(time, value);
        }
    }

    public static JsonArray Write(SimpleAnimator animator)
    {
        var clips = new JsonArray();
        foreach (var clip in animator.Clips)
        {
            var tracks = new JsonArray();
            foreach (var t in clip.Tracks)
            {
                var keys = new JsonArray();
                // How many components the property uses; the others are not saved. A position key
                // at 0.5 becomes [0.5, x, y].
                int n = t.Property switch
                {
                    AnimatedProperty.Position => 2,
                    AnimatedProperty.Scale => 3,
                    AnimatedProperty.Color => 4,
                    _ => 1,
                };
                foreach (var k in t.Keys)
                {
                    var a = new JsonArray { k.Time };
                    for (int i = 0; i < n; i++) a.Add(i == 0 ? k.Value.X : i == 1 ? k.Value.Y : i == 2 ? k.Value.Z : k.Value.W);
                    keys.Add(a);
                }
                var to = new JsonObject();
                // An empty path means the animator's own object, which is also what Read assumes
                // when none is given.
                if (t.Path.Length > 0) to["path"] = t.Path;
                // Written by name, because ReadTrack refuses numbers.
                to["property"] = t.Property.ToString();
                to["keys"] = keys;
                tracks.Add(to);
            }
            var co = new JsonObject { ["name"] = clip.Name };
            if (clip.Loop) co["loop"] = true;
            co["tracks"] = tracks;
            clips.Add(co);
        }
        return clips;
    }
}
