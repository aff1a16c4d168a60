using Engine;
using Engine.UI;

/// <summary>One reward row of the box bubble: the reward's icon and "x" with its amount.</summary>
public sealed class BubbleItemCell : ItemCell
{
    private Image? icon;
    private Label? count;

    public override void Init(GameObject go)
    {
        base.Init(go);
        icon = GetCompent<Image>("icon");
        count = GetCompent<Label>("count");
    }

    public override void updateItem(int index)
    {
        base.updateItem(index);
        InitWithBoxId(PageMgr.GetPage<UIProjectMission>()?.GetBuubleRewardBoxId() ?? "");
    }

    public void InitWithBoxId(string boxId)
    {
        var reward = MissionsMgr.getInstace().GetExpBoxRewardWithIndex(boxId, m_index);
        if (reward == null) return;
        MissionRewardText.Bind(icon, count, reward);
    }
}

/// <summary>How a box's reward shows: its icon, and "x" with the amount (coins as the label of that many minutes of income).</summary>
public static class MissionRewardText
{
    public static string AmountText(MissionsMgr.RewordInfo reward) =>
        "x" + (reward.type == (int)SlotBonusType.BonusGold
            ? (PowerUpMgr.get1MinuteEarningMoneyData() * reward.count).getShowLabel()
            : reward.count.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static void Bind(Image? icon, Label? count, MissionsMgr.RewordInfo reward)
    {
        if (icon != null) icon.Sprite = SlotUtils.GetAwardSprite(reward.type);
        if (count != null) count.Text = AmountText(reward);
    }
}
