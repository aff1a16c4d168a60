/*
 * Turns atlas index JSON into a checked object and back. Load reads the file and passes its text
 * to Parse, which logs the reason TryParse hands back when the text is bad. Underneath, Read
 * checks the header and ReadSprite each sprite, both stopping at the first fault, so a caller gets
 * a whole index or null. The readers look keys up by the names ToJson writes, so a key renamed on
 * one side must be renamed on the other.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The index written next to an atlas image: the atlas name, the image file and its size, and
/// every sprite's rectangle, nine-slice border and pivot. The atlas builder writes it with
/// <see cref="ToJson"/>; the game reads it with <see cref="Parse"/>.
/// </summary>
public sealed class AtlasIndex
{
    public const int FormatVersion = 1;

    /// <summary>Larger images are refused as corrupt; the builder stays at 2048.</summary>
    public const int MaxImageSize = 8192;

    /// <summary>
    /// Stores the arguments unchecked and keeps the caller's list itself. The limits are enforced
    /// in Read and ReadSprite, so an index built directly must meet them for its ToJson text to
    /// parse again.
    /// </summary>
    public AtlasIndex(string atlas, string image, int width, int height, IReadOnlyList<AtlasSpriteEntry> sprites)
    {
        Atlas = atlas; Image = image; Width = width; Height = height; Sprites = sprites;
    }

    public string Atlas { get; }
    /// <summary>The image file name, in the index's own folder.</summary>
    public string Image { get; }
    public int Width { get; }
    public int Height { get; }
    public IReadOnlyList<AtlasSpriteEntry> Sprites { get; }

    /// <summary>Reads an index file; a missing, truncated or inconsistent file logs an error and gives null.</summary>
    public static AtlasIndex? Load(string path)
    {
        string text;
        // A missing file or folder raises a subclass of IOException and so ends here; exceptions
        // of other kinds pass to the caller.
        try { text = File.ReadAllText(path, Encoding.UTF8); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"atlas index {path}: cannot read ({e.Message})");
            return null;
        }
        return Parse(text, path);
    }

    /// <summary>Parses index text; <paramref name="source"/> names it in the log line when it is bad.</summary>
    public static AtlasIndex? Parse(string json, string source)
    {
        if (TryParse(json, out var index, out var error)) return index;
        Log.Error($"atlas index {source}: {error}; skipped");
        return null;
    }

    /// <summary>
    /// Logs nothing: the reason goes out through error, which is empty on success. The result is
    /// true exactly when index is set.
    /// </summary>
    public static bool TryParse(string json, out AtlasIndex? index, out string error)
    {
        index = null;
        try
        {
            // The document is disposed on return, so Read copies strings and numbers out and keeps
            // no JsonElement.
            using var doc = JsonDocument.Parse(json);
            index = Read(doc.RootElement, out error);
            return index != null;
        }
        catch (JsonException e)
        {
            error = $"not valid JSON ({e.Message})";
            return false;
        }
    }

    private static AtlasIndex? Read(JsonElement root, out string error)
    {
        if (root.ValueKind != JsonValueKind.Object) { error = "not an object"; return null; }
        if (!TryString(root, "atlas", out var atlas) || atlas.Length == 0) { error = "no atlas name"; return null; }
        // A missing or non-string image falls back to the atlas name: "ui" gives "ui.png". An
        // empty string does not fall back and is refused below.
        var image = TryString(root, "image", out var img) ? img : atlas + ".png";
        // SpriteCache joins this name to the index's folder, so separators and ".." are refused.
        // The fallback is tested too: atlas "ui/common" without an image fails.
        if (image.Length == 0 || image.Contains('/') || image.Contains('\\') || image.Contains("..", StringComparison.Ordinal))
        {
            error = $"bad image file name \"{image}\"";
            return null;
        }
        if (!TryInt(root, "width", out var width) || !TryInt(root, "height", out var height)
            || width < 1 || height < 1 || width > MaxImageSize || height > MaxImageSize)
        {
            error = "bad image size";
            return null;
        }
        if (!root.TryGetProperty("sprites", out var list) || list.ValueKind != JsonValueKind.Array)
        {
            error = "no sprite list";
            return null;
        }

        var sprites = new List<AtlasSpriteEntry>(list.GetArrayLength());
        // Ordinal like SpriteCache's lookup, so "Btn" and "btn" are two sprites.
        var names = new HashSet<string>(StringComparer.Ordinal);
        int i = 0;
        foreach (var item in list.EnumerateArray())
        {
            var entry = ReadSprite(item, width, height, out error);
            // One bad sprite rejects the whole index; the zero-based position is put before
            // ReadSprite's reason.
            if (entry == null) { error = $"sprite {i}: {error}"; return null; }
            if (!names.Add(entry.Name)) { error = $"sprite {i}: name \"{entry.Name}\" appears twice"; return null; }
            sprites.Add(entry);
            i++;
        }
        // With an empty sprite list, which is valid, the loop never assigns error.
        error = "";
        return new AtlasIndex(atlas, image, width, height, sprites);
    }

    private static AtlasSpriteEntry? ReadSprite(JsonElement e, int width, int height, out string error)
    {
        if (e.ValueKind != JsonValueKind.Object) { error = "not an object"; return null; }
        if (!TryString(e, "name", out var name) || name.Length == 0) { error = "no name"; return null; }
        if (!TryInt(e, "x", out var x) || !TryInt(e, "y", out var y) || !TryInt(e, "w", out var w) || !TryInt(e, "h", out var h))
        {
            error = $"\"{name}\" has no rectangle";
            return null;
        }
        // Subtracting avoids the overflow x + w could hit with a huge x. In a 256 wide image a 64
        // wide sprite may start at 192 but not 193; a w above width makes the limit negative,
        // which no allowed x meets.
        if (x < 0 || y < 0 || w < 1 || h < 1 || x > width - w || y > height - h)
        {
            error = $"\"{name}\" lies outside the {width}x{height} image";
            return null;
        }

        // An absent border means zero insets, but one that is present and malformed, even null,
        // fails the sprite.
        var border = Vector4.Zero;
        if (e.TryGetProperty("border", out var b))
        {
            // Opposite insets may meet but not overlap: at w 32, left 16 and right 16 pass, 17 and
            // 16 fail.
            if (!TryInts(b, 4, out var v) || v[0] < 0 || v[1] < 0 || v[2] < 0 || v[3] < 0 || v[0] + v[2] > w || v[1] + v[3] > h)
            {
                error = $"\"{name}\" has a bad border";
                return null;
            }
            border = new Vector4(v[0], v[1], v[2], v[3]);
        }

        var pivot = new Vector2(0.5f, 0.5f);
        if (e.TryGetProperty("pivot", out var p))
        {
            // Kinds are tested first because the array and number accessors throw on other kinds.
            // Any finite pair passes, also outside 0..1.
            if (p.ValueKind != JsonValueKind.Array || p.GetArrayLength() != 2
                || p[0].ValueKind != JsonValueKind.Number || p[1].ValueKind != JsonValueKind.Number
                || !p[0].TryGetSingle(out var px) || !p[1].TryGetSingle(out var py) || !float.IsFinite(px) || !float.IsFinite(py))
            {
                error = $"\"{name}\" has a bad pivot";
                return null;
            }
            pivot = new Vector2(px, py);
        }
        error = "";
        return new AtlasSpriteEntry(name, new RectI(x, y, w, h), border, pivot);
    }

    /// <summary>The index as text: stable key order, one sprite per line, so equal atlases give equal bytes.</summary>
    public string ToJson()
    {
        // Under a decimal-comma culture a pivot of 0.5 would become 0,5 and read as two elements.
        var ci = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.Append("{\n");
        sb.Append(ci, $"  \"version\": {FormatVersion},\n");
        sb.Append("  \"atlas\": ").Append(Quote(Atlas)).Append(",\n");
        sb.Append("  \"image\": ").Append(Quote(Image)).Append(",\n");
        sb.Append(ci, $"  \"width\": {Width},\n  \"height\": {Height},\n");
        sb.Append("  \"sprites\": [");
        for (int i = 0; i < Sprites.Count; i++)
        {
            var s = Sprites[i];
            // The comma goes before each later sprite, so none trails the last, which the parser
            // would refuse.
            sb.Append(i == 0 ? "\n" : ",\n");
            sb.Append("    {\"name\": ").Append(Quote(s.Name));
            sb.Append(ci, $", \"x\": {s.Rect.X}, \"y\": {s.Rect.Y}, \"w\": {s.Rect.Width}, \"h\": {s.Rect.Height}");
            // ReadSprite takes whole numbers only, hence the casts; a fraction is cut off, 2.7 to
            // 2.
            sb.Append(ci, $", \"border\": [{(int)s.Border.X}, {(int)s.Border.Y}, {(int)s.Border.Z}, {(int)s.Border.W}]");
            sb.Append(ci, $", \"pivot\": [{s.Pivot.X.ToString("R", ci)}, {s.Pivot.Y.ToString("R", ci)}]}}");
        }
        sb.Append(Sprites.Count == 0 ? "]\n" : "\n  ]\n");
        sb.Append("}\n");
        return sb.ToString();
    }

    /// <summary>
    /// Adds the surrounding quotes as well as the escapes.
    /// </summary>
    private static string Quote(string s) => JsonSerializer.Serialize(s);

    /// <summary>
    /// An empty string still gives true, so callers test the length themselves. The element must be
    /// an object, or TryGetProperty throws.
    /// </summary>
    private static bool TryString(JsonElement e, string key, out string value)
    {
        value = "";
        if (!e.TryGetProperty(key, out var p) || p.ValueKind != JsonValueKind.String) return false;
        value = p.GetString() ?? "";
        return true;
    }

    /// <summary>
    /// False for an absent key, another kind, a fraction such as 12.5 or a number beyond int.
    /// </summary>
    private static bool TryInt(JsonElement e, string key, out int value)
    {
        value = 0;
        return e.TryGetProperty(key, out var p) && p.ValueKind == JsonValueKind.Number && p.TryGetInt32(out value);
    }

    /// <summary>
    /// Needs exactly count whole numbers; after false the array may be partly filled.
    /// </summary>
    private static bool TryInts(JsonElement e, int count, out int[] values)
    {
        values = new int[count];
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != count) return false;
        for (int i = 0; i < count; i++)
            if (e[i].ValueKind != JsonValueKind.Number || !e[i].TryGetInt32(out values[i])) return false;
        return true;
    }
}
