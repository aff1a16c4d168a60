using System.Collections;
using Engine;

/// <summary>
/// The game's audio: one music source and a pool of effect sources that grows on demand and
/// shrinks back to <see cref="poolCount"/> idle ones. The player's switches are read when
/// something starts: turning sound off does not silence what already plays.
/// </summary>
public sealed class SoundMgr : Component
{
    private static SoundMgr? instance;

    public SoundSource? musicAudioSource;
    /// <summary>Idle effect sources, oldest first.</summary>
    public List<SoundSource> unusedSoundAudioSourceList = new();
    public List<SoundSource> usedSoundAudioSourceList = new();
    /// <summary>Clips by name; a name without a clip is kept as none and not tried again.</summary>
    public Dictionary<string, AudioClip?> audioClipDict = new();
    public float musicVolume = 1f;
    public float soundVolume = 1f;
    public string musicVolumePrefs = "MusicVolume";
    public string soundVolumePrefs = "SoundVolume";
    public int poolCount = 3;

    /// <summary>The manager, on the root object; made there on first use.</summary>
    public static SoundMgr Inst
    {
        get
        {
            if (instance == null || instance.IsDestroyed || instance.GameObject.Scene != App.Require.Scenes.Persistent)
            {
                instance = null;
                Host().AddComponent<SoundMgr>();
            }
            return instance!;
        }
    }

    // Before the game scene has its root object (the loading page), sounds get a kept object of their own.
    private static GameObject Host()
    {
        var root = GameRoot.RootObject;
        if (root != null && !root.IsDestroyed) return root;
        var own = new GameObject("SoundMgr");
        GameObject.DontDestroyOnLoad(own);
        return own;
    }

    protected override void Awake()
    {
        if (instance == null || instance.IsDestroyed) instance = this;
        musicAudioSource = AddComponent<SoundSource>();
        musicAudioSource.isMusic = true;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // A record not made yet (the loading page) has every switch on, as a new one would.
    private static bool SoundOn => Global.gPlayerData?.isPlaySound ?? true;
    private static bool MusicOn => Global.gPlayerData?.isPlayMusic ?? true;

    public void PlayMusic(string name, bool loop) => StartMusic(MusicOn, name, loop);

    /// <summary>Music by sound-table row; gated by the sound switch, not the music one.</summary>
    public void PlayMusic(int id, bool loop)
    {
        var row = Config.soundConfig.getInstace().getCell(id);
        if (row != null) StartMusic(SoundOn, row.resource, loop);
    }

    private void StartMusic(bool allowed, string name, bool loop)
    {
        if (!allowed || musicAudioSource == null) return;
        musicAudioSource.clip = GetAudioClip(name);
        musicAudioSource.volume = musicVolume;
        musicAudioSource.loop = loop;
        musicAudioSource.Play();
    }

    public void StopMusic() => musicAudioSource?.Stop();

    public void PlaySound(int id)
    {
        var row = Config.soundConfig.getInstace().getCell(id);
        if (row != null) PlaySound(row.resource);
    }

    /// <summary>One effect on the oldest idle source, or on a new one when none is idle.</summary>
    public void PlaySound(string name)
    {
        if (!SoundOn) return;
        SoundSource source;
        if (unusedSoundAudioSourceList.Count > 0)
        {
            source = unusedSoundAudioSourceList[0];
            unusedSoundAudioSourceList.RemoveAt(0);
            usedSoundAudioSourceList.Add(source);
            source.clip = GetAudioClip(name);
        }
        else
        {
            source = AddComponent<SoundSource>();
            usedSoundAudioSourceList.Add(source);
            source.clip = GetAudioClip(name);
            source.volume = soundVolume;
            source.loop = false;
        }
        source.Play();
        StartCoroutine(ReturnWhenDone(source));
    }

    private IEnumerator ReturnWhenDone(SoundSource source)
    {
        while (source.isPlaying) yield return null;
        usedSoundAudioSourceList.Remove(source);
        if (unusedSoundAudioSourceList.Count >= poolCount) GameObject.Destroy(source);
        else unusedSoundAudioSourceList.Add(source);
    }

    public AudioClip? GetAudioClip(string name)
    {
        if (audioClipDict.TryGetValue(name, out var clip)) return clip;
        clip = App.Current?.GetService<AudioClips>()?.Get("Audio/" + name);
        audioClipDict[name] = clip;
        return clip;
    }

    public AudioClip? GetAudioClip(int id)
    {
        var row = Config.soundConfig.getInstace().getCell(id);
        return row == null ? null : GetAudioClip(row.resource);
    }

    public void ChangeMusicVolume(float volume)
    {
        musicVolume = volume;
        if (musicAudioSource != null) musicAudioSource.volume = volume;
    }

    public void ChangeSoundVolume(float volume)
    {
        soundVolume = volume;
        foreach (var s in unusedSoundAudioSourceList) s.volume = volume;
        foreach (var s in usedSoundAudioSourceList) s.volume = volume;
    }

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => instance = null;
}
