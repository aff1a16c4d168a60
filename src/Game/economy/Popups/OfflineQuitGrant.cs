using Engine;

/// <summary>Sits on the offline offer and hears the game quit while the offer is up (the engine calls only components of shown objects).</summary>
public sealed class OfflineQuitGrant : Component
{
    public UIOffline? Page { get; set; }

    protected override void OnApplicationQuit() => Page?.OnQuit();
}
