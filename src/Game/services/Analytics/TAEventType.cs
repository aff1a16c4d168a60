/// <summary>Analytics event names (the value's name is the name sent).</summary>
public enum TAEventType
{
    register = 0,
    start_loading = 1,
    get_diamond = 2,
    diamond = 3,
    restart = 4,
    get_level = 5,
    start_level = 8,
    finish_level = 9,
    restart_level = 10,
    start_guide = 11,
    finish_guide = 12,
    start_video = 13,
    end_video = 14,
    bounce_video = 15,
    mission_today = 16,
    mission_week = 17,
    mission_tresure_today = 18,
    mission_tresure_week = 19,
}
