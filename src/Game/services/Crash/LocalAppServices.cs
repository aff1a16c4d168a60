using Engine;

namespace Game.Services;

/// <summary>
/// The desktop's app-services platform: it needs nothing, so the check answers available; its
/// instance id is made once per data folder (file "app-services-id"); no push tokens ever come.
/// </summary>
public sealed class LocalAppServices : IAppServicesPlatform
{
    public const string IdFileName = "app-services-id";

    private readonly DataFolder? folder;

    public LocalAppServices(DataFolder? folder) => this.folder = folder;

    public bool DefaultInstanceMade { get; private set; }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(static () => DependencyStatus.Available);

    public void TouchDefaultInstance() => DefaultInstanceMade = true;

    public Task<string> GetAnalyticsInstanceIdAsync() => Task.Run(() => LocalIds.ReadOrMake(folder, IdFileName));

    public event Action<string>? TokenReceived
    {
        add { }
        remove { }
    }
}
