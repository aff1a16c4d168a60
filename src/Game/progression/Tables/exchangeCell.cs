namespace Config;

/// <summary>One butterfly-exchange offer: icon, reward kind and amount, price in butterflies, draw weight.</summary>
public sealed class exchangeCell
{
    public exchangeCell(string bonusImg, int type, int num01, int num02, int weight)
    {
        this.bonusImg = bonusImg;
        this.type = type;
        this.num01 = num01;
        this.num02 = num02;
        this.weight = weight;
    }

    /// <summary>Sprite of the reward icon, under "UIAtlas/slot/".</summary>
    public string bonusImg { get; }
    /// <summary>A <see cref="SlotBonusType"/> kind.</summary>
    public int type { get; }
    /// <summary>The amount (minutes of earnings for BonusGold).</summary>
    public int num01 { get; }
    /// <summary>The price in butterflies.</summary>
    public int num02 { get; }
    public int weight { get; }
}
