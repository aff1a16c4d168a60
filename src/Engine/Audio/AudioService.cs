namespace Engine;

/// <summary>
/// Sound effects and music for the game. Effects play on a small fixed pool of voices: a free
/// voice is taken first, else the one that started longest ago is cut off. The switches
/// <see cref="SoundOn"/> and <see cref="MusicOn"/> are read when something starts: turning one
/// off does not silence what is already playing. When the backend fails (no audio device) the
/// service says so once in the log and stays silent from then on; it never throws to the caller.
/// </summary>
public sealed class AudioService : IDisposable
{
    public const int DefaultVoices = 8;

    private readonly IAudioBackend backend;
    private readonly EngineClock clock;
    private readonly double[] voiceStart;
    private readonly double[] voiceEnd;
    private float soundVolume = 1f;
    private float musicVolume = 1f;
    private double musicEnd;
    private string? musicName;

    public AudioService(IAudioBackend backend, AudioClips clips, EngineClock clock, int voices = DefaultVoices)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(voices, 1);
        this.backend = backend;
        this.clock = clock;
        Clips = clips;
        voiceStart = new double[voices];
        voiceEnd = new double[voices];
        for (int i = 0; i < voices; i++) voiceStart[i] = voiceEnd[i] = double.NegativeInfinity;
    }

    public AudioClips Clips { get; }

    /// <summary>The backend the sounds go to (tests read what a silent one was asked to play).</summary>
    public IAudioBackend Backend => backend;

    /// <summary>False once the backend has failed; everything is silent after that.</summary>
    public bool IsAvailable { get; private set; } = true;

    public bool SoundOn { get; set; } = true;
    public bool MusicOn { get; set; } = true;

    public int VoiceCount => voiceEnd.Length;

    /// <summary>Voices whose sound has not yet run to its end (by unscaled time).</summary>
    public int ActiveVoices
    {
        get
        {
            double now = clock.UnscaledTime;
            int n = 0;
            for (int i = 0; i < voiceEnd.Length; i++) if (voiceEnd[i] > now) n++;
            return n;
        }
    }

    /// <summary>The music clip started last and not stopped or run out, or null.</summary>
    public string? CurrentMusic => musicName != null && clock.UnscaledTime < musicEnd ? musicName : null;

    public float SoundVolume
    {
        get => soundVolume;
        set
        {
            soundVolume = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);
            if (!IsAvailable) return;
            try { backend.SetSoundVolume(soundVolume); }
            catch (Exception e) { Fail(e, "setting the sound volume"); }
        }
    }

    public float MusicVolume
    {
        get => musicVolume;
        set
        {
            musicVolume = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);
            if (!IsAvailable) return;
            try { backend.SetMusicVolume(musicVolume); }
            catch (Exception e) { Fail(e, "setting the music volume"); }
        }
    }

    /// <summary>Plays an effect ("button" or "Audio/button"); false when nothing was started.</summary>
    public bool PlaySound(string name, float volume = 1f)
    {
        if (!SoundOn || !IsAvailable) return false;
        var clip = Clips.Get(name);
        if (clip == null) return false;
        int voice = PickVoice();
        try { backend.PlaySound(voice, clip, soundVolume * Math.Clamp(volume, 0f, 1f)); }
        catch (Exception e) { Fail(e, $"playing \"{clip.Name}\""); return false; }
        double now = clock.UnscaledTime;
        voiceStart[voice] = now;
        voiceEnd[voice] = now + clip.Duration;
        return true;
    }

    /// <summary>Plays music from its start, replacing what was playing; a missing clip leaves silence.</summary>
    public bool PlayMusic(string name, bool loop = true)
    {
        if (!MusicOn || !IsAvailable) return false;
        var clip = Clips.Get(name);
        if (clip == null)
        {
            StopMusic();
            return false;
        }
        try { backend.PlayMusic(clip, loop, musicVolume); }
        catch (Exception e) { Fail(e, $"playing music \"{clip.Name}\""); return false; }
        musicName = clip.Name;
        musicEnd = loop ? double.PositiveInfinity : clock.UnscaledTime + clip.Duration;
        return true;
    }

    public void StopMusic()
    {
        musicName = null;
        if (!IsAvailable) return;
        try { backend.StopMusic(); }
        catch (Exception e) { Fail(e, "stopping music"); }
    }

    private int PickVoice()
    {
        double now = clock.UnscaledTime;
        int oldest = 0;
        for (int i = 0; i < voiceEnd.Length; i++)
        {
            if (voiceEnd[i] <= now) return i;
            if (voiceStart[i] < voiceStart[oldest]) oldest = i;
        }
        return oldest;
    }

    private void Fail(Exception e, string what)
    {
        if (!IsAvailable) return;
        IsAvailable = false;
        musicName = null;
        Log.Warning($"audio is off: {what} failed ({e.GetType().Name}: {e.Message})");
    }

    public void Dispose()
    {
        if (IsAvailable && musicName != null) StopMusic();
        if (backend is IDisposable d)
        {
            try { d.Dispose(); }
            catch (Exception e) { Log.Exception(e, "audio backend"); }
        }
    }
}
