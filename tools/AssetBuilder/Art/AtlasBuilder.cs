/*
 * Turns sprite recipes into packed atlas pages, each a PNG with a JSON index. Build checks the
 * whole list first, then groups it by atlas, lets ShelfPacker place the sprites and hands each
 * page to Render, which draws every sprite through DrawOne and records where it landed. The files
 * of a page are written only after its index has been parsed back.
 */
using System.Numerics;
using Engine;
using SkiaSharp;

namespace AssetBuilder;

/// <summary>
/// Draws the sprites of each atlas group, packs them onto pages of at most 2048 x 2048 and writes
/// UIAtlas/&lt;atlas&gt;.png with its index UIAtlas/&lt;atlas&gt;.json. A group that needs a second
/// page gets "&lt;atlas&gt;_2" and so on.
/// </summary>
public static class AtlasBuilder
{
    public const int MaxSize = 2048;
    public const int Padding = 2;

    /// <summary>
    /// Returns the number of pages written, which exceeds the number of atlases when a group spills
    /// over.
    /// </summary>
    public static int Build(IReadOnlyList<SpriteRecipe> recipes, OutputFolder output)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var r in recipes)
        {
            // Names must be unique across all atlases, not just within one; the dictionary of each
            // group below relies on it too.
            if (!names.Add(r.Name)) throw new InvalidOperationException($"sprite {r.Name} is listed twice");
            var b = r.Border;
            // Opposite borders may meet but not overlap: 10 + 10 fits a width of 20, 10 + 11 does
            // not.
            if (b.Left < 0 || b.Bottom < 0 || b.Right < 0 || b.Top < 0 || b.Left + b.Right > r.Width || b.Bottom + b.Top > r.Height)
                throw new InvalidOperationException($"sprite {r.Name}: border {b} does not fit {r.Width}x{r.Height}");
        }

        int count = 0;
        // Ordinal order makes the sequence of atlases independent of the machine's culture and of
        // the order of the recipes.
        foreach (var group in recipes.GroupBy(r => r.Atlas).OrderBy(g => g.Key, StringComparer.Ordinal))
        {
            var byName = group.ToDictionary(r => r.Name, StringComparer.Ordinal);
            var pages = ShelfPacker.Pack(group.Select(r => new PackItem(r.Name, r.Width, r.Height)), MaxSize, Padding);
            for (int k = 0; k < pages.Count; k++)
            {
                var atlas = k == 0 ? group.Key : $"{group.Key}_{k + 1}";
                var (png, index) = Render(atlas, pages[k], byName);
                // Never write an index the game would refuse.
                if (!AtlasIndex.TryParse(index.ToJson(), out _, out var error)) throw new InvalidOperationException($"atlas {atlas}: {error}");
                output.Write($"UIAtlas/{atlas}.png", png);
                output.Write($"UIAtlas/{atlas}.json", System.Text.Encoding.UTF8.GetBytes(index.ToJson()));
                count++;
            }
        }
        return count;
    }

    private static (byte[] Png, AtlasIndex Index) Render(string atlas, PackedPage page, Dictionary<string, SpriteRecipe> recipes)
    {
        var info = new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var entries = new List<AtlasSpriteEntry>();
        foreach (var (item, rect) in page.Placements)
        {
            var r = recipes[item.Name];
            // The image already has the sprite's own size and is drawn unscaled, so nearest
            // sampling copies its pixels without softening them.
            using (var image = DrawOne(r)) canvas.DrawImage(image, rect.X, rect.Y, new SKSamplingOptions(SKFilterMode.Nearest), null);
            var b = r.Border;
            // The border goes into the vector as left, bottom, right, top; swapping two of them
            // would change how the sprite stretches.
            entries.Add(new AtlasSpriteEntry(r.Name, rect, new Vector4(b.Left, b.Bottom, b.Right, b.Top), new Vector2(r.PivotX, r.PivotY)));
        }
        // Sorted by name, so the index does not follow the packer's order of placement.
        entries.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        using var snapshot = surface.Snapshot();
        using var data = snapshot.Encode(SKEncodedImageFormat.Png, 100);
        return (data.ToArray(), new AtlasIndex(atlas, atlas + ".png", page.Width, page.Height, entries));
    }

    /// <summary>Each sprite is drawn alone, so nothing it draws (a blur, a stroke) can spill onto a neighbour.</summary>
    public static SKImage DrawOne(SpriteRecipe r)
    {
        var info = new SKImageInfo(r.Width, r.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Clear(SKColors.Transparent);
        r.Draw(surface.Canvas, r.Width, r.Height);
        return surface.Snapshot();
    }
}
