using Tovel.Common;

/// <summary>
/// The start of every rewarded video the pages offer: the attribution and analytics events of the
/// placement, then the advert itself. The pages end the events themselves, where their reward lands.
/// </summary>
public static class RewardedVideo
{
    public static void Watch(VideoEventType placement, Action<bool> done)
    {
        ThirdPartEventTool.UnitWatchAd(placement.ToString());
        Singleton<ThirdPartTAEventTool>.GetInstance().StartVideoEvent(placement);
        ThirdPartMgr.ShowRewardedAd(placement, done);
    }
}
