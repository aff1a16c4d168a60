namespace Engine;

/// <summary>
/// Silent output for headless runs; it remembers the latest sounds it was asked to play, for tests
/// (an hour of play keeps only the last <see cref="Kept"/>).
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public const int Kept = 256;
    private readonly List<PlayedSound> sounds = new();

    /// <summary>The latest sounds played, oldest first.</summary>
    public IReadOnlyList<PlayedSound> Sounds => sounds;

    /// <summary>How many sounds were played in all.</summary>
    public long SoundsPlayed { get; private set; }

    /// <summary>The music clip playing, or null.</summary>
    public string? Music { get; private set; }
    public bool MusicLoop { get; private set; }
    public float MusicVolume { get; private set; }
    public float SoundVolume { get; private set; } = 1f;
    /// <summary>How many times music was started.</summary>
    public int MusicStarts { get; private set; }

    public void PlaySound(int voice, AudioClip clip, float volume)
    {
        if (sounds.Count == 2 * Kept) sounds.RemoveRange(0, Kept);
        sounds.Add(new PlayedSound(voice, clip.Name, volume));
        SoundsPlayed++;
    }

    public void PlayMusic(AudioClip clip, bool loop, float volume)
    {
        Music = clip.Name; MusicLoop = loop; MusicVolume = volume;
        MusicStarts++;
    }

    public void StopMusic() => Music = null;

    /// <summary>Forgets the recorded sounds (long headless runs call it between checks).</summary>
    public void Clear() => sounds.Clear();
    public void SetMusicVolume(float volume) => MusicVolume = volume;
    public void SetSoundVolume(float volume) => SoundVolume = volume;
}
