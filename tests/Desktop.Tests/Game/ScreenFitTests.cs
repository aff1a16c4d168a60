using System.Numerics;
using Config;
using Desktop.Fonts;
using Desktop.Tests.Support;
using Engine;
using Engine.UI;

namespace Desktop.Tests.Game;

/// <summary>
/// The pages' layouts, built as the game builds them and measured with the game's font in each
/// edition's face, hold their widest texts: every text stays inside its box and clear of the marks
/// beside it, button captions stay on one line, and a page's title ribbon stays clear of the money
/// bar above it.
/// </summary>
[Collection("GL")]
public sealed class ScreenFitTests
{
    public static readonly TheoryData<string, int> Faces = new()
    {
        { "SC", 40 }, { "TC", 41 }, { "JP", 22 }, { "KR", 23 },
    };

    /// <summary>
    /// Coin amounts with every unit a reward can reach (two-letter units run to 1000^30; level 90
    /// earns about 10^30 a cycle, so three-letter units lie far beyond any reward), and counts.
    /// </summary>
    private static IEnumerable<string> Amounts()
    {
        var units = unitsConfig.getInstace();
        for (int k = 0; k <= 30; k++) yield return "999,999" + (units.getCell(k)?.unit ?? "");
        yield return "126,867K";
        yield return "2,647M";
        yield return "x9999";
    }

    // The reward tiles of the pass rows: the amount runs under neither the lock nor the claim dot.
    public static readonly TheoryData<string> PassTiles = new() { "item01", "item02", "item03" };

    [FontTheory]
    [MemberData(nameof(Faces))]
    public void PassRewardAmountsStayInsideTheirTilesAndClearOfTheLock(string face, int language)
    {
        using var screen = new Screen(face, language);
        var page = screen.Load("UIProject");
        foreach (var tile in new[] { "item01", "item02", "item03" })
        {
            var slot = "ScrollView/viewport/content/item/" + tile;
            foreach (var amount in Amounts())
                screen.AssertFits(page, slot + "/num", amount, inside: slot, clearOf: [slot + "/lock", slot + "/dot"], smallest: 18);
        }
        var badge = "ScrollView/viewport/content/item/baselevel/btn_diamond";
        screen.AssertFits(page, badge + "/Text", Global.GetLanguageText("vd_bonusmission31", language), inside: badge, clearOf: [badge + "/icon"], smallest: 12);
    }

    [FontTheory]
    [MemberData(nameof(Faces))]
    public void AMissionsRewardCountStaysClearOfItsMedalAndButtons(string face, int language)
    {
        using var screen = new Screen(face, language);
        var page = screen.Load("UIProjectMission");
        var row = Screen.PathOf(page, "item");
        foreach (var count in new[] { "x100", "x1000", "x9999" })
            screen.AssertFits(page, row + "/count", count, inside: row, clearOf: [row + "/count_icon", row + "/btn_goto", row + "/btn_accept", row + "/txt_progress"], smallest: 20);
    }

    // Pages with a money bar whose title ribbon hangs from the top of the screen.
    [FontTheory]
    [InlineData("UIShopDaimond", "Image/textbannerpack")]
    [InlineData("UIShop", "imgTitleBg")]
    [InlineData("UIProject", "imgTitleBg")]
    [InlineData("UIProjectMission", "img_title_bg")]
    public void ATitleRibbonStaysClearOfTheMoneyBar(string layout, string ribbon)
    {
        using var screen = new Screen("SC", 40);
        var page = screen.Load(layout);
        var bar = screen.Load("UIMoneyGroup");
        var title = Screen.Rect(page, ribbon);
        foreach (var part in new[] { "physicbg", "moneybg", "moneybg/earningsbg", "gembg" })
        {
            var r = Screen.Rect(bar, part);
            Assert.False(Overlaps(title, r), $"{layout}'s {ribbon} {title} runs under the bar's {part} {r}");
        }
    }

    /// <summary>Every caption of a button that the layout gives as a text key shows on one line, in every edition.</summary>
    [FontTheory]
    [MemberData(nameof(Faces))]
    public void ButtonCaptionsStayOnOneLine(string face, int language)
    {
        using var screen = new Screen(face, language);
        var failures = new List<string>();
        int captions = 0;
        foreach (var file in Directory.GetFiles(Screen.LayoutFolder, "*.json").Order())
        {
            var page = screen.Load(Path.GetFileNameWithoutExtension(file));
            foreach (var label in page.GetComponentsInChildren<Label>(includeInactive: true))
            {
                if (label.Transform.Parent?.GameObject.GetComponent<Button>() == null) continue;
                var key = screen.KeyOf(label);
                if (key == null) continue;
                var text = Global.GetLanguageText(key, language);
                if (text.Contains('\n') || text.Length == 0) continue;
                captions++;
                label.Text = text;
                if (label.LineCount != 1) failures.Add($"{Screen.PathOf(label)} ({key}) wraps \"{text}\" into {label.LineCount} lines");
                else if (label.TextSize.X > label.Transform.Rect.Width + 0.5f) failures.Add($"{Screen.PathOf(label)} ({key}) \"{text}\" is wider than its box");
            }
        }
        Assert.True(captions > 50, $"only {captions} captions found");
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [FontTheory]
    [InlineData("UiProjectPay", "Image/buttons/videobutton/orinprice")]
    [InlineData("UICattyBank", "Image/btn_buy/orinprice")]
    [InlineData("UiPresent", "orinprice")]
    public void AFormerPriceIsStruckThrough(string layout, string path)
    {
        using var screen = new Screen("SC", 40);
        var page = screen.Load(layout);
        var label = Screen.PathOf(page, path.Split('/')[^1]) is { } found ? page.Transform.Find(found)?.GameObject.GetComponent<Label>() : null;
        Assert.NotNull(label);
        Assert.True(label.Strikethrough, $"{layout}'s {path} shows its former price without a line through it");
    }

    private static bool Overlaps(RectF a, RectF b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>An app with the edition's face as its text measure and the game's layouts.</summary>
    private sealed class Screen : IDisposable
    {
        private readonly App app;
        private readonly FontService fonts;
        private readonly GameObject canvas;
        private readonly Dictionary<Label, string?> keys = new();

        public Screen(string face, int language)
        {
            app = new App(EngineClock.Manual(new DateTime(2024, 1, 1)));
            UISystem.Install(app);
            fonts = new FontService(InstalledFont.Path, face);
            app.SetService<ITextMeasurer>(fonts);
            GameLayoutComponents.Register();
            canvas = Canvas.CreateScreenCanvas();
            Language = language;
        }

        public int Language { get; }

        public static string LayoutFolder
        {
            get
            {
                for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                {
                    var p = Path.Combine(dir.FullName, "assets", "UIPrefab");
                    if (Directory.Exists(p)) return p;
                }
                throw new DirectoryNotFoundException("assets/UIPrefab");
            }
        }

        /// <summary>A page's layout, full screen, laid out, every object active so each can be measured.</summary>
        public GameObject Load(string name)
        {
            var page = LayoutLoader.LoadFile(Path.Combine(LayoutFolder, name + ".json"), canvas.Transform)!;
            Assert.NotNull(page);
            foreach (var label in page.GetComponentsInChildren<Label>(includeInactive: true))
                keys[label] = languageConfig.getInstace().getCell(label.Text.Trim()) != null ? label.Text.Trim() : null;
            app.Frame(1f / 60f);
            return page;
        }

        /// <summary>The language key the layout gave a label, if its text was one.</summary>
        public string? KeyOf(Label label) => keys.GetValueOrDefault(label);

        /// <summary>The path under the page of the first object called <paramref name="name"/>.</summary>
        public static string PathOf(GameObject page, string name)
        {
            foreach (var t in page.GetComponentsInChildren<RectTransform>(includeInactive: true))
                if (t.GameObject.Name == name) return Relative(page.Transform, t);
            throw new KeyNotFoundException(name);
        }

        public static string PathOf(Label label)
        {
            var names = new List<string>();
            for (var t = label.Transform; t != null; t = t.Parent) names.Insert(0, t.GameObject.Name);
            return string.Join("/", names.Skip(2));
        }

        private static string Relative(RectTransform root, RectTransform t)
        {
            var names = new List<string>();
            for (var at = t; at != null && at != root; at = at.Parent) names.Insert(0, at.GameObject.Name);
            return string.Join("/", names);
        }

        public static RectF Rect(GameObject page, string path)
        {
            var t = page.Transform.Find(path);
            Assert.True(t != null, $"{page.Name} has no {path}");
            return t!.WorldRect;
        }

        /// <summary>
        /// The text in the label at <paramref name="path"/> fits its box at <paramref name="smallest"/>
        /// or more, on one line, its drawn extent inside <paramref name="inside"/> and clear of every
        /// object of <paramref name="clearOf"/> that the layout has.
        /// </summary>
        public void AssertFits(GameObject page, string path, string text, string inside, string[] clearOf, float smallest)
        {
            var label = page.Transform.Find(path)?.GameObject.GetComponent<Label>();
            Assert.True(label != null, $"{page.Name} has no text at {path}");
            label!.Text = text;
            var box = label.Transform.WorldRect;
            string what = $"{page.Name}/{path} \"{text}\"";
            Assert.True(label.LineCount == 1, $"{what} wraps into {label.LineCount} lines");
            Assert.True(label.ResolvedFontSize >= smallest, $"{what} shrinks to {label.ResolvedFontSize} px (at least {smallest})");
            var size = label.TextSize;
            Assert.True(size.X <= box.Width + 0.5f, $"{what} is {size.X} wide in a box of {box.Width}");
            var drawn = Drawn(label, box, size);
            var outer = Rect(page, inside);
            Assert.True(drawn.X >= outer.X - 0.5f && drawn.X + drawn.Width <= outer.X + outer.Width + 0.5f,
                $"{what} spans {drawn.X:0}..{drawn.X + drawn.Width:0}, outside {inside} {outer.X:0}..{outer.X + outer.Width:0}");
            foreach (var other in clearOf)
            {
                if (page.Transform.Find(other) is not { } mark) continue;
                Assert.False(Overlaps(drawn, mark.WorldRect), $"{what} ({drawn}) runs under {other} ({mark.WorldRect})");
            }
        }

        /// <summary>Where the text's ink falls in its box, by the label's alignment (one line).</summary>
        private static RectF Drawn(Label label, RectF box, Vector2 size)
        {
            float x = label.Alignment switch
            {
                TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => box.X,
                TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => box.X + box.Width - size.X,
                _ => box.X + (box.Width - size.X) / 2,
            };
            float y = box.Y + (box.Height - size.Y) / 2;
            return new RectF(x, y, size.X, size.Y);
        }

        public void Dispose()
        {
            app.Dispose();
            fonts.Dispose();
        }
    }
}
