using Engine;
using Engine.UI;

/// <summary>
/// One reward slot of a pass row (free, first paid, second paid): its icon and amount, and the
/// marks of its state. <see cref="Attach"/> finds its parts by name on the slot's object; a slot
/// without a shade or lock skips them.
/// </summary>
public sealed class UIProjectItemAward : Component
{
    /// <summary>The slot component on <paramref name="slot"/>, its parts taken from the children "icon", "num", "dot", "shade", "lock", "finish" and "effect".</summary>
    public static UIProjectItemAward Attach(GameObject slot)
    {
        var award = slot.GetComponent<UIProjectItemAward>() ?? slot.AddComponent<UIProjectItemAward>();
        var t = slot.Transform;
        award.IconImage = t.Find("icon")?.GameObject.GetComponent<Image>();
        award.NumText = t.Find("num")?.GameObject.GetComponent<Label>();
        award.DotImage = t.Find("dot")?.GameObject;
        award.ShadeImage = t.Find("shade")?.GameObject;
        award.LockImage = t.Find("lock")?.GameObject;
        award.FinshImage = t.Find("finish")?.GameObject;
        award.Effect = t.Find("effect")?.GameObject;
        return award;
    }

    public Image? IconImage { get; set; }
    public Label? NumText { get; set; }
    /// <summary>The claimable mark.</summary>
    public GameObject? DotImage { get; set; }
    public GameObject? ShadeImage { get; set; }
    public GameObject? LockImage { get; set; }
    /// <summary>The claimed mark.</summary>
    public GameObject? FinshImage { get; set; }
    /// <summary>The glow behind a reward that is reached.</summary>
    public GameObject? Effect { get; set; }

    public SlotBonusType Itemtype { get; private set; } = SlotBonusType.Invalid;
    private ProjectItemGetState projectItemGetState;

    public ProjectItemGetState GetProjectItemGetState => projectItemGetState;

    public void Init(SlotBonusType kind, int amount, ProjectItemGetState state)
    {
        Itemtype = kind;
        projectItemGetState = state;
        if (IconImage != null) IconImage.Sprite = SlotUtils.GetAwardSprite((int)kind);
        if (NumText != null) NumText.Text = ProjectRewardText.Amount((int)kind, amount);
        bool unpaid = !ProjectMgr.GetInstance().IsPay;
        bool glow = state is ProjectItemGetState.CanGet or ProjectItemGetState.NoPay;
        DotImage?.SetActive(state == ProjectItemGetState.CanGet);
        ShadeImage?.SetActive(state == ProjectItemGetState.Lock);
        LockImage?.SetActive(state is ProjectItemGetState.Lock or ProjectItemGetState.NoPay && unpaid);
        FinshImage?.SetActive(state == ProjectItemGetState.Finish);
        Effect?.SetActive(glow);
        if (IconImage == null) return;
        if (glow) Game.GameTool.PLayMissionExpRewardItemAni(IconImage.Transform);
        else Game.GameTool.StopAllAni(IconImage.GameObject);
    }

    /// <summary>The slot's claimable mark is shown.</summary>
    public bool CanGet() => DotImage is { ActiveSelf: true };
}

/// <summary>How the pass pages show a reward's amount: minutes of earnings as money, else "x" and the count.</summary>
public static class ProjectRewardText
{
    public static string Amount(int kind, int amount) =>
        kind == (int)SlotBonusType.BonusGold
            ? Tovel.Common.Singleton<AwardTool>.GetInstance().GetMinuteMoneyText(amount)
            : "x" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Fills a list entry's "Image" and "Text" children.</summary>
    public static void Bind(GameObject entry, int kind, int amount)
    {
        var t = entry.Transform;
        if (t.Find("Image")?.GameObject.GetComponent<Image>() is { } icon) icon.Sprite = SlotUtils.GetAwardSprite(kind);
        if (t.Find("Text")?.GameObject.GetComponent<Label>() is { } text) text.Text = Amount(kind, amount);
    }
}
