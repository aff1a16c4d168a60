namespace Engine;

/// <summary>Silent output for headless runs; it remembers what it was asked to play, for tests.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public List<PlayedSound> Sounds { get; } = new();

    /// <summary>The music clip playing, or null.</summary>
    public string? Music { get; private set; }
    public bool MusicLoop { get; private set; }
    public float MusicVolume { get; private set; }
    public float SoundVolume { get; private set; } = 1f;
    /// <summary>How many times music was started.</summary>
    public int MusicStarts { get; private set; }

    public void PlaySound(int voice, AudioClip clip, float volume) => Sounds.Add(new PlayedSound(voice, clip.Name, volume));

    public void PlayMusic(AudioClip clip, bool loop, float volume)
    {
        Music = clip.Name; MusicLoop = loop; MusicVolume = volume;
        MusicStarts++;
    }

    public void StopMusic() => Music = null;

    /// <summary>Forgets the recorded sounds (long headless runs call it between checks).</summary>
    public void Clear() => Sounds.Clear();
    public void SetMusicVolume(float volume) => MusicVolume = volume;
    public void SetSoundVolume(float volume) => SoundVolume = volume;
}
