namespace Game;

/// <summary>Where an idiom lies: its positions head first, and whether it is read on the lower layer.</summary>
public sealed class IdiomPlacementResult
{
    public IdiomPlacementResult(PlacementStatus status, List<PlacementPos> positions, bool isOverLap)
    {
        Status = status;
        Positions = positions;
        IsOverLap = isOverLap;
    }

    public PlacementStatus Status { get; }

    /// <summary>Empty unless <see cref="Status"/> is <see cref="PlacementStatus.Placed"/>.</summary>
    public List<PlacementPos> Positions { get; }

    public bool IsOverLap { get; }

    /// <summary>The error line the board logs for an idiom it could not place; null when placed.</summary>
    public string? FailureMessage(string idiom, int stageIndex) => Status switch
    {
        PlacementStatus.NoHeadCell => "数据表错误",
        PlacementStatus.NotFound => "代码bug或者配表错误 没找到 ：" + idiom + "  关卡ID： " + stageIndex.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => null,
    };
}
