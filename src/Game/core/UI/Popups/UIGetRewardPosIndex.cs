/// <summary>
/// Keys the panels within one side; PickPanel tries 1 before 2.
/// </summary>
public enum UIGetRewardPosIndex
{
    Right1 = 0,
    Right2 = 1,
    Left1 = 2,
    Left2 = 3,
}
