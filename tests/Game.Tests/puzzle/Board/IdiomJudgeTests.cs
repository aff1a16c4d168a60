namespace Game.Tests.puzzle.Board;

/// <summary>The idiom check's rules, apart from its looks and sounds.</summary>
public sealed class IdiomJudgeTests
{
    // One letter a cell: s space, d display, r right, e error, l locking, n no cell.
    private static List<WordData?> Cells(string states) => states.Select(c => c == 'n' ? null : new WordData
    {
        state = (int)(c switch
        {
            's' => IdiomWordState.space,
            'd' => IdiomWordState.display,
            'r' => IdiomWordState.right,
            'e' => IdiomWordState.error,
            _ => IdiomWordState.locking,
        }),
    }).ToList();

    [Theory]
    [InlineData(true, "dlll", false, IdiomVerdict.Locked)]
    [InlineData(true, "dddd", false, IdiomVerdict.Locked)]
    [InlineData(true, "drrl", false, IdiomVerdict.Completed)]
    [InlineData(true, "rrrr", true, IdiomVerdict.Completed)]
    [InlineData(true, "drrs", true, IdiomVerdict.None)]
    [InlineData(true, "drre", true, IdiomVerdict.WrongInFocus)]
    [InlineData(true, "drre", false, IdiomVerdict.Wrong)]
    [InlineData(true, "drrn", false, IdiomVerdict.None)]
    // A wrong fill judges no idiom complete: every full one is a wrong one.
    [InlineData(false, "drrr", false, IdiomVerdict.Wrong)]
    [InlineData(false, "drre", true, IdiomVerdict.WrongInFocus)]
    [InlineData(false, "dres", true, IdiomVerdict.None)]
    [InlineData(false, "", true, IdiomVerdict.None)]
    public void AnIdiomIsJudgedByItsCellsStatesAndTheFocus(bool isRight, string states, bool holdsFocus, IdiomVerdict expected) =>
        Assert.Equal(expected, IdiomJudge.Judge(isRight, Cells(states), holdsFocus));

    [Theory]
    [InlineData(true, true, false, "right")]
    [InlineData(true, false, false, "fitin")]
    [InlineData(false, true, false, "wrong")]
    [InlineData(false, false, false, "fitin")]
    [InlineData(true, true, true, null)]
    [InlineData(false, true, true, null)]
    public void TheCheckSoundsByWhatItFoundAndIsSilentWhileABoardIsLaidOut(bool isRight, bool heard, bool isFirstInit, string? sound) =>
        Assert.Equal(sound, IdiomJudge.Sound(isRight, heard, isFirstInit));
}
