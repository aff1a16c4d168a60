/*
 * Drops the singleton instances and calls the static Reset methods of the service classes in a
 * fixed sequence, then clears the remaining static references and the country text directly, so
 * that none of this state carries over into the next run.
 */
using Tovel.Common;

namespace Game.Services;

/// <summary>Puts every static of the platform services back to a process start (tests).</summary>
internal static class ServicesReset
{
    internal static void All()
    {
        ThirdPartEventTool.Reset();
        Singleton<MaxADMgr>.DestroyInstance();
        Singleton<ThirdPartMgr>.DestroyInstance();
        Singleton<CrashlyticsMgr>.DestroyInstance();
        Singleton<ThirdPartTAEventTool>.DestroyInstance();
        ThirdPartTA.Reset();
        ThirdPartMgr.Reset();
        ThirdPartNotifacation.Reset();
        ServerMgr.Reset();
        Encryption.Reset();
        UIWaitAd.Reset();
        AppLog.g_Instance = null;
        LocalNotify.Instance = null;
        ThirdPartLocalNotifacation.g_Notice = null;
        Global.FirebaseUID = null;
        Tools.StorageTool.g_Country = "";
    }
}
