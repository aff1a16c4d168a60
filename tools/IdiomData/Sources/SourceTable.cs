namespace IdiomData.Sources;

/// <summary>A TSV file of data/sources/: '#' comment lines, a header row, then rows; columns by name.</summary>
public sealed class SourceTable
{
    private readonly Dictionary<string, int> columns;
    private readonly List<string[]> rows = new();

    private SourceTable(string path, string[] header)
    {
        Path = path;
        columns = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < header.Length; i++) columns[header[i]] = i;
    }

    public string Path { get; }
    public IReadOnlyList<string[]> Rows => rows;

    /// <summary>Rows left out of a lenient read because their column count was wrong.</summary>
    public int Skipped { get; private set; }

    /// <summary>
    /// Reads a table; a row with the wrong number of columns is an error, or, when
    /// <paramref name="lenient"/> (a file still being written), skipped and counted.
    /// </summary>
    public static SourceTable Read(string path, bool lenient = false)
    {
        SourceTable? table = null;
        int lineNo = 0;
        foreach (var line in File.ReadLines(path))
        {
            lineNo++;
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var cells = line.TrimEnd('\r').Split('\t');
            if (table == null) { table = new SourceTable(path, cells); continue; }
            if (cells.Length != table.columns.Count && lenient) { table.Skipped++; continue; }
            if (cells.Length != table.columns.Count)
                throw new InvalidDataException($"{path}:{lineNo}: {cells.Length} columns, the header has {table.columns.Count}");
            table.rows.Add(cells);
        }
        return table ?? throw new InvalidDataException($"{path}: no header row");
    }

    public bool Has(string column) => columns.ContainsKey(column);

    public string Get(string[] row, string column) =>
        columns.TryGetValue(column, out int i) ? row[i] : throw new InvalidDataException($"{Path}: no column \"{column}\"");

    public int GetInt(string[] row, string column) =>
        int.TryParse(Get(row, column), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int v)
            ? v : throw new InvalidDataException($"{Path}: \"{Get(row, column)}\" in column {column} is not a number");
}
