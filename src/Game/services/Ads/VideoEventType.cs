/// <summary>
/// Advert placements; the value's name is the text analytics and revenue reports carry. Values 0
/// and 1 are also the property keys of the advert analytics events.
/// </summary>
public enum VideoEventType
{
    video_name = 0,
    bounce_video_name = 1,
    nextLevel_bounce_video = 2,
    open_shop_bonuce_video = 3,
    freestamina_video = 4,
    freediamond_video = 5,
    freebig_answer_video = 6,
    getanswer_video = 7,
    freeupgrade_video = 8,
    getlevel_video = 9,
    offline_video = 10,
    freerole_video = 11,
    login_video = 12,
    freewheel_video = 13,
    speedup_video = 14,
    ufo_video = 15,
    refreshExchange_video = 16,
    double_exchangeReward_video = 17,
}
