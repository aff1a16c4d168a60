/*
 * Holds the committed puzzle scripts to two promises for each edition in GeneratedData.Editions.
 * The files in PuzzleScripts.Folder must equal the text PuzzleScripts builds, and the one without
 * shots must play to its end in a RuntimeRig and leave the expected progress in the player record.
 * The play test reads the file from disk, not the generated text, so a stale file is replayed as
 * it stands.
 */
using Engine.Automation;
using Game.Tests.PuzzleData;
using Game.Tests.Runtime;

namespace Game.Tests.Puzzle;

public sealed class PuzzleScriptTests
{
    public static TheoryData<string> Editions => new(GeneratedData.Editions.Select(e => e.Name));

    private static GeneratedData.EditionInfo Edition(string name) => GeneratedData.Editions.Single(e => e.Name == name);

    [Theory]
    [MemberData(nameof(Editions))]
    public void TheCommittedScriptsAreWrittenFromTheStageRows(string name)
    {
        var e = Edition(name);
        foreach (bool shots in new[] { false, true })
        {
            string path = Path.Combine(PuzzleScripts.Folder, PuzzleScripts.FileName(e, shots));
            string expected = PuzzleScripts.Text(e, shots);
            // In a run with WRITE_PUZZLE_SCRIPTS=1 the file is rewritten just before it is
            // compared, so that run refreshes the scripts instead of judging them.
            if (Environment.GetEnvironmentVariable("WRITE_PUZZLE_SCRIPTS") == "1") File.WriteAllText(path, expected);
            Assert.True(File.Exists(path), $"{path} is missing: run the tests with WRITE_PUZZLE_SCRIPTS=1");
            Assert.Equal(expected, File.ReadAllText(path));
        }
    }

    [Theory]
    [MemberData(nameof(Editions))]
    public void ANewPlayerPlaysTheFirstTwoStagesByTappingBlocks(string name)
    {
        var e = Edition(name);
        using var rig = new RuntimeRig(deviceLanguage: e.Language);
        string text = File.ReadAllText(Path.Combine(PuzzleScripts.Folder, PuzzleScripts.FileName(e, shots: false)));
        Assert.True(Script.TryParse(text, PuzzleScripts.FileName(e, false), out var script, out var errors), string.Join("\n", errors));

        var runner = new ScriptRunner(script, rig.Driver);
        int exit = runner.RunToEnd();

        Assert.True(exit == 0, runner.Failure);
        var record = GameRoot.Inst!.gPlayerData;
        Assert.Equal(e.Language, record.curLanguage);
        // With stages 1 and 2 passed, stage 3 is both the highest unlocked and the current one.
        Assert.Equal(2, record.GetPassStageId());
        Assert.Equal(3, record.GetUnlockStageId());
        Assert.Equal(3, record.GetCurrentStageData()!.stageIndex);
    }
}
