/*
 * Pins tuning values that game logic reads from globalConfig and GameDefine: the variant picked
 * per language, the loop start, the UFO bonus time and some fixed constants. Most tests need no
 * setup, while the UFO test opens a LanguageScope because its time depends on the player record.
 */
using System.Reflection;
using Config;
using Game.Tests.core.Language;

namespace Game.Tests.core.Config;

public class ConstantsTests
{
    [Theory]
    [InlineData(40, 10)]
    [InlineData(41, 10)]
    [InlineData(22, 20)]
    [InlineData(23, 20)]
    [InlineData(6, 10)]
    [InlineData(10, 10)]
    public void EditionVariantsFollowTheLanguage(int language, int startLevel)
    {
        var c = globalConfig.getInstace();
        Assert.Equal(startLevel, globalConfig.ByLanguage(language, c.StartInterstitialAdLevel, c.StartInterstitialAdLevel_trad, c.StartInterstitialAdLevel_jp, c.StartInterstitialAdLevel_kr));
    }

    [Fact]
    public void TradVariantCoversEveryOtherCode()
    {
        // Neither 6 nor 42 is the code of a listed edition, yet both get the Traditional value and
        // not the plain one.
        Assert.Equal("trad", globalConfig.ByLanguage(6, "plain", "trad", "jp", "kr"));
        Assert.Equal("trad", globalConfig.ByLanguage(42, "plain", "trad", "jp", "kr"));
        Assert.Equal("plain", globalConfig.ByLanguage(40, "plain", "trad", "jp", "kr"));
    }

    [Fact]
    public void LoopStartTruncatesDespiteSinglePrecision()
    {
        float loop = globalConfig.getInstace().Misson_loop_value;
        // The cast drops the fraction, so a product even slightly below 4000 would give 3999 and
        // start the loop one stage early.
        Assert.Equal(4000, (int)(loop * GameDefine.MaxLevelChi));
        Assert.Equal(2000, (int)(loop * GameDefine.MaxLevelJap));
    }

    [Fact]
    public void TuningObjectHolds82ConstantsSetOnce()
    {
        var c = globalConfig.getInstace();
        var fields = typeof(globalConfig).GetFields(BindingFlags.Public | BindingFlags.Instance);
        // Adding or removing a public instance field changes this count, so the number has to move
        // with the class.
        Assert.Equal(82, fields.Length);
        Assert.All(fields, f => Assert.True(f.IsInitOnly, f.Name));
        Assert.Same(c, globalConfig.getInstace());
        Assert.Equal([100000, 0, 15, 2], c.Score_Award);
        Assert.Equal(["jp", "kr"], c.SpaceProtection);
    }

    [Theory]
    [InlineData(1, 60.0)]
    [InlineData(5, 60.0)]
    [InlineData(15, 97.734)] // lock level 11
    [InlineData(0, 3795.26)] // no row: the last row's lock level 86
    [InlineData(120, 3795.26)]
    public void UfoReturnsAfterItsLockLevelsTime(int highestLevel, double seconds)
    {
        using var scope = new LanguageScope();
        scope.Record(40).iMaxLockedGunId = highestLevel;
        // The tolerance is a thousandth of the expected value: about 0.1 s for 97.734 and 3.8 s
        // for 3795.26.
        Assert.Equal(seconds, GameDefine.GetUFOBonusTime, seconds * 1e-3);
    }

    [Fact]
    public void GameConstants()
    {
        Assert.Equal(GameDefine.Merge_MaxCol * GameDefine.Merge_MaxRow, GameDefine.Merge_Total_Num);
        Assert.Equal(90, GameDefine.MaxGunId);
        Assert.Equal(604800, GameDefine.Week);
        Assert.True(DebugUtils.showClearLevel);
        Assert.False(DebugUtils.autoAnswer);
    }
}
