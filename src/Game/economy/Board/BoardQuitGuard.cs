using Engine;

/// <summary>
/// Sits on the board node: a merge still animating rises at once (new highest level, experience)
/// before any save of the record while the board shows, the game's quit among them, so no write
/// holds the risen character without the steps of its new level.
/// </summary>
public sealed class BoardQuitGuard : Component
{
    private readonly Func<string, bool> settle;

    public BoardQuitGuard() => settle = _ => Drag?.FinishPendingMerge() == true;

    public GunItemDrag? Drag { get; set; }

    protected override void OnEnable() => SaveSettle.Add(settle);

    protected override void OnDisable() => SaveSettle.Remove(settle);

    protected override void OnApplicationQuit()
    {
        if (Drag?.FinishPendingMerge() == true) Global.gPlayerData?.SaveData();
    }
}
