/*
 * Decides whether a build can be skipped, using a small text file kept beside the outputs.
 * IsCurrent compares the first line with a freshly computed SHA-256 of the inputs, then looks for
 * each listed file; Write stores that header and the list. ListedFiles reads the names back
 * without checking the hash, so it also answers from an outdated stamp. Outputs are tested for
 * presence only, so one whose content was changed by hand still counts as current.
 */
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;

namespace IdiomData.Output;

/// <summary>
/// The file .stamp-idiomdata in the output folder: a hash of everything the bytes depend on (the
/// builder's sources, data/sources/, the game's packet codec and idiom placement), then the files
/// written. When the hash matches and every listed file is there, nothing needs building.
/// </summary>
public sealed class Stamp
{
    public const string FileName = ".stamp-idiomdata";

    private static readonly string[] gameFolders = { "src/Game/puzzle_data/Packet", "src/Game/puzzle/Placement" };

    private readonly string outDir;
    private readonly string path;
    private readonly string sourcesDir;

    public Stamp(string outDir, string sourcesDir)
    {
        this.outDir = outDir;
        this.sourcesDir = sourcesDir;
        path = Path.Combine(outDir, FileName);
    }

    public bool IsCurrent()
    {
        if (!File.Exists(path)) return false;
        var lines = File.ReadAllLines(path);
        // A stamp that lists no files has a single line and never counts as current. The length is
        // tested first because Header reads the full content of the inputs.
        if (lines.Length < 2 || lines[0] != Header()) return false;
        for (int i = 1; i < lines.Length; i++)
            if (lines[i].Length > 0 && !File.Exists(Path.Combine(outDir, lines[i]))) return false;
        return true;
    }

    public IReadOnlyList<string> ListedFiles() =>
        File.Exists(path) ? File.ReadAllLines(path).Skip(1).Where(l => l.Length > 0).ToList() : Array.Empty<string>();

    /// <summary>
    /// Call this once the outputs are on disk: a stamp written earlier would vouch for old files if
    /// the run then failed.
    /// </summary>
    public void Write(IEnumerable<string> files)
    {
        var sb = new StringBuilder().Append(Header()).Append('\n');
        foreach (var f in files.Order(StringComparer.Ordinal)) sb.Append(f).Append('\n');
        File.WriteAllText(path, sb.ToString());
    }

    private string Header() => "idiomdata " + Hash();

    private string Hash()
    {
        string here = SourceDir();
        // From tools/IdiomData/Output, three levels up is the repository root.
        string repo = Path.GetFullPath(Path.Combine(here, "..", "..", ".."));
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var files = new List<string>();
        if (Directory.Exists(Path.Combine(repo, "tools", "IdiomData")))
        {
            files.AddRange(Directory.EnumerateFiles(Path.Combine(repo, "tools", "IdiomData"), "*", SearchOption.AllDirectories)
                .Where(f => f.EndsWith(".cs", StringComparison.Ordinal) || f.EndsWith(".csproj", StringComparison.Ordinal))
                .Where(f => !f.Contains("/bin/", StringComparison.Ordinal) && !f.Contains("/obj/", StringComparison.Ordinal)));
            foreach (var folder in gameFolders)
                if (Directory.Exists(Path.Combine(repo, folder)))
                    files.AddRange(Directory.EnumerateFiles(Path.Combine(repo, folder), "*.cs", SearchOption.AllDirectories));
        }
        else
        {
            // Run from a copy without the sources: the built program stands for them.
            files.Add(typeof(Stamp).Assembly.Location);
        }
        files.AddRange(Directory.EnumerateFiles(sourcesDir, "*", SearchOption.TopDirectoryOnly));
        // Enumeration order is not guaranteed, so sorting keeps the hash stable. Only the bare
        // file name goes in, with a NUL after name and content to mark where each ends.
        foreach (var file in files.Select(Path.GetFullPath).Order(StringComparer.Ordinal))
        {
            sha.AppendData(Encoding.UTF8.GetBytes(Path.GetFileName(file) + "\0"));
            sha.AppendData(File.ReadAllBytes(file));
            sha.AppendData("\0"u8);
        }
        return Convert.ToHexStringLower(sha.GetHashAndReset());
    }

    /// <summary>
    /// Call it without an argument, so that the compiler fills in the path this source file had at
    /// build time.
    /// </summary>
    private static string SourceDir([CallerFilePath] string file = "") => Path.GetDirectoryName(file) ?? "";
}
