using Engine;

namespace Desktop.Audio;

/// <summary>
/// The engine's audio interface over the framework's mixer. The mixer keeps its own voices, so a
/// one-shot is not cut off when the engine reuses its voice number.
/// </summary>
public sealed class EngineAudioBackend(MonoGameAudioBackend mixer) : IAudioBackend
{
    public void PlaySound(int voice, AudioClip clip, float volume) =>
        mixer.PlayOneShot(clip.Samples, clip.SampleRate, clip.Channels, volume);

    public void PlayMusic(AudioClip clip, bool loop, float volume)
    {
        // Only looping music is asked for; a one-off track plays as a sound.
        if (loop) mixer.PlayMusic(clip.Samples, clip.SampleRate, clip.Channels, volume);
        else mixer.PlayOneShot(clip.Samples, clip.SampleRate, clip.Channels, volume);
    }

    public void StopMusic() => mixer.StopMusic();
    public void SetMusicVolume(float volume) => mixer.MusicVolume = volume;
    public void SetSoundVolume(float volume) => mixer.EffectsVolume = volume;
}
