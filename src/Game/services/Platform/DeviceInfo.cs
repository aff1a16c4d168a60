using System.Runtime.InteropServices;
using Engine;

namespace Game.Services;

/// <summary>
/// What the services know of the device. On a desktop: a unique id made once per data folder
/// (file "device-id"), the machine kind as the model, the logical screen as its size, no installer
/// and no store app unless the settings say otherwise.
/// </summary>
public sealed class DeviceInfo
{
    public const string IdFileName = "device-id";

    public DeviceInfo(GameSettings settings, DataFolder? folder)
    {
        UniqueIdentifier = settings.Has(ServiceSettings.DeviceUniqueId)
            ? settings.Get(ServiceSettings.DeviceUniqueId)
            : LocalIds.ReadOrMake(folder, IdFileName);
        Model = settings.Get(ServiceSettings.DeviceModel,
            "desktop-" + RuntimeInformation.OSDescription.Split(' ')[0].ToLowerInvariant() + "-" + RuntimeInformation.OSArchitecture.ToString().ToLowerInvariant());
        InstallerName = settings.Has(ServiceSettings.DeviceInstaller) ? settings.Get(ServiceSettings.DeviceInstaller) : null;
        HasStoreApp = settings.GetBool(ServiceSettings.DeviceStoreApp, false);
        var v = typeof(DeviceInfo).Assembly.GetName().Version;
        AppVersion = settings.Get(ServiceSettings.AppVersion, v == null ? "1.0.0" : $"{v.Major}.{v.Minor}.{Math.Max(0, v.Build)}");
    }

    /// <summary>The device's unique identifier (hex), the player's id at the game server.</summary>
    public string UniqueIdentifier { get; }
    public string Model { get; }
    public int ScreenWidth => (int)App.CanvasSize.X;
    public int ScreenHeight => (int)App.CanvasSize.Y;
    /// <summary>The name of the store that installed the game; null when none did.</summary>
    public string? InstallerName { get; }
    /// <summary>Whether the platform's store app counts as installed.</summary>
    public bool HasStoreApp { get; }
    public string AppVersion { get; }
}
