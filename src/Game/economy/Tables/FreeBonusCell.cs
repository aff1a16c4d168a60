namespace Config;

/// <summary>One reward the UFO can offer.</summary>
public sealed class FreeBonusCell
{
    public FreeBonusCell(int type, int num, int weight, string iconname, string desc)
    {
        this.type = type;
        this.num = num;
        this.weight = weight;
        this.iconname = iconname;
        this.desc = desc;
    }

    /// <summary>1: seconds of the five-fold income buff; any other: free characters.</summary>
    public int type { get; }
    /// <summary>Seconds or characters.</summary>
    public int num { get; }
    public int weight { get; }
    /// <summary>Sprite name under the spin-bonus atlas folder.</summary>
    public string iconname { get; }
    /// <summary>Text key of the description.</summary>
    public string desc { get; }
}
