using System.Buffers.Binary;

namespace Desktop.Fonts;

/// <summary>
/// Reads the vertical metrics of a single font. The rasterizer sizes a font by its line height
/// (ascender to descender); the game sizes text by the em, as layouts are written, so the one is
/// converted to the other.
/// </summary>
public static class FontMetrics
{
    private const uint HeadTag = 0x68656164; // "head"
    private const uint HheaTag = 0x68686561; // "hhea"

    /// <summary>
    /// Ascender minus descender over units per em (1 when the tables can't be read), of the face
    /// whose table directory starts at <paramref name="faceStart"/> (a face in a collection; its
    /// table offsets count from the start of the file).
    /// </summary>
    public static float LineHeightPerEm(ReadOnlySpan<byte> font, int faceStart = 0)
    {
        if (faceStart < 0 || (long)faceStart + 12 > font.Length) return 1f;
        int numTables = BinaryPrimitives.ReadUInt16BigEndian(font[(faceStart + 4)..]);
        int unitsPerEm = 0, ascender = 0, descender = 0;
        for (int i = 0; i < numTables && (long)faceStart + 12 + (i + 1) * 16 <= font.Length; i++)
        {
            var rec = font.Slice(faceStart + 12 + i * 16, 16);
            uint tag = BinaryPrimitives.ReadUInt32BigEndian(rec);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]);
            if (offset < 0 || offset + 8 > font.Length) continue;
            if (tag == HeadTag && offset + 20 <= font.Length) unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(font[(offset + 18)..]);
            else if (tag == HheaTag)
            {
                ascender = BinaryPrimitives.ReadInt16BigEndian(font[(offset + 4)..]);
                descender = BinaryPrimitives.ReadInt16BigEndian(font[(offset + 6)..]);
            }
        }
        if (unitsPerEm <= 0 || ascender - descender <= 0) return 1f;
        return (ascender - descender) / (float)unitsPerEm;
    }
}
