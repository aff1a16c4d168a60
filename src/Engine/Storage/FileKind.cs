using System.Runtime.InteropServices;

namespace Engine;

/// <summary>What a path names, found without opening it.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,
    /// <summary>A FIFO, socket or device: opening a FIFO to read waits for a writer that may never come.</summary>
    Other,
}

public static class FileKinds
{
    private const int StatBufferBytes = 256;
    private const uint TypeMask = 0xF000, RegularType = 0x8000, DirectoryType = 0x4000;

    /// <summary>The kind of file at <paramref name="path"/>, links followed.</summary>
    public static FileKind Of(string path)
    {
        if (StatModeOffset() is int offset)
        {
            var buffer = new byte[StatBufferBytes];
            if (stat(path, buffer) != 0) return FileKind.Missing;
            uint type = BitConverter.ToUInt32(buffer, offset) & TypeMask;
            return type == RegularType ? FileKind.Regular : type == DirectoryType ? FileKind.Directory : FileKind.Other;
        }
        // Where the file's mode can't be read, only the two kinds the runtime tells apart.
        return Directory.Exists(path) ? FileKind.Directory : File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }

    // Where st_mode sits in the C library's struct stat on Linux.
    private static int? StatModeOffset() =>
        !OperatingSystem.IsLinux() ? null
        : RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 => 24,
            Architecture.Arm64 => 16,
            _ => null,
        };

    [DllImport("libc", SetLastError = true)]
    private static extern int stat(string path, [Out] byte[] buffer);
}
