namespace Config;

/// <summary>
/// One kind of court case: the question, the verdict title, three verdicts, the reward, and the
/// comma-separated name lists the two parties are drawn from. <see cref="title"/> and
/// <see cref="dialog"/> hold the placeholders "%1s" and "%2s" as plain text.
/// </summary>
public sealed class judgeTypeCell
{
    public judgeTypeCell(string question, int type, string title, string option01, string option02, string option03,
        int bonus, int bonusnum, string man01, string man02, string dialog)
    {
        this.question = question;
        this.type = type;
        this.title = title;
        this.option01 = option01;
        this.option02 = option02;
        this.option03 = option03;
        this.bonus = bonus;
        this.bonusnum = bonusnum;
        this.man01 = man01;
        this.man02 = man02;
        this.dialog = dialog;
    }

    public string question { get; }
    public int type { get; }
    public string title { get; }
    public string option01 { get; }
    public string option02 { get; }
    public string option03 { get; }
    public int bonus { get; }
    public int bonusnum { get; }
    public string man01 { get; }
    public string man02 { get; }
    public string dialog { get; }
}
