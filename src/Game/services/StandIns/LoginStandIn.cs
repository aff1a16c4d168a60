using Engine;
using Tovel.Common;

/// <summary>
/// Stand-in for the start-up object's advert start (<c>Login.InitAds</c>) until the runtime branch
/// brings <c>Login</c>: the advert service gets the analytics device id as its user id.
/// </summary>
public static class LoginStandIn
{
    public static void InitAds()
    {
        Log.Info("InitAds...");
        Singleton<MaxADMgr>.GetInstance().SetUserId(ThirdPartTA.Instance.GetDeviceId());
    }
}
