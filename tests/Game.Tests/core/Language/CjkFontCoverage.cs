/*
 * Reads the font collection file directly to tell which code points each face can draw. Load reads
 * the file found by FindFont once and keeps the result. Read then walks the faces, takes a key
 * from each family name and collects the characters mapped to a glyph other than 0. All offsets
 * are byte positions in the one file array, and the numbers in it are big-endian.
 */
using System.Buffers.Binary;
using System.Text;

namespace Game.Tests.core.Language;

/// <summary>
/// Which characters each face of the CJK font collection maps to a glyph, read from the faces'
/// character maps (formats 4 and 12). A character without a glyph draws nothing at run time.
/// </summary>
internal sealed class CjkFontCoverage
{
    private readonly Dictionary<string, HashSet<int>> faces;

    private CjkFontCoverage(Dictionary<string, HashSet<int>> faces) { this.faces = faces; }

    public static readonly string? FontPath = FindFont();

    private static CjkFontCoverage? loaded;

    /// <summary>
    /// The file is parsed on the first call only. Without a font this throws, so callers check
    /// FontPath first, as CjkFontFactAttribute does to skip a test.
    /// </summary>
    public static CjkFontCoverage Load() => loaded ??= Read(File.ReadAllBytes(FontPath ?? throw new FileNotFoundException("no CJK font")));

    /// <summary>The face keys found ("JP", "KR", "SC", "TC"), from each face's family name.</summary>
    public IReadOnlyCollection<string> FaceKeys => faces.Keys;

    /// <summary>
    /// A face key that was not found in the collection throws KeyNotFoundException; it does not
    /// count as uncovered.
    /// </summary>
    public bool Covers(string face, int codePoint) => faces[face].Contains(codePoint);

    private static string? FindFont()
    {
        var env = Environment.GetEnvironmentVariable("GAME_CJK_FONT");
        // The path from the environment comes first, so it wins over the installed fonts, but one
        // that does not exist is passed over.
        foreach (var p in new[] { env, "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc", "/usr/share/fonts/noto-cjk/NotoSansCJK-Bold.ttc" })
            if (!string.IsNullOrEmpty(p) && File.Exists(p)) return p;
        return null;
    }

    private static CjkFontCoverage Read(byte[] file)
    {
        var data = file.AsSpan();
        var result = new Dictionary<string, HashSet<int>>();
        if (Tag(data, 0) != "ttcf") throw new InvalidDataException("not a font collection");
        int count = (int)U32(data, 8);
        for (int i = 0; i < count; i++)
        {
            // The collection header is 12 bytes, with the face count at byte 8, followed by one
            // 4-byte offset for each face.
            int face = (int)U32(data, 12 + 4 * i);
            var (cmap, name) = (FindTable(data, face, "cmap"), FindTable(data, face, "name"));
            string key = FaceKey(data, name);
            // The first face with a given key is kept, and later ones with the same ending, or
            // with none of the four, are ignored.
            if (key.Length > 0 && !result.ContainsKey(key)) result[key] = ReadCmap(data, cmap);
        }
        return new CjkFontCoverage(result);
    }

    private static int FindTable(ReadOnlySpan<byte> data, int face, string tag)
    {
        int tables = U16(data, face + 4);
        for (int t = 0; t < tables; t++)
        {
            // Table records follow the 12-byte face header and take 16 bytes each. The offset at
            // byte 8 of a record counts from the start of the file, not of the face, so it is
            // returned as it is.
            int rec = face + 12 + 16 * t;
            if (Tag(data, rec) == tag) return (int)U32(data, rec + 8);
        }
        throw new InvalidDataException("no " + tag + " table");
    }

    /// <summary>"JP", "KR", "SC" or "TC" from the face's family name ("Noto Sans CJK JP").</summary>
    private static string FaceKey(ReadOnlySpan<byte> data, int name)
    {
        int count = U16(data, name + 2), strings = name + U16(data, name + 4);
        for (int r = 0; r < count; r++)
        {
            int rec = name + 6 + 12 * r;
            if (U16(data, rec) != 3 || U16(data, rec + 6) != 1) continue; // Windows platform, family name
            // The record holds the length at byte 8 and the offset at byte 10, counted from the
            // string area. Names for this platform are UTF-16 big-endian.
            string family = Encoding.BigEndianUnicode.GetString(data.Slice(strings + U16(data, rec + 10), U16(data, rec + 8)));
            foreach (var key in new[] { "JP", "KR", "SC", "TC" })
                if (family.EndsWith(" " + key, StringComparison.Ordinal)) return key;
        }
        return "";
    }

    private static HashSet<int> ReadCmap(ReadOnlySpan<byte> data, int cmap)
    {
        int count = U16(data, cmap + 2);
        int best = -1, bestFormat = 0;
        for (int e = 0; e < count; e++)
        {
            int rec = cmap + 4 + 8 * e;
            int sub = cmap + (int)U32(data, rec + 4);
            int format = U16(data, sub);
            // Format 12 wins over format 4 wherever it stands in the list, because format 4 cannot
            // hold characters above U+FFFF.
            if (U16(data, rec) == 3 && (format == 12 || (format == 4 && bestFormat != 12))) { best = sub; bestFormat = format; }
        }
        if (best < 0) throw new InvalidDataException("no Unicode character map");
        var set = new HashSet<int>();
        if (bestFormat == 12)
        {
            uint groups = U32(data, best + 12);
            for (uint g = 0; g < groups; g++)
            {
                int at = best + 16 + (int)g * 12;
                uint first = U32(data, at), last = U32(data, at + 4), glyph = U32(data, at + 8);
                // A group maps a run of characters to consecutive glyphs: first 100, last 102 and
                // glyph 7 give 7, 8 and 9. Glyph 0 is the missing glyph, so such a character is
                // left out.
                for (uint c = first; c <= last; c++)
                    if (glyph + (c - first) != 0) set.Add((int)c);
            }
            return set;
        }
        int segs = U16(data, best + 6) / 2;
        // Four parallel arrays with one 2-byte entry per segment follow the 14-byte header. The
        // extra 2 skips a padding word between the end codes and the start codes.
        int ends = best + 14, starts = ends + segs * 2 + 2, deltas = starts + segs * 2, offsets = deltas + segs * 2;
        for (int s = 0; s < segs; s++)
        {
            int end = U16(data, ends + 2 * s), start = U16(data, starts + 2 * s);
            short delta = (short)U16(data, deltas + 2 * s);
            int rangeOffset = U16(data, offsets + 2 * s);
            // The last segment ends at 0xFFFF as a terminator, which is not a character to record.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                // With range offset 0 the glyph is the character plus delta, modulo 65536: 65 with
                // delta -29 gives 36. Otherwise the offset counts from its own position in the
                // array, and leads to a list with one glyph per character.
                int glyph = rangeOffset == 0
                    ? (c + delta) & 0xFFFF
                    : U16(data, offsets + 2 * s + rangeOffset + 2 * (c - start));
                // Delta applies to a listed glyph only if it is not 0, since adding it to 0 would
                // make a missing character look covered.
                if (rangeOffset != 0 && glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                if (glyph != 0) set.Add(c);
            }
        }
        return set;
    }

    private static string Tag(ReadOnlySpan<byte> d, int at) => Encoding.ASCII.GetString(d.Slice(at, 4));
    private static int U16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.Slice(at, 2));
    private static uint U32(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.Slice(at, 4));
}
