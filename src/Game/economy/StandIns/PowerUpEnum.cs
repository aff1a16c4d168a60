/// <summary>Stand-in: the power-up rows.</summary>
public enum PowerUpEnum
{
    PowerUp01 = 0,
    PowerUp02 = 1,
    PowerUp03 = 2,
    PowerUp04 = 3,
    PowerUp05 = 4,
    PowerUp06 = 5,
    PowerUp07 = 6,
}
