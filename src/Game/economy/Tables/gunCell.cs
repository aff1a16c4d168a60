namespace Config;

/// <summary>One character level of the merge board. Table money is a value and a power-of-1000 unit.</summary>
public sealed class gunCell
{
    public gunCell(string NoUse, string name, string name_t, string name_jp, string name_kr, string resource,
        float circletime, float earning, int earningunit, float price, int priceunit, float priceplus, int locklv,
        int diamondprice, int merge_exp, float sharebonus, int sharebonusunit, int sharebonus02, int sharebonusunit02,
        int shareitemid, int shareitemmount, int bonusfish_level)
    {
        this.NoUse = NoUse;
        this.name = name;
        this.name_t = name_t;
        this.name_jp = name_jp;
        this.name_kr = name_kr;
        this.resource = resource;
        this.circletime = circletime;
        this.earning = earning;
        this.earningunit = earningunit;
        this.price = price;
        this.priceunit = priceunit;
        this.priceplus = priceplus;
        this.locklv = locklv;
        this.diamondprice = diamondprice;
        this.merge_exp = merge_exp;
        this.sharebonus = sharebonus;
        this.sharebonusunit = sharebonusunit;
        this.sharebonus02 = sharebonus02;
        this.sharebonusunit02 = sharebonusunit02;
        this.shareitemid = shareitemid;
        this.shareitemmount = shareitemmount;
        this.bonusfish_level = bonusfish_level;
    }

    /// <summary>The designer's rank name; never shown.</summary>
    public string NoUse { get; }
    /// <summary>Simplified Chinese, and every language without a column of its own.</summary>
    public string name { get; }
    public string name_t { get; }
    public string name_jp { get; }
    public string name_kr { get; }
    /// <summary>An art key nothing reads: a character's picture is found by its level.</summary>
    public string resource { get; }
    /// <summary>Seconds of one income cycle of a slot holding this level.</summary>
    public float circletime { get; }
    /// <summary>Base income per second of one character (table money).</summary>
    public float earning { get; }
    public int earningunit { get; }
    /// <summary>Coin price of the first purchase (table money).</summary>
    public float price { get; }
    public int priceunit { get; }
    /// <summary>Factor by which the price grows with each purchase of this level.</summary>
    public float priceplus { get; }
    /// <summary>The lock level while this is the highest unlocked level.</summary>
    public int locklv { get; }
    /// <summary>Diamonds for buying this level in the shop.</summary>
    public int diamondprice { get; }
    /// <summary>Player experience for merging or upgrading a character of this level.</summary>
    public int merge_exp { get; }
    /// <summary>Coins of the new-character reward (table money).</summary>
    public float sharebonus { get; }
    public int sharebonusunit { get; }
    /// <summary>Diamonds of the new-character reward.</summary>
    public int sharebonus02 { get; }
    /// <summary>0 in every row; nothing reads it.</summary>
    public int sharebonusunit02 { get; }
    /// <summary>Item kind of the new-character reward (a <c>SlotBonusType</c> value).</summary>
    public int shareitemid { get; }
    public int shareitemmount { get; }
    /// <summary>The level the shop gives for free while this is the highest unlocked level; -1 for none.</summary>
    public int bonusfish_level { get; }
}
