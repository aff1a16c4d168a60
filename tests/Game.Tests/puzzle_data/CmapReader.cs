/*
 * Parses a font file once in the constructor and then answers HasGlyph from a table of flags. The
 * constructor goes from the collection header to the face's table directory, to its cmap table and
 * to the best Unicode subtable, which ReadFormat12 or ReadFormat4 turns into flags. Numbers in the
 * file are big-endian, so reads go through U16 and U32.
 */
using System.Buffers.Binary;

namespace Game.Tests.puzzle_data;

/// <summary>
/// Which characters one face of a font collection (.ttc) maps to a glyph: the face's table
/// directory, its "cmap" table and, of that, the Unicode subtable of format 12 or 4.
/// </summary>
public sealed class CmapReader
{
    /// <summary>
    /// One flag per Unicode code point, 0 to 0x10FFFF.
    /// </summary>
    private readonly bool[] mapped = new bool[0x110000];

    public CmapReader(byte[] file, int face)
    {
        // A file without the "ttcf" tag is a single font whose directory starts at 0; the face
        // number is then ignored.
        int dir = 0;
        if (Tag(file, 0) == "ttcf")
        {
            int faces = (int)U32(file, 8);
            if (face >= faces) throw new ArgumentOutOfRangeException(nameof(face), $"the collection holds {faces} faces");
            dir = (int)U32(file, 12 + 4 * face);
        }
        int tables = U16(file, dir + 4);
        int cmap = -1;
        // Directory records are 16 bytes long after a 12-byte header, with the table's offset,
        // counted from the start of the file, at byte 8.
        for (int t = 0; t < tables; t++)
            if (Tag(file, dir + 12 + 16 * t) == "cmap") cmap = (int)U32(file, dir + 12 + 16 * t + 8);
        if (cmap < 0) throw new InvalidDataException("the face has no cmap table");

        int best = -1, bestFormat = 0;
        int subtables = U16(file, cmap + 2);
        for (int s = 0; s < subtables; s++)
        {
            int platform = U16(file, cmap + 4 + 8 * s), encoding = U16(file, cmap + 6 + 8 * s);
            int offset = cmap + (int)U32(file, cmap + 8 + 8 * s);
            int format = U16(file, offset);
            bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            // Format 12 reaches beyond 0xFFFF, so it replaces a format 4 found earlier and is not
            // replaced by a later one.
            if (unicode && (format == 12 || (format == 4 && bestFormat != 12))) { best = offset; bestFormat = format; }
        }
        if (best < 0) throw new InvalidDataException("the face has no Unicode cmap of format 4 or 12");
        if (bestFormat == 12) ReadFormat12(file, best);
        else ReadFormat4(file, best);
    }

    public bool HasGlyph(int codePoint) => codePoint >= 0 && codePoint < mapped.Length && mapped[codePoint];

    private void Map(uint start, uint end)
    {
        // Bounded by the array too, so a group with a huge end stops at the last code point.
        for (uint c = start; c <= end && c < mapped.Length; c++) mapped[c] = true;
    }

    private void ReadFormat12(byte[] f, int at)
    {
        uint count = U32(f, at + 12);
        for (uint g = 0; g < count; g++)
        {
            int p = at + 16 + (int)g * 12;
            uint start = U32(f, p), end = U32(f, p + 4), glyph = U32(f, p + 8);
            // A group starting at glyph 0 maps only its first character to the missing glyph.
            Map(glyph == 0 ? start + 1 : start, end);
        }
    }

    private void ReadFormat4(byte[] f, int at)
    {
        int segments = U16(f, at + 6) / 2;
        // The extra 2 skips the padding word between the end codes and the start codes.
        int ends = at + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(f, ends + 2 * s), start = U16(f, starts + 2 * s);
            int delta = (short)U16(f, deltas + 2 * s), range = U16(f, ranges + 2 * s);
            // 0xFFFF only closes the segment list and is no character.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (range == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The offset counts from its own place in the range array: with range 8 and
                    // the third character of the segment, the glyph is read 8 + 4 = 12 bytes
                    // further on.
                    int p = ranges + 2 * s + range + 2 * (c - start);
                    glyph = U16(f, p);
                    // A 0 read here already means no glyph, so delta must not be added to it.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) mapped[c] = true;
            }
        }
    }

    private static string Tag(byte[] f, int at) => System.Text.Encoding.ASCII.GetString(f, at, 4);
    private static int U16(byte[] f, int at) => BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(at));
    private static uint U32(byte[] f, int at) => BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(at));
}
