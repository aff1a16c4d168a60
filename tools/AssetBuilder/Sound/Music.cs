using static AssetBuilder.Timbres;

namespace AssetBuilder;

/// <summary>
/// The main music: eight bars at 120 beats a minute (16 s) on the C major pentatonic, a zither
/// melody over a soft harp arpeggio, pad and bass. Everything that rings past the end wraps round
/// to the start, so the loop has no seam.
/// </summary>
public static class Music
{
    private const double beat = 0.5;
    public const double Seconds = 32 * beat;

    // (note, beats); 0 is a rest. Two four-bar phrases, the second answering the first.
    private static readonly (int Note, double Beats)[] melody =
    {
        (76, 1), (74, 0.5), (72, 0.5), (69, 1), (67, 1),
        (69, 1.5), (72, 0.5), (74, 2),
        (76, 1), (79, 1), (76, 0.5), (74, 0.5), (72, 1),
        (74, 3), (0, 1),
        (67, 1), (69, 0.5), (72, 0.5), (74, 1), (76, 1),
        (74, 1), (72, 0.5), (69, 0.5), (67, 2),
        (69, 1), (72, 1), (74, 0.5), (76, 0.5), (74, 1),
        (72, 3), (0, 1),
    };

    // Per bar: chord tones from the scale (C, Am, Em7 without B, Gsus2, C, Am, Dsus2, C).
    private static readonly int[][] chords =
    {
        new[] { 48, 55, 64 }, new[] { 45, 52, 60 }, new[] { 52, 55, 62 }, new[] { 43, 50, 57 },
        new[] { 48, 55, 64 }, new[] { 45, 52, 60 }, new[] { 50, 57, 64 }, new[] { 48, 55, 64 },
    };

    public static void Play(SoundBuffer b)
    {
        double t = 0;
        foreach (var (note, beats) in melody)
        {
            if (note != 0) b.Tone(t, beats * beat * 0.9, Hz(note), 0.32, Zither, release: 0.25, bend: 0.3, bendTime: 0.04);
            t += beats * beat;
        }
        b.Echo(0.375, 0.3, 0.28);

        for (int bar = 0; bar < chords.Length; bar++)
        {
            var c = chords[bar];
            double start = bar * 4 * beat;
            // Harp: root, fifth, tenth, fifth, on eighth notes.
            int[] pattern = { c[0] + 12, c[1] + 12, c[2] + 12, c[1] + 12 };
            for (int k = 0; k < 8; k++) b.Tone(start + k * beat / 2, beat / 2, Hz(pattern[k % 4]), k % 4 == 0 ? 0.1 : 0.07, Harp, release: 0.15);
            foreach (var n in c) b.Tone(start, 4 * beat, Hz(n + 12), 0.025, Pad, attack: 0.4, release: 0.6);
            b.Tone(start, 2 * beat, Hz(c[0] - 12), 0.22, Bass, attack: 0.01, release: 0.2);
            b.Tone(start + 2 * beat, 2 * beat, Hz(c[1] - 12), 0.16, Bass, attack: 0.01, release: 0.2);
            // A soft knock on beats two and four.
            b.Noise(start + beat, 0.06, 0.035, 60, 0.2, seed: (uint)(101 + bar * 2));
            b.Noise(start + 3 * beat, 0.06, 0.035, 60, 0.2, seed: (uint)(102 + bar * 2));
        }
    }
}
