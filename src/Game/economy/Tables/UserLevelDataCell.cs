namespace Config;

/// <summary>One player level.</summary>
public sealed class UserLevelDataCell
{
    public UserLevelDataCell(int level_up_exp, int max_plane, float level_up_reward, int level_up_reward_units, int reward_diamond)
    {
        this.level_up_exp = level_up_exp;
        this.max_plane = max_plane;
        this.level_up_reward = level_up_reward;
        this.level_up_reward_units = level_up_reward_units;
        this.reward_diamond = reward_diamond;
    }

    /// <summary>Experience that completes this level.</summary>
    public int level_up_exp { get; }
    /// <summary>Board slots at this level (13 from level 10, one more than the board has).</summary>
    public int max_plane { get; }
    /// <summary>Coins paid on reaching this level: table money, never shifted by rebirths.</summary>
    public float level_up_reward { get; }
    public int level_up_reward_units { get; }
    /// <summary>Diamonds paid on reaching this level.</summary>
    public int reward_diamond { get; }
}
