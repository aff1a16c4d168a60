namespace Engine;

/// <summary>
/// Silent output for headless runs; it remembers the last sounds it was asked to play, for tests
/// (only the last <see cref="Kept"/>, so a long headless run does not grow with every sound).
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    /// <summary>How many of the latest sounds <see cref="Sounds"/> holds.</summary>
    public const int Kept = 256;

    private readonly PlayedSound[] ring = new PlayedSound[Kept];
    private int next, count;

    /// <summary>The latest sounds asked for, oldest first.</summary>
    public IReadOnlyList<PlayedSound> Sounds => new Recent(this);

    /// <summary>Sounds asked for since the start or the last <see cref="Clear"/>, those no longer kept included.</summary>
    public long Total { get; private set; }

    /// <summary>The music clip playing, or null.</summary>
    public string? Music { get; private set; }
    public bool MusicLoop { get; private set; }
    public float MusicVolume { get; private set; }
    public float SoundVolume { get; private set; } = 1f;
    /// <summary>How many times music was started.</summary>
    public int MusicStarts { get; private set; }

    public void PlaySound(int voice, AudioClip clip, float volume)
    {
        ring[next] = new PlayedSound(voice, clip.Name, volume);
        next = (next + 1) % Kept;
        if (count < Kept) count++;
        Total++;
    }

    public void PlayMusic(AudioClip clip, bool loop, float volume)
    {
        Music = clip.Name; MusicLoop = loop; MusicVolume = volume;
        MusicStarts++;
    }

    public void StopMusic() => Music = null;

    /// <summary>Forgets the recorded sounds (long headless runs call it between checks).</summary>
    public void Clear()
    {
        next = count = 0;
        Total = 0;
    }
    public void SetMusicVolume(float volume) => MusicVolume = volume;
    public void SetSoundVolume(float volume) => SoundVolume = volume;

    private readonly struct Recent(NullAudioBackend owner) : IReadOnlyList<PlayedSound>
    {
        public int Count => owner.count;

        public PlayedSound this[int index]
        {
            get
            {
                ArgumentOutOfRangeException.ThrowIfNegative(index);
                ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, owner.count);
                return owner.ring[(owner.next - owner.count + index + Kept) % Kept];
            }
        }

        public IEnumerator<PlayedSound> GetEnumerator()
        {
            for (int i = 0; i < Count; i++) yield return this[i];
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
