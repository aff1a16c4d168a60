/// <summary>
/// The offers of the game, named by these members' names; the value is the diamonds of a diamond
/// pack and a code for the rest.
/// </summary>
public enum PayItemType
{
    Invail = -1,
    item6 = 30,
    item30 = 180,
    item68 = 420,
    item128 = 960,
    item328 = 2550,
    item648 = 5700,
    saleItem1 = 1805,
    saleItem2 = 1806,
    itemSubscribe = 99,
    itemNoAd = 999,
    itemTips = 101,
    itemMaxPhysical = 103,
    itemBigGold = 104,
    gift1 = 601,
    gift2 = 602,
    gift3 = 603,
    gift21 = 21,
    gift22 = 22,
    gift23 = 23,
    gift24 = 24,
    gift25 = 25,
    gift26 = 26,
    gift27 = 27,
    gift28 = 28,
    ProjectPay = 201,
    CattyBank = 202,
}
