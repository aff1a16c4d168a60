using Engine;
using Engine.UI;

/// <summary>
/// The coin exchange: the player picks a count of token coins, at 10000 coins each, and trades.
/// The count field's text is the page's only state; it stays between showings. The page shows the
/// token balance, weighs the count again whenever the coins may have changed (each showing, each
/// trade), and a press that cannot trade says why in a toast, so a player always sees what a press did.
/// </summary>
public sealed class UICoinExchange : UIPage
{
    private InputField? inputField;
    private Label? costText, balanceText;
    private Button? exchangeBtn;

    public UICoinExchange() : base(UIType.Fixed, UIMode.DoTween, UICollider.None)
    {
        uiPath = "UIPrefab/UICoinExchange";
        topmode = UITopMode.AddTop;
        openMode = OpenMode.CloseGameMain;
    }

    public InputField? InputField => inputField;

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        registerCompents();
    }

    private void registerCompents()
    {
        RegistBtnAndClick("Image/CloseBtn", _ => OnBtnClose(), true);
        RegistBtnAndClick("Image/CenterNumBox/minBtn", _ => OnMinBtnClick(), true);
        RegistBtnAndClick("Image/CenterNumBox/maxBtn", _ => OnMaxBtnClick(), true);
        RegistBtnAndClick("Image/CenterNumBox/subtractBtn", _ => OnSubtractBtnClick(), true);
        RegistBtnAndClick("Image/CenterNumBox/plusBtn", _ => OnPlusBtnClick(), true);
        exchangeBtn = RegistBtnAndClick("Image/ExchangeBtn", _ => OnExchangeBtnClick(), true);
        inputField = RegistCompent<InputField>("Image/CenterNumBox/InputField");
        costText = RegistCompent<Label>("Image/CurCostMoneyText");
        balanceText = RegistCompent<Label>("Image/Balance");
        if (exchangeBtn != null) exchangeBtn.OnRefusedClick += OnExchangeBtnClick;
        PageTexts.Set(this, "Image/TitleBg/Title", "代币兑换", "代幣兌換", "トークン交換", "토큰 교환");
        PageTexts.Set(this, "Image/Rate", "1 代币 = 10,000 金币", "1 代幣 = 10,000 金幣", "1トークン = 10,000コイン", "토큰 1개 = 10,000 코인");
        PageTexts.Set(this, "Image/CenterNumBox/minBtn/Text", "最少", "最少", "最小", "최소");
        PageTexts.Set(this, "Image/CenterNumBox/maxBtn/Text", "最多", "最多", "最大", "최대");
        PageTexts.Set(this, "Image/ExchangeBtn/Text", "兑换", "兌換", "交換", "교환");
        if (inputField != null)
        {
            inputField.OnValueChanged += OnInputFieldChanged;
            OnInputFieldChanged(inputField.Text);
        }
    }

    /// <summary>The coins may have changed while the page was hidden: the balance and the button follow them.</summary>
    public override void Refresh()
    {
        base.Refresh();
        ShowBalance();
        if (inputField != null) OnInputFieldChanged(inputField.Text);
    }

    private void ShowBalance()
    {
        if (balanceText != null) Global.SetText(balanceText, Global.GetLanguageText("vd_token_balance"), TokenCoinMgr.BalanceText(Record.iOwnCoin), false);
    }

    /// <summary>
    /// The back key closes the page as its close button does: through the typed close, which
    /// brings the hidden main menu back (the page's own close would leave it hidden).
    /// </summary>
    public override bool Update(float deltaTime)
    {
        if (GuideMgr.Inst.getIsGuide() || PageMgr.isPageVisible<UIWaitAd>()) return false;
        if (App.Current?.Input.BackKeyDown != true || gameObject == null || !gameObject.ActiveSelf) return false;
        OnBtnClose();
        return true;
    }

    public void OnBtnClose() => PageMgr.ClosePage<UICoinExchange>();

    /// <summary>
    /// The main menu comes back above every page of its layer; the shop the exchange was opened
    /// from goes back on top of it, or the player would be left on the menu with the shop hidden.
    /// </summary>
    public override void onClosed()
    {
        base.onClosed();
        var shop = PageMgr.GetPage<UIShop>();
        if (shop == null || !PageMgr.isPageVisible<UIShop>() || PageMgr.IsPageMaxOrder<UIShop>()) return;
        shop.transform?.SetAsLastSibling();
        shop.SetOrder();
    }

    /// <summary>The count the field holds now.</summary>
    public long Count => ExchangeCount.Read(inputField?.Text).Count;

    private static PlayerData Record => Global.gPlayerData!;

    /// <summary>Token coins the balance can still take.</summary>
    private static long Room => Math.Max(0, int.MaxValue - (long)Record.iOwnCoin);

    public void OnInputFieldChanged(string text)
    {
        var reading = ExchangeCount.Read(text);
        if (reading.Negative || reading.Clamped)
        {
            if (reading.Clamped) Log.Info($"[UICoinExchange] a count of {text.Length} digits is held at {int.MaxValue}");
            SetCount(reading.Count);
            return;
        }
        var cost = ExchangeCount.Cost(reading.Count);
        if (exchangeBtn != null) exchangeBtn.Interactable = cost <= Record.nOwnMoney && reading.Count <= Room;
        if (costText != null) costText.Text = cost.getShowLabel();
    }

    private void SetCount(long n)
    {
        if (inputField != null) inputField.Text = ExchangeCount.Text(n);
    }

    public void OnMinBtnClick() => SetCount(1);

    /// <summary>As many as the coins pay for, and no more than the balance can take.</summary>
    public void OnMaxBtnClick()
    {
        var quotient = Record.nOwnMoney / new MoneyData(ExchangeCount.CoinsPerToken);
        long n = quotient.isnegative ? 0 : ExchangeCount.Read(quotient.Value).Count;
        SetCount(Math.Min(n, Room));
    }

    public void OnSubtractBtnClick()
    {
        long n = Count;
        if (n <= 0) return;
        SetCount(n - 1);
    }

    public void OnPlusBtnClick() => SetCount(Math.Min(Count + 1, int.MaxValue));

    /// <summary>The trade; a press that cannot trade says why and takes nothing.</summary>
    public void OnExchangeBtnClick()
    {
        long n = Count;
        var record = Record;
        var cost = ExchangeCount.Cost(n);
        if (n <= 0) { Refuse(Global.GetLanguageText("vd_token_nocount")); return; }
        if (cost > record.nOwnMoney)
        {
            Refuse(string.Format(Global.GetLanguageText("vd_token_nocoins"), TokenCoinMgr.BalanceText(n), cost.getShowLabel()));
            return;
        }
        if (!record.TryAddTokenCoins(n)) { Refuse(Global.GetLanguageText("vd_token_full")); return; }
        var old = record.nOwnMoney;
        record.nOwnMoney = old - cost;
        GameEvents.uiEvent.RefreshOwnMoneyText?.Invoke(old, new MoneyData("-" + cost.Value), true);
        GameEvents.uiEvent.RefreshOwnCoinText?.Invoke(record.iOwnCoin.ToString(System.Globalization.CultureInfo.InvariantCulture));
        GameEvents.uiEvent.RefreshCoinShop?.Invoke();
        record.SaveData();
        SoundMgr.Inst.PlaySound("ui_get_reward");
        ShowBalance();
        if (inputField != null) OnInputFieldChanged(inputField.Text);
        PromptText.CreatePromptText(string.Format(Global.GetLanguageText("vd_token_exchanged"), TokenCoinMgr.BalanceText(n)));
    }

    private static void Refuse(string why)
    {
        SoundMgr.Inst.PlaySound("button");
        PromptText.CreatePromptText(why);
    }
}
