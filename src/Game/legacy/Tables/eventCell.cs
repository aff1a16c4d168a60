/*
 * Carries one event row as read-only values, filled once by eventConfig.
 */
namespace Config;

/// <summary>One village event of the court game: its scene, the two people, the text and three choices with their endings.</summary>
public sealed class eventCell
{
    /// <summary>
    /// Each choice is followed by its own ending, option01 with end1 and so on. Twelve strings in a
    /// row are matched by position alone, so a swap compiles and shows the wrong text.
    /// </summary>
    public eventCell(string img, string name, string title, string role01, string role02, string text,
        string option01, string end1, string option02, string end2, string option03, string end3, int type, int num)
    {
        this.img = img;
        this.name = name;
        this.title = title;
        this.role01 = role01;
        this.role02 = role02;
        this.text = text;
        this.option01 = option01;
        this.end1 = end1;
        this.option02 = option02;
        this.end2 = end2;
        this.option03 = option03;
        this.end3 = end3;
        this.type = type;
        this.num = num;
    }

    public string img { get; }
    public string name { get; }
    public string title { get; }
    public string role01 { get; }
    public string role02 { get; }
    public string text { get; }
    /// <summary>
    /// The digits tie a choice to its ending: option02 leads to end2. Reordering choices means
    /// moving both.
    /// </summary>
    public string option01 { get; }
    public string end1 { get; }
    public string option02 { get; }
    public string end2 { get; }
    public string option03 { get; }
    public string end3 { get; }
    public int type { get; }
    public int num { get; }
}
