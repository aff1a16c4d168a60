using System.Globalization;
using Engine;

namespace Game;

/// <summary>Stand-in for the date text of the general helpers until they land.</summary>
public static partial class GameTool
{
    /// <summary>Now as "yyyy-MM-dd HH:mm:ss".</summary>
    public static string GetNowTimeToString =>
        (App.Current?.Clock.Now ?? DateTime.Now).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
