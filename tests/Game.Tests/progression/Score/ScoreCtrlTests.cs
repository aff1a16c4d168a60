/*
 * Checks ScoreCtrl from the decision to prompt, through opening the store page, to the reward.
 * Start builds a rig in which the prompt is not ruled out by country or an earlier reward, and
 * sets the balances to zero so that grants can be read directly. Addresses go to a RecordingOpener
 * instead of a browser. StartScore raises the static ScoreSkipGame flag when a page was opened,
 * and ScoreFinish lowers it and pays.
 */
using Engine;
using Game.Services;

namespace Game.Tests.progression.Score;

/// <summary>The rating prompt: when it is due, the store page, and the reward on return.</summary>
public sealed class ScoreCtrlTests : IDisposable
{
    private static readonly Dictionary<string, string> StoreWithPage = new()
    {
        [ServiceSettings.DeviceStoreApp] = "true",
        [ServiceSettings.StorePageUrl] = "https://store.example/app?id={id}",
        [ServiceSettings.StoreAppId] = "idiom merge",
    };

    /// <summary>
    /// Lives outside the rig, so a test that starts a second rig still reads the same list. As a
    /// field initialiser it exists before the constructor calls Start.
    /// </summary>
    private readonly RecordingOpener opener = new();
    private ProgressionRig rig;

    public ScoreCtrlTests() => rig = Start(StoreWithPage);

    /// <summary>A fresh rig with these settings, outside the China area, with an empty purse.</summary>
    private ProgressionRig Start(Dictionary<string, string> settings)
    {
        var started = new ProgressionRig(settings: settings);
        started.Ui.App.SetService<IUrlOpener>(opener);
        // A static value, not part of the rig, which is why Dispose sets it again for the tests
        // that follow.
        Tools.StorageTool.g_Country = "Deutschland";
        started.Record.iOwnDiamond = 0;
        started.Record.freeTipsNum = 0;
        started.Record.nOwnMoney = new MoneyData(0);
        return started;
    }

    public void Dispose()
    {
        Tools.StorageTool.g_Country = "";
        rig.Dispose();
    }

    private static ScoreCtrl Score => ScoreCtrl.GetInstance();

    [Theory]
    [InlineData(2, true)]
    [InlineData(7, true)]
    [InlineData(12, true)]
    [InlineData(17, true)]
    [InlineData(3, false)]
    [InlineData(6, false)]
    [InlineData(8, false)]
    [InlineData(11, false)]
    public void ThePromptIsDueAtLevelSevenAndEveryFiveLevelsFromIt(int level, bool due)
    {
        // The due levels tested all leave 2 when divided by 5, level 2 included; the others do
        // not.
        rig.Record.iMaxLockedGunId = level;

        Assert.Equal(due, Score.IsDue());
        Score.ShowUIScore();
        rig.Ui.Seconds(0.3);
        // ShowUIScore applies the rule itself, so calling it at a level that is not due shows no
        // page.
        Assert.Equal(due, PageMgr.isPageVisible<UIScore>());
    }

    [Fact]
    public void NeverInTheChinaAreaNorAfterTheReward()
    {
        // Level 7 is due by itself, so each refusal below comes from the one condition changed;
        // the country is put back before the reward flag is tried.
        rig.Record.iMaxLockedGunId = 7;
        Tools.StorageTool.g_Country = "中国";
        Assert.False(Score.IsDue());

        Tools.StorageTool.g_Country = "Deutschland";
        rig.Record.ScoreFinish = true;
        Assert.False(Score.IsDue());
    }

    [Fact]
    public void RatingOpensTheStorePageAndTheNextResumeRewardsOnce()
    {
        Assert.True(Score.StartScore());

        // The app id replaces {id} in the address, with its space escaped as %20.
        Assert.Equal(["https://store.example/app?id=idiom%20merge"], opener.Opened);
        Assert.True(ScoreCtrl.ScoreSkipGame);

        // Called directly here, in place of a real return to the game.
        ScoreCtrl.ScoreFinish();

        Assert.False(ScoreCtrl.ScoreSkipGame);
        Assert.True(rig.Record.ScoreFinish);
        Assert.Equal(15, rig.Record.iOwnDiamond);
        Assert.Equal(2, rig.Record.freeTipsNum);
        Assert.Equal("100,000", rig.Record.nOwnMoney.getShowLabel());
        // 12 would be a due level, so the refusal comes from the recorded reward.
        rig.Record.iMaxLockedGunId = 12;
        Assert.False(Score.IsDue());
    }

    [Fact]
    public void TheStoreAppSettingIsWhatIsHaveGooglePlayReports()
    {
        Assert.True(ScoreCtrl.IsHaveGooglePlay());
        // The setting vouches for the store app alone; other package names are still reported as
        // missing.
        Assert.False(ScoreCtrl.GetApkInfo("com.example.other"));
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("file:///etc/passwd", "")]
    [InlineData("javascript:alert(1)", "")]
    [InlineData("https://store.example/idiom", "https://store.example/idiom")]
    public void OnlyAnHttpStorePageOpensAndWithoutOneRatingOnlyCloses(string page, string opened)
    {
        // Disposed before the next Start, since disposing resets statics that the new rig would
        // already be using.
        rig.Dispose();
        rig = Start(new Dictionary<string, string> { [ServiceSettings.StorePageUrl] = page });

        bool started = ScoreCtrl.GetInstance().StartScore();

        Assert.Equal(opened.Length > 0, started);
        Assert.Equal(opened.Length > 0 ? [opened] : [], opener.Opened);
        // The flag follows the result: when no page opened, there is no return from a store to
        // reward.
        Assert.Equal(started, ScoreCtrl.ScoreSkipGame);
    }

    private sealed class RecordingOpener : IUrlOpener
    {
        public List<string> Opened { get; } = new();

        public bool Open(Uri address)
        {
            // AbsoluteUri is the escaped form, so expected addresses must be written escaped too.
            Opened.Add(address.AbsoluteUri);
            return true;
        }
    }
}
