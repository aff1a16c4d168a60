/// <summary>The kind of an automatic answer: which button paid for it and how many cells it answers.</summary>
public enum GameTipType
{
    /// <summary>The help button, paid by a free hint or a rewarded video: the focused cell.</summary>
    Video = 0,
    /// <summary>The big hint: up to three cells anywhere on the board.</summary>
    BIG = 1,
    /// <summary>The diamond button, paid by a free hint or diamonds: the focused cell.</summary>
    Normal = 2,
}
