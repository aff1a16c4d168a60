using System.Collections;
using System.Globalization;
using Engine;

/// <summary>
/// A comma-separated text table from a text resource. Line 0 names the columns; each later line
/// is a row keyed by its first cell (trimmed), stored as "column_key" → cell. Lines end at CR
/// only; the LF of a CR LF pair starts the next line, and a line of just that LF is blank.
/// There is no quoting: a comma always separates cells.
/// </summary>
/// <remarks>
/// Bad text never throws: a missing resource leaves the table empty, a line shorter than the
/// header stores the cells it has, and for a key met twice (the same row key again, or two
/// columns of one name) the first value read is kept. Each is logged.
/// </remarks>
public class IData
{
    /// <summary>"column_key" → cell text.</summary>
    public Hashtable DataTable = new();
    /// <summary>Data lines read (blank lines not counted).</summary>
    public int DataRow;

    public void InitData(string fileName) => Read(Game.TextResources.Load(fileName), fileName);

    /// <summary>Fills the table from <paramref name="text"/>; null is a missing resource.</summary>
    internal void Read(string? text, string fileName)
    {
        DataTable = new Hashtable();
        DataRow = 0;
        if (text == null)
        {
            Log.Error("[IData] " + fileName + ": no text resource; the table stays empty");
            return;
        }
        if (text.Contains('\n') && !text.Contains('\r'))
            Log.Warning("[IData] " + fileName + ": lines end in LF alone, but only CR ends a line here; the text reads as a header only");

        string[] lines = text.Split('\r');
        string[] header = lines[0].Split(',');
        for (int n = 1; n < lines.Length; n++)
        {
            string[] cells = lines[n].Split(',');
            if (cells[0] == "\n" || cells[0].Length == 0) continue;
            DataRow++;
            string key = cells[0].Trim();
            if (cells.Length < header.Length)
                Log.Warning("[IData] " + fileName + " line " + (n + 1).ToString(CultureInfo.InvariantCulture) + " (key " + key + "): "
                    + cells.Length.ToString(CultureInfo.InvariantCulture) + " cells for " + header.Length.ToString(CultureInfo.InvariantCulture) + " columns; the missing ones read as empty");
            int last = Math.Min(header.Length, cells.Length);
            for (int c = 1; c < last; c++)
            {
                string entry = header[c] + "_" + key;
                if (DataTable.ContainsKey(entry))
                {
                    Log.Warning("[IData] " + fileName + " line " + (n + 1).ToString(CultureInfo.InvariantCulture) + ": " + entry + " was read before; the first value is kept");
                    continue;
                }
                DataTable.Add(entry, cells[c]);
            }
        }
    }

    public int GetDataRow() => DataRow;

    /// <summary>The cell of column <paramref name="name"/> in row <paramref name="id"/>, or "" when there is none.</summary>
    public virtual string GetProperty(string name, int id) => GetProperty(name, id.ToString(CultureInfo.InvariantCulture));

    public virtual string GetProperty(string name, string id) => DataTable[name + "_" + id] as string ?? "";

    public void JustInit() { }
}
