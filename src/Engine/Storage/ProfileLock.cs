namespace Engine;

/// <summary>
/// Keeps a data folder to one running game: two copies on one folder would each overwrite the
/// other's saves. The holder keeps an exclusive advisory lock on a file in the folder for as long
/// as it runs; the system drops the lock when that process ends in any way, so a lock left by a
/// copy that crashed or was killed is simply taken over. The file stays (removing it could let a
/// third copy lock a new file while a second still holds the old one); it names its holder while
/// held and is emptied when the holder closes.
/// </summary>
public sealed class ProfileLock : IDisposable
{
    public const string FileName = "profile.lock";

    // What the runtime reports for a file whose lock another process holds: the system's "would
    // block" on Linux, a sharing violation on Windows.
    private const int WouldBlock = 11;
    private const int SharingViolation = unchecked((int)0x80070020);

    private readonly FileStream stream;

    private ProfileLock(FileStream stream) => this.stream = stream;

    /// <summary>
    /// Takes the folder's lock; false when another running copy holds it (<paramref name="held"/>
    /// is then null). A folder where no lock file can be made is not refused: it is logged and the
    /// run goes on unguarded, as a game that cannot lock is better than one that cannot start.
    /// </summary>
    public static bool TryAcquire(string folder, out ProfileLock? held)
    {
        held = null;
        string path = Path.Combine(folder, FileName);
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (e.HResult is WouldBlock or SharingViolation)
        {
            // The lock is held: another copy is running on this folder.
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"profile lock: cannot make {path} ({e.Message}); two copies on this folder would not be stopped");
            return true;
        }
        try
        {
            string before = new StreamReader(stream, leaveOpen: true).ReadToEnd().Trim();
            // A copy that closes empties the file: a number left in it is a copy that crashed or was killed.
            if (before.Length > 0) Log.Warning($"profile lock: the last copy on this folder (process {before}) ended without closing; its lock is taken over");
            stream.SetLength(0);
            using (var writer = new StreamWriter(stream, leaveOpen: true)) writer.Write(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            stream.Flush();
        }
        catch (IOException e)
        {
            // The lock is what counts; the holder's number is only a note.
            Log.Warning($"profile lock: cannot note this process in {path} ({e.Message})");
        }
        held = new ProfileLock(stream);
        return true;
    }

    public void Dispose()
    {
        try { stream.SetLength(0); }
        catch (IOException) { }
        stream.Dispose();
    }
}
