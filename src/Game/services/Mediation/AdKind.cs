namespace Game.Services;

/// <summary>The two kinds of full-screen advert the game uses.</summary>
public enum AdKind
{
    Rewarded,
    Interstitial,
}
