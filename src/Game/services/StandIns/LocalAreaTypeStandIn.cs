/// <summary>Stand-in: the player's area, from the game server's country or the device's.</summary>
public enum LocalAreaType
{
    China = 1,
    Other = 2,
}
