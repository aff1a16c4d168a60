namespace Config;

/// <summary>One day of the court game's login rewards: the kind (2 coins, 1 energy), the amount and its icon key.</summary>
public sealed class loginCell
{
    public loginCell(int type, int num, string icon)
    {
        this.type = type;
        this.num = num;
        this.icon = icon;
    }

    public int type { get; }
    public int num { get; }
    public string icon { get; }
}
