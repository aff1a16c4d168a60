namespace Engine;

/// <summary>
/// The player's data folder: the preference file, logs and local service logs live here. It is
/// the folder the host was given (--profile DIR), else $XDG_DATA_HOME/IdiomMerge, else
/// ~/.local/share/IdiomMerge; created when missing.
/// </summary>
public sealed class DataFolder
{
    public const string ProductFolderName = "IdiomMerge";

    /// <summary>Uses the folder as it is, creating it when missing; throws when it can't be made.</summary>
    public DataFolder(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>Where the text log and its roll-over go.</summary>
    public string LogsPath => GetPath("logs");

    public string GetPath(string relative) => System.IO.Path.Combine(Path, relative);

    public override string ToString() => Path;

    /// <summary>
    /// The folder for this run. When it can't be created the run still goes on in a new folder
    /// under the system's temporary folder that only this user can open, and the log says nothing
    /// will be kept; when even that fails, an IOException says so.
    /// </summary>
    public static DataFolder Resolve(string? profileFolder = null, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        string? path = string.IsNullOrWhiteSpace(profileFolder) ? DefaultPath(environment) : profileFolder;
        if (path != null)
        {
            try
            {
                return new DataFolder(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Log.Error($"data folder {path} can't be created ({e.Message})");
            }
        }
        else
        {
            Log.Error("no home folder is known (HOME is not set)");
        }
        // A fixed name under the shared temporary folder could be made first by another user, who
        // would then read and plant our settings and saves: take a fresh folder only we can open.
        string fallback;
        try
        {
            fallback = Directory.CreateTempSubdirectory(ProductFolderName + "-").FullName;
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(fallback, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"no folder for the player's data can be made (not {path ?? "the home folder"}, nor a private temporary one: {e.Message})", e);
        }
        Log.Error($"using {fallback} for this run only; progress kept there is lost when the game closes or the system cleans it");
        return new DataFolder(fallback);
    }

    /// <summary>The default folder, or null when neither XDG_DATA_HOME nor a home folder is known.</summary>
    public static string? DefaultPath(Func<string, string?> environment)
    {
        // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        string? xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && System.IO.Path.IsPathRooted(xdg))
            return System.IO.Path.Combine(xdg, ProductFolderName);
        string? home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrWhiteSpace(home)) return null;
        return System.IO.Path.Combine(home, ".local", "share", ProductFolderName);
    }
}
