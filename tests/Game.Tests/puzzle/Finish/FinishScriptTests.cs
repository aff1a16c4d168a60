/*
 * Solves stages in a headless game, records the words tapped, writes those taps into the text of
 * an automation script, and then plays that text in a second headless game whose saved record is
 * checked. FirstStagesTaps and the awards test get their words from Solve; BuildScript, Taps and
 * KillScript turn the words into script lines. The waits in those lines match the pauses Solve
 * makes, so the two have to change together. The game keeps static state, so one game is disposed
 * and the statics are reset before the next one starts.
 */
using System.Globalization;
using System.Text;
using Game.Tests.core.Runtime;

namespace Game.Tests.puzzle.Finish;

/// <summary>
/// The window script scripts/finish-play.txt: a first start plays stage 1 to its end by tapping
/// blocks, opens an idiom's explanation from the level-complete page, presses Next and finds
/// stage 2 and one energy point fewer. Its taps come from the stage row; the test rebuilds them
/// headless and runs the script through the automation driver.
/// </summary>
public sealed class FinishScriptTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so this and Dispose put the statics back
    /// around the Fact and around each Theory row.
    /// </summary>
    public FinishScriptTests() => FinishRig.ResetStatics();

    public void Dispose() => FinishRig.ResetStatics();

    /// <summary>
    /// Node under which tap-text looks for the block to press. The path is written into the
    /// generated scripts, so changing it changes their text.
    /// </summary>
    private const string Blocks = "FixedRoot/UIGameLayer/img_idioms_bg";

    /// <summary>The words a player taps, in order, to clear stages 1 and 2 of a new game, and the first idiom listed after stage 2.</summary>
    private static (List<string> Stage1, List<string> Stage2, string FirstIdiom) FirstStagesTaps(int language)
    {
        // The device language picks the edition whose stages are solved; the replay uses the same
        // language and seed, so the recorded words fit its boards.
        using var rig = new RuntimeRig(deviceLanguage: language, seed: PastTheTutorial);
        rig.RunToGameScene();
        rig.App.RunSeconds(1);
        var stage1 = Solve(rig);
        var page = PageMgr.GetPage<UILevelClear>()!;
        rig.App.RunSeconds(0.2);
        // Next is called on the page directly. The 2 seconds after it equal the script's wait 2,
        // by which time stage 2 has to be on the board for Solve.
        page.OnBtnNextClick("nextbtn");
        rig.App.RunSeconds(2);
        var stage2 = Solve(rig);
        // Read while stage 2's page is open, before the using disposes the game; the script later
        // taps this text and expects it as the explanation's title.
        string first = PageMgr.GetPage<UILevelClear>()!.GetFirstIdiomListItem()!._IdiomText!.Text;
        return (stage1, stage2, first);
    }

    /// <summary>A record that has not played yet but is past the tutorial (the tutorial's own scripts play it).</summary>
    internal static void PastTheTutorial(Engine.PrefsStore prefs) => RuntimeRig.Seed(prefs, new PlayerData { guideStep = 10000 });

    /// <summary>
    /// Plays the current stage to its end: reads the word the focused cell wants, notes it, and
    /// presses the first visible block with that text. The focus moves on after a fill, so the list
    /// is in tapping order and must be replayed in that order.
    /// </summary>
    private static List<string> Solve(RuntimeRig rig)
    {
        var taps = new List<string>();
        // A null delegate or a false answer keeps the loop going; the limit of 100 turns a stage
        // that never clears into a failed assert below, not an endless loop.
        for (int guard = 0; guard < 100 && GameEvents.uiEvent.LevelIsClear?.Invoke() != true; guard++)
        {
            string word = MatrixCtrl.Inst!.getMatrixCurFocusCell()!._data!.word;
            taps.Add(word);
            AnswerAreaCtrl.Inst!._wordList.First(b => b.isVisible() && b.getText()?.Text == word).doClickFunc();
            rig.App.RunSeconds(0.8);
        }
        Assert.True(GameEvents.uiEvent.LevelIsClear?.Invoke() == true);
        // The page opens some time after the last fill, so 3 seconds pass before it is looked for,
        // as in Taps.
        rig.App.RunSeconds(3);
        Assert.True(PageMgr.isPageVisible<UILevelClear>());
        return taps;
    }

    /// <summary>
    /// Writes the replay of one solved stage, two lines per word, so 6 words give 12 lines, then
    /// the wait and the check that the level-complete page is up.
    /// </summary>
    private static void Taps(StringBuilder s, List<string> taps)
    {
        foreach (var word in taps)
        {
            s.AppendLine("tap-text " + Blocks + " " + word);
            s.AppendLine("wait 0.8");
        }
        s.AppendLine("wait 3");
        s.AppendLine("expect-visible FixedRoot/UILevelClear");
    }

    /// <summary>
    /// Formats the edition's own Level_title text, so the expected title follows the language
    /// tables; the invariant culture keeps the result independent of the machine's settings.
    /// </summary>
    private static string StageTitle(int language, int stage) =>
        string.Format(CultureInfo.InvariantCulture, Global.GetLanguageText("Level_title", language), stage);

    /// <summary>
    /// The taps and the idiom must come from a game solved in the same language. The shots prefix
    /// keeps one edition's screenshots from overwriting another's.
    /// </summary>
    internal static string BuildScript(int language, List<string> stage1, List<string> stage2, string firstIdiom, string shots)
    {
        var s = new StringBuilder();
        s.AppendLine("# Generated from stages 1 and 2 of the " + Global.GetLanguageName(language) + " tables by FinishScriptTests (run with --lang " + language.ToString(CultureInfo.InvariantCulture) + "): a game");
        s.AppendLine("# that has not played yet, on a profile past the tutorial (guideStep 10000, as FinishScriptTests");
        s.AppendLine("# seeds it), plays stage 1 (no awards on the first clear) and stage 2 by tapping blocks, sees the");
        s.AppendLine("# stage's idioms on the level-complete page, opens one's explanation, presses Next and finds");
        s.AppendLine("# stage 3; each Next saves one energy point fewer (20 -> 18 in prefs.json).");
        s.AppendLine("wait 6");
        s.AppendLine("expect-visible FixedRoot/UIGameLayer");
        Taps(s, stage1);
        // The first clear shows no stage line, unlike the awards script, where the page of stage 5
        // has to show it.
        s.AppendLine("expect-hidden FixedRoot/UILevelClear/base/stageText");
        s.AppendLine("screenshot ../shots/" + shots + "-level1-clear.png");
        s.AppendLine("tap FixedRoot/UILevelClear/base/buttons/nextbtn");
        s.AppendLine("wait 2");
        s.AppendLine("expect-text FixedRoot/UIGameLayer/head/textStageLevel " + StageTitle(language, 2));
        Taps(s, stage2);
        s.AppendLine("screenshot ../shots/" + shots + "-level-clear.png");
        s.AppendLine("tap-text FixedRoot/UILevelClear/base/explain " + firstIdiom);
        s.AppendLine("wait 1");
        s.AppendLine("expect-visible FixedRoot/UIExplainIdiom");
        s.AppendLine("expect-text FixedRoot/UIExplainIdiom/Image/title " + firstIdiom);
        s.AppendLine("screenshot ../shots/" + shots + "-explain.png");
        s.AppendLine("tap FixedRoot/UIExplainIdiom/Image/closebutton");
        s.AppendLine("wait 1");
        s.AppendLine("tap FixedRoot/UILevelClear/base/buttons/nextbtn");
        s.AppendLine("wait 2");
        s.AppendLine("expect-hidden FixedRoot/UILevelClear");
        // Next has been pressed twice by now, so the stage has gone from 1 to 2 to 3 and the
        // energy from 20 to 18, which the Theory checks in the stored record.
        s.AppendLine("expect-text FixedRoot/UIGameLayer/head/textStageLevel " + StageTitle(language, 3));
        s.AppendLine("screenshot ../shots/" + shots + "-stage3.png");
        return s.ToString();
    }

    /// <summary>
    /// Path of a script in the repository's scripts folder; with no name given it is the play
    /// script of language 40.
    /// </summary>
    internal static string ScriptFile(string name = "finish-play.txt")
    {
        return RepoRoot.Path("scripts", name);
    }

    /// <summary>The record of the awards script: past the tutorial, stage 4 passed, highest character 35.</summary>
    internal static PlayerData AwardsRecord()
    {
        // Passed and unlocked are both 4, so the menu's play has to unlock stage 5 and spend a
        // point: 6 energy becomes 5.
        var record = FinishRig.Seed(40, passed: 4, energy: 6);
        // The awards script expects a bonus character of level 23 with this record, so a change
        // here means checking that line too.
        record.iMaxLockedGunId = 35;
        return record;
    }

    /// <summary>The awards script's stage, then a long wait in which the game is killed.</summary>
    private static string KillScript(List<string> taps)
    {
        var s = new StringBuilder();
        s.AppendLine("# Generated with finish-awards.txt, on the same seeded profile: stage 5 is played and the game");
        s.AppendLine("# then waits. Kill the process (kill -9) as soon as prefs.json in the profile shows iPassStage 5,");
        s.AppendLine("# then run finish-restart.txt on the same profile: the stage is passed and play goes on to stage 6.");
        s.AppendLine("wait 6");
        s.AppendLine("tap FixedRoot/UIMainMenu/midNode/mergeBg/btn_startGame");
        s.AppendLine("wait 2");
        // The taps are written without the ending Taps adds: no page is waited for or checked,
        // since the process is to be killed during the closing wait.
        foreach (var word in taps)
        {
            s.AppendLine("tap-text " + Blocks + " " + word);
            s.AppendLine("wait 0.8");
        }
        s.AppendLine("wait 60");
        return s.ToString();
    }

    [Fact]
    public void TheAwardsScriptMatchesStageFiveOfASeededGameAndPlaysItHeadless()
    {
        List<string> taps;
        using (var solver = new RuntimeRig(seed: prefs => RuntimeRig.Seed(prefs, AwardsRecord())))
        {
            solver.RunToGameScene();
            solver.App.RunSeconds(1);
            // The solver starts the stage with the same menu button as the script, so both go
            // through the same spending and unlocking.
            solver.Driver.Tap("FixedRoot/UIMainMenu/midNode/mergeBg/btn_startGame");
            solver.App.RunSeconds(2);
            Assert.Equal(5, PageMgr.GetPage<UIGameLayer>()!.curStageId);
            taps = Solve(solver);
        }
        // The solver's game ended with its block; the statics it left must go before the replay,
        // which has to begin like a new process.
        FinishRig.ResetStatics();
        var s = new StringBuilder();
        s.AppendLine("# Generated from stage 5 of the Simplified Chinese tables by FinishScriptTests. Run it on a");
        s.AppendLine("# profile whose record is past the tutorial (guideStep 10000) with stages 4 passed and unlocked,");
        s.AppendLine("# 6 energy and highest character 35: the menu's play spends a point, stage 5 is played, and the");
        s.AppendLine("# level-complete page shows the stage line and the bonus character of level 23.");
        s.AppendLine("wait 6");
        s.AppendLine("expect-visible FixedRoot/UIMainMenu");
        s.AppendLine("tap FixedRoot/UIMainMenu/midNode/mergeBg/btn_startGame");
        s.AppendLine("wait 2");
        s.AppendLine("expect-text FixedRoot/UIGameLayer/head/textStageLevel 第5关");
        Taps(s, taps);
        s.AppendLine("expect-text FixedRoot/UILevelClear/base/stageText 恭喜通过第5关");
        s.AppendLine("expect-text FixedRoot/UILevelClear/award/bonusman/bonusman/namebg/level 23");
        s.AppendLine("wait 1");
        s.AppendLine("screenshot ../shots/finish-awards.png");
        string expected = s.ToString();
        ScriptTests.AssertWritten("finish-awards.txt", expected);
        // Built from the same taps as the awards script; its text is checked but it is not played
        // here.
        ScriptTests.AssertWritten("finish-kill.txt", KillScript(taps));

        using var rig = new RuntimeRig(seed: prefs => RuntimeRig.Seed(prefs, AwardsRecord()));
        ScriptTests.RunText(expected, "finish-awards.txt", rig.Driver);
        // Read from the preferences, not from memory, so the checks cover what was saved: stage 5
        // passed and 6 - 1 = 5 energy.
        var stored = RuntimeRig.Stored(rig.Prefs);
        Assert.Equal(5, stored.GetPassStageId());
        Assert.Equal(5, stored.physical);
    }

    [Theory]
    [InlineData(40, "finish-play.txt", "finish")]
    [InlineData(22, "finish-play-jp.txt", "finish-jp")]
    [InlineData(23, "finish-play-kr.txt", "finish-kr")]
    public void TheWindowScriptMatchesTheFirstStagesAndPlaysThemHeadless(int language, string file, string shots)
    {
        var (stage1, stage2, first) = FirstStagesTaps(language);
        string expected = BuildScript(language, stage1, stage2, first, shots);
        FinishRig.ResetStatics();
        ScriptTests.AssertWritten(file, expected);

        using var rig = new RuntimeRig(deviceLanguage: language, seed: PastTheTutorial);
        ScriptTests.RunText(expected, file, rig.Driver);
        Assert.Equal(18, RuntimeRig.Stored(rig.Prefs).physical);
        // Unlocked is 3 because the second Next starts stage 3, which the script does not play.
        Assert.Equal(3, RuntimeRig.Stored(rig.Prefs).GetUnlockStageId());
    }
}
