namespace AssetBuilder;

/// <summary>The instruments, as sets of partials.</summary>
public static class Timbres
{
    /// <summary>A plucked zither string: bright at the start, the upper partials die first.</summary>
    public static readonly Partial[] Zither =
    {
        new(1, 1.0, 2.2), new(2, 0.45, 3.5), new(3, 0.25, 5.5), new(4, 0.12, 8), new(5, 0.06, 11), new(6.02, 0.03, 14),
    };

    /// <summary>A short soft pluck for the accompaniment.</summary>
    public static readonly Partial[] Harp = { new(1, 1.0, 4), new(2, 0.3, 7), new(3, 0.1, 12) };

    /// <summary>A round bass: a sine with a little second harmonic.</summary>
    public static readonly Partial[] Bass = { new(1, 1.0, 1.4), new(2, 0.25, 2.5) };

    /// <summary>A sustained pad (no decay; the note length shapes it).</summary>
    public static readonly Partial[] Pad = { new(1, 1.0, 0), new(1.004, 0.7, 0), new(2, 0.2, 0) };

    /// <summary>A small bell: slightly inharmonic partials for shimmer.</summary>
    public static readonly Partial[] Bell =
    {
        new(1, 1.0, 6), new(2.0, 0.5, 9), new(2.76, 0.25, 12), new(4.07, 0.12, 16), new(5.4, 0.06, 22),
    };

    public static readonly Partial[] Click = { new(1, 1.0, 60), new(2.3, 0.4, 90) };

    public static readonly Partial[] Soft = { new(1, 1.0, 10), new(2, 0.15, 16), new(3, 0.1, 20) };

    /// <summary>Note number (60 = middle C) to hertz.</summary>
    public static double Hz(int note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);
}
