using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The full piggy bank as an offer: its diamonds for the bank's price; taking it empties the bank.</summary>
public sealed class UICattyBank : UIPage
{
    private Button? m_btnClose;
    private Label? m_price;
    private Label? m_orinprice;
    private Label? m_txtGemNum;

    public UICattyBank() : base(UIType.PopUp, UIMode.DoTweenMenuUI, UICollider.None)
    {
        uiPath = "UIPrefab/UICattyBank";
    }

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        PageTexts.LocalizeKeys(transform);
        m_btnClose = RegistBtnAndClick("Image/btn_close", _ => PageMgr.ClosePage<UICattyBank>(), true);
        RegistBtnAndClick("Image/btn_buy", _ => OnBtnBuy(), true);
        if (transform?.Find("Image/node_cat/img_cat") is { } cat) Game.GameTool.PLayMissionExpRewardItemAni(cat);
        m_price = RegistCompent<Label>("Image/btn_buy/price");
        m_orinprice = RegistCompent<Label>("Image/btn_buy/orinprice");
        m_txtGemNum = RegistCompent<Label>("Image/gem_bg/gem_num");
    }

    public override void Active()
    {
        base.Active();
        HideCloseButton(m_btnClose);
    }

    public override void onOpened() => PopCloseButton(m_btnClose);

    public override void Refresh()
    {
        base.Refresh();
        InitUI();
    }

    /// <summary>The price, the former price (twice it) and the diamonds the offer grants.</summary>
    public void InitUI()
    {
        if (m_price != null) m_price.Text = OfferPrices.Label(nameof(PayItemType.CattyBank));
        if (m_orinprice != null) m_orinprice.Text = OfferPrices.FormerLabel(nameof(PayItemType.CattyBank));
        UpdateBankGemNum();
    }

    public void UpdateBankGemNum()
    {
        if (m_txtGemNum != null) m_txtGemNum.Text = BankMgr.getInstace().GetBankMaxOpacity().ToString(CultureInfo.InvariantCulture);
    }

    private static void OnBtnBuy()
    {
        string id = nameof(PayItemType.CattyBank);
        ThirdPartPay.Buy(id, OfferPrices.Label(id));
    }

    /// <summary>After the bank offer was granted: this page and the deposit popup close.</summary>
    public static void Bought()
    {
        PageMgr.ClosePage<UICattyBank>();
        PageMgr.ClosePage<UICattyBankPre>();
    }
}
