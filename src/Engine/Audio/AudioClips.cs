namespace Engine;

/// <summary>
/// Sound clips by name from the audio folder (assets/Audio/&lt;name&gt;.wav), loaded on first
/// request and kept. "Audio/button" and "button" are the same clip. A missing or bad file is
/// logged once and remembered as nothing; it is not tried again.
/// </summary>
public sealed class AudioClips
{
    private const string prefix = "Audio/";
    private readonly Dictionary<string, AudioClip?> cache = new(StringComparer.Ordinal);

    /// <param name="folder">The audio folder; by default assets/Audio.</param>
    public AudioClips(string? folder = null) => Folder = folder ?? AssetPaths.Get("Audio");

    public string Folder { get; }

    /// <summary>Names asked for so far, found or not.</summary>
    public int CachedCount => cache.Count;

    public AudioClip? Get(string name)
    {
        if (cache.TryGetValue(name, out var clip)) return clip;
        var key = ClipName(name);
        if (key != name && cache.TryGetValue(key, out clip))
        {
            cache[name] = clip;
            return clip;
        }
        clip = LoadClip(key);
        cache[key] = clip;
        cache[name] = clip;
        return clip;
    }

    /// <summary>"Audio/x" and "x.wav" name the clip "x".</summary>
    public static string ClipName(string path)
    {
        var s = path.Replace('\\', '/');
        if (s.StartsWith(prefix, StringComparison.Ordinal)) s = s[prefix.Length..];
        if (s.EndsWith(".wav", StringComparison.OrdinalIgnoreCase)) s = s[..^4];
        return s;
    }

    private AudioClip? LoadClip(string key)
    {
        if (key.Length == 0 || key.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(key))
        {
            Log.Warning($"audio: bad clip name \"{key}\"");
            return null;
        }
        var path = Path.Combine(Folder, key + ".wav");
        if (!File.Exists(path))
        {
            Log.Warning($"audio: no clip \"{key}\" ({path})");
            return null;
        }
        return AudioClip.Load(path, key);
    }
}
