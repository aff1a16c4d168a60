namespace Config;

/// <summary>One prize of the slot machine: its reel and bonus pictures, kind, amount, weight and caption.</summary>
public sealed class slotCell
{
    public slotCell(string slotImg, string bonusImg, int type, int num, int weight, string name)
    {
        this.slotImg = slotImg;
        this.bonusImg = bonusImg;
        this.type = type;
        this.num = num;
        this.weight = weight;
        this.name = name;
    }

    /// <summary>Sprite of the reel icon, under "UIAtlas/slot/".</summary>
    public string slotImg { get; }
    public string bonusImg { get; }
    /// <summary>A <see cref="SlotBonusType"/> kind; -1 = no prize.</summary>
    public int type { get; }
    public int num { get; }
    public int weight { get; }
    /// <summary>Text key of the caption; {0} is the amount.</summary>
    public string name { get; }
}
