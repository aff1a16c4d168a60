using System.Numerics;
using Engine;

/// <summary>The bubble over a box not yet reached: a row per reward of the box, shown above that box.</summary>
public sealed class BubbleTips : Component
{
    public const float BaseHeight = 115;
    /// <summary>A list of fewer than three rows sits this much lower, in the bubble's middle.</summary>
    public const float FewRowsDrop = -15;

    private string boxId = "";
    private VerticalScrollMove? list;
    private bool setUp;

    public VerticalScrollMove? List => list;

    protected override void Awake() => SetUp();

    /// <summary>Finds the list and hides the bubble; once.</summary>
    public void SetUp()
    {
        if (setUp) return;
        setUp = true;
        list = Transform.Find("content_scroll")?.GameObject.GetComponent<VerticalScrollMove>();
        SetVisible(false);
    }

    public void InitWithRewardBoxId(string key)
    {
        if (!string.IsNullOrEmpty(boxId) && boxId == key) return;
        boxId = key ?? "";
        var missions = MissionsMgr.getInstace();
        if (missions.GetExpRewardBoxConfigData(boxId) == null || list == null) return;
        var rewards = missions.GetExpBoxRewardsList(boxId);
        list.RemoveAllItems();
        list.InitListData<BubbleItemCell>(rewards.Count);
        ResetBubbleHeight();
        list.Transform.SetAnchoredY(rewards.Count < 3 ? FewRowsDrop : 0);
    }

    /// <summary>The bubble is as tall as its rows, and never shorter than its base height.</summary>
    public void ResetBubbleHeight()
    {
        float h = Math.Max(list?.GetGridHeight() ?? 0, BaseHeight);
        Transform.SetSizeWithCurrentAnchors(horizontal: false, h);
    }

    public void SetVisible(bool visible) => GameObject.SetActive(visible);

    public string GetRewardBoxId() => boxId;
}

/// <summary>Anchored-position helpers of the mission pages.</summary>
internal static class MissionRectExtensions
{
    public static void SetAnchoredY(this RectTransform t, float y) => t.AnchoredPosition = new Vector2(0, y);
}
