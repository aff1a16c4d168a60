/*
 * Checks the committed play scripts against text built anew from the stage rows, then plays the
 * one without shots in a full game runtime. The relaunch test runs two runtimes in turn and hands
 * only the stored player text from the first to the second, so what matches afterwards has come
 * through saving and loading.
 */
using Game.Tests.core.Runtime;
using Game.Tests.puzzle_data;

namespace Game.Tests.puzzle;

public sealed class PuzzleScriptTests
{
    /// <summary>
    /// Theories get plain names, and Edition looks the data up again; Single throws if a name is
    /// missing or occurs twice.
    /// </summary>
    public static TheoryData<string> Editions => new(GeneratedData.Editions.Select(e => e.Name));

    private static GeneratedData.EditionInfo Edition(string name) => GeneratedData.Editions.Single(e => e.Name == name);

    [Theory]
    [MemberData(nameof(Editions))]
    public void TheCommittedScriptsAreWrittenFromTheStageRows(string name)
    {
        var e = Edition(name);
        // An edition has two scripts, with and without shots, and both must be up to date.
        foreach (bool shots in new[] { false, true })
        {
            ScriptTests.AssertWritten(PuzzleScripts.FileName(e, shots), PuzzleScripts.Text(e, shots));
        }
    }

    [Theory]
    [MemberData(nameof(Editions))]
    public void ANewPlayerPlaysTheFirstTwoStagesByTappingBlocks(string name)
    {
        var e = Edition(name);
        using var rig = new RuntimeRig(deviceLanguage: e.Language, seed: p => RuntimeRig.Seed(p, new PlayerData { guideStep = 10000 }));
        ScriptTests.Run(PuzzleScripts.FileName(e, shots: false), rig.Driver);

        var record = GameRoot.Inst!.gPlayerData;
        Assert.Equal(e.Language, record.curLanguage);
        // Passing stage 2 unlocks stage 3 and also makes it the current one.
        Assert.Equal(2, record.GetPassStageId());
        Assert.Equal(3, record.GetUnlockStageId());
        Assert.Equal(3, record.GetCurrentStageData()!.stageIndex);
    }

    [Fact]
    public void ARelaunchResumesTheStageCellForCell()
    {
        var e = Edition("sc");
        // Rows count from zero, so index 1 is stage 2, the unlocked stage seeded below.
        var row = GeneratedData.Rows<StageRowCfg>(e.Prefix + "01")[1];
        var words = row.allWords.Split(',');
        // wordsZone holds indexes into allWords; the same index names the cell's node on the
        // board.
        var blanks = row.wordsZone.Split(',').Select(int.Parse).ToList();
        string cells = PuzzleScripts.Page + "/img_words_bg/";
        string stored;
        int filled;
        // The first runtime is disposed at the end of this block, before the second starts, as a
        // closed app would be.
        using (var first = new RuntimeRig(deviceLanguage: 40, seed: p => RuntimeRig.Seed(p, new PlayerData { guideStep = 10000, curLanguage = 40, iUnlockStage = 2, iPassStage = 1 })))
        {
            first.RunToGameScene();
            // A passed stage opens the main menu; the puzzle screen is shown as its play button would.
            PageMgr.ShowPage<UIGameLayer>();
            first.Frames(2);
            first.Driver.Tap(cells + blanks[0]);
            first.Frames(6);
            first.Driver.TapText(PuzzleScripts.Page + "/img_idioms_bg", words[blanks[0]]);
            first.Frames(6);
            filled = GameRoot.Inst!.gPlayerData.GetCurrentStageData()!.wordArr[blanks[0]].state;
            // Focus is dropped before the stored text is read, as when a player leaves the app.
            first.Driver.Focus(false);
            stored = first.Prefs.GetString(PlayerDataStore.Key);
        }

        using var again = new RuntimeRig(deviceLanguage: 40, seed: p => p.SetString(PlayerDataStore.Key, stored));
        again.RunToGameScene();
        PageMgr.ShowPage<UIGameLayer>();
        again.Frames(2);

        Assert.Equal(words[blanks[0]], again.Driver.ReadText(cells + blanks[0]));
        var state = GameRoot.Inst!.gPlayerData.GetCurrentStageData()!;
        // The board must work on the record's own object; with a copy, later answers would not
        // reach the record.
        Assert.Same(state, Game.MatrixCtrl.Inst!.stageData);
        // Right, or locked when that one blank finished its idiom: as it was before the relaunch.
        Assert.Contains(filled, new[] { (int)IdiomWordState.right, (int)IdiomWordState.locking });
        Assert.Equal(filled, state.wordArr[blanks[0]].state);
        // One blank was filled, so one block fewer is left to tap.
        Assert.Equal(blanks.Count - 1, Game.AnswerAreaCtrl.Inst!.getAnswerCellCount());
        Assert.Equal("", again.Driver.ReadText(cells + blanks[1]));
    }
}
