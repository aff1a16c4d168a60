/// <summary>How a queued character comes back onto the board; saved as its number.</summary>
public enum CreatGunInfoType
{
    GENERAL = 0,
    HIGH = 1,
}
