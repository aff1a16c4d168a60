namespace Game;

/// <summary>What one idiom's cells say after a fill, before anything is drawn or heard.</summary>
public enum IdiomVerdict
{
    /// <summary>Not every cell is written, or nothing changed for it: no look.</summary>
    None,
    /// <summary>Already locked (or fixed characters only): takes the locked look at once.</summary>
    Locked,
    /// <summary>Newly complete: starts its staggered lock.</summary>
    Completed,
    /// <summary>Full and not complete, holding the focus: shakes red.</summary>
    WrongInFocus,
    /// <summary>Full and not complete, elsewhere on the board: turns red still.</summary>
    Wrong,
}

/// <summary>The idiom check's rules: the verdict per idiom and the sound of the whole check.</summary>
public static class IdiomJudge
{
    /// <summary>
    /// The verdict on one idiom from its cells' data (a missing cell is null). A right fill looks
    /// for locked and newly complete idioms first; any fill then finds the full idioms that are
    /// not complete.
    /// </summary>
    public static IdiomVerdict Judge(bool isRight, List<WordData?> cells, bool holdsFocus)
    {
        if (isRight)
        {
            if (All(cells, IdiomWordState.display, IdiomWordState.locking, IdiomWordState.locking)) return IdiomVerdict.Locked;
            if (All(cells, IdiomWordState.display, IdiomWordState.right, IdiomWordState.locking)) return IdiomVerdict.Completed;
        }
        if (cells.Count == 0) return IdiomVerdict.None;
        foreach (var c in cells) if (c == null || c.state == (int)IdiomWordState.space) return IdiomVerdict.None;
        return holdsFocus ? IdiomVerdict.WrongInFocus : IdiomVerdict.Wrong;
    }

    /// <summary>
    /// The check's sound: "right" when a right fill completed an idiom, "wrong" when a full idiom in
    /// the focus is wrong (the phone shakes with it), "fitin" otherwise; none while a board is laid out.
    /// <paramref name="heard"/> says an idiom was completed or went wrong in the focus.
    /// </summary>
    public static string? Sound(bool isRight, bool heard, bool isFirstInit)
    {
        if (isFirstInit) return null;
        if (isRight) return heard ? "right" : "fitin";
        return heard ? "wrong" : "fitin";
    }

    private static bool All(List<WordData?> cells, IdiomWordState a, IdiomWordState b, IdiomWordState c)
    {
        foreach (var d in cells)
        {
            if (d == null) return false;
            if (d.state != (int)a && d.state != (int)b && d.state != (int)c) return false;
        }
        return true;
    }
}
