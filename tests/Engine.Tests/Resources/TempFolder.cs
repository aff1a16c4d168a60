/*
 * Gives its owner a separate folder on the real disk: the constructor creates it, Write fills it
 * and Dispose removes it with its contents.
 */
namespace Engine.Tests.Resources;

/// <summary>A fresh folder under the system temp folder, deleted on dispose.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "engine-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string Write(string name, string text)
    {
        var p = System.IO.Path.Combine(Path, name);
        File.WriteAllText(p, text);
        return p;
    }

    public string Write(string name, byte[] bytes)
    {
        var p = System.IO.Path.Combine(Path, name);
        File.WriteAllBytes(p, bytes);
        return p;
    }

    public void Dispose()
    {
        // A file still held open can make the delete fail; the folder then stays behind and the
        // test result is not affected.
        try { Directory.Delete(Path, true); } catch (IOException) { }
    }
}
