/*
 * Checks that JSON layout text becomes a tree of game objects, and that LayoutWriter can turn such
 * a tree back into text. LayoutLoader.Build creates the objects, fills in components and resolves
 * path references. With a live parent the tree wakes at once, without one it stays inactive. Bad
 * names and values are logged as warnings and skipped, while text that gives no layout object logs
 * an error and returns null. Services, custom components and the LogCapture have to be in place
 * before Build, because that call uses them and writes the messages.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutLoaderTests
{
    /// <summary>
    /// Shared by the load and round-trip tests. It holds a line comment and a trailing comma after
    /// the last child, which strict JSON forbids, so the loader must accept both. It also mixes
    /// notations: an anchor as one point or as min and max, and colour keys as a time with a hex
    /// string or a time with four channels. The sprite "glow" is not registered by Sprites, which
    /// triggers the missing-sprite warning.
    /// </summary>
    private const string Fixture = """
    // A confirm popup with a list, an animated glow and two tabs.
    {
      "name": "UIConfirm",
      "rect": { "stretch": true },
      "components": { "Canvas": { "overrideSorting": true, "sortingOrder": 4 }, "CanvasGroup": { "alpha": 0.5 } },
      "children": [
        { "name": "bgImage", "rect": { "stretch": true }, "components": { "Image": { "color": "#000000c8" } } },
        { "name": "Image", "rect": { "size": [560, 380], "pos": [0, 20] },
          "components": { "Image": { "sprite": "panel", "type": "Sliced" } },
          "children": [
            { "name": "txt", "rect": { "anchorMin": [0, 0], "anchorMax": [1, 1], "offsetMin": [20, 90], "offsetMax": [-20, -20] },
              "components": { "Text": { "text": "vd_tip08", "fontSize": 30, "color": "#3a3a3a", "alignment": "MiddleCenter", "bestFit": true, "maxSize": 30 } } },
            { "name": "btn_ok", "rect": { "anchor": [0.5, 0], "pos": [0, 60], "size": [200, 72] },
              "components": { "Image": { "sprite": "btn_green", "type": "Sliced" }, "Button": { "transition": "Scale", "targetGraphic": "" } } },
            { "name": "hidden", "active": false }
          ] },
        { "name": "list", "rect": { "size": [300, 400] },
          "components": { "Image": {}, "RectMask": {}, "ScrollRect": { "content": "Viewport/Content", "viewport": "Viewport", "horizontal": false, "movementType": "Clamped" } },
          "children": [
            { "name": "Viewport", "rect": { "stretch": true },
              "children": [ { "name": "Content", "rect": { "anchorMin": [0, 1], "anchorMax": [1, 1], "pivot": [0.5, 1], "size": [0, 0] },
                "components": {
                  "GridLayoutGroup": { "cellSize": [100, 100], "spacing": [10, 10], "constraint": "FixedColumnCount", "constraintCount": 3, "padding": [5, 5, 10, 10] },
                  "ContentSizeFitter": { "verticalFit": "PreferredSize" } } } ] } ] },
        { "name": "glow", "rect": { "size": [80, 80], "rot": 15, "scale": [1.5, 1.5] },
          "components": { "Image": { "sprite": "glow" },
            "SimpleAnimator": { "playOnEnable": "spin", "clips": [ { "name": "spin", "loop": true, "tracks": [
              { "property": "rotation", "keys": [[0, 0], [1, 360]] },
              { "property": "color", "keys": [[0, "#ffffff"], [1, 1, 1, 1, 0]] } ] } ] } } },
        { "name": "tabs", "components": { "ToggleGroup": {} }, "children": [
            { "name": "t1", "components": { "Image": {}, "Toggle": { "group": "..", "isOn": true } } },
            { "name": "t2", "components": { "Image": {}, "Toggle": { "group": "/tabs", "isOn": false } } } ] },
      ]
    }
    """;

    /// <summary>
    /// Registers the sprite source with the app, so it must run before Build for the names to
    /// resolve. Returns the source so that a test can compare sprite instances.
    /// </summary>
    private static FakeSprites Sprites(UITestKit kit)
    {
        var s = new FakeSprites();
        s.Add("panel", 64, 64, new Vector4(20, 20, 20, 20));
        s.Add("btn_green", 48, 48, new Vector4(16, 16, 16, 16));
        kit.App.SetService<ISpriteSource>(s);
        return s;
    }

    /// <summary>
    /// Looks up a component by path from the root. A missing component fails with its type and path
    /// in the message; the path itself must exist.
    /// </summary>
    private static T Get<T>(GameObject root, string path) where T : class =>
        root.Transform.Find(path)!.GameObject.GetComponent<T>() ?? throw new Xunit.Sdk.XunitException($"no {typeof(T).Name} at {path}");

    [Fact]
    public void LoadsTheTreeWithRectsComponentsAndReferences()
    {
        using var kit = new UITestKit();
        var sprites = Sprites(kit);
        using var log = new LogCapture();
        // Parenting to the kit's canvas makes the tree live as part of this call; the checks on
        // the animator and toggle group further down depend on that.
        var root = LayoutLoader.Build(Fixture, "fixture", kit.Canvas.Transform)!;
        Assert.NotNull(root);

        Assert.Equal("UIConfirm", root.Name);
        var canvas = root.GetComponent<Canvas>()!;
        Assert.True(canvas.OverrideSorting);
        Assert.Equal(4, canvas.SortingOrder);
        Assert.Equal(0.5f, root.GetComponent<CanvasGroup>()!.Alpha);
        // A stretched root takes the full size of the canvas it is placed under.
        Assert.Equal(new RectF(0, 0, 750, 1334), root.Transform.WorldRect);

        // The fourth hex pair is alpha: c8 in "#000000c8".
        Assert.Equal(Color.FromBytes(0, 0, 0, 0xc8), Get<Image>(root, "bgImage").Color);
        var panel = Get<Image>(root, "Image");
        Assert.Same(sprites.Sprites["panel"], panel.Sprite);
        Assert.Equal(ImageType.Sliced, panel.Type);

        // The layout text calls this component "Text", yet it loads as a Label. Another test uses
        // the name "Label", so both are accepted.
        var txt = Get<Label>(root, "Image/txt");
        Assert.Equal("vd_tip08", txt.Text);
        Assert.Equal(30, txt.FontSize);
        Assert.Equal(TextAnchor.MiddleCenter, txt.Alignment);
        Assert.True(txt.BestFit);
        Assert.Equal(30, txt.MaxSize);
        // The text stretches over its 560 x 380 parent less the offsets: 560 - 20 - 20 = 520 wide
        // and 380 - 90 - 20 = 270 high.
        Assert.Equal(new Vector2(520, 270), txt.Transform.Size);

        var ok = Get<Button>(root, "Image/btn_ok");
        Assert.Equal(SelectableTransition.Scale, ok.Transition);
        Assert.Same(Get<Image>(root, "Image/btn_ok"), ok.TargetGraphic);
        Assert.False(root.Transform.Find("Image/hidden")!.GameObject.ActiveSelf);

        var scroll = Get<ScrollRect>(root, "list");
        // References must yield the very objects of this tree, hence Same and not Equal.
        Assert.Same(root.Transform.Find("list/Viewport/Content"), scroll.Content);
        Assert.Same(root.Transform.Find("list/Viewport"), scroll.Viewport);
        Assert.False(scroll.Horizontal);
        Assert.Equal(ScrollMovementType.Clamped, scroll.MovementType);
        var grid = Get<GridLayoutGroup>(root, "list/Viewport/Content");
        Assert.Equal(new Vector2(100, 100), grid.CellSize);
        Assert.Equal(GridConstraint.FixedColumnCount, grid.Constraint);
        Assert.Equal(3, grid.ConstraintCount);
        Assert.Equal(new RectPadding(5, 5, 10, 10), grid.Padding);

        var glow = root.Transform.Find("glow")!;
        // The layout gives two scale numbers; z is filled in as 1.
        Assert.Equal(new Vector3(1.5f, 1.5f, 1), glow.LocalScale);
        var anim = glow.GameObject.GetComponent<SimpleAnimator>()!;
        var spin = anim.GetClip("spin")!;
        Assert.True(spin.Loop);
        Assert.Equal(2, spin.Tracks.Count);
        // Both tracks have their last key at time 1, which gives the clip its length.
        Assert.Equal(1, spin.Length);
        // A sprite that is not found is reported, and loading goes on.
        Assert.True(log.Has(LogLevel.Warning, "sprite 'glow' not found"));

        var group = Get<ToggleGroup>(root, "tabs");
        // The two toggles reach the same group by different paths: ".." goes up from the toggle,
        // while "/tabs" starts at the root of the loaded tree.
        Assert.Same(group, Get<Toggle>(root, "tabs/t1").Group);
        Assert.Same(group, Get<Toggle>(root, "tabs/t2").Group);

        // Placed under a live canvas the whole tree wakes at once: the animator plays (posing the glow), the group knows its toggles.
        Assert.True(anim.IsPlaying);
        // The layout says 15, but the playing clip has already applied its first rotation key,
        // which is 0.
        Assert.Equal(0, glow.LocalRotation);
        Assert.Equal(2, group.Toggles.Count);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void WritingALoadedTreeAndLoadingItAgainGivesTheSameLayout()
    {
        using var kit = new UITestKit();
        Sprites(kit);
        // Built without a parent, so the tree stays inactive and the animator does not run.
        var first = LayoutLoader.Build(Fixture, "fixture")!;
        // The rotation is still the 15 from the layout. A running animator would have posed it to
        // 0, and the writer would then save the animated value.
        Assert.Equal(15, first.Transform.Find("glow")!.LocalRotation);
        var json = LayoutWriter.ToJson(first);
        var second = LayoutLoader.Build(json, "written")!;
        // Compares written text with written text, not with the fixture, whose comment and
        // shorthand forms do not survive writing.
        Assert.Equal(json, LayoutWriter.ToJson(second));
        Assert.Contains("\"movementType\": \"Clamped\"", json);
        // Identity is checked within the second tree, which proves that references were written as
        // paths and resolved again to the new objects.
        Assert.Same(second.Transform.Find("list/Viewport/Content"), Get<ScrollRect>(second, "list").Content);
        Assert.Same(Get<ToggleGroup>(second, "tabs"), Get<Toggle>(second, "tabs/t2").Group);
        Assert.Equal("spin", second.Transform.Find("glow")!.GameObject.GetComponent<SimpleAnimator>()!.Clips[0].Name);
        // Parked trees stay asleep and out of the drawing.
        Assert.False(first.ActiveInHierarchy);
        kit.Render();
        Assert.Equal(0, kit.List.Count);
    }

    [Fact]
    public void TagsAreReadWrittenAndKeptByCopies()
    {
        using var kit = new UITestKit();
        using var log = new LogCapture();
        // Three cases: a valid tag, no tag, and a number where a string is expected.
        var root = LayoutLoader.Build("""
            { "name": "r", "children": [ { "name": "bin", "tag": "Dustbin" }, { "name": "plain" }, { "name": "odd", "tag": 3 } ] }
            """, "tags.json")!;
        var bin = root.Transform.Find("bin")!.GameObject;
        Assert.True(bin.CompareTag("Dustbin"));
        Assert.Equal(GameObject.Untagged, root.Transform.Find("plain")!.GameObject.Tag);
        // The bad value is dropped with a warning and the object keeps the default tag.
        Assert.Equal(GameObject.Untagged, root.Transform.Find("odd")!.GameObject.Tag);
        Assert.True(log.Has(LogLevel.Warning, "'tag' should be"));
        Assert.True(GameObject.Instantiate(bin).CompareTag("Dustbin"));
        var json = LayoutWriter.ToJson(root);
        Assert.Contains("\"tag\": \"Dustbin\"", json);
        // One match for three objects: the default tag is not written out.
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(json, "\"tag\""));
    }

    [Fact]
    public void LayersAreReadWrittenWhenSetAndKeptByCopies()
    {
        using var kit = new UITestKit();
        using var log = new LogCapture();
        // 32 is outside the allowed range and 1.5 is not a whole number; both are refused.
        var root = LayoutLoader.Build("""
            { "name": "r", "children": [ { "name": "ui", "layer": 5 }, { "name": "plain" }, { "name": "odd", "layer": 32 }, { "name": "half", "layer": 1.5 } ] }
            """, "layers.json")!;
        var ui = root.Transform.Find("ui")!.GameObject;
        Assert.Equal(5, ui.Layer);
        Assert.Equal(GameObject.DefaultLayer, root.Transform.Find("plain")!.GameObject.Layer);
        Assert.Equal(GameObject.DefaultLayer, root.Transform.Find("odd")!.GameObject.Layer);
        Assert.Equal(GameObject.DefaultLayer, root.Transform.Find("half")!.GameObject.Layer);
        // Exactly two warnings, one for each refused value.
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("'layer' should be")));
        Assert.Equal(5, GameObject.Instantiate(ui).Layer);
        var json = LayoutWriter.ToJson(root);
        Assert.Contains("\"layer\": 5", json);
        // The refused values fell back to the default layer, which is not written, so "ui" alone
        // has the key.
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(json, "\"layer\""));
        // Setting a bad layer from code throws, unlike the loader, which warns and carries on.
        Assert.Throws<ArgumentOutOfRangeException>(() => ui.Layer = GameObject.MaxLayer + 1);
    }

    /// <summary>
    /// The first text stops in the middle of an object. The second is valid JSON, but an array
    /// where the loader needs an object.
    /// </summary>
    [Theory]
    [InlineData("{ \"name\": \"x\", ")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void BrokenJsonLogsAnErrorAndGivesNull(string json)
    {
        using var kit = new UITestKit();
        using var log = new LogCapture();
        Assert.Null(LayoutLoader.Build(json, "broken.json"));
        // The second argument of Build is the name used in messages, so the error tells which
        // layout failed.
        Assert.True(log.Has(LogLevel.Error, "broken.json"));
    }

    [Fact]
    public void UnknownComponentsPropertiesAndBadValuesAreWarnedAboutAndSkipped()
    {
        using var kit = new UITestKit();
        using var log = new LogCapture();
        // One unknown component, one unknown property, one value of the wrong type and one unknown
        // enum name, followed by a valid Label that must still load.
        var root = LayoutLoader.Build("""
            { "name": "r", "components": { "Wobbler": {}, "Image": { "colour": "#fff", "fillAmount": "half", "type": "Wavy" }, "Label": { "text": "ok" } } }
            """, "odd.json")!;
        Assert.NotNull(root);
        Assert.Equal("ok", root.GetComponent<Label>()!.Text);
        // Refused values leave the property at its default: a full fill and the Simple type.
        Assert.Equal(1f, root.GetComponent<Image>()!.FillAmount);
        Assert.Equal(ImageType.Simple, root.GetComponent<Image>()!.Type);
        Assert.True(log.Has(LogLevel.Warning, "unknown component 'Wobbler'"));
        Assert.True(log.Has(LogLevel.Warning, "no property 'colour'"));
        Assert.True(log.Has(LogLevel.Warning, "'fillAmount' should be a number"));
        Assert.True(log.Has(LogLevel.Warning, "'type' should be one of"));
    }

    [Fact]
    public void ReferencesThatFindNothingAreWarnedAbout()
    {
        using var kit = new UITestKit();
        using var log = new LogCapture();
        var root = LayoutLoader.Build("""{ "name": "r", "components": { "ScrollRect": { "content": "Nope/Content" } } }""", "ref.json")!;
        Assert.Null(root.GetComponent<ScrollRect>()!.Content);
        // The message names both the type that was wanted and the path that was tried. The
        // reference stays null and the tree is still returned.
        Assert.True(log.Has(LogLevel.Warning, "no RectTransform at 'Nope/Content'"));
    }

    /// <summary>
    /// Covers both ways a custom component gets its values: Speed and Target are filled by the
    /// loader from matching keys, Note by the callback given at registration.
    /// </summary>
    private sealed class Spinner : Component
    {
        public float Speed { get; set; }
        public Label? Target { get; set; }
        public string Note = "";
    }

    [Fact]
    public void GameCodeCanRegisterItsOwnComponents()
    {
        using var kit = new UITestKit();
        // Must come before Build, which looks component names up among the registered ones. The
        // callback receives the new component and a reader for its JSON; a missing note becomes an
        // empty string.
        LayoutLoader.RegisterComponent<Spinner>("TestSpinner", (s, r) => s.Note = r.GetString("note") ?? "");
        var root = LayoutLoader.Build("""
            { "name": "r", "components": { "TestSpinner": { "speed": 2.5, "note": "hi", "target": "t" } },
              "children": [ { "name": "t", "components": { "Label": {} } } ] }
            """, "custom.json")!;
        var s = root.GetComponent<Spinner>()!;
        Assert.Equal(2.5f, s.Speed);
        Assert.Equal("hi", s.Note);
        // The path names a child that appears later in the text, so the reference can be filled
        // only once that child exists. The property's type decides that the child's Label is
        // taken.
        Assert.Same(root.Transform.Find("t")!.GameObject.GetComponent<Label>(), s.Target);
        // The registration also works in reverse, from type to layout name.
        Assert.Equal("TestSpinner", LayoutLoader.NameOf(typeof(Spinner)));
    }
}
