using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The no-adverts offer alone; once bought the page closes and the menu updates its buttons.</summary>
public sealed class UIAdremove : UIPage
{
    private Button? btnClose;

    public UIAdremove() : base(UIType.Fixed, UIMode.DoTweenMenuUI, UICollider.None)
    {
        uiPath = "UIPrefab/UIAdremove";
    }

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        PageTexts.LocalizeKeys(transform);
        string id = nameof(PayItemType.itemNoAd);
        string price = OfferPrices.Label(id);
        var label = RegistCompent<Label>("Image/buttons/btn_accept/Text (1)");
        if (label != null) label.Text = price;
        RegistBtnAndClick("Image/buttons/btn_accept", _ => ThirdPartPay.Buy(id, price), true);
        btnClose = RegistBtnAndClick("Image/btn_close", _ => PageMgr.ClosePage(this), true);
        // This page's snow strip has its own name, so it is dressed here rather than by the page frame.
        var snow = RegistCompent<Image>("Image/festivalbaseImage");
        var down = RegistCompent<Image>("Image/festvaldown");
        snow?.GameObject.SetActive(false);
        down?.GameObject.SetActive(false);
        var festival = FestivaldecResourcesMgr.GetInstance();
        festival.SetFestivaldecImage(festival.IsSonwman ? snow : down, FestivaldecResourcesType.windecbottom);
    }

    public override void Active()
    {
        base.Active();
        HideCloseButton(btnClose);
    }

    public override void onOpened() => PopCloseButton(btnClose);

    /// <summary>After the no-adverts offer was granted.</summary>
    public static void Bought()
    {
        PageMgr.ClosePage<UIAdremove>();
        var menu = PageMgr.GetPage<UIMainMenu>();
        if (menu != null && menu.isActive()) menu.SetSubscribeBtn();
    }
}
