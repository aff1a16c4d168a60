/// <summary>The reward-item kinds of gifts, slot, exchange, missions, pass and level-ups.</summary>
public enum SlotBonusType
{
    Invalid = -1,
    Energy = 1,
    SlotCoin = 2,
    /// <summary>Minutes of base income.</summary>
    BonusGold = 3,
    Diamond = 4,
    /// <summary>Free hints.</summary>
    FreeAnswer = 5,
    /// <summary>Characters at the free-drop level.</summary>
    DropPlayer = 6,
    /// <summary>Characters at the best buyable level.</summary>
    MaxBuyPlaer = 7,
    /// <summary>Free big hints.</summary>
    SuperAnswer = 8,
    /// <summary>Season-pass experience.</summary>
    ProjectExp = 9,
}
