using Engine;

namespace Game.Services;

/// <summary>Ids that a desktop service makes once and keeps in a small file of the data folder.</summary>
public static class LocalIds
{
    // One reader or writer of the id files at a time in this process; a private object, so no other
    // code can take the same lock.
    private static readonly object fileLock = new();

    /// <summary>The id kept in the file; a fresh one (kept for next time) when there is none or it is unusable.</summary>
    public static string ReadOrMake(DataFolder? folder, string fileName)
    {
        string fresh = Guid.NewGuid().ToString("N");
        if (folder == null) return fresh;
        string path = folder.GetPath(fileName);
        lock (fileLock)
        {
            try
            {
                if (File.Exists(path))
                {
                    string text = File.ReadAllText(path).Trim();
                    if (text.Length is > 0 and <= 64 && text.All(char.IsAsciiLetterOrDigit)) return text;
                    Log.Warning($"{path} holds no usable id; a new one is made");
                }
                string tmp = path + ".tmp";
                File.WriteAllText(tmp, fresh);
                File.Move(tmp, path, overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"an id can't be kept in {path} ({e.Message}); this run uses a temporary one");
                // A full disk leaves the temporary file empty: it is not left behind.
                try { File.Delete(path + ".tmp"); }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
            }
        }
        return fresh;
    }

    /// <summary>True when the file holds an id already (the id was made by an earlier run).</summary>
    public static bool Exists(DataFolder? folder, string fileName) => folder != null && File.Exists(folder.GetPath(fileName));
}
