using Config;
using Engine;
using Engine.UI;
using Game;
using Game.Services;
using R3;

/// <summary>
/// The premium track's offer: every paid reward of the pass summed by kind, and one button that
/// takes the offer through the store. Once granted the page closes and the pass page follows.
/// </summary>
public sealed class UiProjectPay : UIPage
{
    public const string OfferId = nameof(PayItemType.ProjectPay);
    public const string DoneToastKey = "vd_bonusmission41";
    /// <summary>The offer's price as the store shows it; the former price is twice it.</summary>
    public const decimal Price = 4.99m;
    public const float PassPageDelaySeconds = 0.2f;

    private Button? btnClose;
    private Label? price, orinprice;
    private LoopCallbackList? rewardList;
    private readonly Dictionary<int, int> itemDataDic = new();
    private List<int> keylist = new();

    public UiProjectPay() : base(UIType.Fixed, UIMode.DoTween, UICollider.None)
    {
        uiPath = "UIPrefab/UiProjectPay";
    }

    public IReadOnlyDictionary<int, int> Totals => itemDataDic;
    public IReadOnlyList<int> Kinds => keylist;
    public LoopCallbackList? RewardList => rewardList;


    public override void Awake(GameObject go)
    {
        base.Awake(go);
        btnClose = RegistBtnAndClick("Image/closebutton", _ => PageMgr.ClosePage<UiProjectPay>(), true);
        RegistBtnAndClick("Image/buttons/videobutton", ClickPay, true);
        price = RegistCompent<Label>("Image/buttons/videobutton/price");
        orinprice = RegistCompent<Label>("Image/buttons/videobutton/orinprice");
        if (price != null) price.Text = OfferPrices.Label(OfferId);
        if (orinprice != null) orinprice.Text = OfferPrices.FormerLabel(OfferId);
        rewardList = RegistCompent<LoopCallbackList>("Image/Scroll View");
        Init();
    }

    /// <summary>The paid rewards of every level, summed by kind in order of first appearance.</summary>
    public void Init()
    {
        itemDataDic.Clear();
        foreach (var row in bp_mainConfig.getInstace().AllData.Values)
        {
            GameTool.DicAddItem(itemDataDic, row.bpreward_items02, row.itemmount02);
            GameTool.DicAddItem(itemDataDic, row.bpreward_items03, row.itemmount03);
        }
        keylist = new List<int>(itemDataDic.Keys);
        if (rewardList == null) return;
        rewardList.spacing = new System.Numerics.Vector2(rewardList.spacing.X, 15);
        rewardList.Init(UpdateCallBack);
        rewardList.ShowList(keylist.Count);
    }

    public override void Active()
    {
        base.Active();
        HideCloseButton(btnClose);
    }

    public override void onOpened() => PopCloseButton(btnClose);

    public void UpdateCallBack(GameObject entry, int n)
    {
        if (n < 1 || n > keylist.Count) return;
        int kind = keylist[n - 1];
        ProjectRewardText.Bind(entry, kind, itemDataDic[kind]);
    }

    /// <summary>Asks the store; only a completed purchase grants the pass and runs the completion.</summary>
    public void ClickPay(string _) => StoreService.Buy(OfferId, OfferNames.Of(OfferId), OfferPrices.Label(OfferId), id =>
    {
        ThirdPartPay.GetInstance().SuccessBuy(id);
        if (ProjectMgr.GetInstance().IsPay) PayFinish();
    });

    /// <summary>After the grant: the page closes, the pass page follows a moment later, a toast and the menu's dot.</summary>
    public void PayFinish()
    {
        PageMgr.ClosePage<UiProjectPay>();
        Observable.Timer(TimeSpan.FromSeconds(PassPageDelaySeconds)).Subscribe(_ => PageMgr.GetPage<UIProject>()?.PayFinish());
        PromptText.CreatePromptText(DoneToastKey);
        GameEvents.Events.DispatchEvnet("Event_UpdateProjectBtn");
    }
}
