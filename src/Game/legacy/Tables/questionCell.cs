/*
 * Carries one question row as read-only values; questionConfig passes the texts by position, so
 * their order there decides which answer is which.
 */
namespace Config;

/// <summary>One question a wife asks, with three answers.</summary>
public sealed class questionCell
{
    public questionCell(string text, string answer01, string answer02, string answer03)
    {
        this.text = text;
        this.answer01 = answer01;
        this.answer02 = answer02;
        this.answer03 = answer03;
    }

    public string text { get; }
    public string answer01 { get; }
    public string answer02 { get; }
    public string answer03 { get; }
}
