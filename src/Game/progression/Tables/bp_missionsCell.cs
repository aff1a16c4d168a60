namespace Config;

/// <summary>One daily or weekly mission: the action it counts, its goal, text, icon and experience.</summary>
public sealed class bp_missionsCell
{
    public bp_missionsCell(int task_type, int task_subtype, int complete_condition, string task_desc, string task_icon, int task_exp)
    {
        this.task_type = task_type;
        this.task_subtype = task_subtype;
        this.complete_condition = complete_condition;
        this.task_desc = task_desc;
        this.task_icon = task_icon;
        this.task_exp = task_exp;
    }

    /// <summary>A <see cref="MissionsMgr.MissionType"/>: 1 daily, 2 weekly.</summary>
    public int task_type { get; }
    /// <summary>A <see cref="MissionsMgr.MissionsSubType"/>: the counted action.</summary>
    public int task_subtype { get; }
    /// <summary>The count at which the mission can be claimed.</summary>
    public int complete_condition { get; }
    /// <summary>Text key; {0} is the goal.</summary>
    public string task_desc { get; }
    /// <summary>Sprite under "UIAtlas/missions/".</summary>
    public string task_icon { get; }
    /// <summary>Mission experience of the claim.</summary>
    public int task_exp { get; }
}
