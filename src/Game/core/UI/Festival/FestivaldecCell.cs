/*
 * Holds one row of the festival table as read-only strings. FestivaldecConfig builds the rows, and
 * FestivaldecResourcesMgr parses the two dates to test the window, then reads one picture name by
 * slot and puts its resource folder in front of it.
 */
namespace Config;

/// <summary>One festival: its window (month and day, "MM,DD") and the picture of each decoration slot.</summary>
public sealed class FestivaldecCell
{
    /// <summary>
    /// All parameters are strings passed by position, so two swapped arguments still compile. Their
    /// order also differs from FestivaldecResourcesType: combinebottom comes before windec01 here
    /// but is last in the enum.
    /// </summary>
    public FestivaldecCell(string starttime, string endtime, string loading, string loadingdec, string gametopimg,
        string gametopimgtiny, string combinebottom, string windec01, string windec02, string windecbottom,
        string windecbottom2, string man, string kite, string weather)
    {
        this.starttime = starttime;
        this.endtime = endtime;
        this.loading = loading;
        this.loadingdec = loadingdec;
        this.gametopimg = gametopimg;
        this.gametopimgtiny = gametopimgtiny;
        this.combinebottom = combinebottom;
        this.windec01 = windec01;
        this.windec02 = windec02;
        this.windecbottom = windecbottom;
        this.windecbottom2 = windecbottom2;
        this.man = man;
        this.kite = kite;
        this.weather = weather;
    }

    public string starttime { get; }
    /// <summary>
    /// Read as midnight at the start of that day and compared with "now &lt; end", so "01,15"
    /// closes the window as January 15 begins.
    /// </summary>
    public string endtime { get; }
    public string loading { get; }
    public string loadingdec { get; }
    public string gametopimg { get; }
    public string gametopimgtiny { get; }
    public string combinebottom { get; }
    public string windec01 { get; }
    public string windec02 { get; }
    public string windecbottom { get; }
    public string windecbottom2 { get; }
    public string man { get; }
    public string kite { get; }
    /// <summary>An effect name, not a sprite.</summary>
    public string weather { get; }
}
