/*
 * Yields the mission page's sprite recipes, each pairing a name and pixel size with a delegate
 * that paints it. All is the entry point: it binds colours to shared painters such as Marker, Base
 * and Chest, and wraps the action icons in RewardArt.Item. The painters hold no state and work
 * only on the canvas and size they are given. Those that call c.Scale draw in a fixed 64- or
 * 96-unit square and leave that scale on the canvas when they return. Paint order matters
 * throughout, since later shapes cover earlier ones: shadow, then rim, face and details.
 */
using SkiaSharp;
using static AssetBuilder.Gfx;
using static AssetBuilder.Palette;

namespace AssetBuilder;

/// <summary>
/// The mission page's own sprites: the bar's fill and box markers, the box bases and the three
/// chests, the light behind a reached box, the bubble, the rows, the help button, and one icon per
/// counted action ("vd_missionicon_" + its number) on a round token like the reward items.
/// </summary>
public static class MissionRecipes
{
    /// <summary>
    /// The second argument of the numbered action icons, where the other sprites here pass
    /// Recipes.Main.
    /// </summary>
    public const string Missions = "missions";

    /// <summary>
    /// An iterator: nothing is built until a caller enumerates it, and each enumeration creates new
    /// recipes. Painting waits until a recipe's delegate is invoked.
    /// </summary>
    public static IEnumerable<SpriteRecipe> All()
    {
        // The lambda fixes the colours, so one painter serves the gold and the stone marker.
        // Painters without extra arguments, such as Light, are passed directly.
        yield return new("vd_missionlevel01", Recipes.Main, 48, 48, Border.None, (c, w, h) => Marker(c, w, h, GoldLight, Gold, GoldDark));
        yield return new("vd_missionlevel02", Recipes.Main, 48, 48, Border.None, (c, w, h) => Marker(c, w, h, StoneLight, Stone, StoneDark));
        yield return new("vd_missionbonus", Recipes.Main, 112, 112, Border.None, (c, w, h) => Base(c, w, h, PaperLight, PaperMid, PaperEdge));
        yield return new("vd_missionbonus3", Recipes.Main, 112, 112, Border.None, (c, w, h) => Base(c, w, h, GoldLight, Gold, GoldDark));
        yield return new("vd_projectbox01", Recipes.Main, 112, 112, Border.None, (c, w, h) => Chest(c, w, h, WoodLight, Wood, WoodDark, StoneLight, StoneDark));
        yield return new("vd_projectbox02", Recipes.Main, 112, 112, Border.None, (c, w, h) => Chest(c, w, h, SealLight, Seal, SealDark, GoldLight, GoldDark));
        // Cream metal with a dark red shade keeps the straps visible, as gold ones would sink into
        // the gold chest.
        yield return new("vd_projectbox03", Recipes.Main, 112, 112, Border.None, (c, w, h) => Chest(c, w, h, GoldLight, Gold, GoldDark, Cream, SealDark));
        yield return new("mission_light", Recipes.Main, 160, 160, Border.None, Light);
        yield return new("mission_bar_fill", Recipes.Main, 256, 20, Border.None, BarFill);
        yield return new("mission_bubble", Recipes.Main, 96, 96, Border.All(30), Bubble);
        yield return new("mission_row", Recipes.Main, 96, 96, Border.All(34), Row);
        yield return new("mission_mask", Recipes.Main, 48, 48, Border.All(16), Mask);
        yield return new("mission_help", Recipes.Main, 64, 64, Border.None, Help);
        // By action: 1 level-up, 2 merge, 3 butterflies, 4 stages, 5 treasures, 6 wood, 7 chains,
        // 8 overlaps, 9 slot, 10 speed-up, 11 sign-in, 12 videos, 13 buying, 14 all done, 15 kite.
        DrawSprite[] icons =
        [
            RewardArt.BestCharacter, (c, w, h) => BadgeArt.Draw(c, w, h, 2), IconArt.Butterfly, (c, w, h) => IconArt.Star(c, w, h, filled: true),
            IconArt.Treasure, Plank, IconArt.Lock, Layers, RewardArt.SealCoin, IconArt.Energy, IconArt.Tick, Video, IconArt.Coin,
            Trophy, Kite,
        ];
        // The position in the array sets the number: index 0 becomes "vd_missionicon_01" and index
        // 14 "vd_missionicon_15". Inserting an icon in the middle would renumber those after it,
        // so new ones belong at the end.
        for (int i = 0; i < icons.Length; i++)
        {
            // A fresh local for each pass, because the lambda runs later. Reading icons[i] inside
            // it would use the shared counter, which stands at 15 once the loop ends and is out of
            // range.
            var icon = icons[i];
            yield return new($"vd_missionicon_{i + 1:00}", Missions, 112, 112, Border.None, (c, w, h) => RewardArt.Item(c, w, h, icon, 0.66f));
        }
    }

    /// <summary>A round stud on the bar where a box's threshold lies.</summary>
    private static void Marker(SKCanvas c, int w, int h, SKColor light, SKColor face, SKColor dark)
    {
        // At 48 pixels r is 21, so the shadow, two pixels lower, ends at 47 and still fits the
        // canvas.
        float cx = w / 2f, cy = h / 2f, r = w / 2f - 3;
        using (var p = Fill(Alpha(ShadowInk, 0.35f))) c.DrawCircle(cx, cy + 2, r, p);
        using (var p = Fill(dark)) c.DrawCircle(cx, cy, r, p);
        // The face is 3 smaller than the dark disc beneath, which leaves that disc showing as a
        // rim. The gradient's centre lies up and to the left, so the light seems to fall from
        // there.
        using (var p = Radial(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.6f, light, face)) c.DrawCircle(cx, cy, r - 3, p);
        using var star = Star(cx, cy, r * 0.5f, r * 0.22f, 5);
        using (var p = Fill(Alpha(SKColors.White, 0.85f))) c.DrawPath(star, p);
    }

    /// <summary>The round base under a box: paper while locked, gold once it can be opened.</summary>
    private static void Base(SKCanvas c, int w, int h, SKColor light, SKColor face, SKColor dark)
    {
        // The centre is raised by 2 and the radius held 7 short of the half width to leave room
        // below. At 112 pixels the face ends at 103, the dark disc at 105 and the shadow at 107
        // before its blur.
        float cx = w / 2f, cy = h / 2f - 2, r = w / 2f - 7;
        using (var p = Fill(Alpha(ShadowInk, 0.35f)))
        {
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            c.DrawCircle(cx, cy + 4, r, p);
        }
        // Same radius as the face but 2 lower, so it shows only as a thick lower edge, not as a
        // ring.
        using (var p = Fill(dark)) c.DrawCircle(cx, cy + 2, r, p);
        using (var p = Radial(new SKPoint(cx - r * 0.3f, cy - r * 0.4f), r * 1.7f, light, face)) c.DrawCircle(cx, cy, r, p);
        using (var p = Stroke(Alpha(dark, 0.7f), 2)) c.DrawCircle(cx, cy, r - 6, p);
    }

    /// <summary>A chest in the given wood and metal: plain wood, red lacquer, gold.</summary>
    private static void Chest(SKCanvas c, int w, int h, SKColor light, SKColor face, SKColor dark, SKColor metal, SKColor metalDark)
    {
        // From here on the numbers are units of a 96-unit square, so at 112 pixels each is about
        // 1.17 pixels.
        c.Scale(w / 96f, h / 96f);
        using var body = Svg("M14,46 L82,46 L82,80 C82,83 80,85 77,85 L19,85 C16,85 14,83 14,80 Z");
        using var lid = Svg("M14,46 L14,36 C14,23 27,15 48,15 C69,15 82,23 82,36 L82,46 Z");
        // Body and lid are joined only for the shadow. Shadowing them one by one, each before its
        // own fill, would drop the lid's shadow onto the finished body.
        using var whole = Build(b => { b.AddPath(body, SKPathAddMode.Append); b.AddPath(lid, SKPathAddMode.Append); });
        Shadow(c, whole, 0, 3, 2.5f, 0.35f);
        using (var p = Vertical(46, 85, face, dark)) FillStroke(c, body, p, Mix(dark, Ink, 0.5f), 3);
        using (var p = Vertical(15, 46, light, face)) FillStroke(c, lid, p, Mix(dark, Ink, 0.5f), 3);
        // One gradient over the chest's full height, 15 to 85, shades the two straps and the
        // crossband together, so they match where they cross.
        using (var p = Vertical(15, 85, metal, metalDark))
        {
            c.DrawRect(new SKRect(24, 16, 31, 84), p);
            c.DrawRect(new SKRect(65, 16, 72, 84), p);
            c.DrawRect(new SKRect(14, 43, 82, 50), p);
        }
        // Drawn after the crossband so the lock plate covers its middle; the keyhole then goes on
        // top of the plate.
        var plate = new SKRect(40, 40, 56, 60);
        using (var p = Vertical(plate.Top, plate.Bottom, metal, metalDark)) c.DrawRoundRect(plate, 3, 3, p);
        using (var p = Stroke(metalDark, 2)) c.DrawRoundRect(plate, 3, 3, p);
        using (var p = Fill(Ink)) { c.DrawCircle(48, 48, 3, p); c.DrawRect(new SKRect(47, 49, 49, 55), p); }
        using (var p = Stroke(Alpha(SKColors.White, 0.55f), 2.5f))
        {
            using var shine = Svg("M24,26 C30,20 38,18 46,18");
            c.DrawPath(shine, p);
        }
    }

    /// <summary>Soft gold rays that turn behind a box that can be opened.</summary>
    private static void Light(SKCanvas c, int w, int h)
    {
        float cx = w / 2f, cy = h / 2f, r = w / 2f;
        // The outer colour is GoldLight at zero alpha, so the glow fades out at the canvas edge
        // without a visible rim.
        using (var p = Radial(new SKPoint(cx, cy), r, Alpha(GoldLight, 0.9f), Alpha(GoldLight, 0))) c.DrawCircle(cx, cy, r, p);
        const int rays = 12;
        for (int i = 0; i < rays; i++)
        {
            // Rays start 30 degrees apart and each is 0.55 of half that step wide, 8.25 degrees.
            // Ray 1 thus runs from 30 to 38.25 degrees, with a gap of 21.75 before the next.
            double a0 = Math.PI * 2 * i / rays, a1 = a0 + Math.PI / rays * 0.55;
            using var ray = Build(b =>
            {
                b.MoveTo(cx, cy);
                b.LineTo(cx + r * (float)Math.Cos(a0), cy + r * (float)Math.Sin(a0));
                b.LineTo(cx + r * (float)Math.Cos(a1), cy + r * (float)Math.Sin(a1));
                b.Close();
            });
            // Each ray fades to nothing at r, which hides the straight outer side of its triangle.
            using var p = Radial(new SKPoint(cx, cy), r, Alpha(SKColors.White, 0.75f), Alpha(GoldLight, 0));
            c.DrawPath(ray, p);
        }
    }

    /// <summary>The bar's jade fill, drawn full; the image shows as much of it as the experience reached.</summary>
    private static void BarFill(SKCanvas c, int w, int h)
    {
        var face = new SKRect(0, 0, w, h);
        // Half the height as radius makes both ends full half circles: 10 for the 20-pixel bar.
        float r = h / 2f;
        using (var p = Vertical(0, h, JadeLight, Jade)) c.DrawRoundRect(face, r, r, p);
        // A gloss over the upper half only, from y 2 to 10, kept 4 pixels in from either end.
        using (var p = Fill(Alpha(SKColors.White, 0.35f))) c.DrawRoundRect(new SKRect(4, 2, w - 4, h / 2f), r / 2, r / 2, p);
    }

    /// <summary>A cream speech bubble with an ink rim.</summary>
    private static void Bubble(SKCanvas c, int w, int h)
    {
        // The left corners end 24 pixels in and the lower ones 26 up (6 plus radius 20), within
        // the border of 30. Change the radius and the border together.
        var face = new SKRect(4, 4, w - 4, h - 6);
        // Narrower than the face but 3 pixels lower at the bottom, so the shadow shows mainly
        // beneath the bubble.
        Shadow(c, new SKRect(6, 8, w - 6, h - 3), 20, 3, 0.35f);
        using (var p = Fill(InkSoft)) c.DrawRoundRect(face, 20, 20, p);
        // The inset of 3 comes off the radius too, 20 to 17, which keeps the ink rim equally wide
        // around the corners.
        using (var p = Vertical(face.Top, face.Bottom, Cream, PaperLight)) c.DrawRoundRect(UiArt.Inset(face, 3), 17, 17, p);
    }

    /// <summary>A mission row: a light paper card with a gold hairline.</summary>
    private static void Row(SKCanvas c, int w, int h)
    {
        var face = new SKRect(3, 3, w - 3, h - 6);
        Shadow(c, new SKRect(5, 6, w - 5, h - 2), 22, 2.5f, 0.3f);
        // This full card is mostly covered by the lighter one, inset by 2.5; what stays visible is
        // the outer edge.
        using (var p = Fill(PaperEdge)) c.DrawRoundRect(face, 22, 22, p);
        using (var p = Vertical(face.Top, face.Bottom, PaperLight, Paper)) c.DrawRoundRect(UiArt.Inset(face, 2.5f), 20, 20, p);
        using (var p = Stroke(Alpha(Gold, 0.6f), 1.5f)) c.DrawRoundRect(UiArt.Inset(face, 7), 15, 15, p);
    }

    /// <summary>The veil over a claimed mission's icon and count.</summary>
    private static void Mask(SKCanvas c, int w, int h)
    {
        // At 0.78 the veil lets about a fifth of what lies beneath show through, so the icon is
        // dimmed but still readable.
        using var p = Fill(Alpha(StoneLight, 0.78f));
        c.DrawRoundRect(new SKRect(0, 0, w, h), 14, 14, p);
    }

    /// <summary>A round seal button with a question mark drawn as strokes.</summary>
    private static void Help(SKCanvas c, int w, int h)
    {
        c.Scale(w / 64f, h / 64f);
        using (var p = Fill(Alpha(ShadowInk, 0.35f))) c.DrawCircle(32, 34, 28, p);
        using (var p = Fill(SealDark)) c.DrawCircle(32, 32, 28, p);
        // The face sits one unit above the dark disc, so the rim is 2 units wide at the top and 4
        // at the bottom, like a raised button.
        using (var p = Radial(new SKPoint(24, 22), 40, SealLight, Seal)) c.DrawCircle(32, 31, 25, p);
        using (var p = Stroke(Cream, 6))
        {
            p.StrokeCap = SKStrokeCap.Round;
            // The stroke stops at y 39 and its round cap reaches 42. The dot starts at 44.2, so a
            // small gap remains; a thicker stroke would close it.
            using var q = Svg("M23,24 C23,14 41,14 41,24 C41,31 32,31 32,39");
            c.DrawPath(q, p);
        }
        using (var p = Fill(Cream)) c.DrawCircle(32, 48, 3.8f, p);
    }

    /// <summary>A wooden plank with its grain: broken wood.</summary>
    private static void Plank(SKCanvas c, int w, int h)
    {
        c.Scale(w / 96f, h / 96f);
        using var board = Svg("M10,34 L86,28 L88,62 L12,68 Z");
        // The gradient runs from 28 to 68, the highest and lowest points of the slanted board.
        using (var p = Vertical(28, 68, WoodLight, Wood)) FillStroke(c, board, p, WoodDark, 3);
        using (var p = Stroke(Alpha(WoodDark, 0.6f), 2)) { c.DrawLine(18, 48, 80, 43, p); c.DrawLine(22, 58, 60, 55, p); }
        using (var p = Fill(StoneDark)) { c.DrawCircle(20, 42, 3, p); c.DrawCircle(78, 37, 3, p); }
    }

    /// <summary>Two stacked cards: overlapped characters.</summary>
    private static void Layers(SKCanvas c, int w, int h)
    {
        c.Scale(w / 96f, h / 96f);
        var back = new SKRect(30, 14, 80, 64);
        // Overlaps the back card from 30 to 66 across and 32 to 64 down, so it must be painted
        // after it. The strokes below are centred on this card at x 41.
        var front = new SKRect(16, 32, 66, 82);
        using (var p = Vertical(back.Top, back.Bottom, SkyLight, Sky)) c.DrawRoundRect(back, 8, 8, p);
        using (var p = Stroke(SkyDark, 3)) c.DrawRoundRect(back, 8, 8, p);
        using (var p = Vertical(front.Top, front.Bottom, PaperLight, PaperMid)) c.DrawRoundRect(front, 8, 8, p);
        using (var p = Stroke(InkSoft, 3)) c.DrawRoundRect(front, 8, 8, p);
        using (var p = Stroke(Ink, 4)) { c.DrawLine(28, 50, 54, 50, p); c.DrawLine(41, 42, 41, 72, p); c.DrawLine(28, 64, 54, 64, p); }
    }

    /// <summary>A screen with a play triangle: watched videos.</summary>
    private static void Video(SKCanvas c, int w, int h)
    {
        c.Scale(w / 96f, h / 96f);
        var screen = new SKRect(12, 22, 84, 74);
        using (var p = Vertical(screen.Top, screen.Bottom, SkyDark, Ink)) c.DrawRoundRect(screen, 10, 10, p);
        using (var p = Stroke(Ink, 3)) c.DrawRoundRect(screen, 10, 10, p);
        // The triangle's box is centred at x 51, right of the screen's middle at 48, but its
        // centre of mass is near 47.3, so it looks centred.
        using var play = Svg("M40,34 L62,48 L40,62 Z");
        using (var p = Fill(Cream)) c.DrawPath(play, p);
    }

    /// <summary>A gold cup: every daily mission done.</summary>
    private static void Trophy(SKCanvas c, int w, int h)
    {
        c.Scale(w / 96f, h / 96f);
        using var cup = Svg("M26,14 L70,14 L68,40 C66,54 56,60 48,60 C40,60 30,54 28,40 Z");
        using var handles = Svg("M26,20 C10,20 12,40 28,42 M70,20 C86,20 84,40 68,42");
        // The handles go first so that the cup's fill and outline cover their inner ends.
        using (var p = Stroke(GoldDark, 5)) c.DrawPath(handles, p);
        using (var p = Vertical(14, 60, GoldLight, Gold)) FillStroke(c, cup, p, GoldDark, 3);
        using (var p = Vertical(60, 84, Gold, GoldDark))
        {
            // The stem starts at 58, two units above the cup's bottom, so no gap opens between
            // them.
            c.DrawRect(new SKRect(43, 58, 53, 72), p);
            c.DrawRoundRect(new SKRect(30, 72, 66, 84), 4, 4, p);
        }
        using var star = Star(48, 34, 10, 4.5f, 5);
        using (var p = Fill(Cream)) c.DrawPath(star, p);
    }

    /// <summary>A diamond kite with a tail: the flying bonus.</summary>
    private static void Kite(SKCanvas c, int w, int h)
    {
        c.Scale(w / 96f, h / 96f);
        // Not the kite of PopupRecipes, which also carries a gift and has its own shape. The body
        // ends at y 68, where the tail begins.
        using var kite = Svg("M48,8 L76,38 L48,68 L20,38 Z");
        using (var p = Vertical(8, 68, SealLight, Seal)) FillStroke(c, kite, p, SealDark, 3);
        // The spars stop 2 units short of the four tips, so they don't run over the dark outline.
        using (var p = Stroke(Alpha(Cream, 0.8f), 2)) { c.DrawLine(48, 10, 48, 66, p); c.DrawLine(22, 38, 74, 38, p); }
        using var tail = Svg("M48,68 C40,76 56,80 48,88");
        using (var p = Stroke(SealDark, 3)) c.DrawPath(tail, p);
        using (var p = Fill(Gold)) { c.DrawCircle(45, 76, 3.5f, p); c.DrawCircle(51, 84, 3.5f, p); }
    }
}
