/// <summary>
/// Selects the panel pair in UIGetReward.reawardDic and its slide positions.
/// </summary>
public enum UIGetRewardDirection
{
    Right = 0,
    Left = 1,
}
