namespace Config;

/// <summary>
/// One mission reward box: the mission type whose experience opens it, its threshold, icon and up
/// to five (kind, amount) rewards; -1 in either field of a pair marks it empty.
/// </summary>
public sealed class bp_rewardCell
{
    public bp_rewardCell(int reward_type, int reward_order, int active_exp, string itemicon,
        int reward_items01, int itemmount01, int reward_items02, int itemmount02, int reward_items03, int itemmount03,
        int reward_items04, int itemmount04, int reward_items05, int itemmount05)
    {
        this.reward_type = reward_type;
        this.reward_order = reward_order;
        this.active_exp = active_exp;
        this.itemicon = itemicon;
        this.reward_items01 = reward_items01;
        this.itemmount01 = itemmount01;
        this.reward_items02 = reward_items02;
        this.itemmount02 = itemmount02;
        this.reward_items03 = reward_items03;
        this.itemmount03 = itemmount03;
        this.reward_items04 = reward_items04;
        this.itemmount04 = itemmount04;
        this.reward_items05 = reward_items05;
        this.itemmount05 = itemmount05;
    }

    /// <summary>A <see cref="MissionsMgr.MissionType"/>.</summary>
    public int reward_type { get; }
    /// <summary>Place 1-5 within its type; boxes are taken in table order instead.</summary>
    public int reward_order { get; }
    public int active_exp { get; }
    /// <summary>Sprite under "UIAtlas/main/".</summary>
    public string itemicon { get; }
    public int reward_items01 { get; }
    public int itemmount01 { get; }
    public int reward_items02 { get; }
    public int itemmount02 { get; }
    public int reward_items03 { get; }
    public int itemmount03 { get; }
    public int reward_items04 { get; }
    public int itemmount04 { get; }
    public int reward_items05 { get; }
    public int itemmount05 { get; }
}
