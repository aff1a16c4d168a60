/*
 * Plays each recipe, in list order, into a fresh buffer, then writes it as a mono WAV named after
 * the recipe, so two recipes sharing a name would share a path.
 */
using Engine;

namespace AssetBuilder;

/// <summary>Renders each sound recipe to assets/Audio/&lt;name&gt;.wav (16-bit PCM, mono, 44.1 kHz).</summary>
public static class SoundBuilder
{
    public static int Build(IReadOnlyList<SoundRecipe> recipes, OutputFolder output)
    {
        foreach (var r in recipes)
        {
            var buffer = new SoundBuffer(r.Seconds, r.Loops);
            r.Play(buffer);
            var clip = new AudioClip(r.Name, buffer.ToPcm(r.Peak), SoundBuffer.Rate, 1);
            output.Write($"Audio/{r.Name}.wav", clip.ToWav());
        }
        return recipes.Count;
    }
}
