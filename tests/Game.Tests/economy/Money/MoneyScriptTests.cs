using System.Text;
using Game.Tests.core.Runtime;
using Game.Tests.puzzle.Finish;

namespace Game.Tests.economy.Money;

/// <summary>
/// The window scripts scripts/money-flyin-sc.txt and money-flyin-ja.txt: a player past the tutorial
/// clears stage 5, the level-complete page grants its coin prize and the coins fly into the bar;
/// a picture mid-flight and one after. Each script is written from the edition's stage 5 and
/// played here headless with the coin prize drawn (a real run draws it 3 times in 10).
/// </summary>
public sealed class MoneyScriptTests
{
    private const string Blocks = "FixedRoot/UIGameLayer/img_idioms_bg";
    private const string Effect = "PopupRoot/UIMoneyEffect";
    private const string Coins = "FixedRoot/UILevelClear/UIMoneyGroup/moneybg/Text";
    /// <summary>Frames from the fly-in's start to the picture: the burst (36) and half the flights.</summary>
    private const int MidFlight = 36 + 16;

    /// <summary>Past the tutorial, stage 4 passed and unlocked, an empty board, highest character 35.</summary>
    private static PlayerData Record(int language)
    {
        var record = FinishRig.Seed(language, passed: 4, energy: 6);
        record.iMaxLockedGunId = 35;
        // An empty board: nothing earns per cycle, so the coins the script expects do not hang on
        // where the board's income ticks fall.
        record.curItemGunId = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        return record;
    }

    [Theory]
    [InlineData(40, "money-flyin-sc.txt", "sc")]
    [InlineData(22, "money-flyin-ja.txt", "ja")]
    public void TheFlyInScriptMatchesStageFiveAndShowsTheCoinsLandingInTheBar(int language, string file, string shots)
    {
        var head = new StringBuilder();
        head.AppendLine("wait 6");
        head.AppendLine("expect-visible FixedRoot/UIMainMenu");
        head.AppendLine("tap FixedRoot/UIMainMenu/midNode/mergeBg/btn_startGame");
        head.AppendLine("wait 2");
        var taps = StageFiveTaps(language);
        for (int i = 0; i < taps.Count; i++)
        {
            head.AppendLine("tap-text " + Blocks + " " + taps[i]);
            if (i < taps.Count - 1) head.AppendLine("wait 0.8");
        }

        // Frames from the last tap to the fly-in's start, and the coins the bar ends on.
        int toFlyIn;
        string coins;
        using (var rig = Start(language))
        {
            ScriptTests.RunText(head.ToString(), file, rig.Driver);
            toFlyIn = rig.FramesUntil(() => PageMgr.isPageVisible<UIMoneyEffect>(), 300);
            rig.App.RunSeconds(3);
            coins = FinishRig.Record.nOwnMoney.getShowLabel();
        }

        var s = new StringBuilder();
        s.AppendLine($"# Generated from stage 5 by MoneyScriptTests. Run it on the profile that test leaves with");
        s.AppendLine($"# GAME_TEST_PROFILES=DIR (DIR/{Path.GetFileNameWithoutExtension(file)}, --lang {language}): stage 5 is cleared and the");
        s.AppendLine("# level-complete page's coin prize flies into its money bar. The prize is drawn 3 times in 10:");
        s.AppendLine("# without it the script stops at the coin line; run it again on a fresh copy of the profile.");
        s.Append(head);
        s.AppendLine($"frames {toFlyIn}");
        s.AppendLine("expect-visible FixedRoot/UILevelClear/award/coinIcon");
        s.AppendLine($"frames {MidFlight - 1}");
        s.AppendLine("expect-visible " + Effect);
        s.AppendLine($"screenshot ../shots/money-flyin-{shots}-mid.png");
        s.AppendLine("wait 2");
        s.AppendLine("expect-hidden " + Effect);
        s.AppendLine("expect-text " + Coins + " " + coins);
        s.AppendLine($"screenshot ../shots/money-flyin-{shots}-after.png");
        string expected = s.ToString();
        ScriptTests.AssertWritten(file, expected);

        using var played = Start(language);
        ScriptTests.RunText(expected, file, played.Driver);
        RuntimeRig.LeaveProfileForTheHost(file, Record(language));
    }

    private static RuntimeRig Start(int language)
    {
        FinishRig.ResetStatics();
        var rig = new RuntimeRig(seed: prefs => RuntimeRig.Seed(prefs, Record(language)), deviceLanguage: language);
        // Of the level-complete page's award draws the coin prize is won, the big box, diamonds and
        // box are not; every other draw of the game (board, menu, exchange) stays random.
        AwardDraws.Install(0.0, 0.99, 0.99, 0.99);
        return rig;
    }

    private static List<string> StageFiveTaps(int language)
    {
        using var rig = Start(language);
        rig.RunToGameScene();
        rig.App.RunSeconds(1);
        rig.Driver.Tap("FixedRoot/UIMainMenu/midNode/mergeBg/btn_startGame");
        rig.App.RunSeconds(2);
        Assert.Equal(5, PageMgr.GetPage<UIGameLayer>()!.curStageId);
        var taps = new List<string>();
        for (int guard = 0; guard < 100 && GameEvents.uiEvent.LevelIsClear?.Invoke() != true; guard++)
        {
            string word = MatrixCtrl.Inst!.getMatrixCurFocusCell()!._data!.word;
            taps.Add(word);
            AnswerAreaCtrl.Inst!._wordList.First(b => b.isVisible() && b.getText()?.Text == word).doClickFunc();
            rig.App.RunSeconds(0.8);
        }
        Assert.True(GameEvents.uiEvent.LevelIsClear?.Invoke() == true);
        return taps;
    }

    /// <summary>A generator that answers the level-complete page's award draws from a script.</summary>
    private sealed class AwardDraws(double[] values) : Random
    {
        private int next;

        public static void Install(params double[] values) => CSUtils.UseRandomForTests(new AwardDraws(values));

        public override double NextDouble() =>
            next < values.Length && Environment.StackTrace.Contains(nameof(LevelAwardDraw), StringComparison.Ordinal)
                ? values[next++]
                : base.NextDouble();
    }
}
