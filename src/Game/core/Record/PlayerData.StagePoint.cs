using Engine;

public partial class PlayerData
{
    /// <summary>
    /// The last stage start took an energy point and its stage is not on the board yet. A
    /// property, so it is never saved: after a restart there is nothing to give back.
    /// </summary>
    public bool StagePointTaken { get; private set; }

    /// <summary>The stage the point paid for is on the board: the point is spent for good.</summary>
    public void StagePointUsed() => StagePointTaken = false;

    /// <summary>The stage the point paid for can't be built: the point comes back, once.</summary>
    public void RefundStagePoint()
    {
        if (!StagePointTaken) return;
        StagePointTaken = false;
        addPhysical(1, false);
        Log.Info("player record: the energy point of a stage that could not be built is given back");
    }
}
