/*
 * Presents the subscription offer and starts its purchase. Awake wires the buttons and keeps the
 * two labels that show the price; Refresh then writes the price and the link captions each time it
 * runs. The subscribe button goes through OnBtnSub to OfferPurchase, and the two links go to
 * SubscribeLinks.
 */
using Engine;
using Engine.UI;

/// <summary>
/// The subscription offer: unlimited energy, a daily 40 diamonds and 4 hints and no interstitial
/// adverts for a weekly price. The privacy and terms links open the addresses of the settings.
/// </summary>
public sealed class UISubscribe : UIPage
{
    public const string OfferId = nameof(PayItemType.itemSubscribe);
    /// <summary>The weekly price as the store shows it.</summary>
    public const decimal WeeklyPrice = 1.99m;

    private Button? btnClose;
    private Label? subText, bottomText;

    public UISubscribe() : base(UIType.Fixed, UIMode.DoTween, UICollider.None)
    {
        uiPath = "UIPrefab/UISubscribe";
        topmode = UITopMode.AddTop;
    }

    /// <summary>
    /// Read on each use, so the texts written by Refresh and the label passed to the purchase come
    /// from the same source.
    /// </summary>
    public static string PriceLabel => OfferPrices.Label(OfferId);

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        PageTexts.LocalizeKeys(transform);
        btnClose = RegistBtnAndClick("baseNode/imgTitleBg/btnClose", _ => PageMgr.ClosePage<UISubscribe>(), true);
        RegistBtnAndClick("baseNode/btnSub", _ => OnBtnSub(), true);
        RegistBtnAndClick("baseNode/bottomtext/btn_privacy", _ => SubscribeLinks.OpenPrivacy(), true);
        RegistBtnAndClick("baseNode/bottomtext/btn_useterm", _ => SubscribeLinks.OpenTerms(), true);
        subText = RegistCompent<Label>("baseNode/btnSub/Text (1)");
        bottomText = RegistCompent<Label>("baseNode/bottomtext");
        var festival = FestivaldecResourcesMgr.GetInstance();
        festival.SetFestivaldecImage(RegistCompent<Image>("baseNode/imgTitleBg/festivalitem/festivalitem01"), FestivaldecResourcesType.windec01);
        festival.SetFestivaldecImage(RegistCompent<Image>("baseNode/imgTitleBg/festivalitem/festivalitem02"), FestivaldecResourcesType.windec02);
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
        Global.SetText(subText, "vd_subscribe07", PriceLabel);
        Global.SetText(bottomText, "vd_subscribe08", PriceLabel);
        SetLinkText("baseNode/bottomtext/btn_privacy/Text", SubscribeTexts.Privacy);
        SetLinkText("baseNode/bottomtext/btn_useterm/Text", SubscribeTexts.Terms);
    }

    /// <summary>
    /// The captions come from SubscribeTexts and not from the language table, so the font for the
    /// system language is set here by hand. A missing label is skipped.
    /// </summary>
    private void SetLinkText(string path, string key)
    {
        var label = RegistCompent<Label>(path);
        if (label == null) return;
        label.Font = LocalizationMgr.GetFont(Global.GetSystemLanguage());
        label.Text = SubscribeTexts.Get(key);
    }

    /// <summary>
    /// The page is closed by the callback passed to OfferPurchase.Take and not by the tap itself,
    /// so whether and when it closes is decided there.
    /// </summary>
    private void OnBtnSub() => OfferPurchase.Take(OfferId, PriceLabel, () => PageMgr.ClosePage<UISubscribe>());
}
