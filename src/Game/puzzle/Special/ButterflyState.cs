/// <summary>What a butterfly on the board is doing; the game leaves every butterfly Idle.</summary>
public enum ButterflyState
{
    Idle = 0,
    Fly = 1,
}
