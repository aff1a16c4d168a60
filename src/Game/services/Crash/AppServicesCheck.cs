using Engine;
using Tovel.Common;

namespace Game.Services;

/// <summary>
/// The app-services check that makes crash reporting ready. The start-up object runs it once,
/// only where the store app is installed (<see cref="DeviceInfo.HasStoreApp"/>); its continuation
/// runs on a worker thread.
/// </summary>
public static class AppServicesCheck
{
    /// <summary>
    /// Checks the platform's dependencies; when available: makes the default instance, asks for
    /// the instance id (stored in <see cref="Global.FirebaseUID"/> on the main thread), sets the
    /// crash-report user id, switches collection on, marks crash reporting ready and hands every
    /// push token to <paramref name="onTokenReceived"/>. The task ends with the continuation.
    /// </summary>
    public static Task Start(Action<string> onTokenReceived)
    {
        var services = PlatformServices.Require;
        var app = services.App;
        // Made here so the worker thread never creates it.
        var crash = Singleton<CrashlyticsMgr>.GetInstance();
        string userId = ThirdPartTA.Instance.GetDeviceId();
        return services.AppServices.CheckAndFixDependenciesAsync().ContinueWith(check =>
        {
            var status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther;
            if (status != DependencyStatus.Available)
            {
                Log.Error("Could not resolve all app-services dependencies: " + status);
                return;
            }
            var platform = services.AppServices;
            platform.TouchDefaultInstance();
            platform.GetAnalyticsInstanceIdAsync().ContinueWith(id =>
            {
                if (id.IsCompletedSuccessfully) app.MainThread.Post(() => Global.FirebaseUID = id.Result);
                else Log.Warning("app-services instance id: none came (" + id.Exception?.GetBaseException().Message + ")");
            }, TaskScheduler.Default);
            services.Crash.SetUserId(userId);
            services.Crash.IsCollectionEnabled = true;
            crash.InitFinish();
            platform.TokenReceived += onTokenReceived;
        }, TaskScheduler.Default);
    }
}
