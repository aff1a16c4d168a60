namespace Engine;

/// <summary>
/// An append-only text file that moves itself to "&lt;name&gt;.1" when it would grow past a size,
/// so it never fills the disk. Each append is handed to the OS at once, so a crash loses at most
/// the line being written. A line torn by an earlier crash is ended before anything is added.
/// While the disk has less than <see cref="LogLimits.KeepFreeBytes"/> free, lines are dropped:
/// the space is left for the player's save. Not thread safe: owners lock around it.
/// </summary>
internal sealed class RollingTextFile(string path, long maxBytes, Func<string, long>? freeSpace = null) : IDisposable
{
    // Free space is looked up again after this many bytes (or on each open).
    private const long FreeSpaceCheckBytes = 64 * 1024;

    private FileStream? stream;
    private long length;
    private long sinceCheck = long.MaxValue;
    private bool lowOnSpace;

    public string Path { get; } = path;
    public string RolledPath => Path + ".1";

    /// <summary>Appends whole lines (the bytes should end with '\n'). Throws IOException on a failed write.</summary>
    public void Append(ReadOnlySpan<byte> bytes)
    {
        if (sinceCheck >= FreeSpaceCheckBytes)
        {
            sinceCheck = 0;
            lowOnSpace = FreeBytes() < LogLimits.KeepFreeBytes;
        }
        sinceCheck += bytes.Length;
        if (lowOnSpace) return;
        if (stream == null) Open();
        if (length > 0 && length + bytes.Length > maxBytes)
        {
            Close();
            File.Move(Path, RolledPath, overwrite: true);
            Open();
        }
        try
        {
            stream!.Write(bytes);
            stream.Flush();
            length += bytes.Length;
        }
        catch
        {
            // Reopen on the next append; the file may have been moved or the disk freed by then.
            Close();
            throw;
        }
    }

    private long FreeBytes()
    {
        try
        {
            string dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!;
            return freeSpace != null ? freeSpace(dir) : new DriveInfo(dir).AvailableFreeSpace;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return long.MaxValue;
        }
    }

    private void Open()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        var s = new FileStream(Path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
        try
        {
            length = s.Length;
            if (length > 0)
            {
                s.Seek(-1, SeekOrigin.End);
                bool torn = s.ReadByte() != '\n';
                s.Seek(0, SeekOrigin.End);
                if (torn)
                {
                    s.WriteByte((byte)'\n');
                    length++;
                }
            }
        }
        catch
        {
            s.Dispose();
            throw;
        }
        stream = s;
    }

    private void Close()
    {
        try { stream?.Dispose(); }
        catch (IOException) { }
        stream = null;
    }

    public void Dispose() => Close();
}
