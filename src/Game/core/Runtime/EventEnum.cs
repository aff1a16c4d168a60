/// <summary>Names of the plain-string bus (<see cref="EventManager"/>); only a few have raisers or listeners.</summary>
public static class EventEnum
{
    /// <summary>
    /// The bus looks these values up by ordinal comparison, so raiser and listener must use the
    /// same text down to letter case. A name says nothing about arguments: a handler runs only if
    /// its parameter count equals the number passed, so a one-parameter listener is skipped without
    /// a log line when the name is triggered with none.
    /// </summary>
    public const string CombinationCar = "CombinationCar";
    public const string DestoryCar = "DestoryCar";
    public const string ChangeCars = "ChangeCars";
    public const string LockCars = "LockCars";
    public const string DragCreateCar = "DragCreateCar";
    public const string SelectCars = "SelectCars";
    public const string CreateCar = "CreateCar";
    public const string CreateBoxCar = "CreateBoxCar";
    public const string RefreshBuyGunBtn = "RefreshBuyGunBtn";
    /// <summary>
    /// Separate from the uiEvent hook of the same name: triggering this key runs only the handlers
    /// registered on the bus, and raising the hook does not reach them. The same holds for
    /// RefreshDiamondText.
    /// </summary>
    public const string RefreshOwnMoneyText = "RefreshOwnMoneyText";
    public const string RefreshDiamondText = "RefreshDiamondText";
    public const string RefreshDaiBiText = "RefreshDaiBiText";
    public const string RefreshAdCoinText = "RefreshAdCoinText";
    public const string RefreshMoneyDiamondText = "RefreshMoneyDiamondText";
    public const string RefreshPlayerNameText = "RefreshPlayerNameText";
    public const string RoadFinish = "RoadFinish";
    public const string RefreshEarnings = "RefreshEarnings";
    public const string PlayEarningsTextUp = "PlayEarningsTextUp";
    public const string RefreshShopOtherList = "RefreshShopOtherList";
    public const string ChangeLevel = "ChangeLevel";
    public const string RefreshTaskList = "RefreshTaskList";
    public const string GetCar = "GetCar";
    public const string StartSpeedUp = "StartSpeedUp";
    public const string StopSpeedUp = "StopSpeedUp";
    public const string BuyResult = "BuyResult";
    public const string RefreshFreeGetCar = "RefreshFreeGetCar";
    public const string ShowFreeBonusTime = "ShowFreeBonusTime";
    /// <summary>
    /// Keys are matched whole, so triggering this one does not reach listeners of
    /// ShowFreeBonusTime.
    /// </summary>
    public const string FreeBonusTime = "FreeBonusTime";
    public const string CloseUIOfflineMoney = "CloseUIOfflineMoney";
    public const string RefreshLineReward = "RefreshLineReward";
    public const string OnBeginDrag = "OnBeginDrag";
    public const string OnEndDrag = "OnEndDrag";
    public const string RefreshSpinRedPoint = "RefreshSpinRedPoint";
    public const string RefreshLoginRedPoint = "RefreshLoginRedPoint";
    public const string RefreshShopRedPoint = "RefreshShopRedPoint";
    public const string RefreshTaskRedPoint = "RefreshTaskRedPoint";
    public const string Refresh_5_SpeedUp = "Refresh_5_SpeedUp";
    public const string LoadSceneTimeOut = "LoadSceneTimeOut";
    public const string SpinTimeComplete = "SpinTimeComplete";
    public const string RefreshPlayerExp = "RefreshPlayerExp";
    public const string RefreshCarList = "RefreshCarList";
    public const string RefreshPlayerLevelUp = "RefreshPlayerLevelUp";
    public const string RefreshShopCarList = "RefreshShopCarList";
    public const string MoneyEffectPlayComplete = "MoneyEffectPlayComplete";
    public const string MoneyEffectPlayUpdate = "MoneyEffectPlayUpdate";
    /// <summary>
    /// The value differs from the constant's name, and the value is the key: a listener registered
    /// with the literal "RaceEndlessSetSkyColor" would not be called when this constant is
    /// triggered.
    /// </summary>
    public const string RaceEndlessSetSkyColor = "RaceEndlessSkyColorTween";
    public const string RefreshEndlessNum = "RefreshEndlessNum";
    public const string RefreshEndlessMaxDistance = "RefreshEndlessMaxDistance";
    public const string RefreshSignState = "RefreshSignState";
    public const string RefreshJoinState = "RefreshJoinState";
    public const string RefreshSubscribe = "RefreshSubscribe";

    /// <summary>
    /// A static field rather than a constant, so it is read at run time and can't be used where the
    /// language requires a constant, such as a case label.
    /// </summary>
    public static string GetFeedBackReward;

    static EventEnum()
    {
        // Runs before the field's first read. Using the constants does not start this constructor,
        // since their values are compiled into the callers.
        GetFeedBackReward = "GetFeedBackReward";
    }
}
