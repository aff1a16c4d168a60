using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;

namespace AssetBuilder;

/// <summary>
/// The file assets/.stamp-assetbuilder: a hash of the builder's sources (and the engine files it
/// compiles in) followed by the files it wrote. When the hash matches and every listed file is
/// still there, nothing needs building.
/// </summary>
public sealed class Stamp
{
    public const string FileName = ".stamp-assetbuilder";

    /// <summary>Engine sources that decide the bytes written (the packer, the index and WAV writers).</summary>
    private static readonly string[] engineSources =
    {
        "src/Engine/Resources/AtlasIndex.cs",
        "src/Engine/Resources/AtlasSpriteEntry.cs",
        "src/Engine/Resources/PackItem.cs",
        "src/Engine/Resources/PackedPage.cs",
        "src/Engine/Resources/ShelfPacker.cs",
        "src/Engine/Audio/AudioClip.cs",
    };

    private readonly string outDir;
    private readonly string path;

    public Stamp(string outDir)
    {
        this.outDir = outDir;
        path = Path.Combine(outDir, FileName);
    }

    public bool IsCurrent()
    {
        if (!File.Exists(path)) return false;
        var lines = File.ReadAllLines(path);
        if (lines.Length == 0 || lines[0] != Header()) return false;
        for (int i = 1; i < lines.Length; i++)
            if (lines[i].Length > 0 && !File.Exists(Path.Combine(outDir, lines[i]))) return false;
        return true;
    }

    /// <summary>Files the previous build wrote (relative to the output folder).</summary>
    public IReadOnlyList<string> ListedFiles()
    {
        if (!File.Exists(path)) return Array.Empty<string>();
        return File.ReadAllLines(path).Skip(1).Where(l => l.Length > 0).ToList();
    }

    public void Write(IEnumerable<string> files)
    {
        var sb = new StringBuilder();
        sb.Append(Header()).Append('\n');
        foreach (var f in files.Order(StringComparer.Ordinal)) sb.Append(f).Append('\n');
        File.WriteAllText(path, sb.ToString());
    }

    private static string Header() => "assetbuilder " + SourceHash();

    /// <summary>SHA-256 over the builder's sources in path order; the compiled assembly when the sources are not at hand.</summary>
    public static string SourceHash()
    {
        var here = SourceDir();
        var repo = Path.GetFullPath(Path.Combine(here, "..", ".."));
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        if (!Directory.Exists(here))
        {
            sha.AppendData(File.ReadAllBytes(typeof(Stamp).Assembly.Location));
            return Convert.ToHexStringLower(sha.GetHashAndReset());
        }
        var files = Directory.EnumerateFiles(here, "*", SearchOption.AllDirectories)
            .Where(f => f.EndsWith(".cs", StringComparison.Ordinal) || f.EndsWith(".csproj", StringComparison.Ordinal))
            .Select(f => Path.GetRelativePath(repo, f).Replace('\\', '/'))
            .Where(f => !f.Contains("/bin/", StringComparison.Ordinal) && !f.Contains("/obj/", StringComparison.Ordinal))
            .Concat(engineSources)
            .Order(StringComparer.Ordinal);
        foreach (var rel in files)
        {
            var full = Path.Combine(repo, rel);
            sha.AppendData(Encoding.UTF8.GetBytes(rel + "\0"));
            if (File.Exists(full)) sha.AppendData(File.ReadAllBytes(full));
            sha.AppendData("\0"u8);
        }
        return Convert.ToHexStringLower(sha.GetHashAndReset());
    }

    private static string SourceDir([CallerFilePath] string file = "") => Path.GetDirectoryName(file) ?? "";
}
