using SkiaSharp;
using static AssetBuilder.Gfx;
using static AssetBuilder.Palette;

namespace AssetBuilder;

/// <summary>
/// The puzzle screen's own sprites: its button icons, the pointing hand of the idle hint and the
/// guides, the badges of the hint buttons, the title seal and the treasure icons by kind (the
/// names the board's treasure cells and the side panels look up).
/// </summary>
public static class ScreenRecipes
{
    public static IEnumerable<SpriteRecipe> All() =>
    [
        new("icon_plus", Recipes.Common, 64, 64, Border.None, Plus),
        new("icon_home", Recipes.Common, 96, 96, Border.None, Home),
        new("icon_pause", Recipes.Common, 96, 96, Border.None, Pause),
        new("icon_video", Recipes.Common, 96, 96, Border.None, Video),
        new("hint_free", Recipes.Common, 96, 96, Border.None, Free),
        new("icon_bighint", Recipes.Common, 96, 96, Border.None, RewardArt.BigHint),
        new("hand_point", Recipes.Common, 96, 110, Border.None, Hand),
        new("vd_seal", Recipes.Common, 96, 96, Border.None, SealBadge),
        new("diamondtruesure", Recipes.Puzzle, 64, 64, Border.None, (c, w, h) => RewardArt.Item(c, w, h, IconArt.Diamond)),
        new("cointruesure", Recipes.Puzzle, 64, 64, Border.None, (c, w, h) => RewardArt.Item(c, w, h, IconArt.Coin)),
        new("energytruesure", Recipes.Puzzle, 64, 64, Border.None, (c, w, h) => RewardArt.Item(c, w, h, IconArt.Energy)),
        new("hinttruesure", Recipes.Puzzle, 64, 64, Border.None, (c, w, h) => RewardArt.Item(c, w, h, IconArt.Hint)),
        new("bighinttruesure", Recipes.Puzzle, 64, 64, Border.None, (c, w, h) => RewardArt.Item(c, w, h, RewardArt.BigHint)),
    ];

    private static void Unit(SKCanvas c, int w, int h)
    {
        c.Scale(w / 96f, h / 96f);
        c.Translate(48, 46.5f);
        c.Scale(0.93f);
        c.Translate(-48, -48);
    }

    private static void Round(SKCanvas c, SKColor light, SKColor face, SKColor dark)
    {
        using var disc = Circle(48, 48, 40);
        Shadow(c, disc, 0, 3, 2.5f, 0.35f);
        using (var p = Fill(dark)) c.DrawCircle(48, 51, 40, p);
        using (var p = Radial(new SKPoint(36, 32), 62, light, face)) FillStroke(c, disc, p, dark, 3);
    }

    /// <summary>A green plus in a round jade button: buy more.</summary>
    private static void Plus(SKCanvas c, int w, int h)
    {
        Unit(c, w, h);
        Round(c, JadeLight, Jade, JadeDark);
        using var p = Stroke(Cream, 12);
        p.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(48, 28, 48, 68, p);
        c.DrawLine(28, 48, 68, 48, p);
    }

    /// <summary>A little house with a seal-red roof: back to the main screen.</summary>
    private static void Home(SKCanvas c, int w, int h)
    {
        Unit(c, w, h);
        using var roof = Svg("M10,48 L48,14 L86,48 L76,48 L48,24 L20,48 Z");
        using var body = Svg("M22,46 L48,24 L74,46 L74,84 L22,84 Z");
        Shadow(c, body, 0, 3, 2.5f, 0.35f);
        using (var p = Vertical(24, 84, PaperLight, PaperMid)) FillStroke(c, body, p, WoodDark, 3);
        using (var p = Vertical(14, 48, SealLight, Seal)) FillStroke(c, roof, p, SealDark, 3);
        using (var p = Fill(Wood)) c.DrawRoundRect(new SKRect(40, 58, 56, 84), 3, 3, p);
    }

    /// <summary>Two cream bars on a round stone button.</summary>
    private static void Pause(SKCanvas c, int w, int h)
    {
        Unit(c, w, h);
        Round(c, StoneLight, Stone, StoneDark);
        using var p = Fill(Cream);
        c.DrawRoundRect(new SKRect(33, 28, 44, 68), 3, 3, p);
        c.DrawRoundRect(new SKRect(52, 28, 63, 68), 3, 3, p);
    }

    /// <summary>A play triangle on a red screen: the hint is paid by watching a video.</summary>
    private static void Video(SKCanvas c, int w, int h)
    {
        Unit(c, w, h);
        using var screen = RoundRect(new SKRect(12, 22, 84, 74), 12);
        Shadow(c, screen, 0, 3, 2.5f, 0.35f);
        using (var p = Vertical(22, 74, SealLight, Seal)) FillStroke(c, screen, p, SealDark, 3);
        using var play = Svg("M40,34 L62,48 L40,62 Z");
        using (var p = Fill(Cream)) c.DrawPath(play, p);
    }

    /// <summary>A gold ticket with a tick: a free hint is in stock.</summary>
    private static void Free(SKCanvas c, int w, int h)
    {
        Unit(c, w, h);
        Round(c, GoldLight, Gold, GoldDark);
        using var mark = Svg("M28,50 L42,64 L70,34");
        using (var p = Stroke(JadeDark, 11)) { p.StrokeCap = SKStrokeCap.Round; p.StrokeJoin = SKStrokeJoin.Round; c.DrawPath(mark, p); }
        using (var p = Stroke(JadeLight, 5)) { p.StrokeCap = SKStrokeCap.Round; p.StrokeJoin = SKStrokeJoin.Round; c.DrawPath(mark, p); }
    }

    /// <summary>A hand with the index finger pointing up and a little left (its tip near the top-left corner).</summary>
    private static void Hand(SKCanvas c, int w, int h)
    {
        c.Scale(w / 96f, h / 110f);
        using var hand = Svg("M20,10 C26,4 34,8 35,16 L40,48 C42,42 52,42 54,49 C57,44 66,45 67,52 C71,48 80,50 80,58 L80,78 C80,94 68,104 52,104 L44,104 C34,104 28,98 24,90 L12,64 C9,57 17,52 23,58 L29,66 L17,20 C16,16 17,12 20,10 Z");
        Shadow(c, hand, 2, 4, 3f, 0.4f);
        using (var p = Linear(new SKPoint(20, 10), new SKPoint(70, 104), [Cream, PaperMid])) FillStroke(c, hand, p, InkSoft, 3.5f);
        using (var p = Stroke(Alpha(InkSoft, 0.6f), 2.5f))
        {
            using var knuckles = Svg("M41,50 L43,64 M55,52 L56,66 M68,56 L68,68");
            c.DrawPath(knuckles, p);
        }
    }

    /// <summary>A square red seal with a cream border.</summary>
    private static void SealBadge(SKCanvas c, int w, int h)
    {
        Unit(c, w, h);
        using var seal = RoundRect(new SKRect(14, 14, 82, 82), 10);
        Shadow(c, seal, 0, 3, 2.5f, 0.35f);
        using (var p = Vertical(14, 82, SealLight, Seal)) FillStroke(c, seal, p, SealDark, 3);
        using (var p = Stroke(Cream, 4)) c.DrawRoundRect(new SKRect(22, 22, 74, 74), 6, 6, p);
        using var star = Gfx.Star(48, 49, 20, 9, 5);
        using (var p = Fill(Cream)) c.DrawPath(star, p);
    }
}
