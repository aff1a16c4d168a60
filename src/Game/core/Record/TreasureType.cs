/// <summary>The treasure a grid cell holds; saved as its number.</summary>
public enum TreasureType
{
    NULL = -1,
    diamondtruesure = 1,
    cointruesure = 2,
    energytruesure = 3,
    hinttruesure = 4,
    bighinttruesure = 5,
}
