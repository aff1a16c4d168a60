using Engine.UI;

/// <summary>One reward to fly in: its side, its kind and the image it flies from (made when none).</summary>
public sealed class GetRewardInfo
{
    public UIGetRewardDirection UiGetRewardDirection;
    public SlotBonusType rewardType;
    public Image? itemImage;
}
