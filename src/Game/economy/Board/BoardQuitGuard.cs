using Engine;

/// <summary>
/// Sits on the board node and hears the game being closed: a merge still animating rises at once
/// (new highest level, experience) and the record is saved with it.
/// </summary>
public sealed class BoardQuitGuard : Component
{
    public GunItemDrag? Drag { get; set; }

    protected override void OnApplicationQuit()
    {
        if (Drag?.FinishPendingMerge() == true) Global.gPlayerData?.SaveData();
    }
}
