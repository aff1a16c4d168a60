/// <summary>Stand-in until the economy lands: how a character came to the board.</summary>
public enum CreateGunType
{
    OneKeyBuy = 0,
    FreeGuns = 1,
    UFOFreeGuns = 2,
    ShopBuy = 3,
}
