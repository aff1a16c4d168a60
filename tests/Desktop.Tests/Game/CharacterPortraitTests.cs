using System.Text.Json;
using Desktop.Rendering;

namespace Desktop.Tests.Game;

/// <summary>
/// The 90 portraits of the merge board, read from the built atlas, are told apart at a glance:
/// for every two levels the outlines of head, headwear and face differ clearly. Outlines, not
/// colours: the frame and the background tint already change every ten levels, and a player tells
/// two characters on the board apart by what they wear on their heads and how their faces look.
/// </summary>
public class CharacterPortraitTests
{
    // Below this mean outline difference two portraits read as one character in another frame:
    // portraits that shared their headwear and differed only in beard or smile scored 0.13 to 0.42.
    private const double Apart = 0.45;

    [Fact]
    public void EveryTwoLevelsWearDifferentHeads()
    {
        var outlines = Enumerable.Range(1, 90).Select(Outline).ToArray();
        var close = new List<string>();
        for (int a = 0; a < 90; a++)
            for (int b = a + 1; b < 90; b++)
            {
                double d = Distance(outlines[a], outlines[b]);
                if (d < Apart) close.Add($"{a + 1} and {b + 1} ({d:0.000})");
            }
        Assert.True(close.Count == 0, "these portraits look alike: " + string.Join(", ", close));
    }

    /// <summary>Edge strength of the head and face region of one portrait, 0 to 1 a pixel.</summary>
    private static float[] Outline(int level)
    {
        var (w, rgba, entry) = Atlas.Value;
        var (x0, y0) = entry[$"gun_{level:00}"];
        // The head, headwear and face: the upper middle of the 160-unit badge, above the seal.
        const int left = 30, top = 6, right = 130, bottom = 100;
        int cw = right - left, ch = bottom - top;
        var gray = new float[cw * ch];
        for (int y = 0; y < ch; y++)
            for (int x = 0; x < cw; x++)
            {
                int i = ((y0 + top + y) * w + x0 + left + x) * 4;
                gray[y * cw + x] = (0.299f * rgba[i] + 0.587f * rgba[i + 1] + 0.114f * rgba[i + 2]) / 255f;
            }
        var edges = new float[cw * ch];
        for (int y = 1; y < ch - 1; y++)
            for (int x = 1; x < cw - 1; x++)
            {
                float gx = gray[y * cw + x + 1] - gray[y * cw + x - 1];
                float gy = gray[(y + 1) * cw + x] - gray[(y - 1) * cw + x];
                edges[y * cw + x] = MathF.Min(1, MathF.Sqrt(gx * gx + gy * gy) * 2);
            }
        // A little blur, so a line one pixel off still matches itself.
        var soft = new float[cw * ch];
        for (int y = 1; y < ch - 1; y++)
            for (int x = 1; x < cw - 1; x++)
            {
                float s = 0;
                for (int dy = -1; dy <= 1; dy++)
                    for (int dx = -1; dx <= 1; dx++) s += edges[(y + dy) * cw + x + dx];
                soft[y * cw + x] = s / 9;
            }
        return soft;
    }

    private static double Distance(float[] a, float[] b)
    {
        double sum = 0;
        for (int i = 0; i < a.Length; i++) sum += Math.Abs(a[i] - b[i]);
        return sum / a.Length * 10;
    }

    private static readonly Lazy<(int width, byte[] rgba, Dictionary<string, (int x, int y)> sprites)> Atlas = new(() =>
    {
        string dir = AtlasFolder();
        using var index = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "guns.json")));
        var sprites = index.RootElement.GetProperty("sprites").EnumerateArray()
            .ToDictionary(s => s.GetProperty("name").GetString()!, s => (s.GetProperty("x").GetInt32(), s.GetProperty("y").GetInt32()));
        Assert.True(PngDecoder.TryDecode(File.ReadAllBytes(Path.Combine(dir, "guns.png")), out int w, out _, out var rgba));
        return (w, rgba, sprites);
    });

    private static string AtlasFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var p = Path.Combine(dir.FullName, "assets", "UIAtlas");
            if (File.Exists(Path.Combine(p, "guns.json"))) return p;
        }
        throw new DirectoryNotFoundException("assets/UIAtlas");
    }
}
