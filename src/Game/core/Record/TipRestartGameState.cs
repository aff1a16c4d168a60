/// <summary>The restart prompt's state; saved as its number.</summary>
public enum TipRestartGameState
{
    TipRestart = 0,
    ReStartGame = 1,
    NULL = 2,
}
