using System.Globalization;
using Config;
using Engine;
using Engine.UI;

/// <summary>
/// One offer card of the butterfly exchange: the reward with its amount, the price in
/// butterflies on the buy button, a dot while it can be bought and the sold stamp once granted.
/// </summary>
public sealed class ExchangeItem : ItemCell
{
    private Button? _btnExchange;
    private Image? _dotIcon;
    private Image? _itemIcon;
    private Image? _iconSold;
    private Image? _iconCost;
    private Label? _itemNum;
    private Label? _costNum;
    private int _itemId;

    /// <summary>The row id the card shows (0 before its first refresh).</summary>
    public int ItemId => _itemId;

    public override void Init(GameObject go)
    {
        base.Init(go);
        _btnExchange = GetCompent<Button>("btn_exchange");
        _itemIcon = GetCompent<Image>("item_icon");
        _itemNum = GetCompent<Label>("txt_item_num");
        _iconCost = GetCompent<Image>("icon_butterfly");
        _costNum = GetCompent<Label>("txt_butterfly_num");
        _dotIcon = GetCompent<Image>("icon_dot");
        _iconSold = GetCompent<Image>("icon_sold");
        // Wired straight to the button: no shared debounce, no press bounce.
        if (_btnExchange != null)
            _btnExchange.OnClick += () =>
            {
                SoundMgr.Inst.PlaySound("button");
                OnBtnExchangeClick();
            };
    }

    /// <summary>Takes the offer's id and draws it.</summary>
    public void UpdateState(int itemId)
    {
        _itemId = itemId;
        UpdateBasicInfo();
        UpdateCurrentState();
    }

    /// <summary>The reward's icon and amount and the price; a card whose id has no row keeps what it showed.</summary>
    public void UpdateBasicInfo()
    {
        var cell = ExchangeUtils.GetConfigItemData(_itemId);
        if (cell == null) return;
        if (_itemNum != null) _itemNum.Text = "x " + AmountText(cell);
        if (_costNum != null) _costNum.Text = cell.num02.ToString(CultureInfo.InvariantCulture);
        if (_itemIcon != null) _itemIcon.Sprite = Game.ResourceMgr.LoadSprite("UIAtlas/slot/" + cell.bonusImg);
    }

    /// <summary>Sold, or on sale with the button and dot following the butterflies in hand.</summary>
    public void UpdateCurrentState()
    {
        if (ExchangeUtils.GetItemStatus(_itemId) == 1)
        {
            SetSoldState(true);
            SetExchangeBtnInteractable(false);
            return;
        }
        SetSoldState(false);
        var cell = ExchangeUtils.GetConfigItemData(_itemId);
        int butterflies = Global.gPlayerData?.iButterfly ?? 0;
        UpdateReadyState(cell != null && cell.num02 > 0 && butterflies >= cell.num02);
        SetItemCountVisible(true);
    }

    public void SetSoldState(bool sold)
    {
        SetVisible(_iconSold, sold);
        SetVisible(_itemNum, !sold);
        SetVisible(_iconCost, !sold);
        SetVisible(_costNum, !sold);
        SetVisible(_itemIcon, !sold);
        SetVisible(_dotIcon, !sold);
        SetVisible(_btnExchange, !sold);
    }

    public void UpdateReadyState(bool ready)
    {
        SetRedDotVisible(ready);
        SetExchangeBtnInteractable(ready);
    }

    public void SetItemCountVisible(bool visible) => SetVisible(_itemNum, visible);

    public void SetRedDotVisible(bool visible) => SetVisible(_dotIcon, visible);

    public void SetExchangeBtnInteractable(bool interactable)
    {
        if (_btnExchange != null) _btnExchange.Interactable = interactable;
    }

    /// <summary>
    /// Pays the price and opens the result popup, which grants the offer. A click while that popup
    /// is up (or still closing) is ignored: it would pay for an offer the popup never grants.
    /// </summary>
    public void OnBtnExchangeClick()
    {
        if (PageMgr.isPageVisible<UIExchangeSucceed>()) return;
        if (!ExchangeUtils.PayForItem(_itemId)) return;
        PageMgr.ShowPage<UIExchangeSucceed>(_itemId);
        GameEvents.uiEvent.UpdateButterFlyResource?.Invoke();
    }

    /// <summary>The amount as the cards and the popup show it: minutes of income as money, the rest as a count.</summary>
    internal static string AmountText(exchangeCell cell) =>
        cell.type == (int)SlotBonusType.BonusGold
            ? Tovel.Common.Singleton<AwardTool>.GetInstance().GetMinuteMoneyText(cell.num01)
            : cell.num01.ToString(CultureInfo.InvariantCulture);

    private static void SetVisible(Component? part, bool visible) => part?.GameObject.SetActive(visible);
}
