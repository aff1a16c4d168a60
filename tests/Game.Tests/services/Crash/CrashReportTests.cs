/*
 * Follows crash reporting across the moment AppServicesCheck makes it ready. Calls go through the
 * CrashlyticsMgr singleton and are then looked for in the rig's local crash service, both in
 * memory and in its log file. What is reported before the check is lost, not held back, so code
 * that needs a report must run after it.
 */
using Game.Services;
using Tovel.Common;

namespace Game.Tests.services.Crash;

/// <summary>Crash reporting drops everything until the app-services check has made it ready.</summary>
public sealed class CrashReportTests : IDisposable
{
    private readonly ServicesRig rig = new([new(ServiceSettings.DeviceUniqueId, "dev7")]);

    public void Dispose() => rig.Dispose();

    private static CrashlyticsMgr Crash => Singleton<CrashlyticsMgr>.GetInstance();

    [Fact]
    public async Task BeforeTheCheckNothingIsReportedAndNothingIsReplayedAfter()
    {
        Crash.SetCustomKey("early", "1");
        Crash.Log("early line");
        Crash.LogException(new InvalidOperationException("early"));
        Assert.Empty(rig.Crash.CustomKeys);

        // The time limit turns a check that never completes into a failure instead of a hang.
        await AppServicesCheck.Start(_ => { }).WaitAsync(TimeSpan.FromSeconds(10));
        Crash.SetCustomKey("late", "2");

        Assert.True(Crash.IsReady);
        Assert.Equal(["late"], rig.Crash.CustomKeys.Keys);
        Assert.Empty(rig.Crash.Breadcrumbs);
        Assert.Empty(rig.Crash.Exceptions);
        var lines = rig.Records(PlatformServices.CrashLogName);
        // The user record comes from the check itself, so it precedes the late key; the early
        // calls leave no record.
        Assert.Equal(["user", "key"], lines.Select(l => (string?)l["kind"]));
        Assert.Equal("late", (string?)lines[1]["name"]);
    }

    [Fact]
    public async Task TheCheckSetsTheUserIdAndDeliversTheInstanceIdOnTheMainThread()
    {
        await AppServicesCheck.Start(_ => { }).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal("dev7", rig.Crash.UserId);
        Assert.True(rig.Crash.IsCollectionEnabled);
        // The id arrives through the main thread's queue, which only frames empty, so awaiting the
        // check is not enough.
        rig.PumpUntil(() => Global.FirebaseUID != null, "the instance id");
        Assert.Matches("^[0-9a-f]{32}$", Global.FirebaseUID);
    }

    [Fact]
    public void WithoutTheStoreSettingTheDeviceHasNoStoreApp()
    {
        Assert.False(rig.Services.Device.HasStoreApp);
        // The rig passes no store setting, so the opposite case needs a device built from its own
        // settings.
        var withStore = new DeviceInfo(Engine.GameSettings.FromValues([new(ServiceSettings.DeviceStoreApp, "true")]), null);
        Assert.True(withStore.HasStoreApp);
    }
}
