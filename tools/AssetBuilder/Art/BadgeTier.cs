using SkiaSharp;

namespace AssetBuilder;

/// <summary>The frame of a group of ten levels: metal colours and how ornate it is.</summary>
public readonly record struct BadgeTier(string Name, SKColor Base, SKColor Light, SKColor Dark, int Studs, bool Scalloped, bool Rays)
{
    /// <summary>Wood shows its grain instead of a metal sheen.</summary>
    public bool Grain => Name == "wood";

    /// <summary>The top tier: red enamel inside the gold ring, red and gold rays, a jewel on top.</summary>
    public bool Imperial => Name == "imperial";

    /// <summary>Wood, bronze, silver, jade, sapphire, amethyst, ruby, gold, imperial gold.</summary>
    public static readonly BadgeTier[] All =
    {
        new("wood", new(0x8A, 0x5E, 0x38), new(0xB0, 0x84, 0x58), new(0x5A, 0x38, 0x1E), 0, false, false),
        new("bronze", new(0xC8, 0x6A, 0x2A), new(0xFF, 0xC0, 0x80), new(0x80, 0x3A, 0x10), 4, false, false),
        new("silver", new(0xA8, 0xB0, 0xB8), new(0xF2, 0xF5, 0xF8), new(0x62, 0x6B, 0x74), 6, false, false),
        new("jade", new(0x2F, 0x9A, 0x66), new(0x9A, 0xE6, 0xBC), new(0x17, 0x5A, 0x38), 6, true, false),
        new("sapphire", new(0x2F, 0x6F, 0xD0), new(0x98, 0xC8, 0xFF), new(0x17, 0x3A, 0x7C), 8, true, false),
        new("amethyst", new(0x8A, 0x4C, 0xC8), new(0xD8, 0xB2, 0xF8), new(0x4A, 0x22, 0x7A), 8, true, false),
        new("ruby", new(0xC8, 0x28, 0x3E), new(0xFF, 0x94, 0xA0), new(0x72, 0x10, 0x1E), 8, true, true),
        new("gold", new(0xD9, 0xA2, 0x1E), new(0xFF, 0xEA, 0x94), new(0x8A, 0x5E, 0x06), 10, true, true),
        new("imperial", new(0xE8, 0xB4, 0x22), new(0xFF, 0xF4, 0xB0), new(0x9A, 0x5C, 0x00), 12, true, true),
    };
}
