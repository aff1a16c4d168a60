namespace Game;

// The block whose answer cleared the stage hands over to the level finish.
public partial class AnswerCellUnit
{
    public void CheckToShowIntersAd() => LevelFinishFlow.CheckToShowIntersAd();

    public bool CheckIfNeedPlayInterstitialAd() => LevelFinishFlow.CheckIfNeedPlayInterstitialAd();

    public int GetStartInterstitialAdLevel() => LevelFinishFlow.GetStartInterstitialAdLevel();

    public int GetSpaceInterstitialAdLevel() => LevelFinishFlow.GetSpaceInterstitialAdLevel();

    public bool IsSpaceInterstitialAdProtection() => LevelFinishFlow.IsSpaceInterstitialAdProtection();

    /// <summary>Opens the level-complete page once the treasure panels and butterflies are done; the wait is bound to this block.</summary>
    public void LevelFinish() => LevelFinishFlow.LevelFinish(GameObject);
}
