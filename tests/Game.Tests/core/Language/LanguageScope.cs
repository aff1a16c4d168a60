/*
 * Clears the static record, cached language, decided flag and server country on creation and again
 * on disposal, so one test's choice does not reach the next. Hold it with using.
 */
using Engine;
using Tools;

namespace Game.Tests.core.Language;

/// <summary>A fresh App with a given device language and country, and no language decided yet.</summary>
internal sealed class LanguageScope : IDisposable
{
    public readonly App App = new();

    public LanguageScope(int deviceLanguage = 10, string country = "")
    {
        App.SetService<IDeviceLocale>(new FixedDeviceLocale(deviceLanguage, country));
        Reset();
    }

    /// <summary>
    /// Returned so that a test can see what the game writes into the live record.
    /// </summary>
    public PlayerData Record(int language)
    {
        var record = new PlayerData { curLanguage = language };
        Global.gPlayerData = record;
        return record;
    }

    public void Dispose()
    {
        Reset();
        App.Dispose();
    }

    private static void Reset()
    {
        Global.gPlayerData = null;
        Global.curLanguage = 42;
        Global.languageInit = false;
        StorageTool.g_Country = "";
    }
}
