using System.Globalization;
using System.Numerics;
using Config;
using Engine;
using Engine.UI;

/// <summary>
/// The level gift pack the level-complete page offers: three rewards of the pack's row for its
/// price. Taking it grants the pack, closes the page and records the stage it was taken at.
/// </summary>
public sealed class UiPresent : UIPage
{
    public const int Slots = 3;

    /// <summary>One reward slot of the page.</summary>
    public sealed class UiPresentItem
    {
        public Image? Icon;
        public Label? num;
    }

    private Button? _btnClose;
    private Button? _buyButton;
    private Label? price, orinprice;
    public readonly List<UiPresentItem> UiPresentItemList = [];
    public int GiftID;

    public UiPresent() : base(UIType.Fixed, UIMode.DoTween, UICollider.None)
    {
        uiPath = "UIPrefab/UiPresent";
    }

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        PageTexts.LocalizeKeys(transform);
        _btnClose = RegistBtnAndClick("Image/closebutton", onBtnClose, true);
        for (int i = 1; i <= Slots; i++)
        {
            string slot = "Image/item/item0" + i.ToString(CultureInfo.InvariantCulture);
            UiPresentItemList.Add(new UiPresentItem { Icon = RegistCompent<Image>(slot + "/Image"), num = RegistCompent<Label>(slot + "/Text") });
        }
        price = RegistCompent<Label>("Image/buttons/videobutton/price");
        orinprice = RegistCompent<Label>("Image/buttons/videobutton/orinprice");
        _buyButton = RegistBtnAndClick("Image/buttons/videobutton", onBuyBtn, true);
    }

    public override void Active()
    {
        base.Active();
        HideCloseButton(_btnClose);
    }

    public override void onOpened() => PopCloseButton(_btnClose);

    public override void Refresh()
    {
        base.Refresh();
        GiftID = m_data is int id ? id : 0;
        Init();
    }

    /// <summary>The first three rewards of the row, and its price with twice it struck out.</summary>
    public void Init()
    {
        var row = presentConfig.getInstace().getCell(GiftID);
        if (row == null) Log.Warning($"[UiPresent] gift row {GiftID} is not in the gift table; the page shows no rewards");
        for (int i = 0; i < UiPresentItemList.Count; i++)
        {
            var (kind, amount) = row == null ? (-1, 0) : row.Rewards[i];
            var item = UiPresentItemList[i];
            if (item.Icon != null) item.Icon.Sprite = GetIcon(kind);
            if (item.num != null) item.num.Text = kind < 1 ? "" : GetNum(kind, amount);
        }
        if (price != null) price.Text = OfferPurchase.PriceLabel(row);
        if (orinprice != null) orinprice.Text = OfferPurchase.PriceLabel(row, 2);
    }

    /// <summary>The reward icon of a kind ("item03" for earnings); nothing for an empty slot.</summary>
    public Sprite? GetIcon(int slotBonusType) =>
        slotBonusType < 1 ? null : Game.ResourceMgr.LoadSprite("UIAtlas/slot/item" + slotBonusType.ToString("00", CultureInfo.InvariantCulture));

    /// <summary>"x " and the amount; for earnings the coins of that many minutes.</summary>
    public string GetNum(int slotBonusType, int num) => "x " + (slotBonusType == (int)SlotBonusType.BonusGold
        ? (PowerUpMgr.get1MinuteEarningMoneyData() * num).getShowLabel()
        : num.ToString(CultureInfo.InvariantCulture));

    /// <summary>The offer of the pack's size: rows 1 to 3, or 11 to 13 in the editions with their own packs.</summary>
    public static string OfferId(int giftId) => "gift" + (giftId > 10 ? giftId - 10 : giftId).ToString(CultureInfo.InvariantCulture);

    private void onBtnClose(string _) => PageMgr.ClosePage<UiPresent>();

    private void onBuyBtn(string _)
    {
        int giftId = GiftID;
        string offer = OfferId(giftId);
        if (!Enum.IsDefined(typeof(PayItemType), offer))
        {
            Log.Error($"[UiPresent] gift row {giftId} has no pack offer; nothing bought");
            return;
        }
        OfferPurchase.Take(offer, price?.Text ?? "", () =>
        {
            PageMgr.ClosePage<UiPresent>();
            var record = Global.gPlayerData;
            if (record == null) return;
            record.SaveBuyGiftLevel(giftId);
        });
    }
}
