using SkiaSharp;

namespace AssetBuilder;

/// <summary>The three shades of a raised button: its face, the lit top and the dark lip and outline.</summary>
public readonly record struct ButtonColors(SKColor Face, SKColor Light, SKColor Dark)
{
    public static readonly ButtonColors Red = new(Palette.Seal, Palette.SealLight, Palette.SealDark);
    public static readonly ButtonColors Green = new(Palette.Jade, Palette.JadeLight, Palette.JadeDark);
    public static readonly ButtonColors Yellow = new(Palette.Gold, Palette.GoldLight, Palette.GoldDark);
    public static readonly ButtonColors Grey = new(Palette.Stone, Palette.StoneLight, Palette.StoneDark);
}
