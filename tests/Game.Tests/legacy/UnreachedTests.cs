/*
 * Scans the game's source text for the names of the template types and fails if code outside the
 * legacy folder uses one. It finds the source tree by walking up from the test's output folder,
 * strips comments from each file and searches the rest for whole-word matches. Names that a file
 * may use are listed in Allowed.
 */
using System.Text.RegularExpressions;

namespace Game.Tests.legacy;

/// <summary>The template content stays beside the game: no code outside it names its types.</summary>
public sealed class UnreachedTests
{
    // The resource front makes the two preview items by name; nothing calls those makers.
    private static readonly Dictionary<string, string[]> Allowed = new()
    {
        ["core/UI/Resources/ResourceMgr.cs"] = ["WifePreview", "ChildPreview"],
    };

    /// <summary>
    /// Kept by hand: a type added to the template folder is not checked until its name is put here.
    /// </summary>
    private static readonly string[] TemplateTypes =
    [
        "birthlevelConfig", "childConfig", "eventConfig", "houseConfig", "judgeTypeConfig", "judgeUnlockConfig",
        "levelConfig", "livestockConfig", "loginConfig", "marryConfig", "positionConfig", "propertyConfig",
        "questionConfig", "SDKParamConfig", "spriteAnimationConfig", "wifeConfig", "TemplateTable",
        "IData", "BubbleData", "BubbleConfigStruct", "TextResources", "SDKParams", "TemplateSettings", "UnlockUtils",
        "MoveTool", "MathTool", "UIOfficer", "OfficerItem", "UIFail", "WifePreview", "ChildPreview", "SpriteAnimationMgr",
    ];

    [Fact]
    public void NoGameCodeOutsideTheTemplateFolderNamesItsTypes()
    {
        var root = FindSource();
        // The word boundaries keep a listed name from matching inside a longer one, as levelConfig
        // would within birthlevelConfig.
        var words = new Regex(@"\b(" + string.Join("|", TemplateTypes) + @")\b");
        var found = new List<string>();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            // Windows returns backslashes, which would match neither the folder tests below nor
            // the keys of Allowed.
            var rel = Path.GetRelativePath(root, file).Replace('\\', '/');
            if (rel.StartsWith("legacy/", StringComparison.Ordinal) || rel.Contains("/obj/") || rel.Contains("/bin/")) continue;
            // Comments may mention anything.
            var code = Regex.Replace(File.ReadAllText(file), @"//.*|/\*[\s\S]*?\*/", "");
            foreach (Match m in words.Matches(code))
                if (!(Allowed.TryGetValue(rel, out var ok) && ok.Contains(m.Value))) found.Add(rel + ": " + m.Value);
        }
        // Matches are gathered first, so one failure lists every file and name at once.
        Assert.Empty(found);
    }

    private static string FindSource()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Game.sln"))) return Path.Combine(dir.FullName, "src", "Game");
        // Throws instead of returning an empty path, so a run outside the source tree fails with a
        // clear reason.
        throw new DirectoryNotFoundException("no Game.sln above " + AppContext.BaseDirectory);
    }
}
