/*
 * Compares the UserLevelDataConfig row of the player's current level with the one before it to
 * fill the popup's reward lines. Awake finds the layout's controls, gathers rewardImgs and calls
 * InitUI; Refresh calls InitUI again, so the content follows the level held in Global.gPlayerData
 * at that time. InitUI decides what each line says and hands it to Line, which shows or hides the
 * matching RewardImg. The page only displays the rewards: it changes neither the balance nor the
 * level.
 */
using Config;
using Engine;
using Engine.UI;

/// <summary>
/// The player level-up popup: the new level and what it brought (board slots, coins, diamonds).
/// The game keeps it shut (<see cref="GameDefine.DisplayPlayerLvUp"/> is off).
/// </summary>
public sealed class UIPlayerLvUp : UIPage
{
    /// <summary>One reward line: a picture, its amount and its caption.</summary>
    public sealed class RewardImg
    {
        public GameObject obj = null!;
        public Image? img;
        public Label? numTxt, descTxt;

        public void SetActive(bool active) => obj.SetActive(active);

        /// <summary>imgName is not used: each line keeps the picture of its layout.</summary>
        public void UpdateInfo(string imgName, string num, string desc)
        {
            if (numTxt != null) numTxt.Text = num;
            Global.SetText(descTxt, desc);
            img?.SetNativeSize();
        }
    }

    public Button? _btnClose;
    public Label? _LvText;
    public RectTransform? _RewardGroup;
    public readonly List<RewardImg> rewardImgs = new();

    public UIPlayerLvUp() : base(UIType.Fixed, UIMode.DoTween, UICollider.None)
    {
        uiPath = "UIPrefab/UIPlayerLvUp";
    }

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        PageTexts.LocalizeKeys(transform);
        _btnClose = RegistBtnAndClick("Image/closebutton", _ => onBtnClose(), true);
        RegistBtnAndClick("shaderbase", _ => onBtnClose(), true);
        _LvText = RegistCompent<Label>("Image/LvImg/LvText");
        _RewardGroup = transform?.Find("Image/RewardGroup");
        // Emptied first, so a second Awake does not list the lines twice. Children are numbered
        // from RewardImg1, and a missing one is skipped, which moves the later ones down: without
        // RewardImg2, RewardImg3 lands at index 1.
        rewardImgs.Clear();
        for (int i = 1; _RewardGroup != null && i <= _RewardGroup.ChildCount; i++)
        {
            var child = transform!.Find("Image/RewardGroup/RewardImg" + i);
            if (child == null) continue;
            rewardImgs.Add(new RewardImg
            {
                obj = child.GameObject,
                img = child.Find("Image")?.GameObject.GetComponent<Image>(),
                numTxt = child.Find("Num")?.GameObject.GetComponent<Label>(),
                descTxt = child.Find("Desc")?.GameObject.GetComponent<Label>(),
            });
        }
        InitUI();
    }

    public override void Active()
    {
        base.Active();
        if (App.Current != null) SoundMgr.Inst.PlaySound("level_up");
    }

    public override void Refresh()
    {
        base.Refresh();
        InitUI();
    }

    public void InitUI()
    {
        var record = Global.gPlayerData;
        if (_RewardGroup == null || record == null) return;
        if (_LvText != null) _LvText.Text = record.iPlayerLv.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var table = UserLevelDataConfig.getInstace();
        var prev = table.getCell(record.iPlayerLv - 1);
        var cur = table.getCell(record.iPlayerLv);
        // With no row for the current level the reward lines stay as they were, though the level
        // text is already written.
        if (cur == null) return;
        // max_plane is a total, so the gain is a difference: 6 at this level after 5 gives +1.
        // With no previous row the whole total counts as gained.
        int slots = cur.max_plane - (prev?.max_plane ?? 0);
        Line(0, slots != 0, "+" + slots, "Level_Up_Gun_Region");
        var coins = PowerUpMgr.getMoneydata(cur.level_up_reward, cur.level_up_reward_units);
        Line(1, coins > new MoneyData(0), "+" + coins.getShowLabel(), "Level_Up_Coin");
        Line(2, cur.reward_diamond != 0, "+" + cur.reward_diamond, "Level_Up_Diamonds");
    }

    private void Line(int index, bool shown, string num, string caption)
    {
        // A layout with fewer lines than rewards leaves out the surplus instead of throwing.
        if (index >= rewardImgs.Count) return;
        var line = rewardImgs[index];
        line.SetActive(shown);
        if (shown) line.UpdateInfo("", num, caption);
    }

    public void onBtnClose() => PageMgr.ClosePage<UIPlayerLvUp>();
}
