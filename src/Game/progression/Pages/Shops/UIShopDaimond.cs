using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The diamond shop: diamond packs, two sale packs, a hint pack, coins, unlimited energy and the
/// entry to the no-adverts offer. Leaving it without pressing anything in the list offers free
/// diamonds for a video.
/// </summary>
public sealed class UIShopDaimond : UIPage
{
    public const string ContentPath = "Image/Scroll View/Viewport/Content/";
    /// <summary>Room under the lowest row, so its shadow is not cut at the end of the list.</summary>
    public const float ContentBottomMargin = 30f;

    /// <summary>Every offer button of the list under <see cref="ContentPath"/>, with its offer.</summary>
    public static readonly IReadOnlyList<(string Path, PayItemType Offer)> OfferButtons =
    [
        ("SaleGroup/onSaleItem01", PayItemType.saleItem1),
        ("SaleGroup/onSaleItem02", PayItemType.saleItem2),
        ("ItemGroup/TipItem", PayItemType.itemTips),
        ("ItemGroup/GlodItem", PayItemType.itemBigGold),
        ("ItemGroup/PhysicalItem", PayItemType.itemMaxPhysical),
        ("DiamondGroup/item6", PayItemType.item6),
        ("DiamondGroup/item30", PayItemType.item30),
        ("DiamondGroup/item68", PayItemType.item68),
        ("DiamondGroup/item128", PayItemType.item128),
        ("DiamondGroup/item328", PayItemType.item328),
        ("DiamondGroup/item648", PayItemType.item648),
    ];

    /// <summary>The eight captions: the text under <see cref="ContentPath"/>, its key and number (the offers' grants).</summary>
    public static readonly IReadOnlyList<(string Path, string Key, int Number)> Captions =
    [
        ("SaleGroup/onSaleItem01/tips/mounttext", "vd_diamondshop04", 3),
        ("SaleGroup/onSaleItem01/energy/mounttext", "vd_slotitem01", 30),
        ("SaleGroup/onSaleItem01/diamond/mounttext", "vd_diamondshop03", 150),
        ("SaleGroup/onSaleItem02/tips/mounttext", "vd_diamondshop04", 10),
        ("SaleGroup/onSaleItem02/energy/mounttext", "vd_slotitem01", 60),
        ("SaleGroup/onSaleItem02/diamond/mounttext", "vd_diamondshop03", 350),
        ("ItemGroup/TipItem/tips/mounttext", "vd_diamondshop04", 15),
        ("ItemGroup/GlodItem/tips/mounttext", "vd_score07", 240),
    ];

    private Button? btnClose;
    private Button? btnAdremove;
    private Button? btnPhysical;
    private readonly List<Label?> captions = [];
    private int rewireInFrames;

    /// <summary>Whether a list button was pressed during this showing.</summary>
    public bool isClick { get; private set; }

    public UIShopDaimond() : base(UIType.Fixed, UIMode.DoTween, UICollider.None)
    {
        uiPath = "UIPrefab/UIShopDaimond";
        topmode = UITopMode.AddTop;
    }

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        PageTexts.LocalizeKeys(transform);
        btnClose = RegistBtnAndClick("Image/textbannerpack/btnClose", _ => PageMgr.ClosePage(this), true);
        btnAdremove = RegistCompent<Button>(ContentPath + "ItemGroup/ADItem");
        btnPhysical = RegistCompent<Button>(ContentPath + "ItemGroup/PhysicalItem");
        foreach (var (path, offer) in OfferButtons)
        {
            string id = offer.ToString();
            string price = OfferPrices.Label(id);
            var label = RegistCompent<Label>(ContentPath + path + "/price");
            if (label != null) label.Text = price;
            RegistBtnAndClick(ContentPath + path, _ => ThirdPartPay.Buy(id, price), true);
        }
        if (transform?.Find("Image/Scroll View/Viewport/Content")?.GameObject.GetComponent<RectTransform>() is { } content)
            content.SizeDelta = new Vector2(0, HeightOfRows(content));
        foreach (var (path, _, _) in Captions) captions.Add(RegistCompent<Label>(ContentPath + path));
        SetShopIitemCaption();
        LocalizationMgr.OnLocalize += onLocalize;
        var festival = FestivaldecResourcesMgr.GetInstance();
        festival.SetFestivaldecImage(RegistCompent<Image>("Image/textbannerpack/festivalitem/festivalitem01"), FestivaldecResourcesType.windec01);
        festival.SetFestivaldecImage(RegistCompent<Image>("Image/textbannerpack/festivalitem/festivalitem02"), FestivaldecResourcesType.windec02);
        var list = transform?.Find("Image/Scroll View")?.GameObject;
        if (list != null)
            foreach (var button in list.GetComponentsInChildren<Button>(true)) button.OnClick += () => isClick = true;
    }

    /// <summary>
    /// How tall the list must be to scroll down to its lowest row: from its top edge to the lowest
    /// edge of anything shown in it, and a margin. The rows sit below the top, which stays put.
    /// </summary>
    public static float HeightOfRows(RectTransform content)
    {
        float top = content.Rect.YMax, lowest = top;
        foreach (var row in content.GameObject.GetComponentsInChildren<RectTransform>())
        {
            if (row == content) continue;
            // In the list's own space, through the local placements: the page may still be
            // scaled to nothing by its opening animation.
            var toContent = Matrix3x2.Identity;
            for (var t = row; t != null && t != content; t = t.Parent) toContent *= t.LocalMatrix;
            var r = row.Rect;
            foreach (var corner in new[] { new Vector2(r.X, r.Y), new Vector2(r.X, r.YMax), new Vector2(r.XMax, r.Y), new Vector2(r.XMax, r.YMax) })
                lowest = MathF.Min(lowest, Vector2.Transform(corner, toContent).Y);
        }
        return top - lowest + ContentBottomMargin;
    }

    private void onLocalize(int oldLang) => SetShopIitemCaption();

    /// <summary>Writes the eight captions in the current language.</summary>
    public void SetShopIitemCaption()
    {
        for (int i = 0; i < Captions.Count && i < captions.Count; i++)
        {
            var label = captions[i];
            if (label == null) continue;
            var (_, key, number) = Captions[i];
            label.Text = string.Format(CultureInfo.InvariantCulture, Global.GetLanguageText(key), number);
        }
    }

    public override void Active()
    {
        base.Active();
        if (btnClose != null) btnClose.Transform.LocalScale = Vector3.Zero;
    }

    public override void Refresh()
    {
        base.Refresh();
        UpdataUI();
        isClick = false;
        rewireInFrames = 2;
    }

    public override bool Update(float deltaTime)
    {
        if (rewireInFrames > 0 && --rewireInFrames == 0) rewireAdremove();
        return base.Update(deltaTime);
    }

    /// <summary>The no-adverts entry ends up with exactly its two listeners, whatever was added before.</summary>
    private void rewireAdremove()
    {
        if (btnAdremove == null) return;
        btnAdremove.RemoveAllClickListeners();
        var go = btnAdremove.GameObject;
        btnAdremove.OnClick += () =>
        {
            if (!ButtonCtrl.GetInstance().TryClick()) return;
            SoundMgr.Inst.PlaySound("button");
            PageMgr.ShowPage<UIAdremove>();
        };
        btnAdremove.OnClick += () => isClick = true;
    }

    public override void onOpened()
    {
        if (btnClose != null) Game.GameTool.PlayScaleAnimale(btnClose.GameObject, 1.2f, 0.15f, 0.15f);
    }

    public override void onClosed()
    {
        if (!isClick) PageMgr.ShowPage<UiFreecoins>();
    }

    /// <summary>The no-adverts entry and the unlimited-energy button stay usable only until bought.</summary>
    public void UpdataUI()
    {
        var record = Global.gPlayerData;
        if (record == null) return;
        if (btnAdremove != null) btnAdremove.Interactable = !record.IsNoAD;
        if (btnPhysical != null) btnPhysical.Interactable = !record.IsMaxPhysical;
    }
}
