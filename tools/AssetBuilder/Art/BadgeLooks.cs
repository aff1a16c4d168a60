/*
 * Paints the headwear and hair of the badge portraits, with a few extras worn lower down such as
 * beads, an apron or a leaf cape. A Look record holds one character's choices, the helper L fills
 * in the usual beard and hair colours, and the Looks table lists the characters in rank order.
 * Hair takes one Look and reads its headwear kind, variant number and colour: the kind picks a
 * case of one large switch, and the variant picks shapes and trimmings inside it. Shapes use fixed
 * canvas coordinates laid out around x = 80. Later draw calls cover earlier ones, so their order
 * within a case matters.
 */
using SkiaSharp;
using static AssetBuilder.Gfx;
using static AssetBuilder.Palette;

namespace AssetBuilder;

/// <summary>
/// What each of the 90 characters wears, after the rank it stands for: rags and a straw hat at the
/// bottom, caps of clerks and scholars, winged hats and tasselled hats of officials, helmets of
/// soldiers and generals, coronets of the nobles, the crowns and bead-curtained boards of the
/// emperors by dynasty, and leaves, horns, fire and a nest for the first rulers of legend.
/// </summary>
public static partial class BadgeArt
{
    /// <summary>
    /// Each name is handled by one case in Hair, which has no default: a new name without a case
    /// would leave the character with neither hat nor hair. A variant number has meaning only
    /// within its own kind, so variant 1 of Helmet adds a plume while variant 1 of FurHat adds
    /// earflaps.
    /// </summary>
    private enum Head
    {
        Topknot, ScholarCap, WingedHat, StrawHat, Headband, Helmet, TwinBuns, Lady, Monk, Crown,
        Messy, Scarf, Conical, MelonCap, TallCap, TasselHat, SoftCap, Mianguan, FurHat, RidgedCap,
        Coronet, Tonsure, PlumeHelmet, LeafCrown, HornCrown, FeatherCrown, Flame, Nest,
    }

    /// <summary>
    /// Carried in a Look beside the beard, but Hair reads neither, so changing an expression or a
    /// beard in the table leaves the headwear as it was.
    /// </summary>
    private enum Mood { Smile, Grin, Calm, Surprised, Stern }

    private enum Beard { None, Moustache, Long, Goatee, Full, Stubble }

    /// <summary>One character's look: headwear with its variant and colour, beard, expression, robe, hair.</summary>
    private readonly record struct Look(Head Head, int Variant, SKColor Colour, Beard Beard, Mood Mood, SKColor Robe, SKColor BeardColour, SKColor Hair);

    /// <summary>
    /// These fields and the hair colours below must stay above Looks. Static fields are initialised
    /// in textual order, so a table built earlier would copy colours that are still zero, that is,
    /// fully transparent. Red is the palette's seal colour, so changing that entry recolours hats,
    /// robes and trimmings together. Black here is a soft near-black for cloth, while
    /// SKColors.Black serves for mixing darker shades.
    /// </summary>
    private static readonly SKColor Black = new(0x22, 0x22, 0x2A), Red = Palette.Seal, Blue = new(0x2F, 0x5D, 0x9E),
        Green = new(0x2E, 0x8B, 0x57), Purple = new(0x6C, 0x3E, 0x9E), Brown = new(0x8A, 0x5A, 0x35), White = new(0xF2, 0xEE, 0xE6),
        Grey = new(0x8A, 0x82, 0x7A), Teal = new(0x1F, 0x8A, 0x8A), Orange = new(0xD9, 0x77, 0x2B), Pink = new(0xD4, 0x6A, 0x8C),
        Navy = new(0x2B, 0x3A, 0x67), Ochre = new(0xA3, 0x8A, 0x2A), Yellow = new(0xE0, 0xB0, 0x30), Rag = new(0x8C, 0x7B, 0x66);

    /// <summary>
    /// HairBlack is more than the default hair colour: it also paints the locks and braids of the
    /// Tonsure case and goes into the brim of TasselHat variant 5, so a change to it shows in those
    /// places too.
    /// </summary>
    private static readonly SKColor HairBlack = new(0x2A, 0x22, 0x1E), HairGrey = new(0xC8, 0xC4, 0xBE), HairBrown = new(0x5A, 0x3A, 0x22),
        BeardBlack = new(0x3A, 0x30, 0x2A), BeardWhite = new(0xE4, 0xE0, 0xDA), BeardPurple = new(0x6A, 0x2E, 0x6E);

    /// <summary>
    /// Builds a table row with two optional colours. They are nullable because a static readonly
    /// colour cannot be a parameter's default value; null stands for the default, and the ??
    /// operators turn it into BeardBlack or HairBlack. Row 81 names its hair argument to skip the
    /// beard colour, so it gets BeardBlack with HairBrown.
    /// </summary>
    private static Look L(Head head, int variant, SKColor colour, Beard beard, Mood mood, SKColor robe, SKColor? beardColour = null, SKColor? hair = null) =>
        new(head, variant, colour, beard, mood, robe, beardColour ?? BeardBlack, hair ?? HairBlack);

    /// <summary>
    /// The numbers in the row comments start at 1 while the array starts at 0, so character 34 is
    /// Looks[33]. Inserting or removing a row shifts each later character by one. The variant in a
    /// row must be one its headwear case in Hair knows, since an unknown number is not rejected but
    /// drawn as whatever that case falls back to.
    /// </summary>
    private static readonly Look[] Looks =
    [
        L(Head.Messy, 0, HairBlack, Beard.Stubble, Mood.Surprised, Rag),               // 1 vagrant
        L(Head.Scarf, 0, White, Beard.None, Mood.Calm, Grey),                          // 2 bonded labourer
        L(Head.Topknot, 0, Brown, Beard.None, Mood.Grin, Blue),                        // 3 farmhand
        L(Head.StrawHat, 0, Yellow, Beard.None, Mood.Smile, Green),                    // 4 tenant farmer
        L(Head.Headband, 0, Red, Beard.Moustache, Mood.Grin, Brown),                   // 5 farmer
        L(Head.Monk, 0, Red, Beard.Full, Mood.Stern, Red),                             // 6 butcher
        L(Head.Helmet, 0, Brown, Beard.None, Mood.Calm, Red),                          // 7 soldier
        L(Head.Helmet, 1, Grey, Beard.Moustache, Mood.Stern, Blue),                    // 8 corporal
        L(Head.Conical, 0, Brown, Beard.Stubble, Mood.Grin, Orange),                   // 9 peddler: a darker hat than the tenant farmer's straw
        L(Head.MelonCap, 0, Black, Beard.Moustache, Mood.Smile, Pink),                 // 10 merchant
        L(Head.FurHat, 0, Brown, Beard.Goatee, Mood.Grin, Ochre),                      // 11 rich merchant
        L(Head.TallCap, 0, Black, Beard.None, Mood.Stern, Navy),                       // 12 yamen runner
        L(Head.TasselHat, 0, Red, Beard.None, Mood.Surprised, Navy),                   // 13 constable
        L(Head.TasselHat, 1, Red, Beard.Full, Mood.Stern, Blue),                  // 14 chief constable
        L(Head.SoftCap, 0, Black, Beard.None, Mood.Calm, Grey),                        // 15 clerk
        L(Head.ScholarCap, 0, Blue, Beard.None, Mood.Smile, Blue),                     // 16 licentiate
        L(Head.WingedHat, 0, Black, Beard.Moustache, Mood.Surprised, Green),                    // 17 graduate
        L(Head.WingedHat, 2, Red, Beard.None, Mood.Grin, Red),                         // 18 top graduate
        L(Head.ScholarCap, 1, Black, Beard.Long, Mood.Calm, Navy),                     // 19 academician
        L(Head.SoftCap, 1, Green, Beard.Moustache, Mood.Smile, Teal),                  // 20 registrar
        L(Head.WingedHat, 1, Green, Beard.Moustache, Mood.Calm, Green),                // 21 deputy magistrate
        L(Head.WingedHat, 0, Blue, Beard.Long, Mood.Stern, Blue),                     // 22 magistrate
        L(Head.PlumeHelmet, 0, Grey, Beard.None, Mood.Surprised, Orange),              // 23 commandant
        L(Head.MelonCap, 1, Blue, Beard.Goatee, Mood.Calm, Blue),                     // 24 prefectural judge
        L(Head.WingedHat, 5, Purple, Beard.Goatee, Mood.Grin, Purple),                // 25 prefect
        L(Head.PlumeHelmet, 1, Gold, Beard.Full, Mood.Stern, Red),                     // 26 general
        L(Head.TasselHat, 3, Red, Beard.Long, Mood.Calm, Navy),                        // 27 circuit intendant
        L(Head.SoftCap, 2, Black, Beard.Long, Mood.Surprised, Purple),                 // 28 governor
        L(Head.TasselHat, 4, Red, Beard.Goatee, Mood.Grin, Red),                        // 29 viceroy
        L(Head.Helmet, 2, Gold, Beard.Long, Mood.Grin, Red),                           // 30 grand general
        L(Head.RidgedCap, 0, Black, Beard.Goatee, Mood.Stern, Green),                     // 31 vice minister
        L(Head.RidgedCap, 1, Red, Beard.Full, Mood.Smile, Red),                 // 32 minister
        L(Head.Helmet, 3, Grey, Beard.Goatee, Mood.Stern, Navy),                       // 33 grand commandant
        L(Head.RidgedCap, 2, Gold, Beard.Long, Mood.Calm, Purple, BeardWhite, HairGrey), // 34 chancellor
        L(Head.Coronet, 0, Grey, Beard.None, Mood.Smile, Blue),                        // 35 baron
        L(Head.Coronet, 1, Grey, Beard.Full, Mood.Calm, Teal),                    // 36 viscount
        L(Head.Coronet, 2, Gold, Beard.Long, Mood.Surprised, Green),                     // 37 count
        L(Head.Coronet, 3, Gold, Beard.Moustache, Mood.Grin, Purple),                  // 38 marquis
        L(Head.Coronet, 4, Gold, Beard.Long, Mood.Stern, Red),                         // 39 duke
        L(Head.WingedHat, 3, Red, Beard.Moustache, Mood.Grin, Pink),                   // 40 imperial son-in-law
        L(Head.Crown, 0, Gold, Beard.None, Mood.Calm, Orange),                         // 41 commandery prince
        L(Head.Crown, 1, Gold, Beard.Moustache, Mood.Stern, Purple),                   // 42 prince of the blood
        L(Head.Topknot, 1, Gold, Beard.None, Mood.Smile, Yellow),                      // 43 crown prince
        L(Head.Mianguan, 0, Black, Beard.None, Mood.Calm, Yellow),                     // 44 emperor
        L(Head.TasselHat, 5, Red, Beard.Moustache, Mood.Smile, Yellow),                // 45 Kangxi
        L(Head.WingedHat, 4, Black, Beard.Long, Mood.Stern, Yellow),                   // 46 Hongwu
        L(Head.FurHat, 1, Brown, Beard.Full, Mood.Grin, Navy),                         // 47 Kublai
        L(Head.WingedHat, 5, Black, Beard.None, Mood.Surprised, Red),                  // 48 Gaozong of Song
        L(Head.FurHat, 2, Orange, Beard.Long, Mood.Stern, Teal),                       // 49 Taizu of Jin
        L(Head.Tonsure, 0, Red, Beard.Moustache, Mood.Grin, Red),                      // 50 Li Yuanhao
        L(Head.WingedHat, 5, Black, Beard.Full, Mood.Calm, Yellow),                    // 51 Taizu of Song
        L(Head.SoftCap, 3, Black, Beard.Goatee, Mood.Smile, Orange),                   // 52 Shizong of Zhou
        L(Head.Helmet, 4, Grey, Beard.Full, Mood.Stern, Brown),                        // 53 Liu Zhiyuan
        L(Head.FurHat, 3, Black, Beard.Moustache, Mood.Surprised, Grey),               // 54 Shi Jingtang
        L(Head.PlumeHelmet, 2, Red, Beard.None, Mood.Grin, Pink),                      // 55 Zhuangzong, who played on the stage
        L(Head.Tonsure, 1, Black, Beard.Long, Mood.Stern, Green),                      // 56 Taizu of Liao
        L(Head.Headband, 1, Gold, Beard.Goatee, Mood.Stern, Black),                    // 57 Zhu Wen, the rebel
        L(Head.SoftCap, 4, Black, Beard.Moustache, Mood.Grin, Yellow),                 // 58 Taizong of Tang
        L(Head.Mianguan, 1, Black, Beard.Long, Mood.Calm, Red),                        // 59 Wen of Sui
        L(Head.TallCap, 1, Gold, Beard.Moustache, Mood.Smile, Red),                    // 60 Wu of Chen
        L(Head.PlumeHelmet, 3, Gold, Beard.Goatee, Mood.Stern, Navy),                  // 61 Wu of Northern Zhou
        L(Head.Mianguan, 2, Red, Beard.None, Mood.Surprised, Purple),                  // 62 Wenxuan
        L(Head.Monk, 1, Yellow, Beard.Long, Mood.Calm, Orange, BeardWhite),            // 63 Wu of Liang, the emperor monk
        L(Head.RidgedCap, 3, Gold, Beard.Full, Mood.Smile, Teal),                      // 64 Gao of Qi
        L(Head.Helmet, 5, Gold, Beard.Moustache, Mood.Grin, Red),                      // 65 Wu of Song
        L(Head.Crown, 2, Gold, Beard.Goatee, Mood.Smile, Blue),                        // 66 Xiaowen
        L(Head.FurHat, 4, Grey, Beard.Full, Mood.Calm, Brown),                    // 67 Fu Jian
        L(Head.Mianguan, 3, Navy, Beard.Goatee, Mood.Calm, Blue),                      // 68 Yuan of Jin
        L(Head.Mianguan, 4, Black, Beard.Full, Mood.Grin, Red),                        // 69 Wu of Jin
        L(Head.Crown, 3, Gold, Beard.Full, Mood.Stern, Purple, BeardPurple),           // 70 Sun Quan of the purple beard
        L(Head.Mianguan, 5, Green, Beard.Long, Mood.Smile, Green),                     // 71 Liu Bei
        L(Head.Mianguan, 6, Black, Beard.Moustache, Mood.Stern, Navy),                 // 72 Wen of Wei
        L(Head.TallCap, 2, Red, Beard.Goatee, Mood.Grin, Red),                         // 73 Guangwu
        L(Head.RidgedCap, 4, Grey, Beard.Long, Mood.Surprised, Grey, BeardWhite, HairGrey), // 74 Wang Mang
        L(Head.Mianguan, 7, Red, Beard.Full, Mood.Calm, Black),                        // 75 Wu of Han
        L(Head.Mianguan, 8, Black, Beard.Full, Mood.Grin, Black),                // 76 the First Emperor
        L(Head.Crown, 4, Ochre, Beard.None, Mood.Surprised, Ochre),                    // 77 Ping of Zhou
        L(Head.Helmet, 6, Ochre, Beard.Long, Mood.Stern, Brown),                       // 78 Wu of Zhou
        L(Head.TallCap, 3, Ochre, Beard.Full, Mood.Calm, Brown, BeardWhite, HairGrey), // 79 Tang of Shang
        L(Head.Conical, 1, Green, Beard.Full, Mood.Grin, Green),                       // 80 Yu, who tamed the floods
        L(Head.LeafCrown, 0, Green, Beard.Moustache, Mood.Smile, Teal, hair: HairBrown), // 81 Shun
        L(Head.LeafCrown, 1, Green, Beard.Long, Mood.Calm, Navy, BeardWhite, HairGrey), // 82 Yao
        L(Head.FeatherCrown, 0, Blue, Beard.None, Mood.Stern, Blue),                   // 83 Ku
        L(Head.Topknot, 2, Jade, Beard.Long, Mood.Surprised, Purple),                  // 84 Zhuanxu
        L(Head.FeatherCrown, 1, Red, Beard.Goatee, Mood.Grin, Orange),                 // 85 Shaohao, of the birds
        L(Head.Mianguan, 9, Yellow, Beard.Long, Mood.Smile, Yellow),                   // 86 the Yellow Emperor
        L(Head.HornCrown, 0, Brown, Beard.Full, Mood.Stern, Red),                      // 87 the Flame Emperor
        L(Head.LeafCrown, 2, Green, Beard.Full, Mood.Surprised, Green, hair: HairBrown), // 88 Fuxi
        L(Head.Flame, 0, Orange, Beard.Moustache, Mood.Grin, Brown),                   // 89 Suiren, who gave fire
        L(Head.Nest, 0, Brown, Beard.Long, Mood.Smile, Ochre, BeardWhite, HairGrey),   // 90 Youchao, who built nests
    ];

    /// <summary>
    /// Draws the headwear for one look, over what is already on the canvas. The hair colour comes
    /// from the hair argument, not from look.Hair. Some cases also paint on the chest, such as the
    /// patches of Messy or the apron of Monk, so the robe has to be painted before this call or it
    /// would cover them. The tier colours only small trimmings: the ScholarCap band, the WingedHat
    /// tips, and the brow bands of Helmet and PlumeHelmet.
    /// </summary>
    private static void Hair(SKCanvas c, Look look, SKColor hair, BadgeTier tier)
    {
        var head = look.Head;
        int v = look.Variant;
        var col = look.Colour;
        // Both shades derive from the look's colour, so recolouring a hat in the table carries its
        // outline and shading along. Most often dark is the outline and light the top of a
        // vertical gradient that ends in col.
        var dark = Mix(col, SKColors.Black, 0.45f);
        var light = Mix(col, SKColors.White, 0.35f);
        // Shared by HairCap and by the cases that draw their own hair. It has to be declared ahead
        // of the switch, because HairCap captures it, and it is disposed when Hair returns.
        using var hairFill = Fill(hair);
        void HairCap()
        {
            // A crescent of hair from temple to temple: the outer edge peaks at y = 46 and the
            // inner one at y = 58, which leaves the forehead free. Cases that use it call it
            // first, so the hat then covers the crown and hair shows only around it. Cases with a
            // bare scalp, a closed helmet or their own hair shape leave it out.
            using var cap = Svg("M57,72 C56,56 66,46 80,46 C94,46 104,56 103,72 C98,62 90,58 80,58 C70,58 62,62 57,72 Z");
            c.DrawPath(cap, hairFill);
        }
        // Cases that declare paints and paths directly need their own braces: C# does not allow a
        // using declaration straight in a switch section. The braces also let cases reuse names
        // such as cap, f and band, and dispose of each object as soon as its case ends.
        switch (head)
        {
            case Head.Messy:
            {
                // Tousled spikes every way.
                using var mop = Svg("M54,74 L50,60 L60,62 L56,46 L68,54 L70,38 L80,50 L88,36 L92,52 L104,44 L100,60 L110,58 L106,74 C100,62 92,58 80,58 C68,58 60,62 54,74 Z");
                c.DrawPath(mop, hairFill);
                // The patches sit on the robe, at y = 128 to 146, and take their shade from Rag
                // rather than from look.Robe. They match only while the wearer's robe is Rag too,
                // as it is in row 1.
                using var patch = Fill(Mix(Rag, SKColors.Black, 0.25f));
                c.DrawRect(new SKRect(44, 128, 58, 140), patch);
                c.DrawRect(new SKRect(104, 134, 116, 146), patch);
                break;
            }
            case Head.Scarf:
            {
                // The cloth follows the outline of a full head of hair and replaces it, so HairCap
                // is not called here.
                using var cloth = Svg("M54,74 C52,50 64,40 80,40 C96,40 108,50 106,74 C100,62 92,58 80,58 C68,58 60,62 54,74 Z");
                using var f = Vertical(40, 74, col, Mix(col, Grey, 0.4f));
                FillStroke(c, cloth, f, Mix(col, SKColors.Black, 0.4f), 1.6f);
                // Two ovals on the right side only: the knot itself at the temple and, lower and
                // narrower, the loose end hanging from it.
                using var knot = Fill(Mix(col, Grey, 0.3f));
                c.DrawOval(106, 70, 6, 5, knot);
                c.DrawOval(112, 80, 4, 7, knot);
                break;
            }
            case Head.Topknot:
                HairCap();
                // Variant 0 is a bare bun with a tie in the look's colour. The others draw no bun,
                // as the small crown stands in its place and takes the look's colour instead.
                if (v == 0)
                {
                    c.DrawCircle(80, 42, 9, hairFill);
                    using var tie = Stroke(col, 3);
                    c.DrawLine(72, 48, 88, 48, tie);
                }
                else
                {
                    // A small crown over the bun, with a pin through it.
                    using var guan = Svg("M68,50 L70,32 L80,26 L90,32 L92,50 Z");
                    using var f = Vertical(26, 50, light, col);
                    FillStroke(c, guan, f, dark, 1.6f);
                    // Variant 2 has a pin in the look's own colour with a JadeLight knob; variant
                    // 1 has a GoldLight pin with a red knob. The pin is drawn after the crown so
                    // that it seems to pass across it, sloping from y = 38 to y = 42.
                    using var pin = Stroke(v == 2 ? col : GoldLight, 3);
                    c.DrawLine(58, 38, 102, 42, pin);
                    using var end = Fill(v == 2 ? JadeLight : Red);
                    c.DrawCircle(58, 38, 3, end);
                }
                break;
            case Head.ScholarCap:
            {
                HairCap();
                using var cap = Svg("M60,60 C60,44 66,36 80,36 C94,36 100,44 100,60 Z");
                using var capFill = Fill(col);
                c.DrawPath(cap, capFill);
                // Variant 1 has a fixed JadeLight band to go with its stone, while variant 0 takes
                // the band from the badge's tier, so the same cap differs from tier to tier.
                using var band = Stroke(v == 1 ? JadeLight : tier.Light, 2.5f);
                c.DrawLine(61, 56, 99, 56, band);
                using var ribbon = Stroke(col, 4);
                // The ribbons start at the ends of the band, y = 58, and fall outwards past the
                // temples to y = 82. Only variant 0 has them; variant 1 gets the stone on the
                // front instead.
                if (v == 0) { c.DrawLine(62, 58, 52, 82, ribbon); c.DrawLine(98, 58, 108, 82, ribbon); }
                else
                {
                    using var jade = Fill(JadeLight);
                    c.DrawOval(80, 46, 5, 4, jade);
                }
                break;
            }
            case Head.WingedHat:
            {
                HairCap();
                using var capFill = Fill(col);
                using var wings = Stroke(col, 5);
                // The wings go on before the cap, which then hides the part of the line that runs
                // across the head. Variants share wing shapes, so 1 differs from 2, and 3 from 4,
                // only by the flowers or gold disc added later.
                switch (v)
                {
                    case 1: case 2: c.DrawLine(22, 50, 138, 50, wings); break;                // long straight wings
                    case 3: case 4:                                                             // wings turned up behind
                    {
                        using var up = Svg("M64,50 C52,48 46,40 46,30 M96,50 C108,48 114,40 114,30");
                        using var upStroke = Stroke(col, 6);
                        c.DrawPath(up, upStroke);
                        break;
                    }
                    case 5:                                                                     // very long, thin wings
                    {
                        using var thin = Stroke(col, 3);
                        c.DrawLine(14, 44, 146, 44, thin);
                        break;
                    }
                    default: c.DrawLine(40, 54, 120, 54, wings); break;                         // short wings
                }
                // One cap shape serves all the variants. Its base at y = 58 overlaps the lower
                // edge of the hair cap, which peaks there, so no gap shows between hat and hair.
                using var cap = Svg("M62,58 C62,40 70,34 80,34 C90,34 98,40 98,58 Z");
                c.DrawPath(cap, capFill);
                if (v == 2 || v == 3)
                {
                    // Red flowers pinned on for the top graduate and the bridegroom.
                    using var flower = Fill(v == 2 ? GoldLight : new SKColor(0xF4, 0x9A, 0xB4));
                    // One flower on each side of the cap, centred at (58, 40) and (102, 40). The
                    // petal colour is chosen by variant and does not follow the hat's colour.
                    foreach (var x in new[] { 58f, 102f })
                        for (int k = 0; k < 5; k++)
                        {
                            // Five petals stand 72 degrees apart, and the -90 puts the first one
                            // at the top, as y grows downwards. For the left flower, k = 0 gives
                            // -90 degrees and a petal at (58, 36); k = 1 gives -18 degrees and one
                            // near (61.8, 38.8).
                            double a = (k * 72 - 90) * Math.PI / 180;
                            c.DrawCircle(x + 4 * (float)Math.Cos(a), 40 + 4 * (float)Math.Sin(a), 3.4f, flower);
                        }
                }
                if (v == 4)
                {
                    using var gold = Fill(Gold);
                    c.DrawCircle(80, 44, 4, gold);
                }
                using var tip = Fill(v == 5 ? col : tier.Light);
                // Only the short wings carry tips, and these ovals sit exactly on the ends of the
                // line from x = 40 to x = 120. Moving that line means moving them too.
                if (v == 0) { c.DrawOval(40, 54, 5, 4, tip); c.DrawOval(120, 54, 5, 4, tip); }
                break;
            }
            case Head.StrawHat:
            {
                HairCap();
                using var hat = Svg("M26,64 L80,28 L134,64 C116,60 100,58 80,58 C60,58 44,60 26,64 Z");
                // The straw, its edge and its weave have fixed colours, so the Colour in the table
                // does not change this hat.
                using var straw = Vertical(28, 64, new SKColor(0xF0, 0xD8, 0x8E), new SKColor(0xC8, 0xA0, 0x50));
                FillStroke(c, hat, straw, new SKColor(0x8A, 0x66, 0x2A), 2);
                using var weave = Stroke(Alpha(new SKColor(0x8A, 0x66, 0x2A), 0.6f), 1.2f);
                using var lines = Svg("M80,30 L52,60 M80,30 L66,58 M80,30 L80,58 M80,30 L94,58 M80,30 L108,60 M44,52 L116,52 M58,43 L102,43");
                c.DrawPath(lines, weave);
                break;
            }
            case Head.Conical:
            {
                // A peaked bamboo hat with a chin cord, worn low.
                HairCap();
                // Variant 0 is narrow and steep, with its peak at y = 22 and its brim 84 wide.
                // Variant 1 is broader and flatter, with its peak at y = 34 and its brim 100 wide,
                // and it turns down at the ends.
                using var hat = v == 0
                    ? Svg("M38,62 C54,50 64,32 80,22 C96,32 106,50 122,62 C106,58 94,56 80,56 C66,56 54,58 38,62 Z")
                    : Svg("M30,66 C50,56 62,40 80,34 C98,40 110,56 130,66 L118,70 C104,62 94,60 80,60 C66,60 56,62 42,70 Z");
                using var f = Vertical(22, 66, light, col);
                FillStroke(c, hat, f, dark, 2);
                using var rib = Stroke(Alpha(dark, 0.7f), 1.2f);
                // The ribs start just under each hat's own peak, so they have to change along with
                // the outline. Variant 1 also gets a line across, from x = 40 to x = 120.
                using var ribs = Svg(v == 0 ? "M80,24 L60,58 M80,24 L80,56 M80,24 L100,58" : "M80,36 L50,64 M80,36 L80,60 M80,36 L110,64 M40,62 L120,62");
                c.DrawPath(ribs, rib);
                using var cord = Stroke(Mix(col, SKColors.Black, 0.3f), 1.4f);
                // The cord is drawn last and runs from under the brim past the cheeks to y = 100,
                // so it lies over the face and anything else painted there before.
                using var chin = Svg("M60,62 C62,84 70,98 80,100 C90,98 98,84 100,62");
                c.DrawPath(chin, cord);
                break;
            }
            case Head.MelonCap:
            {
                HairCap();
                using var cap = Svg("M58,62 C58,44 68,38 80,38 C92,38 102,44 102,62 Z");
                using var f = Vertical(38, 62, Mix(col, SKColors.White, 0.2f), col);
                FillStroke(c, cap, f, Mix(col, SKColors.Black, 0.5f), 1.5f);
                using var seams = Stroke(Alpha(SKColors.White, 0.35f), 1.2f);
                using var s = Svg("M80,38 L80,62 M68,40 C66,48 66,56 67,62 M92,40 C94,48 94,56 93,62");
                c.DrawPath(s, seams);
                using var knob = Fill(v == 0 ? Red : GoldLight);
                // Variant decides the whole trim at once: 0 has a small red knob and a thin rim in
                // a darker shade of the cap, and any other a larger GoldLight knob with a broad
                // Gold rim. The knob is centred just above the crown's top edge at y = 38, so it
                // overlaps the cap and does not float.
                c.DrawCircle(80, 36, v == 0 ? 4.5f : 6, knob);
                using var rim = Stroke(v == 0 ? Mix(col, SKColors.Black, 0.3f) : Gold, v == 0 ? 3 : 5);
                c.DrawLine(58, 61, 102, 61, rim);
                break;
            }
            case Head.FurHat:
            {
                HairCap();
                // A round crown over a thick fur brim; earflaps for the steppe, a tail for the hunter.
                using var crown = Svg(v == 1 ? "M62,52 C62,30 98,30 98,52 Z" : "M64,52 C64,36 96,36 96,52 Z");
                // Only the crown changes colour here: black for variant 3, red for variant 4, and
                // a darker shade of the fur for the rest. The brim keeps the look's colour in each
                // case.
                using var top = Fill(v == 3 ? Black : v == 4 ? Red : Mix(col, SKColors.Black, 0.25f));
                c.DrawPath(crown, top);
                using var fur = Vertical(48, 64, light, col);
                // The brim starts at y = 48 while the crown ends at y = 52, so drawing it second
                // hides the crown's flat lower edge.
                using var brim = Build(b => b.AddRoundRect(new SKRect(54, 48, 106, 64), 8, 8));
                FillStroke(c, brim, fur, dark, 1.5f);
                using var tufts = Stroke(Alpha(SKColors.White, 0.4f), 1.2f);
                // Eight short slanting strokes, 6 apart, run from x = 58 to x = 102 and stay
                // inside the brim, which spans 54 to 106.
                for (int k = 0; k < 8; k++) c.DrawLine(58 + k * 6, 52, 60 + k * 6, 60, tufts);
                if (v == 1)
                {
                    using var flaps = Fill(col);
                    c.DrawRoundRect(new SKRect(50, 58, 60, 86), 5, 5, flaps);
                    c.DrawRoundRect(new SKRect(100, 58, 110, 86), 5, 5, flaps);
                }
                if (v == 2)
                {
                    // The tail starts at the right end of the brim and hangs to y = 90. It is
                    // drawn after the brim and overlaps it slightly, so the two join without a
                    // gap.
                    using var tail = Svg("M104,56 C118,56 124,70 120,90 C116,78 110,70 102,64 Z");
                    using var tailFill = Vertical(56, 90, light, col);
                    FillStroke(c, tail, tailFill, dark, 1.2f);
                }
                if (v == 4)
                {
                    using var plume = Stroke(Red, 4);
                    c.DrawLine(80, 36, 84, 20, plume);
                }
                break;
            }
            case Head.TallCap:
            {
                HairCap();
                // A tall cap: a pointed runner's cap, or the tall crowns of early courts.
                using var cap = v switch
                {
                    0 => Svg("M64,60 L72,22 L88,22 L96,60 Z"),
                    1 => Svg("M62,60 L62,30 C70,24 90,24 98,30 L98,60 Z"),
                    2 => Svg("M64,60 C60,40 66,26 80,18 C94,26 100,40 96,60 Z"),
                    _ => Svg("M60,60 L66,28 L80,20 L94,28 L100,60 Z"),
                };
                using var f = Vertical(20, 60, light, col);
                FillStroke(c, cap, f, dark, 1.8f);
                using var band = Stroke(v == 0 ? Red : GoldLight, 3);
                c.DrawLine(63, 56, 97, 56, band);
                if (v == 0)
                {
                    using var word = Stroke(Red, 2);
                    c.DrawLine(80, 30, 80, 46, word);
                }
                // The ribs come after the band and run down to y = 56, so they cross its upper
                // half. They stand at x = 70 and x = 90, in from the sides, where the outlines of
                // variants 1 to 3 are all tall enough to hold most of their length.
                if (v >= 1)
                {
                    using var rib = Stroke(Alpha(dark, 0.8f), 1.4f);
                    c.DrawLine(70, 28, 70, 56, rib);
                    c.DrawLine(90, 28, 90, 56, rib);
                }
                break;
            }
            case Head.TasselHat:
            {
                HairCap();
                // The official's hat: a low cone of red tassels over an upturned brim, a button on top.
                using var brim = Svg("M52,62 C54,50 66,44 80,44 C94,44 106,50 108,62 C100,58 90,56 80,56 C70,56 60,58 52,62 Z");
                // Variant 5 has a brown-tinged brim; the others are black. The look's colour is
                // used only for the lower part of the red cone.
                using var brimFill = Fill(v == 5 ? Mix(HairBlack, Brown, 0.3f) : Black);
                c.DrawPath(brim, brimFill);
                using var cone = Svg("M58,52 C62,40 70,34 80,32 C90,34 98,40 102,52 C94,50 86,48 80,48 C74,48 66,50 58,52 Z");
                using var tassel = Vertical(32, 52, SealLight, col);
                c.DrawPath(cone, tassel);
                using var strands = Stroke(Alpha(SealDark, 0.8f), 1);
                // Seven strands fan out from one point near the top to x = 62, 68 and so on up to
                // 98, evenly on both sides of x = 80 and close to the cone's lower edge.
                for (int k = 0; k < 7; k++) c.DrawLine(80, 33, 62 + k * 6, 51, strands);
                // Variants 0 and 1 have no button. Variant 5 is left out because its finial stands
                // in the same spot, from y = 16 to y = 32, and would overlap a button at y = 30.
                if (v >= 2 && v != 5)
                {
                    using var button = Fill(v == 2 ? Sky : v == 3 ? Jade : Red);
                    c.DrawCircle(80, 30, 4.5f, button);
                }
                if (v == 5)
                {
                    // The emperor's: a tall gold finial with pearls.
                    using var finial = Fill(Gold);
                    c.DrawRect(new SKRect(77, 16, 83, 32), finial);
                    using var pearl = Fill(White);
                    c.DrawCircle(80, 16, 4, pearl);
                    c.DrawCircle(80, 24, 3, pearl);
                }
                if (v == 1 || v == 3)
                {
                    // A feather trailing behind: plain for the constable, the eyed peacock plume later.
                    using var feather = Svg("M86,34 C104,30 118,38 124,54 C112,46 100,42 88,40 Z");
                    // Variant 1 has a grey feather. Variant 3 has a Jade one, and the Sky dot near
                    // its tip is drawn over it.
                    using var featherFill = Fill(v == 1 ? Grey : Jade);
                    c.DrawPath(feather, featherFill);
                    if (v == 3)
                    {
                        using var eye = Fill(Sky);
                        c.DrawCircle(118, 47, 3.5f, eye);
                    }
                }
                if (v == 4)
                {
                    using var beads = Stroke(Orange, 2.5f);
                    // The chain hangs below the chin rather than on the hat: the curve starts at y
                    // = 98 and sags to about y = 113, so it falls on the collar.
                    using var chain = Svg("M64,98 C70,118 90,118 96,98");
                    c.DrawPath(chain, beads);
                }
                break;
            }
            case Head.SoftCap:
            {
                HairCap();
                // A black cloth cap tied round the topknot, its two ends hanging or standing.
                using var cap = Svg("M58,64 C56,46 66,38 80,38 C94,38 104,46 102,64 C94,60 88,58 80,58 C72,58 66,60 58,64 Z");
                using var f = Fill(col);
                c.DrawPath(cap, f);
                // The bun is filled with the same paint as the cap, so the two merge into one
                // silhouette with a bump on top, spanning y = 30 to y = 46.
                using var bun = Build(b => b.AddOval(new SKRect(70, 30, 90, 46)));
                c.DrawPath(bun, f);
                using var ends = Stroke(col, 4);
                // The variants differ mainly in the cap's two ends: 0 hangs them down, 2 holds
                // them straight out, 3 stands them up, and 4 curves them out and down. Variant 1
                // has no case on purpose of shape alone: it shows no ends, only the oval stone
                // added below.
                switch (v)
                {
                    case 0: { using var p = Svg("M62,58 C56,70 54,80 52,92 M98,58 C104,70 106,80 108,92"); c.DrawPath(p, ends); break; }
                    case 2: c.DrawLine(60, 50, 30, 50, ends); c.DrawLine(100, 50, 130, 50, ends); break;
                    case 3: { using var p = Svg("M62,50 C50,40 44,30 46,22 M98,50 C110,40 116,30 114,22"); c.DrawPath(p, ends); break; }
                    case 4: { using var p = Svg("M62,56 C50,60 42,70 40,84 M98,56 C110,60 118,70 120,84"); c.DrawPath(p, ends); break; }
                }
                if (v == 1 || v == 4)
                {
                    using var jade = Fill(v == 1 ? JadeLight : GoldLight);
                    c.DrawOval(80, 50, 6, 4, jade);
                }
                break;
            }
            case Head.Mianguan:
            {
                HairCap();
                // The ruler's crown: a cap under a flat board with strings of beads before the face.
                using var cap = Svg("M64,60 L66,38 L94,38 L96,60 Z");
                using var capFill = Fill(Black);
                c.DrawPath(cap, capFill);
                // The remainder binds before the subtraction, so tilt runs through -1, 0 and 1 as
                // the variant rises. Together with the string count, bead colour and length below,
                // this gives a different crown for each of variants 0 to 11; from 12 on, the same
                // designs come round again.
                float tilt = v % 3 - 1;
                using var board = Build(b =>
                {
                    // A board 76 wide and 6 thick whose ends move in opposite directions by twice
                    // the tilt. With tilt -1 the lower edge runs from y = 34 on the left to y = 38
                    // on the right; with tilt 0 it is level at y = 36.
                    b.MoveTo(42, 36 + tilt * 2); b.LineTo(118, 36 - tilt * 2); b.LineTo(118, 30 - tilt * 2); b.LineTo(42, 30 + tilt * 2); b.Close();
                });
                using var boardFill = Vertical(28, 38, light, col);
                FillStroke(c, board, boardFill, Gold, 1.5f);
                // Multiplication and remainder bind from left to right, so this is 3 + (v % 4) *
                // 2, giving 3, 5, 7 or 9 strings. Variant 6, for example, has 6 % 4 = 2 and so 7
                // strings.
                int strings = 3 + v % 4 * 2;
                // Even variants have beads in the seal colour. Odd ones have JadeLight beads if
                // they divide by three, as 3 and 9 do, and GoldLight ones otherwise, as 1, 5 and 7
                // do.
                var bead = v % 2 == 0 ? Palette.Seal : v % 3 == 0 ? JadeLight : GoldLight;
                using var thread = Stroke(Alpha(Ink, 0.6f), 0.8f);
                using var beadFill = Fill(bead);
                // String length is 14, 20 or 26. It turns on the same remainder as the tilt, so a
                // board tilted by -1 has short strings and one tilted by 1 has long ones.
                float len = 14 + v % 3 * 6;
                for (int k = 0; k < strings; k++)
                {
                    // Spreads the strings evenly from x = 46 to x = 114, which leaves 4 units free
                    // at each end of the board. Three strings stand at 46, 80 and 114. Math.Max
                    // keeps the divisor at 1 or more.
                    float x = 46 + k * (68f / Math.Max(1, strings - 1));
                    // Follows the board's slanting lower edge so that each string starts right on
                    // it. The bracket falls from 2 at x = 42 to -2 at x = 118. With tilt -1, the
                    // string at x = 46 starts near y = 34.2, the one at 80 at y = 36, and the one
                    // at 114 near y = 37.8. A change to the board's corners has to be repeated
                    // here.
                    float y0 = 36 + tilt * (2 - 4 * (x - 42) / 76f);
                    c.DrawLine(x, y0, x, y0 + len, thread);
                    // The first bead hangs 4 below the board and the next ones 5 apart, as long as
                    // they stay on the thread. That makes 3 beads for length 14, 4 for length 20
                    // and 5 for length 26.
                    for (float y = y0 + 4; y <= y0 + len; y += 5) c.DrawCircle(x, y, 1.9f, beadFill);
                }
                using var pin = Stroke(Gold, 2.5f);
                c.DrawLine(56, 46, 104, 46, pin);
                break;
            }
            case Head.RidgedCap:
            {
                HairCap();
                // A court cap with ridges across its raised back: more ridges, higher rank.
                using var back = Svg("M62,60 C60,40 66,28 84,26 C96,28 100,40 100,60 Z");
                using var f = Vertical(26, 60, light, col);
                FillStroke(c, back, f, dark, 1.6f);
                // From variant 2 up the ridges are GoldLight; below that they are a pale shade of
                // the cap itself.
                using var ridge = Stroke(v >= 2 ? GoldLight : Mix(col, SKColors.White, 0.5f), 2);
                int ridges = 2 + v;
                for (int k = 0; k < ridges; k++)
                {
                    // The ridges share a fixed span from x = 70 to x = 94, so more of them stand
                    // closer together. Variant 0 has two, 24 apart, and variant 4 has six, 4.8
                    // apart. Each one leans, ending 4 further left at its foot.
                    float x = 70 + k * (24f / Math.Max(1, ridges - 1));
                    c.DrawLine(x, 30, x - 4, 58, ridge);
                }
                // Drawn after the ridges so that it covers their lower ends, which reach y = 58
                // inside a band from y = 54 to y = 60.
                using var band = Fill(Mix(col, SKColors.Black, 0.3f));
                c.DrawRect(new SKRect(60, 54, 100, 60), band);
                if (v == 4)
                {
                    using var pin = Stroke(White, 2.5f);
                    c.DrawLine(54, 44, 106, 40, pin);
                }
                break;
            }
            case Head.Coronet:
            {
                HairCap();
                // A band with a rank's points: pearls on stalks, then leaves, then arches.
                using var band = Build(b => b.AddRoundRect(new SKRect(60, 48, 100, 60), 3, 3));
                using var f = Vertical(48, 60, light, col);
                FillStroke(c, band, f, dark, 1.4f);
                using var stalk = Stroke(dark, 1.5f);
                using var pearl = Fill(White);
                // Pearls number four, six or nine for variants 0 to 2; the higher variants have
                // five leaves. Each count is above 1, which the division by points - 1 below
                // relies on.
                int points = v switch { 0 => 4, 1 => 6, 2 => 9, _ => 5 };
                for (int k = 0; k < points; k++)
                {
                    float x = 62 + k * (36f / (points - 1));
                    if (v <= 2)
                    {
                        // The condition as a whole picks the height, so only variant 1 has short
                        // stalks, on its second, fourth and sixth points. The other pearl coronets
                        // keep an even height of 14.
                        float h = v == 1 && k % 2 == 1 ? 8 : 14;
                        c.DrawLine(x, 48, x, 48 - h, stalk);
                        c.DrawCircle(x, 48 - h, 2.8f, pearl);
                    }
                    else
                    {
                        // With five leaves the step is exactly 9, so x is 62, 71, 80, 89 or 98.
                        // Whole numbers keep the path text free of a decimal separator, which in
                        // some cultures is a comma and would be read as the start of another
                        // coordinate. Keep the step whole, or format the numbers with the
                        // invariant culture, if the count changes.
                        using var leaf = Svg($"M{x - 4},48 C{x - 4},40 {x},36 {x},34 C{x},36 {x + 4},40 {x + 4},48 Z");
                        FillStroke(c, leaf, f, dark, 1);
                    }
                }
                if (v == 4)
                {
                    // The velvet goes over the leaves and hides all but their upper tips and
                    // edges; the gold arches and the orb are then drawn over the velvet.
                    using var velvet = Svg("M62,48 C62,32 98,32 98,48 Z");
                    using var red = Fill(Red);
                    c.DrawPath(velvet, red);
                    using var arch = Stroke(Gold, 2.4f);
                    using var arches = Svg("M62,48 C66,30 94,30 98,48 M80,48 L80,30");
                    c.DrawPath(arches, arch);
                    using var orb = Fill(GoldLight);
                    c.DrawCircle(80, 28, 3.5f, orb);
                }
                using var gem = Fill(v == 3 ? Red : Sky);
                c.DrawCircle(80, 54, 2.6f, gem);
                break;
            }
            case Head.Tonsure:
            {
                // The crown shaved, hair left at the temples: locks for one people, braids for another.
                using var locks = Fill(HairBlack);
                if (v == 0)
                {
                    // Each lock ends at y = 78, and the gold ring under it is an outline centred
                    // at y = 84, so a small gap parts the two.
                    c.DrawOval(58, 68, 4, 10, locks);
                    c.DrawOval(102, 68, 4, 10, locks);
                    using var ring = Stroke(Gold, 2);
                    c.DrawCircle(58, 84, 3.5f, ring);
                    c.DrawCircle(102, 84, 3.5f, ring);
                }
                else
                {
                    using var braid = Stroke(HairBlack, 4);
                    using var b = Svg("M58,62 C54,74 56,86 54,98 M102,62 C106,74 104,86 106,98");
                    c.DrawPath(b, braid);
                    c.DrawOval(80, 50, 6, 4, locks);
                }
                using var shine = Fill(Alpha(SKColors.White, 0.5f));
                c.DrawOval(72, 54, 7, 3, shine);
                // The look's colour appears only in this headband. It is drawn last, so it lies
                // over the tops of the locks or braids and ties them to the head.
                using var band = Stroke(col, 3);
                using var headband = Svg("M58,62 C66,56 94,56 102,62");
                c.DrawPath(headband, band);
                break;
            }
            case Head.PlumeHelmet:
            {
                // The outline runs back along an inner arch that peaks at y = 52, so the helmet
                // frames the forehead and leaves the face open. With no HairCap call, no hair is
                // drawn under it.
                using var dome = Svg("M56,70 C54,50 64,40 80,40 C96,40 106,50 104,70 L98,66 C96,56 90,52 80,52 C70,52 64,56 62,66 Z");
                using var metal = Vertical(40, 70, light, col);
                FillStroke(c, dome, metal, dark, 2);
                // Two long pheasant tails arching back, or a red tuft for the commandant.
                using var tail = Stroke(v == 0 ? Red : v == 2 ? Orange : new SKColor(0x8A, 0x5A, 0x35), v == 0 ? 6 : 3.5f);
                using var tails = v == 0 ? Svg("M80,40 C78,32 80,26 84,22") : Svg("M74,42 C66,24 50,14 34,14 M86,42 C94,24 110,14 126,14");
                c.DrawPath(tails, tail);
                if (v != 0)
                {
                    using var bands = Stroke(Alpha(White, 0.8f), 1.5f);
                    // Four short ticks laid across the long tails, two on each side. Their
                    // positions follow those curves, which is why variant 0, with its single tuft,
                    // goes without them.
                    using var marks = Svg("M60,26 L62,20 M48,18 L50,13 M100,26 L98,20 M112,18 L110,13");
                    c.DrawPath(marks, bands);
                }
                using var guard = Stroke(tier.Base, 4);
                c.DrawLine(60, 62, 100, 62, guard);
                if (v == 3)
                {
                    // Variant 3 adds a strip from the inner arch down over the nose to y = 70. It
                    // comes after the guard so that it crosses it.
                    using var mask = Stroke(dark, 3);
                    c.DrawLine(80, 52, 80, 70, mask);
                }
                break;
            }
            case Head.Helmet:
            {
                // Leather cap, iron helmet with a plume, gold winged helmet, and the bronze of old.
                using var dome = v switch
                {
                    0 => Svg("M58,68 C56,52 66,44 80,44 C94,44 104,52 102,68 Z"),
                    6 => Svg("M56,70 C54,46 66,34 80,30 C94,34 106,46 104,70 L98,66 C96,56 90,52 80,52 C70,52 64,56 62,66 Z"),
                    _ => Svg("M56,70 C54,50 64,38 80,38 C96,38 106,50 104,70 L98,66 C96,56 90,52 80,52 C70,52 64,56 62,66 Z"),
                };
                using var metal = Vertical(38, 70, light, col);
                FillStroke(c, dome, metal, dark, 2);
                // The leather cap gets a rim in its own dark shade; the metal helmets take theirs
                // from the badge's tier.
                using var rim = Stroke(v == 0 ? dark : tier.Base, 4);
                c.DrawLine(60, 62, 100, 62, rim);
                // One ornament for each variant from 0 to 6. A higher number would still get the
                // shared dome and rim, but nothing on top.
                switch (v)
                {
                    case 1: case 5:
                    {
                        using var plume = Svg("M80,38 C76,28 78,20 86,14 C86,22 90,28 88,38 Z");
                        // Variants 1 and 5 share the plume's shape; the first has it in red and
                        // the second in Sky.
                        using var red = Fill(v == 1 ? Red : Sky);
                        c.DrawPath(plume, red);
                        break;
                    }
                    case 2:
                    {
                        using var wing = Svg("M58,54 C46,46 40,36 42,26 C50,34 56,42 62,48 Z M102,54 C114,46 120,36 118,26 C110,34 104,42 98,48 Z");
                        using var gold = Vertical(26, 54, GoldLight, Gold);
                        FillStroke(c, wing, gold, GoldDark, 1.4f);
                        using var spike = Fill(Red);
                        c.DrawCircle(80, 36, 4, spike);
                        break;
                    }
                    case 3:
                    {
                        using var crest = Svg("M70,40 C72,26 88,26 90,40 Z");
                        using var red = Fill(Red);
                        c.DrawPath(crest, red);
                        break;
                    }
                    case 4:
                    {
                        using var flaps = Fill(col);
                        c.DrawRoundRect(new SKRect(52, 60, 62, 90), 3, 3, flaps);
                        c.DrawRoundRect(new SKRect(98, 60, 108, 90), 3, 3, flaps);
                        break;
                    }
                    case 6:
                    {
                        using var horns = Stroke(dark, 3);
                        using var h = Svg("M64,42 C58,34 56,26 60,20 M96,42 C102,34 104,26 100,20");
                        c.DrawPath(h, horns);
                        break;
                    }
                    case 0:
                    {
                        using var stud = Fill(dark);
                        c.DrawCircle(80, 50, 2.5f, stud);
                        break;
                    }
                }
                // Kept outside the switch because variant 5 already shares its case with variant
                // 1, and this red line across the brow belongs to 5 alone.
                if (v == 5)
                {
                    using var dragon = Stroke(Red, 2);
                    c.DrawLine(66, 56, 94, 56, dragon);
                }
                break;
            }
            case Head.Headband:
            {
                HairCap();
                using var band = Stroke(col, 6);
                using var arc = Svg("M58,63 C66,57 94,57 102,63");
                c.DrawPath(arc, band);
                if (v == 0)
                {
                    // Two loose ends from the knot at the right temple, thinner than the band, one
                    // falling steeply and the other trailing outwards.
                    using var tails = Svg("M102,63 C110,66 114,74 118,80 M102,63 C112,62 118,66 124,70");
                    using var t2 = Stroke(col, 3.5f);
                    c.DrawPath(tails, t2);
                }
                else
                {
                    // A rebel's gold band with a stone, the hair loose and spiky above it.
                    using var spikes = Svg("M60,58 L62,40 L70,52 L76,34 L82,50 L90,36 L92,52 L100,42 L100,58 Z");
                    // The spikes reach down to y = 58 and are drawn after the band, so the hair
                    // falls over its upper edge. The stone comes last to stay on top of both.
                    c.DrawPath(spikes, hairFill);
                    using var stone = Fill(Red);
                    c.DrawCircle(80, 59, 3.5f, stone);
                }
                break;
            }
            case Head.TwinBuns:
            {
                HairCap();
                // The buns overlap the upper corners of the hair cap and use the same paint, so
                // they read as one head of hair. Each ribbon sits at the foot of its bun, where
                // the circle ends at y = 58.
                c.DrawCircle(60, 48, 10, hairFill);
                c.DrawCircle(100, 48, 10, hairFill);
                using var ribbon = Fill(new SKColor(0xF0, 0x7A, 0x9A));
                c.DrawOval(60, 58, 6, 3, ribbon);
                c.DrawOval(100, 58, 6, 3, ribbon);
                break;
            }
            case Head.Lady:
            {
                // Hair and raised bun are a single outline: it narrows at y = 42 and swells again
                // up to y = 26, so no separate cap or bun is needed.
                using var updo = Svg("M56,74 C54,54 62,44 70,42 C66,34 72,26 80,26 C88,26 94,34 90,42 C98,44 106,54 104,74 C98,62 90,58 80,58 C70,58 62,62 56,74 Z");
                c.DrawPath(updo, hairFill);
                break;
            }
            case Head.Monk:
            {
                // Neither branch draws hair, which leaves the head shaved. Only variant 0 has the
                // kerchief and the apron; the look's colour goes to the kerchief there and to the
                // rosary in the other branch.
                if (v == 0)
                {
                    // The butcher: shaved head under a knotted kerchief at the back.
                    using var kerchief = Svg("M58,60 C62,48 72,44 80,44 C88,44 98,48 102,60 C94,56 86,54 80,54 C74,54 66,56 58,60 Z");
                    using var cloth = Fill(col);
                    c.DrawPath(kerchief, cloth);
                    using var knot = Fill(Mix(col, SKColors.Black, 0.2f));
                    c.DrawOval(104, 60, 5, 4, knot);
                    using var apron = Fill(White);
                    c.DrawRect(new SKRect(64, 128, 96, 152), apron);
                }
                else
                {
                    using var dots = Fill(Alpha(new SKColor(0x9A, 0x6A, 0x48), 0.8f));
                    // Two rows of three dots, the lower one shifted by half a step: x = 72, 80, 88
                    // at y = 53 and x = 76, 84, 92 at y = 59.
                    for (int k = 0; k < 3; k++) { c.DrawCircle(72 + k * 8, 53, 1.6f, dots); c.DrawCircle(76 + k * 8, 59, 1.6f, dots); }
                    using var shine = Fill(Alpha(SKColors.White, 0.5f));
                    c.DrawOval(70, 52, 6, 3, shine);
                    using var beads = Stroke(col, 3);
                    using var rosary = Svg("M58,104 C66,122 94,122 102,104");
                    c.DrawPath(rosary, beads);
                }
                break;
            }
            case Head.Crown:
            {
                HairCap();
                // The last arm draws variant 0 and any number without its own outline. The
                // outlines all end at y = 58, and each is solid at the points where the three
                // jewels go, so one set of jewel positions fits them all.
                using var crown = v switch
                {
                    1 => Svg("M58,58 L56,30 L66,42 L72,24 L80,38 L88,24 L94,42 L104,30 L102,58 Z"),
                    2 => Svg("M60,58 L60,36 C70,28 90,28 100,36 L100,58 Z"),
                    3 => Svg("M58,58 L60,38 L70,46 L80,30 L90,46 L100,38 L102,58 Z"),
                    4 => Svg("M62,58 L64,40 L72,36 L80,40 L88,36 L96,40 L98,58 Z"),
                    _ => Svg("M60,58 L58,34 L68,44 L74,28 L80,40 L86,28 L92,44 L102,34 L100,58 Z"),
                };
                using var gold = Vertical(24, 58, Mix(col, SKColors.White, 0.4f), col);
                FillStroke(c, crown, gold, Mix(col, SKColors.Black, 0.4f), 2);
                // Jewel colours are fixed by variant: variant 3 has a purple centre stone and
                // variant 2 has Jade side stones, while the rest have a seal-coloured centre and
                // Sky sides.
                using var jewel = Fill(v == 3 ? Purple : Palette.Seal);
                c.DrawCircle(80, 50, 3.5f, jewel);
                using var jewel2 = Fill(v == 2 ? Jade : Sky);
                c.DrawCircle(68, 52, 2.4f, jewel2);
                c.DrawCircle(92, 52, 2.4f, jewel2);
                if (v == 1)
                {
                    // A dragon's coil along the band.
                    using var coil = Stroke(Palette.Seal, 1.8f);
                    using var wave = Svg("M60,56 C66,52 70,60 76,56 C82,52 86,60 92,56 C96,53 100,57 102,56");
                    c.DrawPath(wave, coil);
                }
                if (v == 2)
                {
                    // The tall feathers of the northern court.
                    using var plumes = Stroke(Orange, 3);
                    // The feathers start at y = 30, about where this variant's rounded top lies,
                    // and curve outwards to y = 12. A change to that outline has to move their
                    // feet as well.
                    using var f = Svg("M72,30 C68,20 62,14 56,12 M88,30 C92,20 98,14 104,12");
                    c.DrawPath(f, plumes);
                }
                if (v == 4)
                {
                    using var rings = Stroke(Mix(col, SKColors.Black, 0.3f), 1.5f);
                    c.DrawLine(62, 46, 98, 46, rings);
                }
                break;
            }
            case Head.LeafCrown:
            {
                // Long loose hair under a wreath of leaves; the oldest wears a leaf cape as well.
                using var mane = Svg("M54,76 C52,52 64,40 80,40 C96,40 108,52 106,76 C100,62 92,58 80,58 C68,58 60,62 54,76 Z");
                c.DrawPath(mane, hairFill);
                // Variant 1 has lighter leaves; the others take the look's colour.
                using var leaf = Fill(v == 1 ? JadeLight : col);
                using var vein = Stroke(Alpha(JadeDark, 0.8f), 1);
                int leaves = v == 0 ? 5 : 7;
                for (int k = 0; k < leaves; k++)
                {
                    // Places the leaves on an arc from 200 to 340 degrees, which is the upper side
                    // since y grows downwards. Five leaves are 35 degrees apart and seven about
                    // 23.3. The 140.0 forces a floating-point division: with whole numbers, seven
                    // leaves would step by 23 and end at 338.
                    double a = (200 + k * (140.0 / (leaves - 1))) * Math.PI / 180;
                    // The arc is a flattened ellipse around (80, 56), 26 wide and 14 high on each
                    // side. With five leaves, the first lands near (55.6, 51.2) and the middle
                    // one, at 270 degrees, at (80, 42).
                    float x = 80 + 26 * (float)Math.Cos(a), y = 56 + 14 * (float)Math.Sin(a);
                    c.Save();
                    // Turns each leaf to point away from the head: the middle one at 270 degrees
                    // gets 360 and stands upright, while the first gets 290 and leans left. Save
                    // and Restore keep the rotations from adding up from leaf to leaf.
                    c.RotateDegrees((float)(a * 180 / Math.PI) + 90, x, y);
                    c.DrawOval(x, y, 4, 8, leaf);
                    c.DrawLine(x, y - 7, x, y + 7, vein);
                    c.Restore();
                }
                if (v == 2)
                {
                    using var cape = Fill(Alpha(Jade, 0.9f));
                    for (int k = 0; k < 6; k++)
                    {
                        // Six leaves across the shoulders, each 12 wide at its base and 16 after
                        // the last, so 4 units stay free between them. The bases run from x = 34
                        // to x = 126 at y = 150, and the tips reach up to y = 116.
                        using var l = Svg($"M{34 + k * 16},150 C{30 + k * 16},134 {38 + k * 16},122 {42 + k * 16},116 C{46 + k * 16},124 {50 + k * 16},136 {46 + k * 16},150 Z");
                        c.DrawPath(l, cape);
                    }
                }
                if (v == 1)
                {
                    using var berry = Fill(Red);
                    // Sits on the middle leaf at the top of the arc, which exists because the leaf
                    // count is odd.
                    c.DrawCircle(80, 42, 3, berry);
                }
                break;
            }
            case Head.HornCrown:
            {
                HairCap();
                // Ox horns for the ruler who taught farming, and a band of grain.
                using var horn = Svg("M62,56 C48,50 40,38 42,22 C48,34 56,42 68,48 Z M98,56 C112,50 120,38 118,22 C112,34 104,42 92,48 Z");
                // The horns have fixed bone colours; the look's colour goes only to the band. The
                // band is drawn after them and covers their feet at y = 56.
                using var bone = Vertical(22, 56, Cream, new SKColor(0xC8, 0xB0, 0x80));
                FillStroke(c, horn, bone, new SKColor(0x7A, 0x62, 0x3A), 1.6f);
                using var band = Stroke(col, 5);
                c.DrawLine(60, 58, 100, 58, band);
                using var grain = Fill(Gold);
                // Five upright grains, 7 apart from x = 66 to x = 94, stand just above the band.
                for (int k = 0; k < 5; k++) c.DrawOval(66 + k * 7, 52, 2, 3.5f, grain);
                break;
            }
            case Head.FeatherCrown:
            {
                HairCap();
                // A fan of long feathers standing from a band: blue for one, a bird's red crest for the other.
                using var band = Stroke(Gold, 5);
                c.DrawLine(60, 58, 100, 58, band);
                int feathers = v == 0 ? 5 : 3;
                var tip = v == 0 ? Sky : Orange;
                for (int k = 0; k < feathers; k++)
                {
                    // Fans the feathers evenly from -60 to 60 degrees. Variant 0 has five, 30
                    // degrees apart; the other has three, 60 degrees apart, which are also longer
                    // and broader.
                    float a = -60 + k * (120f / (feathers - 1));
                    c.Save();
                    // Turns the canvas about the middle of the band, so one upright feather drawn
                    // in the same place serves for the whole fan. The gradient turns with it,
                    // running from the tip colour at the far end to the look's colour at the foot.
                    // Restore has to follow before the next pass, or the angles would add up.
                    c.RotateDegrees(a, 80, 58);
                    using var quill = Svg(v == 0 ? "M80,58 C76,44 76,30 80,18 C84,30 84,44 80,58 Z" : "M80,58 C72,44 74,26 80,12 C86,26 88,44 80,58 Z");
                    using var f = Vertical(12, 58, tip, col);
                    FillStroke(c, quill, f, Mix(col, SKColors.Black, 0.4f), 1);
                    c.Restore();
                }
                break;
            }
            case Head.Flame:
            {
                HairCap();
                // Fire held high: the giver of fire carries its flame on his head.
                using var flame = Svg("M80,58 C62,54 60,36 70,24 C70,34 76,36 76,28 C78,18 86,12 88,6 C90,18 100,26 98,38 C104,34 104,28 102,24 C110,36 104,54 80,58 Z");
                // The fire keeps its own colours whatever Colour the table gives. The pale core is
                // drawn last, inside the lower part of the flame.
                using var fire = Vertical(6, 58, GoldLight, Orange);
                FillStroke(c, flame, fire, Palette.Seal, 1.6f);
                using var core = Svg("M80,56 C72,52 72,42 78,34 C80,42 86,44 86,50 C86,54 84,56 80,56 Z");
                using var hot = Fill(Cream);
                c.DrawPath(core, hot);
                break;
            }
            case Head.Nest:
            {
                HairCap();
                // A bird's nest of twigs with eggs in it, for the builder of the first houses.
                using var nest = Svg("M54,58 C52,44 66,38 80,38 C94,38 108,44 106,58 C96,54 88,52 80,52 C72,52 64,54 54,58 Z");
                // Nest, sticks and eggs take fixed wood and cream tones, so the look's colour
                // plays no part here.
                using var twigs = Vertical(38, 58, WoodLight, Wood);
                FillStroke(c, nest, twigs, WoodDark, 1.6f);
                using var twig = Stroke(WoodDark, 1.4f);
                using var sticks = Svg("M50,50 L70,44 M62,56 L92,42 M84,54 L110,46 M56,44 L64,52 M96,40 L104,52");
                c.DrawPath(sticks, twig);
                using var egg = Fill(Cream);
                using var eggEdge = Stroke(Stone, 1);
                // The eggs are centred at y = 36 and drawn after the nest and its sticks, so their
                // lower halves overlap the rim near y = 38 and their tops rise above it. The last
                // two stand 9 apart but are 10 wide, so the right one covers a sliver of its
                // neighbour.
                foreach (var x in new[] { 72f, 82f, 91f })
                {
                    c.DrawOval(x, 36, 5, 6.5f, egg);
                    c.DrawOval(x, 36, 5, 6.5f, eggEdge);
                }
                break;
            }
        }
    }
}
