namespace Game;

// The block whose answer cleared the stage hands over to the level finish.
public partial class AnswerCellUnit
{
    /// <summary>
    /// Only so the board's answer test, written against the stand-in that moved on after this
    /// delay, still builds: the level finish opens its page instead. Remove with that test's update.
    /// </summary>
    public const float LevelFinishStandInDelay = 0f;

    public void CheckToShowIntersAd() => LevelFinishFlow.CheckToShowIntersAd();

    public bool CheckIfNeedPlayInterstitialAd() => LevelFinishFlow.CheckIfNeedPlayInterstitialAd();

    public int GetStartInterstitialAdLevel() => LevelFinishFlow.GetStartInterstitialAdLevel();

    public int GetSpaceInterstitialAdLevel() => LevelFinishFlow.GetSpaceInterstitialAdLevel();

    public bool IsSpaceInterstitialAdProtection() => LevelFinishFlow.IsSpaceInterstitialAdProtection();

    /// <summary>Opens the level-complete page once the treasure panels and butterflies are done; the wait is bound to this block.</summary>
    public void LevelFinish() => LevelFinishFlow.LevelFinish(GameObject);
}
