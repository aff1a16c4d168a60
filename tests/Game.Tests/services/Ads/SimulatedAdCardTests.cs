/*
 * Checks that the simulated advert's texts follow the edition given to PuzzleRig, comparing two of
 * them word for word.
 */
using Game.Services;
using Game.Tests.puzzle;

namespace Game.Tests.services.Ads;

/// <summary>The card that stands in for an advert speaks the player's edition.</summary>
public sealed class SimulatedAdCardTests
{
    [Theory]
    [InlineData(40, "模拟广告", "5 秒后获得奖励")]
    [InlineData(41, "模擬廣告", "5 秒後獲得獎勵")]
    [InlineData(22, "広告（シミュレーション）", "あと5秒で報酬を獲得")]
    [InlineData(23, "광고 (시뮬레이션)", "5초 후 보상 획득")]
    public void TheCardIsInTheEditionsLanguage(int edition, string banner, string countdown)
    {
        using var rig = new PuzzleRig(edition);

        Assert.Equal(banner, UISimulatedAd.Say(UISimulatedAd.Texts.Banner));
        Assert.Equal(countdown, string.Format(System.Globalization.CultureInfo.InvariantCulture, UISimulatedAd.Say(UISimulatedAd.Texts.RewardIn), 5));
        // Walks the enum itself, so a text added later without wording for one of these editions
        // fails here.
        foreach (var t in Enum.GetValues<UISimulatedAd.Texts>()) Assert.NotEmpty(UISimulatedAd.Say(t));
    }
}
