using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Desktop.Audio;

/// <summary>
/// Plays 16-bit PCM clips through the framework's OpenAL mixer: one-shot effects and one looping
/// music track. A sound effect is made once per clip (keyed by its sample array). With no audio
/// device the framework throws <see cref="NoAudioHardwareException"/>; that is passed on so the
/// engine's audio service can switch itself off and say so.
/// </summary>
public sealed class MonoGameAudioBackend : IDisposable
{
    // Clips are few and live as long as the game; keyed by the sample array itself.
    private readonly Dictionary<short[], SoundEffect> effects = new(ReferenceEqualityComparer.Instance);
    private SoundEffectInstance? music;
    private short[]? musicSamples;
    private float musicVolume = 1f;
    private float effectsVolume = 1f;
    private float musicClipVolume = 1f;

    /// <summary>Scales every one-shot effect (0..1).</summary>
    public float EffectsVolume
    {
        get => effectsVolume;
        set => effectsVolume = Math.Clamp(value, 0, 1);
    }

    /// <summary>Scales the music track (0..1); applies to the track already playing.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set
        {
            musicVolume = Math.Clamp(value, 0, 1);
            if (music != null) music.Volume = musicVolume * musicClipVolume;
        }
    }

    /// <summary>Sound buffers made so far and not forgotten.</summary>
    public int SoundCount => effects.Count;

    /// <summary>Bytes of PCM those buffers hold.</summary>
    public long SoundBytes
    {
        get
        {
            long n = 0;
            foreach (var samples in effects.Keys) n += samples.Length * 2L;
            return n;
        }
    }

    public bool IsMusicPlaying => music != null && music.State == SoundState.Playing;

    /// <summary>Plays a clip once at a volume (0..1).</summary>
    public void PlayOneShot(short[] samples, int sampleRate, int channels, float volume)
    {
        var effect = GetEffect(samples, sampleRate, channels);
        float v = Math.Clamp(volume, 0, 1) * effectsVolume;
        if (v <= 0) return;
        effect.Play(v, 0, 0);
    }

    /// <summary>Loops a clip as the music track, replacing the one playing (the same clip keeps playing).</summary>
    public void PlayMusic(short[] samples, int sampleRate, int channels, float volume = 1f)
    {
        musicClipVolume = Math.Clamp(volume, 0, 1);
        if (music != null && ReferenceEquals(musicSamples, samples) && music.State == SoundState.Playing)
        {
            music.Volume = musicVolume * musicClipVolume;
            return;
        }
        StopMusic();
        var effect = GetEffect(samples, sampleRate, channels);
        music = effect.CreateInstance();
        musicSamples = samples;
        music.IsLooped = true;
        music.Volume = musicVolume * musicClipVolume;
        music.Play();
    }

    public void StopMusic()
    {
        if (music == null) return;
        music.Stop();
        music.Dispose();
        music = null;
        musicSamples = null;
    }

    public void PauseMusic() { if (music?.State == SoundState.Playing) music.Pause(); }
    public void ResumeMusic() { if (music?.State == SoundState.Paused) music.Resume(); }

    private SoundEffect GetEffect(short[] samples, int sampleRate, int channels)
    {
        if (effects.TryGetValue(samples, out var effect)) return effect;
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), $"{channels} channels; mono or stereo only");
        if (sampleRate is < 8000 or > 48000) throw new ArgumentOutOfRangeException(nameof(sampleRate), $"{sampleRate} Hz is outside 8000..48000");
        // Whole frames only: a trailing half frame would be rejected by the mixer.
        int usable = samples.Length - samples.Length % channels;
        var bytes = MemoryMarshal.AsBytes(samples.AsSpan(0, usable)).ToArray();
        if (!BitConverter.IsLittleEndian) SwapBytes(bytes);
        effect = new SoundEffect(bytes, sampleRate, channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
        effects.Add(samples, effect);
        return effect;
    }

    /// <summary>Releases the sound made for a clip that is no longer used.</summary>
    public void Forget(short[] samples)
    {
        if (ReferenceEquals(samples, musicSamples)) StopMusic();
        if (effects.Remove(samples, out var effect)) effect.Dispose();
    }

    private static void SwapBytes(byte[] bytes)
    {
        for (int i = 0; i + 1 < bytes.Length; i += 2) (bytes[i], bytes[i + 1]) = (bytes[i + 1], bytes[i]);
    }

    public void Dispose()
    {
        StopMusic();
        foreach (var e in effects.Values) e.Dispose();
        effects.Clear();
    }
}
