namespace AssetBuilder;

/// <summary>
/// Writes generated files under the output folder, leaving a file alone when its bytes are
/// already right (so its time stamp only moves on a real change).
/// </summary>
public sealed class OutputFolder
{
    private readonly string root;
    private readonly List<string> written = new();

    public OutputFolder(string root)
    {
        this.root = root;
        Directory.CreateDirectory(root);
    }

    /// <summary>Paths written this run, relative to the output folder, with '/' separators.</summary>
    public IReadOnlyList<string> Written => written;
    public int Changed { get; private set; }

    public void Write(string relative, byte[] bytes)
    {
        var full = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        written.Add(relative.Replace('\\', '/'));
        if (File.Exists(full) && File.ReadAllBytes(full).AsSpan().SequenceEqual(bytes)) return;
        var temp = full + ".tmp";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, full, overwrite: true);
        Changed++;
    }

    /// <summary>Deletes files an earlier run wrote that this run did not (a renamed atlas or sound).</summary>
    public void RemoveStale(IEnumerable<string> previous)
    {
        var now = new HashSet<string>(written, StringComparer.Ordinal);
        foreach (var rel in previous)
        {
            if (now.Contains(rel) || rel.Contains("..", StringComparison.Ordinal)) continue;
            var full = Path.Combine(root, rel);
            if (File.Exists(full)) { File.Delete(full); Changed++; }
        }
    }
}
