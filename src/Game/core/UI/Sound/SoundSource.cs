using Engine;

/// <summary>
/// One playing voice of the sound manager: a clip, a volume and a loop flag. It plays through the
/// engine's audio service and counts as playing until its clip has run out (by unscaled time,
/// the clock the audio follows) or, for looping music, until it is stopped.
/// </summary>
public sealed class SoundSource : Component
{
    private double endsAt = double.NegativeInfinity;

    public AudioClip? clip;
    public float volume = 1f;
    public bool loop;
    /// <summary>Plays as the music track rather than as an effect.</summary>
    public bool isMusic;

    public bool isPlaying => App.Current != null && App.Current.Clock.UnscaledTime < endsAt;

    public void Play()
    {
        endsAt = double.NegativeInfinity;
        var app = App.Current;
        var audio = app?.GetService<AudioService>();
        if (app == null || audio == null || clip == null) return;
        bool started = isMusic ? audio.PlayMusic(clip.Name, loop) : audio.PlaySound(clip.Name, volume);
        if (!started) return;
        endsAt = loop ? double.PositiveInfinity : app.Clock.UnscaledTime + clip.Duration;
    }

    public void Stop()
    {
        if (isMusic && isPlaying) App.Current?.GetService<AudioService>()?.StopMusic();
        endsAt = double.NegativeInfinity;
    }
}
