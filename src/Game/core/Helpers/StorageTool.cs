using System.Text.Json;
using Engine;

namespace Tools;

/// <summary>The device country, the player's area, and the data folder with its one-object files.</summary>
public static partial class StorageTool
{
    /// <summary>The area word the game server reported at login ("中国" or "其他"); empty until it answers.</summary>
    public static string g_Country = "";

    private static string? basePath;

    /// <summary>The persistent-data folder (the host sets it to the player's profile folder).</summary>
    public static string cfg_BasePath
    {
        get => basePath ??= DefaultBasePath();
        set => basePath = value;
    }

    /// <summary>The device country code, read afresh on every call.</summary>
    public static string CountryCode() => DeviceLocale.Current.Country;

    /// <summary>China or Other: from the server's country once it has answered, else from the device country.</summary>
    public static LocalAreaType GetLocalAreaType()
    {
        if (!string.IsNullOrEmpty(g_Country))
            return g_Country.Contains("中国", StringComparison.Ordinal) ? LocalAreaType.China : LocalAreaType.Other;
        Log.Info("Check Language or Country: ");
        return CountryCode().Contains("CN", StringComparison.Ordinal) ? LocalAreaType.China : LocalAreaType.Other;
    }

    private static readonly JsonSerializerOptions FileJson = new() { IncludeFields = true };

    /// <summary>
    /// Writes <paramref name="model"/> as JSON to "&lt;data folder&gt;/&lt;its text form&gt;.data". A text
    /// form that would name a file outside the data folder is refused with a log line.
    /// </summary>
    public static void SaveClassToLocal<T>(T model)
    {
        var path = LocalFileOf(model);
        if (path == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var tmp = path + ".tmp";
            File.WriteAllBytes(tmp, JsonSerializer.SerializeToUtf8Bytes(model, FileJson));
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error("SaveClassToLocal " + path + " failed: " + e.Message);
            // A full disk leaves the temporary file empty: it is not left behind.
            try { File.Delete(path + ".tmp"); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>Reads <paramref name="model"/> back from its file when there is one; otherwise, or when the file is unreadable, leaves it unchanged.</summary>
    public static void LoadClassFromLocal<T>(ref T model)
    {
        var path = LocalFileOf(model);
        if (path == null || !File.Exists(path)) return;
        try
        {
            var loaded = JsonSerializer.Deserialize<T>(File.ReadAllBytes(path), FileJson);
            if (loaded != null) model = loaded;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            Log.Error("LoadClassFromLocal " + path + " is unreadable, kept the object as it was: " + e.Message);
        }
    }

    /// <summary>The file of an object inside the data folder, or null when its name would leave it.</summary>
    internal static string? LocalFileOf<T>(T model)
    {
        string name = model?.ToString() ?? "";
        if (name.Length == 0 || name.Trim() != name || name is "." or ".." || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0
            || name.Contains('/') || name.Contains('\\'))
        {
            Log.Error("StorageTool: \"" + name + "\" is not a plain file name; nothing is read or written");
            return null;
        }
        string folder = Path.GetFullPath(cfg_BasePath);
        string path = Path.GetFullPath(Path.Combine(folder, name + ".data"));
        if (!path.StartsWith(Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            Log.Error("StorageTool: \"" + name + "\" points outside the data folder; nothing is read or written");
            return null;
        }
        return path;
    }

    private static string DefaultBasePath()
    {
        var data = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(data))
            data = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(data, "idiom-merge");
    }
}
