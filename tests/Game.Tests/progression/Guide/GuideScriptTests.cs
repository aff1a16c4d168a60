/*
 * Builds a tutorial script for each of four editions and plays it headless from a fresh profile.
 * `StageOneTaps` first plays stage 1 in a game of its own to learn the right blocks, and
 * `BuildScript` turns them into script lines with the texts of that edition. The test then checks
 * the script under its file name, runs the same text in a second game and looks at the record that
 * was stored. The two games share statics, so the first has to be disposed and the statics reset
 * before the second starts.
 */
using System.Globalization;
using System.Text;
using Game.Tests.core.Runtime;

namespace Game.Tests.progression.Guide;

/// <summary>
/// The window scripts scripts/guide-*.txt: a first start in each edition plays the whole tutorial
/// through the screen (stage 1 with its three blocks, the level-complete page, the board steps 4
/// to 8) and stage 2 then shows the pause button and the counters. The taps of stage 1 come from
/// a headless run; the test writes them into the script and runs the script headless.
/// </summary>
public sealed class GuideScriptTests : IDisposable
{
    public GuideScriptTests() => RuntimeRig.ResetStatics();

    public void Dispose() => RuntimeRig.ResetStatics();

    private const string Blocks = "FixedRoot/UIGameLayer/img_idioms_bg";
    private const string Guide = "PopupRoot/UIGuide";

    /// <summary>The blocks a player taps, in order, to clear stage 1 at the tutorial's first step.</summary>
    private static List<string> StageOneTaps(int language)
    {
        using var rig = new RuntimeRig(deviceLanguage: language);
        rig.RunToGameScene();
        rig.App.RunSeconds(1);
        var taps = new List<string>();
        // The limit of 20 rounds keeps a stage that never clears from looping for ever; the check
        // after the loop then fails. Comparing with `true` also covers a null result, so a missing
        // handler counts as not cleared.
        for (int guard = 0; guard < 20 && GameEvents.uiEvent.LevelIsClear?.Invoke() != true; guard++)
        {
            string word = Game.MatrixCtrl.Inst!.getMatrixCurFocusCell()!._data!.word;
            // Noted before the click, because the focus moves on with a right answer.
            taps.Add(word);
            AnswerAreaCtrl.Inst!._wordList.First(b => b.isVisible() && b.getText()?.Text == word).doClickFunc();
            rig.App.RunSeconds(0.8);
        }
        Assert.True(GameEvents.uiEvent.LevelIsClear?.Invoke() == true);
        return taps;
    }

    /// <summary>
    /// Joins with a plain line feed and ends with one, so blocks can be appended one after another
    /// and the text is the same on every platform.
    /// </summary>
    private static string Lines(params string[] lines) => string.Join('\n', lines) + '\n';

    /// <summary>
    /// Expects the taps in playing order. Numbers are formatted with the invariant culture, so the
    /// script doesn't vary with the machine's settings.
    /// </summary>
    internal static string BuildScript(int language, List<string> taps, string shots)
    {
        var s = new StringBuilder();
        // The expected hint is put together as a format text and its fill-in, both in the
        // edition's language. A line break in it is written as a backslash and an n, because a
        // script command takes up a single line. The reset button is expected to be hidden here
        // and visible at the end, in stage 2.
        s.Append(Lines(
            "# Generated from stage 1 of the " + Global.GetLanguageName(language) + " tables by GuideScriptTests (run with --lang " + language.ToString(CultureInfo.InvariantCulture) + ")",
            "# on a fresh profile: the whole tutorial through the screen. Stage 1 offers its three fixed",
            "# blocks; the level-complete page points at its accept button; on the board the characters",
            "# are merged, one bought, merged twice, and play opens stage 2, where the pause button and",
            "# the counters show again. The saved record then holds guideStep 10000.",
            "wait 6",
            "expect-visible FixedRoot/UIGameLayer",
            "expect-hidden FixedRoot/UIGameLayer/ch_node/btn_reset",
            "expect-visible " + Guide + "/img_finger",
            "expect-text " + Guide + "/guide_fixed_bg/Text " + string.Format(CultureInfo.InvariantCulture, Global.GetLanguageText("vd_guild01", language), Global.GetLanguageText("vd_guildfill02", language)).Replace("\n", "\\n"),
            "screenshot ../shots/" + shots + "-step1.png"));
        for (int i = 0; i < taps.Count; i++)
        {
            s.Append(Lines("tap-text " + Blocks + " " + taps[i], "wait 0.8"));
            // Taken after the first block only: 0.8 seconds on, step 2's box shows its text and
            // hasn't yet closed itself.
            if (i == 0) s.Append(Lines("screenshot ../shots/" + shots + "-step2.png"));
        }
        // Controls are addressed under the guide's `otherPar` while a step has them lifted, so
        // these lines also check the lifting. The two drags in a row are steps 6 and 7, and the
        // stage title is formatted with 2 for the stage that play opens.
        s.Append(Lines(
            "wait 3",
            "expect-visible FixedRoot/UILevelClear",
            "expect-visible " + Guide + "/img_finger",
            "screenshot ../shots/" + shots + "-step3.png",
            "tap FixedRoot/UILevelClear/base/buttons/acceptbtn",
            "wait 2",
            "expect-visible FixedRoot/UIMainMenu",
            "expect-visible " + Guide + "/bgImg",
            "expect-visible " + Guide + "/otherPar/gunItem0",
            "wait 1.5",
            "screenshot ../shots/" + shots + "-step4.png",
            "drag " + Guide + "/target_from " + Guide + "/target_to",
            "wait 1",
            "expect-visible " + Guide + "/otherPar/btn_onekey_buy",
            "wait 1",
            "screenshot ../shots/" + shots + "-step5.png",
            "tap " + Guide + "/otherPar/btn_onekey_buy",
            "wait 1",
            "screenshot ../shots/" + shots + "-step6.png",
            "drag " + Guide + "/target_from " + Guide + "/target_to",
            "wait 1",
            "drag " + Guide + "/target_from " + Guide + "/target_to",
            "wait 1",
            "expect-visible " + Guide + "/otherPar/btn_startGame",
            "screenshot ../shots/" + shots + "-step8.png",
            "tap " + Guide + "/otherPar/btn_startGame",
            "wait 3",
            "expect-hidden " + Guide,
            "expect-visible FixedRoot/UIGameLayer",
            "expect-text FixedRoot/UIGameLayer/head/textStageLevel " + string.Format(CultureInfo.InvariantCulture, Global.GetLanguageText("Level_title", language), 2),
            "expect-visible FixedRoot/UIGameLayer/ch_node/btn_reset",
            "expect-visible FixedRoot/UIGameLayer/butterfly",
            "expect-visible FixedRoot/UIGameLayer/gembg",
            "screenshot ../shots/" + shots + "-stage2.png"));
        return s.ToString();
    }

    [Theory]
    [InlineData(Edition.SimplifiedChinese, "guide-sc.txt", "guide-sc")]
    [InlineData(Edition.TraditionalChinese, "guide-tc.txt", "guide-tc")]
    [InlineData(Edition.Japanese, "guide-ja.txt", "guide-ja")]
    [InlineData(Edition.Korean, "guide-ko.txt", "guide-ko")]
    public void TheWindowScriptPlaysTheWholeTutorialFromAFreshProfile(int language, string file, string shots)
    {
        var taps = StageOneTaps(language);
        RuntimeRig.ResetStatics();
        // The tutorial's stage has three blanks; another count would mean that the fixed first
        // stage has changed for this edition.
        Assert.Equal(3, taps.Count);
        string expected = BuildScript(language, taps, shots);
        ScriptTests.AssertWritten(file, expected);

        using var rig = new RuntimeRig(deviceLanguage: language);
        // Runs the text that was just built, so the played script is the expected one.
        ScriptTests.RunText(expected, file, rig.Driver);
        // Quits before the store is read: the checks below look at what was saved, not at the live
        // record.
        rig.Driver.Quit();
        var stored = RuntimeRig.Stored(rig.Prefs);
        Assert.Equal(GuideMgr.Finished, stored.guideStep);
        // Stage 1 is passed and stage 2 merely opened, since the script stops once its screen
        // shows.
        Assert.Equal(1, stored.GetPassStageId());
        Assert.Equal(2, stored.GetUnlockStageId());
    }
}
