/// <summary>Stand-in for the reward-item kinds.</summary>
public enum SlotBonusType
{
    /// <summary>
    /// No member is 0, so a default value matches no kind, not even Invalid.
    /// </summary>
    Invalid = -1,
    Energy = 1,
    SlotCoin = 2,
    BonusGold = 3,
    Diamond = 4,
    FreeAnswer = 5,
    DropPlayer = 6,
    MaxBuyPlaer = 7,
    SuperAnswer = 8,
    ProjectExp = 9,
}
