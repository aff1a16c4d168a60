using System.Globalization;
using Engine;

/// <summary>The bubble table "Data/BubbleData": a sprite name and a score per bubble id.</summary>
public sealed class BubbleData : IData
{
    public static string dataName = "";
    private static BubbleData? _instance;

    /// <summary>The one reader, filled on first use.</summary>
    public static BubbleData Instance
    {
        get
        {
            if (_instance == null)
            {
                dataName = "Data/BubbleData";
                _instance = new BubbleData();
                _instance.InitData(dataName);
            }
            return _instance;
        }
    }

    /// <summary>Reads the resource again into a fresh table.</summary>
    public void Refresh() => InitData(dataName);

    public string GetSpriteName(int id) => GetProperty("SpriteName", id);

    /// <summary>The bubble's score; 0, logged, when the id has no row or the cell is not a whole number.</summary>
    public int GetSingleScore(int id)
    {
        string cell = GetProperty("SingleScore", id);
        if (int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out int score)) return score;
        Log.Warning("[BubbleData] bubble " + id.ToString(CultureInfo.InvariantCulture)
            + (cell.Length == 0 ? " has no SingleScore" : " has a SingleScore that is not a whole number") + "; 0 is used");
        return 0;
    }

    internal static void Reset()
    {
        _instance = null;
        dataName = "";
    }
}
