/*
 * Binds one list cell to an entry of TokenCoinMgr's m_TokenCoinDataList and lets the player buy
 * it. Init must run first, since it finds the controls and attaches the buy handler; updateItem
 * then fills them for an index and can be called again to reuse the cell. The entry is kept in
 * data, which OnBuyBtn reads on a click, so a purchase concerns the entry last drawn.
 */
using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>One token-coin upgrade on the shop's second tab: badge, name, description, cost and state.</summary>
public sealed class CoinItem : ItemCell
{
    public TokenCoinData? data;

    private Image? icon;
    private Label? badge, nameText, descText, costText;
    private Button? buyBtn;
    private GameObject? activated, locked;

    public override void Init(GameObject go)
    {
        base.Init(go);
        icon = GetCompent<Image>("gun1/gunicon");
        badge = GetCompent<Label>("gun1/gunicon/Text");
        nameText = GetCompent<Label>("collectNameText");
        descText = GetCompent<Label>("collectdescText");
        buyBtn = GetCompent<Button>("BuyBtn");
        costText = buyBtn?.GameObject.GetComponentInChildren<Label>();
        activated = _trans?.Find("ActivatedBtn")?.GameObject;
        locked = _trans?.Find("LockBtn")?.GameObject;
        // Init is meant to run once per cell: a second run would attach the handler again and one
        // click would try to buy twice.
        if (buyBtn != null) buyBtn.OnClick += OnBuyBtn;
    }

    public override void updateItem(int index)
    {
        base.updateItem(index);
        var list = TokenCoinMgr.getInstance().m_TokenCoinDataList;
        if (index < 0 || index >= list.Count)
        {
            // Cleared as the cell is hidden, so OnBuyBtn cannot act on the entry shown before.
            data = null;
            _go?.SetActive(false);
            return;
        }
        _go?.SetActive(true);
        data = list[index];
        var cell = data.cell;
        if (nameText != null) Global.SetText(nameText, TokenCoinMgr.GetNameText(cell), null, false);
        bool discount = cell.equip_type == (int)TokenCoinType.Discount;
        if (badge != null) badge.Text = TokenCoinMgr.GetBadgeText(cell);
        if (icon != null) icon.Sprite = Game.ResourceMgr.LoadSprite(discount ? "UIAtlas/main/icon_Discount" : "UIAtlas/main/icon_Profit");
        if (descText != null)
        {
            // equip_value is a fraction shown as a percentage: 0.125 gives 12.5 and 0.2 gives 20.
            // Rounding to four places removes floating-point noise, and the format drops trailing
            // zeros.
            string percent = Math.Round((double)cell.equip_value * 100, 4).ToString("0.####", CultureInfo.InvariantCulture);
            Global.SetText(descText, Global.GetLanguageText(cell.equip_desc, Edition.Current), percent, false);
        }
        if (costText != null) costText.Text = TokenCoinMgr.GetCostText(cell);
        var state = data.tokenCoinState;
        // Lock, Activated and Current each show one of these three objects and hide the other two,
        // so the buy button is visible only for Current.
        locked?.SetActive(state == TokenCoinState.Lock);
        activated?.SetActive(state == TokenCoinState.Activated);
        buyBtn?.GameObject.SetActive(state == TokenCoinState.Current);
        if (buyBtn != null) buyBtn.Interactable = true;
    }

    /// <summary>Buys the row's level; with too few token coins the exchange opens instead.</summary>
    public void OnBuyBtn()
    {
        SoundMgr.Inst.PlaySound("button");
        if (data == null || data.tokenCoinState != TokenCoinState.Current) return;
        if (!TokenCoinMgr.getInstance().TryBuy(data)) PageMgr.ShowPage<UICoinExchange>();
    }
}
