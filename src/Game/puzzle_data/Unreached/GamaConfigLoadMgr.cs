using System.Collections;
using System.Globalization;
using Engine;
using Game;
using Tovel.Common;

/// <summary>
/// An older loader, reached by nothing: the single bundle "config" holding 65 tables in one packet
/// (<see cref="ConfigManager"/>), read in a routine bound to <see cref="RoutineOwner"/>.
/// </summary>
public sealed class GamaConfigLoadMgr : ISingleton
{
    public bool dataLoadFinish;

    /// <summary>The object whose life bounds the read (the start-up object); none: unbound.</summary>
    public Component? RoutineOwner { get; set; }

    public void Init() { }

    public void LoadGameConfig()
    {
        float t0 = (float)(App.Current?.Clock.Time ?? 0);
        Log.Info("ReadDataStart -------------" + t0.ToString(CultureInfo.InvariantCulture));
        App.Require.Routines.Start(RoutineOwner, Read(t0));
    }

    private IEnumerator Read(float t0)
    {
        string path = GameTool.GetStreamingAssets() + "/config" + AssetbundleLoadMgr.BundleExtension;
        yield return WaitForEndOfFrame.Instance;
        if (!ConfigManager.LoadConfig(path)) yield break;
        dataLoadFinish = true;
        float seconds = (float)(App.Current?.Clock.Time ?? 0) - t0;
        Log.Info("ReadDataFinish-------------" + seconds.ToString(CultureInfo.InvariantCulture));
    }
}
