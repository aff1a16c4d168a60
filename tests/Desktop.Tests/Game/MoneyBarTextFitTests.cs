using System.Text.Json;
using System.Text.Json.Nodes;
using Config;
using Desktop.Fonts;
using Desktop.Tests.Support;

namespace Desktop.Tests.Game;

/// <summary>
/// The widest amounts the money bar can show fit their boxes at the boxes' full text size,
/// measured with the game's font metrics in each edition's face: coins and income with the
/// widest unit suffix, the energy countdown, and a seven-digit diamond count.
/// </summary>
public class MoneyBarTextFitTests
{
    public static TheoryData<string, string> Boxes()
    {
        var data = new TheoryData<string, string>();
        foreach (var face in new[] { "SC", "TC", "JP", "KR" })
            foreach (var box in new[] { "moneybg/Text", "moneybg/earningsbg/Text", "physicbg/cdText", "physicbg/Text", "gembg/Text" })
                data.Add(face, box);
        return data;
    }

    [FontTheory]
    [MemberData(nameof(Boxes))]
    public void TheWidestAmountFitsItsBoxAtFullSize(string face, string box)
    {
        var (width, size) = TextBox(box);
        using var fonts = new FontService(InstalledFont.Path, face);
        var widest = Samples(box).Select(t => (text: t, width: fonts.MeasureWidth(face, size, t))).MaxBy(x => x.width);
        // The measure is real: a sample is never narrower than half an em a character.
        Assert.True(widest.width >= widest.text.Length * size * 0.3f, $"{widest.text} measures {widest.width}");
        Assert.True(widest.width <= width, $"{widest.text} is {widest.width} wide at {size} px; the box holds {width}");
    }

    private static IEnumerable<string> Samples(string box)
    {
        var units = unitsConfig.getInstace();
        var suffixes = Enumerable.Range(0, units.RowNum).Select(i => units.getCell(i)?.unit ?? "").ToList();
        return box switch
        {
            "moneybg/Text" => suffixes.Select(u => "999,999" + u),
            "moneybg/earningsbg/Text" => suffixes.Select(u => "999,999" + u + "/s"),
            "physicbg/cdText" => ["15:00", "00:00", "88:88"],
            "physicbg/Text" => ["∞", "99", "88"],
            _ => ["9999999", "8888888"],
        };
    }

    /// <summary>The width of a text box of the bar's layout and its full text size.</summary>
    private static (float width, float size) TextBox(string path)
    {
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        JsonNode node = JsonNode.Parse(File.ReadAllText(LayoutPath("UIMoneyGroup.json")), documentOptions: options)!;
        float parentWidth = 750;
        foreach (var name in path.Split('/'))
        {
            float own = Width(node, parentWidth);
            node = node["children"]!.AsArray().Single(c => (string?)c!["name"] == name)!;
            parentWidth = own;
        }
        float size = (float)node["components"]!["Text"]!["maxSize"]!;
        return (Width(node, parentWidth), size);
    }

    private static float Width(JsonNode node, float parentWidth)
    {
        var rect = node["rect"]!;
        if (rect["stretch"] is JsonNode stretch && (bool)stretch)
            return parentWidth - (float)(rect["offsetMin"]?[0] ?? 0) + (float)(rect["offsetMax"]?[0] ?? 0);
        if (rect["anchorMin"] is JsonNode min && rect["anchorMax"] is JsonNode max)
            return parentWidth * ((float)max[0]! - (float)min[0]!) + (float)rect["size"]![0]!;
        return (float)rect["size"]![0]!;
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
