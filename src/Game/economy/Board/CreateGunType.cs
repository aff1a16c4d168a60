/// <summary>How a new character comes to the board; it decides the gift box it arrives in.</summary>
public enum CreateGunType
{
    /// <summary>Shown open at once.</summary>
    OneKeyBuy = 0,
    /// <summary>Box kind 3, dropped in.</summary>
    FreeGuns = 1,
    /// <summary>Box kind 2.</summary>
    UFOFreeGuns = 2,
    /// <summary>Box kind 1.</summary>
    ShopBuy = 3,
}
