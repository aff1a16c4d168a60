/*
 * Exercises the game's UI widgets headlessly: the pointer relay, the underlined link, effect
 * sorting, the auto grid, the marquee, the scaler and the font switch. xUnit makes a new instance
 * per test, so a fresh rig and canvas stand behind every case, and Dispose puts the static state
 * back. A test builds a small JSON layout under that canvas, posts pointer input or calls the
 * widget, then advances the rig's manual clock. Posted input and per-frame work take effect only
 * when frames run, so the order of posting, advancing and asserting is part of what is tested.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.core.UI.Widgets;

public sealed class WidgetTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the app and its services already
    /// exist when the canvas is created.
    /// </summary>
    private readonly UIRig rig = new();
    private readonly GameObject canvas;

    public WidgetTests()
    {
        // Registration comes before any Build, because the layouts name game components such as
        // LinkButton as plain strings.
        GameLayoutComponents.Register();
        canvas = Canvas.CreateScreenCanvas("TestCanvas");
    }

    public void Dispose()
    {
        // The marquee tests store a lambda in this static callback, so it is cleared here or it
        // would outlive its test.
        GameEvents.uiEvent.OnLongTouchIdiomDescAutoScroll = null;
        rig.Dispose();
    }

    private GameObject Build(string json)
    {
        // The result is taken as non-null, so a layout that fails to build shows up as an error in
        // the calling test. The single frame afterwards lets the new components do their first
        // update before a test reads them.
        var go = LayoutLoader.Build(json, "widget", canvas.Transform)!;
        rig.Frames(1);
        return go;
    }

    private static Vector2 Centre(GameObject go) => UIRaycaster.ScreenCenterOf(go.Transform);

    // ---- pointer relay ----

    private (GameObject Box, EventTriggerListener Relay, List<string> Events) Relay()
    {
        var box = Build("""{ "name": "box", "rect": { "size": [200, 200] }, "components": { "Image": {} } }""");
        var relay = EventTriggerListener.Get(box);
        var events = new List<string>();
        relay.onClick = _ => events.Add("click");
        relay.onLongTouch = _ => events.Add("long");
        relay.onDown = _ => events.Add("down");
        relay.onUp = _ => events.Add("up");
        return (box, relay, events);
    }

    /// <summary>
    /// The press lasts 1.2 s in two stretches, well past the long-press time, so a relay that
    /// repeated the event would add a second "long". The exact list also proves that the release
    /// still raises "up" but no "click" after it.
    /// </summary>
    [Fact]
    public void AHeldPressRaisesOneLongPressAndSwallowsTheClick()
    {
        var (box, _, events) = Relay();
        rig.App.Input.PostPointer(PointerPhase.Down, Centre(box));
        rig.Seconds(0.6);
        rig.Seconds(0.6);
        rig.App.Input.PostPointer(PointerPhase.Up, Centre(box));
        rig.Frames(1);

        Assert.Equal(["down", "long", "up"], events);
    }

    /// <summary>
    /// A 0.2 s press stays below the long-press time, and "up" has to come before "click". The
    /// second press leaves the box after 0.3 s and the pointer then stays down another 0.6 s, 0.9 s
    /// in total, so a timer that kept running after the exit would have fired.
    /// </summary>
    [Fact]
    public void AQuickTapIsAClickAndLeavingCancelsTheLongPress()
    {
        var (box, _, events) = Relay();
        rig.App.Input.PostPointer(PointerPhase.Down, Centre(box));
        rig.Seconds(0.2);
        rig.App.Input.PostPointer(PointerPhase.Up, Centre(box));
        rig.Frames(1);
        Assert.Equal(["down", "up", "click"], events);

        events.Clear();
        rig.App.Input.PostPointer(PointerPhase.Down, Centre(box));
        rig.Seconds(0.3);
        rig.App.Input.PostPointer(PointerPhase.Move, new Vector2(20, 20));
        rig.Seconds(0.6);
        Assert.DoesNotContain("long", events);
    }

    /// <summary>
    /// No callback is assigned here, so a down, a long hold and an up must all pass without an
    /// exception. The last line checks that Get hands back the component already on the object
    /// instead of adding a second one.
    /// </summary>
    [Fact]
    public void AnEmptyRelayIgnoresEverything()
    {
        var box = Build("""{ "name": "box", "rect": { "size": [200, 200] }, "components": { "Image": {} } }""");
        EventTriggerListener.Get(box);
        rig.App.Input.PostPointer(PointerPhase.Down, Centre(box));
        rig.Seconds(0.7);
        rig.App.Input.PostPointer(PointerPhase.Up, Centre(box));
        rig.Frames(1);
        Assert.Same(EventTriggerListener.Get(box), box.GetComponent<EventTriggerListener>());
    }

    // ---- link ----

    /// <summary>"_" is 10 wide; "x", "y" and "z" are 104, 105 and 115.</summary>
    private sealed class FixedMeasurer : ITextMeasurer
    {
        /// <summary>
        /// Font and size are ignored, so widths depend on the characters alone: "x" gives 104, "x_"
        /// gives 114, and a character outside the table counts 20.
        /// </summary>
        public float MeasureWidth(string font, float size, ReadOnlySpan<char> text)
        {
            float w = 0;
            foreach (var c in text) w += c switch { '_' => 10, 'x' => 104, 'y' => 105, 'z' => 115, _ => 20 };
            return w;
        }

        public float LineHeight(string font, float size) => size;
    }

    /// <summary>
    /// The count is text width over underscore width, with halves going to the even number: 104 /
    /// 10 = 10.4 gives 10, 105 / 10 = 10.5 gives 10, and 115 / 10 = 11.5 gives 12. The "y" row is
    /// the one that tells this from rounding halves up, which would give 11.
    /// </summary>
    [Theory]
    [InlineData("x", 10)]
    [InlineData("y", 10)]
    [InlineData("z", 12)]
    public void ALinkIsUnderlinedWithAsManyUnderscoresAsItsWidthRoundedToEven(string text, int underscores)
    {
        // The measurer is swapped in before Build, since Build already runs a frame in which the
        // link may measure its text.
        rig.App.SetService<ITextMeasurer>(new FixedMeasurer());
        var go = Build($$"""
            { "name": "link", "rect": { "size": [400, 60] }, "components": { "LinkButton": {} },
              "children": [ { "name": "Text", "rect": { "stretch": true }, "components": { "Text": { "text": "{{text}}" } } } ] }
            """);
        var link = go.GetComponent<LinkButton>()!;
        int clicks = 0;
        link.SetButtonCallback(() => clicks++);
        rig.Frames(2);

        Assert.Equal(new string('_', underscores), link.underline!.Text);
        Assert.Equal("Underline", link.underline.Name);
        // The click goes through the Button on the text's own object, which shows that
        // SetButtonCallback reaches that button.
        link.linkText!.GameObject.GetComponent<Button>()!.Click();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AfterALanguageSwitchTheUnderlineNeverShowsTheLinksText()
    {
        rig.App.SetService<ITextMeasurer>(new FixedMeasurer());
        rig.Record.curLanguage = 40;
        var go = Build("""
            { "name": "link", "rect": { "size": [400, 60] }, "components": { "LinkButton": {} },
              "children": [ { "name": "Text", "rect": { "stretch": true },
                "components": { "Text": { "text": "" }, "TextLocalization": { "m_Localization": "vd_tip13" } } } ] }
            """);
        var link = go.GetComponent<LinkButton>()!;
        rig.Frames(2);
        // A TextLocalization on the underline would make the language switch write the translated
        // phrase into it, so the underline must not carry one.
        Assert.Null(link.underline!.GameObject.GetComponent<TextLocalization>());

        LocalizationMgr.SwitchLanguage(41);

        // No frame has run since the switch, so the link's text has to change within the
        // SwitchLanguage call itself.
        Assert.Equal("語言切換成功！", link.linkText!.Text);
        // Between the switch and the redraw a frame later, the underline keeps its underscores.
        Assert.Matches("^_+$", link.underline.Text);
        rig.Frames(2);
        Assert.Matches("^_+$", link.underline.Text);
    }

    // ---- effect order ----

    [Fact]
    public void EffectsDrawJustAboveTheCanvasThatHoldsThem()
    {
        var page = Build("""
            { "name": "page", "rect": { "stretch": true }, "components": { "Canvas": { "sortingOrder": 10004, "overrideSorting": true } },
              "children": [ { "name": "fx", "children": [ { "name": "sparks", "components": { "ParticleEmitter": { "playOnEnable": false } } } ] } ] }
            """);
        // The component sits on "fx", between the page's canvas and the emitter, so it has to look
        // upwards for the base order and downwards for what to sort. The result is base plus added
        // order plus one: 10004 + 2 + 1 = 10007.
        var order = page.Transform.Find("fx")!.GameObject.AddComponent<EffectAudoOrder>();
        order.AddSortingOrder(2);
        order.SetOrder();

        var sparks = page.Transform.Find("fx/sparks")!.GameObject.GetComponent<Canvas>()!;
        Assert.True(sparks.OverrideSorting);
        Assert.Equal(10007, sparks.SortingOrder);
    }

    [Fact]
    public void APagesEffectsFollowItsOrder()
    {
        TestLayouts.Use();
        PageMgr.ShowPage<PopA>();
        var page = PageMgr.GetPage<PopA>()!;
        var fx = new GameObject("fx");
        fx.Transform.SetParent(page.transform!);
        fx.AddComponent<ParticleEmitter>();
        // The emitter was attached after the page was first shown, so the list held from then is
        // dropped to let the next show pick it up.
        page.effectAudoOrder!.particleSystem = null;

        PageMgr.ShowPage<PopA>(1);

        // The page's order is read after the second show, and the effect must sit exactly one
        // above it: 10008 + 1 = 10009.
        Assert.Equal(10008, page.GetOrder());
        Assert.Equal(10009, fx.GetComponent<Canvas>()!.SortingOrder);
    }

    // ---- auto grid ----

    private AudoGridLayoutGroup Grid(float w, float h, int children)
    {
        // The children have a name but no size of their own, so the size a test reads from them
        // was set by the grid.
        var kids = string.Join(",", Enumerable.Range(0, children).Select(i => $$"""{ "name": "b{{i}}" }"""));
        var go = Build($$"""{ "name": "grid", "rect": { "size": [{{w}}, {{h}}] }, "components": { "AudoGridLayoutGroup": {} }, "children": [ {{kids}} ] }""");
        rig.Frames(1);
        return go.GetComponent<AudoGridLayoutGroup>()!;
    }

    /// <summary>
    /// Five columns put 10 children in 2 rows: 5 × 120 + 4 × 20 = 680 fits in 700, and 2 × 120 + 30
    /// = 270 fits in 300. Four columns would need 3 rows, which is 360 high at full cell size even
    /// without gaps.
    /// </summary>
    [Fact]
    public void AnAutoGridPicksTheFewestColumnsThatFitAndCapsCellsAndGaps()
    {
        var grid = Grid(700, 300, 10);
        Assert.Equal(5, grid.ConstraintCount);
        Assert.Equal(new Vector2(120, 120), grid.CellSize);
        Assert.Equal(new Vector2(20, 30), grid.Spacing);
        Assert.Equal(new Vector2(120, 120), grid.Transform.GetChild(0).SizeDelta);
    }

    /// <summary>
    /// With 500 children in a height of 1 no column count fits, so the search must end in the
    /// fallback of one column. IsOvertop still answers true for 99.
    /// </summary>
    [Fact]
    public void AnAutoGridThatCannotFitUsesOneColumn()
    {
        var grid = Grid(100, 1, 500);
        Assert.Equal(1, grid.ConstraintCount);
        Assert.True(grid.IsOvertop(99));
    }

    // ---- marquee ----

    private AutoScrollText Marquee(string text)
    {
        // Two copies of the same text sit in a masked frame 100 high, so one can follow the other
        // as they scroll. Neither text is a raycast target, which leaves the frame's Image to
        // receive the pointer.
        var go = Build($$"""
            { "name": "desc", "rect": { "size": [400, 100] }, "components": { "AutoScrollText": {} },
              "children": [ { "name": "frame", "rect": { "stretch": true }, "components": { "RectMask": {}, "Image": {} },
                "children": [
                  { "name": "t0", "rect": { "size": [400, 40] }, "components": { "Text": { "text": "{{text}}", "fontSize": 30, "raycastTarget": false } } },
                  { "name": "t1", "rect": { "size": [400, 40] }, "components": { "Text": { "text": "{{text}}", "fontSize": 30, "raycastTarget": false } } } ] } ] }
            """);
        return go.GetComponent<AutoScrollText>()!;
    }

    /// <summary>
    /// The 0.7 s hold is as long as the one that does enlarge a long description below, and the 3 s
    /// wait outlasts the pause before scrolling. A zero count and a Y of 0 therefore show that
    /// nothing was triggered, not that the test stopped too early.
    /// </summary>
    [Fact]
    public void AShortDescriptionStaysStillAndIgnoresDragsAndLongPresses()
    {
        int enlarged = 0;
        GameEvents.uiEvent.OnLongTouchIdiomDescAutoScroll = () => enlarged++;
        var marquee = Marquee("一字千金");
        var frame = marquee.Transform.GetChild(0).GameObject;

        rig.App.Input.PostPointer(PointerPhase.Down, Centre(frame));
        rig.Seconds(0.7);
        rig.App.Input.PostPointer(PointerPhase.Move, Centre(frame) + new Vector2(0, -40));
        rig.Frames(3);
        rig.App.Input.PostPointer(PointerPhase.Up, Centre(frame) + new Vector2(0, -40));
        rig.Seconds(3);

        Assert.False(marquee._needScroll);
        Assert.False(marquee._texts[1].GameObject.ActiveSelf);
        Assert.Equal(0, marquee._texts[0].Transform.AnchoredPosition.Y);
        Assert.Equal(0, enlarged);
    }

    [Fact]
    public void ALongDescriptionScrollsTwoUnitsAFrameAfterAPauseAndStopsWhileTouched()
    {
        int enlarged = 0;
        GameEvents.uiEvent.OnLongTouchIdiomDescAutoScroll = () => enlarged++;
        var marquee = Marquee(string.Concat(Enumerable.Repeat("一字千金，形容文辞精妙。", 8)));
        var lead = marquee._texts[0].Transform;
        float start = lead.AnchoredPosition.Y;
        Assert.True(marquee._needScroll);
        // This offset lines the text's top up with the frame's top: a text 300 high in the frame
        // of 100 starts at (100 - 300) / 2 = -100. The second copy waits one _distance lower.
        Assert.Equal((100 - lead.SizeDelta.Y) / 2, start, 2);
        Assert.Equal(start - marquee._distance, marquee._texts[1].Transform.AnchoredPosition.Y, 2);

        // At 1.9 s the opening pause still holds; the sample after 2.0 s is the base for the speed
        // check, where 10 frames at 2 units make 20.
        rig.Seconds(1.9);
        Assert.Equal(start, lead.AnchoredPosition.Y, 2);
        // Still within the first line, so no rest on a line top comes between.
        rig.Seconds(0.1);
        float moving = lead.AnchoredPosition.Y;
        rig.Frames(10);
        Assert.Equal(moving + 20, lead.AnchoredPosition.Y, 2);

        var frame = marquee.Transform.GetChild(0).GameObject;
        rig.App.Input.PostPointer(PointerPhase.Down, Centre(frame));
        // One frame has to run before the position is read, because the posted press only takes
        // hold then.
        rig.Frames(1);
        float held = lead.AnchoredPosition.Y;
        rig.Seconds(0.7);
        Assert.Equal(held, lead.AnchoredPosition.Y, 2);
        Assert.Equal(1, enlarged);

        rig.App.Input.PostPointer(PointerPhase.Up, Centre(frame));
        rig.Frames(2);
        Assert.True(lead.AnchoredPosition.Y > held);
    }

    [Fact]
    public void ALongDescriptionRestsWithAWholeLineAtTheTopOfTheFrame()
    {
        // Steps of 2 units would pass from 38 to 40, so resting at exactly 39 means the last step
        // is cut to the line top. At 3.9 s the text still rests there, and by 5.1 s it has reached
        // the second line top, 2 × 39 = 78.
        var marquee = Marquee(string.Concat(Enumerable.Repeat("一字千金，形容文辞精妙。", 8)));
        var lead = marquee._texts[0].Transform;
        float start = lead.AnchoredPosition.Y;
        // Lines are 39 high (30 units, 1.3 em): the first rest after the start is exactly one line on.
        rig.Seconds(2.5);
        float rested = lead.AnchoredPosition.Y;
        Assert.Equal(start + 39, rested, 2);
        rig.Seconds(1.4);
        Assert.Equal(rested, lead.AnchoredPosition.Y, 2);
        rig.Seconds(1.2);
        Assert.Equal(start + 78, lead.AnchoredPosition.Y, 2);
    }

    // ---- fitting and fonts ----

    [Theory]
    [InlineData(667, 0.5f)]
    [InlineData(1334, 1f)]
    [InlineData(1500, 1f)]
    public void AnElementShrinksOnceToAShortParent(float parentHeight, float scale)
    {
        // The scale is the parent's height over 1334, capped at 1: 667 / 1334 = 0.5, while 1500
        // would give 1.12 and stays at 1. Z is left at 1.
        var parent = Build($$"""{ "name": "p", "rect": { "size": [750, {{parentHeight}}] }, "children": [ { "name": "c", "components": { "UIScale": {} } } ] }""");
        rig.Frames(1);
        Assert.Equal(new Vector3(scale, scale, 1), parent.Transform.Find("c")!.LocalScale);
    }

    [Fact]
    public void AFontSwitchReachesHiddenTextsAndThenRemovesItself()
    {
        var go = Build("""
            { "name": "p", "components": { "UITest": {} },
              "children": [ { "name": "a", "active": false, "components": { "Text": { "font": "JP" } } }, { "name": "b", "components": { "Text": { "font": "KR" } } } ] }
            """);
        rig.Frames(2);
        // "a" is inactive, so the check must include inactive children or it would pass without
        // looking at the hidden text.
        Assert.All(go.GetComponentsInChildren<Label>(includeInactive: true), t => Assert.Equal("", t.Font));
        Assert.Null(go.GetComponent<UITest>());
    }
}
