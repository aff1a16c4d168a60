using System.Text.Json;
using System.Text.Json.Nodes;
using Config;
using Desktop.Fonts;
using Desktop.Tests.Support;

namespace Desktop.Tests.Game;

/// <summary>
/// Every character name fits the name plate at the plate's own text size, measured with the
/// game's font metrics in the face of the name's edition (best fit would shrink a longer one).
/// </summary>
public class CharacterNamePlateTests
{
    [FontTheory]
    [InlineData("SC")]
    [InlineData("TC")]
    [InlineData("JP")]
    [InlineData("KR")]
    public void NoNameIsWiderThanItsPlate(string face)
    {
        var (width, size) = PlateText();
        using var fonts = new FontService(InstalledFont.Path, face);
        var rows = gunConfig.getInstace().AllData.Values;
        var widest = rows.Select(r => face switch { "SC" => r.name, "TC" => r.name_t, "JP" => r.name_jp, _ => r.name_kr })
            .Select(n => (name: n, width: fonts.MeasureWidth(face, size, n)))
            .MaxBy(x => x.width);

        // A name of three characters is a fair floor: the measure is real.
        Assert.True(widest.width >= 3 * size * 0.9f, $"{widest.name} measures {widest.width}");
        Assert.True(widest.width <= width, $"{widest.name} is {widest.width} wide at {size} px; the plate holds {width}");
    }

    /// <summary>The text box of the level-complete page's name plate: its width and font size.</summary>
    private static (float width, float size) PlateText()
    {
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        var root = JsonNode.Parse(File.ReadAllText(LayoutPath("UILevelClear.json")), documentOptions: options)!;
        var plate = Find(root, "namebg")!;
        var name = plate["children"]!.AsArray().Single(c => (string?)c!["name"] == "name")!;
        float plateWidth = (float)plate["rect"]!["size"]![0]!;
        float left = (float)name["rect"]!["offsetMin"]![0]!, right = (float)name["rect"]!["offsetMax"]![0]!;
        float size = (float)name["components"]!["Text"]!["fontSize"]!;
        return (plateWidth - left + right, size);
    }

    private static JsonNode? Find(JsonNode node, string name)
    {
        if ((string?)node["name"] == name) return node;
        if (node["children"] is JsonArray children)
            foreach (var child in children)
                if (Find(child!, name) is { } hit) return hit;
        return null;
    }

    private static string LayoutPath(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var p = Path.Combine(dir.FullName, "assets", "UIPrefab", name);
            if (File.Exists(p)) return p;
        }
        throw new FileNotFoundException(name);
    }
}
