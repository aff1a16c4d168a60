/*
 * Sells the experience still missing for one pass level. The opener passes an int array with the
 * level and the missing experience; Refresh turns it into a reward list and a diamond price, and
 * ClickOk charges that price and adds that experience. Both the list callback and ClickOk work
 * from fields that Refresh fills, so Refresh has to run first. A level without a row in the table
 * shows no rewards and cannot be bought.
 */
using Config;
using Engine;
using Engine.UI;

/// <summary>Buys, for diamonds, the pass experience the next level still lacks, showing that level's three rewards.</summary>
public sealed class UiProjectLvup : UIPage
{
    public const string QuestionKey = "vd_bonusmission33";
    public const string DoneToastKey = "vd_bonusmission39";

    private Button? btnClose;
    private LoopCallbackList? rewardList;
    private Label? tip, price;
    /// <summary>
    /// Refresh sets these three from the same data: ClickOk charges needDiamond but grants
    /// _needExp, so changing one alone would break the deal shown.
    /// </summary>
    private int _index, _needExp, needDiamond;
    private bp_mainCell? mainCell;

    public UiProjectLvup() : base(UIType.Fixed, UIMode.DoTween, UICollider.None)
    {
        uiPath = "UIPrefab/UiProjectLvup";
    }

    public int NeedDiamond => needDiamond;
    public LoopCallbackList? RewardList => rewardList;

    /// <summary>Diamonds asked for the missing experience; a remainder under one diamond's worth is free.</summary>
    public static int DiamondsFor(int needExp) => needExp / globalConfig.getInstace().Battlepass_expprice;

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        btnClose = RegistBtnAndClick("Image/btn_close", ClosePage, true);
        RegistBtnAndClick("Image/buttons/btn_cancel", ClosePage, true);
        RegistBtnAndClick("Image/buttons/btn_ok", ClickOk, true);
        rewardList = RegistCompent<LoopCallbackList>("Image/Scroll View");
        rewardList?.Init(UpdateCallBack);
        tip = RegistCompent<Label>("Image/tip");
        price = RegistCompent<Label>("Image/buttons/btn_ok/price");
    }

    public override void Active()
    {
        base.Active();
        HideCloseButton(btnClose);
    }

    public override void onOpened() => PopCloseButton(btnClose);

    public override void Refresh()
    {
        base.Refresh();
        HideCloseButton(btnClose);
        if (m_data is not int[] { Length: >= 2 } data)
        {
            Log.Warning("[UiProjectLvup] shown without its level and missing experience; nothing to buy");
            ClosePage();
            return;
        }
        _index = data[0];
        _needExp = data[1];
        mainCell = bp_mainConfig.getInstace().getCell(_index);
        // The row is looked up before this call because UpdateCallBack reads it to fill the
        // entries.
        rewardList?.ShowList(mainCell == null ? 0 : 3);
        // Integer division: if a diamond bought 10 experience, 25 missing would cost 2 diamonds
        // and 9 would cost 0.
        needDiamond = DiamondsFor(_needExp);
        Global.SetText(tip, QuestionKey, needDiamond.ToString(System.Globalization.CultureInfo.InvariantCulture));
        UpdateCostDiamond(price, needDiamond, true);
    }

    public void UpdateCallBack(GameObject entry, int n)
    {
        if (mainCell == null) return;
        // Entries count from 1; any number other than 1 or 2 gets the third reward.
        var (kind, amount) = n switch
        {
            1 => (mainCell.bpreward_items01, mainCell.itemmount01),
            2 => (mainCell.bpreward_items02, mainCell.itemmount02),
            _ => (mainCell.bpreward_items03, mainCell.itemmount03),
        };
        ProjectRewardText.Bind(entry, kind, amount);
    }

    public void ClosePage(string _) => PageMgr.ClosePage<UiProjectLvup>();

    public void ClickOk(string _)
    {
        var record = Global.gPlayerData;
        if (record == null || mainCell == null) return;
        // A second press while the page closes would pay for a level already reached.
        if (ProjectMgr.GetInstance().GetItemState(_index) != ProjectGetState.Lock) return;
        // A refused payment ends here, with nothing granted and the page still open.
        if (!record.ConsumeDiamond(needDiamond)) return;
        // Adds the whole missing amount, including the remainder that the price left out.
        record.AddProjectExp(_needExp);
        ClosePage();
        GameEvents.Events.DispatchEvnet("Event_UpdateButtonProjectAcceptAll");
        PromptText.CreatePromptText(DoneToastKey);
    }
}
