namespace Engine;

/// <summary>
/// The host's sound output. <see cref="AudioService"/> decides which voice plays what; the
/// backend only plays. Any call may throw when there is no audio device; the service then turns
/// itself off.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Plays a clip once on a voice (0..voices-1), cutting off whatever that voice was playing.</summary>
    void PlaySound(int voice, AudioClip clip, float volume);

    /// <summary>Plays music from its start, replacing any music playing.</summary>
    void PlayMusic(AudioClip clip, bool loop, float volume);

    void StopMusic();

    /// <summary>The volume of the music playing now (0..1).</summary>
    void SetMusicVolume(float volume);

    /// <summary>The volume of the sounds playing now (0..1).</summary>
    void SetSoundVolume(float volume);
}
