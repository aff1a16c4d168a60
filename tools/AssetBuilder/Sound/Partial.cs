namespace AssetBuilder;

/// <summary>One sine of a tone: frequency as a multiple of the note, amplitude, decay per second.</summary>
public readonly record struct Partial(double Ratio, double Amp, double Decay);
