using System.Security.Cryptography;
using System.Text;
using Engine;

/// <summary>File and directory operations and MD5 digests.</summary>
public static class GameFileUtil
{
    public static void DeleteDir(string str)
    {
        if (Directory.Exists(str)) Directory.Delete(str, recursive: true);
    }

    /// <summary>Creates the directory and its missing parents, emptying it first when <paramref name="clean"/>.</summary>
    public static void CreateDir(string str, bool clean)
    {
        if (clean) DeleteDir(str);
        Directory.CreateDirectory(str);
    }

    /// <summary>Copies a directory tree; files whose names begin with "." or "~" are left out, subdirectories are all copied.</summary>
    public static void CopyDir(string from, string to)
    {
        if (!Directory.Exists(from)) return;
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            string name = Path.GetFileName(file);
            if (name.StartsWith('.') || name.StartsWith('~')) continue;
            File.Copy(file, Path.Combine(to, name), overwrite: true);
        }
        foreach (var dir in Directory.GetDirectories(from))
            CopyDir(dir, Path.Combine(to, Path.GetFileName(dir)));
    }

    /// <summary>The MD5 digest as 32 upper-case hex digits.</summary>
    public static string MD5(byte[] bytes, System.Security.Cryptography.MD5? md5 = null)
    {
        byte[] hash = md5 != null ? md5.ComputeHash(bytes) : System.Security.Cryptography.MD5.HashData(bytes);
        return Convert.ToHexString(hash);
    }

    public static string MD5File(string fileName, System.Security.Cryptography.MD5? md5 = null)
    {
        try { return MD5(File.ReadAllBytes(fileName), md5); }
        catch (Exception e) { throw new IOException("MD5File() fail,error:" + e.Message, e); }
    }

    public static byte[]? ReadFile(string file) => File.Exists(file) ? File.ReadAllBytes(file) : null;

    /// <summary>Writes the whole file, creating its folder; a failure is logged and the call returns.</summary>
    public static void WriteFile(string file, byte[] data)
    {
        try
        {
            var dir = Path.GetDirectoryName(file);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllBytes(file, data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Error("WriteFile " + file + " failed: " + e.Message);
        }
    }

    public static void WriteFile(string file, string data) => WriteFile(file, Encoding.UTF8.GetBytes(data));

    public static bool Exists(string file) => File.Exists(file);
}
