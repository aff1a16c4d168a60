/*
 * Holds the colours and two colour helpers that the recipe classes import with using static, so a
 * changed value here recolours each sprite that names it. Seal, Gold, Jade, Stone, Sky and Wood
 * come as a base with a Light and a Dark shade, which the painters use as gradient ends and
 * outlines.
 */
using SkiaSharp;

namespace AssetBuilder;

/// <summary>The house colours: warm paper, brown-black ink, seal red, and the accents.</summary>
public static class Palette
{
    /// <summary>
    /// The paper shades from light to dark are PaperLight, Paper, PaperMid, PaperDark and
    /// PaperEdge.
    /// </summary>
    public static readonly SKColor Paper = new(0xF6, 0xEB, 0xD3);
    public static readonly SKColor PaperLight = new(0xFC, 0xF6, 0xE8);
    public static readonly SKColor PaperMid = new(0xEC, 0xDB, 0xB8);
    public static readonly SKColor PaperDark = new(0xD6, 0xBE, 0x8E);
    public static readonly SKColor PaperEdge = new(0xB9, 0x98, 0x62);
    public static readonly SKColor Ink = new(0x2D, 0x26, 0x20);
    public static readonly SKColor InkSoft = new(0x5A, 0x4C, 0x40);
    public static readonly SKColor ShadowInk = new(0x3C, 0x28, 0x14);

    public static readonly SKColor Seal = new(0xC8, 0x37, 0x2D);
    public static readonly SKColor SealDark = new(0x8E, 0x21, 0x19);
    public static readonly SKColor SealLight = new(0xE8, 0x62, 0x52);

    public static readonly SKColor Gold = new(0xF0, 0xB9, 0x3A);
    public static readonly SKColor GoldDark = new(0xA8, 0x72, 0x12);
    public static readonly SKColor GoldLight = new(0xFF, 0xE0, 0x7A);

    public static readonly SKColor Jade = new(0x3E, 0x9A, 0x63);
    public static readonly SKColor JadeDark = new(0x1F, 0x5E, 0x3A);
    public static readonly SKColor JadeLight = new(0x74, 0xC9, 0x8E);

    public static readonly SKColor Stone = new(0xA3, 0x9E, 0x95);
    public static readonly SKColor StoneDark = new(0x66, 0x62, 0x5B);
    public static readonly SKColor StoneLight = new(0xD2, 0xCE, 0xC6);

    public static readonly SKColor Sky = new(0x47, 0xB6, 0xE8);
    public static readonly SKColor SkyDark = new(0x1A, 0x5E, 0x9A);
    public static readonly SKColor SkyLight = new(0xB5, 0xEC, 0xFF);

    public static readonly SKColor Wood = new(0x9B, 0x62, 0x36);
    public static readonly SKColor WoodDark = new(0x5E, 0x36, 0x1A);
    public static readonly SKColor WoodLight = new(0xC8, 0x8E, 0x58);

    public static readonly SKColor Cream = new(0xFF, 0xF8, 0xE6);

    /// <summary>
    /// Blends each channel, alpha included, in a straight line: t 0 gives a, 1 gives b. WoodDark
    /// and Ink at 0.5 have reds 94 and 45, so 69.5, rounded to 70. Keep t within 0 to 1, as it
    /// isn't clamped.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)Math.Round(a.Red + (b.Red - a.Red) * t),
        (byte)Math.Round(a.Green + (b.Green - a.Green) * t),
        (byte)Math.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)Math.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// Replaces the colour's alpha instead of multiplying it, and clamps a first: 0.35 gives 89.
    /// Red, green and blue stay, so a fade to zero keeps its hue.
    /// </summary>
    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)Math.Round(Math.Clamp(a, 0, 1) * 255));
}
