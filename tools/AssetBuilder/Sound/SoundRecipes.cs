/*
 * Lists the game's sound effects and music as recipes and holds the code that plays the effects.
 * Each entry pairs a clip name and length with a method that draws on the buffer it is given,
 * which the builder calls later. Times inside those methods are fixed seconds from the clip's
 * start, so a change there must be checked against the length in the list.
 */
using static AssetBuilder.Timbres;

namespace AssetBuilder;

/// <summary>
/// Every sound the game plays, one line each: name, length, loop, peak, and what it plays.
/// Notes stay on the major pentatonic of C so the effects sit with the music.
/// </summary>
public static class SoundRecipes
{
    /// <summary>
    /// Builds a new list on each call, but plays nothing: the entries only refer to methods.
    /// Several names share one method (Merge, GetCoin, LevelUp), so editing it changes all of those
    /// clips.
    /// </summary>
    public static IReadOnlyList<SoundRecipe> All() => new SoundRecipe[]
    {
        new("button", 0.09, false, 0.45, Button),
        new("toast", 0.18, false, 0.35, Toast),
        new("get_coin", 0.45, false, 0.45, GetCoin),
        new("merge", 0.6, false, 0.5, Merge),
        new("right", 0.7, false, 0.5, Right),
        new("wrong", 0.45, false, 0.45, Wrong),
        new("level_clear", 2.2, false, 0.55, LevelClear),
        new("bgm_main", Music.Seconds, true, 0.6, Music.Play),
        // The puzzle screen's loop ("bgm") is the same tune; the sound table names both.
        new("bgm", Music.Seconds, true, 0.6, Music.Play),
        new("fitin", 0.12, false, 0.4, FitIn),
        new("wind", 0.9, false, 0.35, Wind),
        new("win", 1.6, false, 0.55, Win),
        new("ui_get_reward", 0.7, false, 0.5, GetReward),
        new("buygun", 0.45, false, 0.45, BuyGun),
        new("merge_gun", 0.6, false, 0.5, Merge),
        new("unlock_gun", 1.0, false, 0.5, Unlock),
        new("level_up", 1.2, false, 0.55, LevelUp),
        new("lose", 1.1, false, 0.45, Lose),
        new("mapcoin", 0.45, false, 0.45, GetCoin),
        new("collectcoin", 0.45, false, 0.45, GetCoin),
        new("hitwall", 0.25, false, 0.45, HitWall),
        new("levelup", 1.2, false, 0.55, LevelUp),
    };

    private static void FitIn(SoundBuffer b)
    {
        b.Noise(0, 0.05, 0.5, 60, 0.25, seed: 41);
        b.Tone(0, 0.05, Hz(79), 0.35, Soft, attack: 0.002, release: 0.04);
    }

    private static void Wind(SoundBuffer b)
    {
        // The noise and the sweep end together: the sweep starts at 0.05 and runs 0.8 s, to 0.85
        // of the 0.9 s clip.
        b.Noise(0, 0.85, 0.35, 1.5, 0.04, seed: 53);
        b.Sweep(0.05, 0.8, 300, 700, 0.08);
    }

    private static void Win(SoundBuffer b)
    {
        int[] run = { 67, 72, 76, 79, 84 };
        for (int i = 0; i < run.Length; i++) b.Tone(i * 0.09, 0.3, Hz(run[i]), 0.4, Bell, release: 0.1);
        // The chord enters at 0.5 while the run's last note (0.36 to 0.66) still sounds, and its
        // 0.9 s end at 1.4, leaving 0.2 s of the clip.
        foreach (var n in new[] { 72, 76, 79 }) b.Tone(0.5, 0.9, Hz(n), 0.3, Zither, release: 0.3);
        b.Echo(0.16, 0.25, 0.2);
    }

    private static void GetReward(SoundBuffer b)
    {
        b.Sweep(0, 0.15, 600, 1400, 0.25);
        int[] notes = { 84, 88, 91 };
        // Starts fall at 0.08, 0.15 and 0.22, so the first bell enters before the sweep ends at
        // 0.15.
        for (int i = 0; i < notes.Length; i++) b.Tone(0.08 + i * 0.07, 0.3, Hz(notes[i]), 0.45, Bell, release: 0.12);
    }

    private static void BuyGun(SoundBuffer b)
    {
        b.Noise(0, 0.04, 0.3, 70, 0.3, seed: 61);
        b.Tone(0.02, 0.1, Hz(76), 0.5, Bell, release: 0.05);
        b.Tone(0.1, 0.25, Hz(81), 0.55, Bell, release: 0.1);
    }

    private static void Unlock(SoundBuffer b)
    {
        b.Sweep(0, 0.3, 200, 900, 0.35, harmonic: 0.2);
        // Starts 0.02 s before the sweep ends, so no gap opens between them.
        foreach (var n in new[] { 79, 84, 88 }) b.Tone(0.28, 0.6, Hz(n), 0.3, Bell, release: 0.2);
    }

    private static void LevelUp(SoundBuffer b)
    {
        int[] run = { 72, 76, 79, 84, 88 };
        // Notes of 0.16 s at 0.1 s steps overlap; the last is held from 0.4 to 1.0.
        for (int i = 0; i < run.Length; i++) b.Tone(i * 0.1, i == run.Length - 1 ? 0.6 : 0.16, Hz(run[i]), 0.45, Zither, release: 0.15);
        b.Echo(0.14, 0.25, 0.2);
    }

    private static void Lose(SoundBuffer b)
    {
        int[] fall = { 67, 64, 62, 60 };
        for (int i = 0; i < fall.Length; i++) b.Tone(i * 0.2, 0.3, Hz(fall[i]), 0.45, Soft, attack: 0.01, release: 0.15, vibrato: 0.006);
    }

    private static void HitWall(SoundBuffer b)
    {
        b.Noise(0, 0.2, 0.7, 25, 0.08, seed: 71);
        b.Tone(0, 0.12, 90, 0.5, Timbres.Bass, attack: 0.002, release: 0.06);
    }

    private static void Button(SoundBuffer b)
    {
        b.Tone(0, 0.04, 1320, 0.8, Click, attack: 0.0015, release: 0.03, bend: 4, bendTime: 0.02);
        b.Noise(0, 0.012, 0.25, 250, 0.35, seed: 11);
    }

    private static void Toast(SoundBuffer b)
    {
        b.Sweep(0, 0.09, 520, 900, 0.6, harmonic: 0.1);
        b.Tone(0.05, 0.05, Hz(84), 0.2, Soft, release: 0.06);
    }

    private static void GetCoin(SoundBuffer b)
    {
        b.Tone(0, 0.07, Hz(83), 0.55, Bell, attack: 0.002, release: 0.02);
        // Begins exactly where the first note's 0.07 s length ends.
        b.Tone(0.07, 0.28, Hz(88), 0.7, Bell, attack: 0.002, release: 0.08);
    }

    private static void Merge(SoundBuffer b)
    {
        b.Sweep(0, 0.2, 260, 780, 0.5, harmonic: 0.25);
        b.Noise(0.02, 0.16, 0.08, 8, 0.08, seed: 23);
        b.Tone(0.17, 0.3, Hz(79), 0.45, Bell, release: 0.1);
        b.Tone(0.2, 0.3, Hz(86), 0.3, Bell, release: 0.1);
    }

    private static void Right(SoundBuffer b)
    {
        int[] notes = { 72, 76, 79, 84 };
        for (int i = 0; i < notes.Length; i++)
            b.Tone(i * 0.065, i == notes.Length - 1 ? 0.4 : 0.12, Hz(notes[i]), i == notes.Length - 1 ? 0.6 : 0.45, Bell, release: 0.12);
    }

    private static void Wrong(SoundBuffer b)
    {
        b.Tone(0, 0.13, Hz(63), 0.6, Soft, attack: 0.006, release: 0.05, vibrato: 0.004);
        // A gap of 0.03 s separates the two notes, which fall from about 311 to 233 Hz. Both lie
        // outside the C major pentatonic.
        b.Tone(0.16, 0.2, Hz(58), 0.65, Soft, attack: 0.006, release: 0.07, vibrato: 0.004);
        b.Noise(0, 0.3, 0.05, 12, 0.05, seed: 37);
    }

    private static void LevelClear(SoundBuffer b)
    {
        int[] run = { 72, 74, 76, 79, 81, 84 };
        for (int i = 0; i < run.Length; i++) b.Tone(i * 0.075, 0.25, Hz(run[i]), 0.4, Zither, release: 0.1);
        // Follows the run's length: six notes give 6 * 0.075 + 0.05 = 0.5, so adding a note delays
        // the chord and both bells by 0.075 s.
        double chord = run.Length * 0.075 + 0.05;
        foreach (var n in new[] { 60, 72, 76, 79, 84 }) b.Tone(chord, 1.2, Hz(n), n == 60 ? 0.35 : 0.3, Zither, release: 0.4);
        b.Tone(chord + 0.1, 0.5, Hz(91), 0.12, Bell, release: 0.2);
        b.Tone(chord + 0.25, 0.5, Hz(96), 0.1, Bell, release: 0.2);
        b.Echo(0.18, 0.3, 0.25);
    }
}
