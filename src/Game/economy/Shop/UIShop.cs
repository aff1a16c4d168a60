using System.Numerics;
using Config;
using Engine;
using Engine.UI;

/// <summary>
/// The character shop: a recycled list of character levels to buy for coins, diamonds or a video,
/// and a second tab with the token-coin upgrades. It asks for an interstitial at every N-th showing.
/// </summary>
public sealed class UIShop : UIPage
{
    public const string GunsListPath = "GunsScrollView";
    public const string OtherListPath = "OtherScrollView";

    /// <summary>The tab chosen last, for the whole run.</summary>
    public static ShopTabType m_ShopTabType = ShopTabType.GunsTab;

    public VerticalScrollMove? _GunsList;
    public VerticalScrollMove? _OtherList;
    public int _openShopUiCount;
    public bool _needUpdateCellList;

    private Button? closeBtn;
    private RectTransform? titleBg, tabBg, selectImg;
    private GameObject? gunsListObj, otherListObj;
    private Label? tokenBalance;
    private Image? festival01, festival02;
    private Action? onCoinShop, onRebirth;
    private Action<int>? onUnlock;

    public UIShop() : base(UIType.Fixed, UIMode.DoTween, UICollider.None)
    {
        uiPath = "UIPrefab/UIShop";
        topmode = UITopMode.AddTop;
    }

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => m_ShopTabType = ShopTabType.GunsTab;

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        registerCompents();
        UpdateIphoneXAdjust();
    }

    private void registerCompents()
    {
        // Before the lists copy their row templates: the video button's label is a text key.
        PageTexts.LocalizeKeys(transform);
        closeBtn = RegistBtnAndClick("imgTitleBg/btnClose", _ => onBtnClose(), true);
        titleBg = transform?.Find("imgTitleBg");
        tabBg = transform?.Find("tabbg");
        selectImg = transform?.Find("tabbg/SelectImg");
        gunsListObj = transform?.Find(GunsListPath)?.GameObject;
        otherListObj = transform?.Find(OtherListPath)?.GameObject;
        tokenBalance = RegistCompent<Label>("tokenBalance");

        _GunsList = RegistCompent<VerticalScrollMove>(GunsListPath);
        _GunsList?.InitListData<ShopItem>(GetShowRoleCountInShop());
        MakeBonusGunScrollCenter();
        _OtherList = RegistCompent<VerticalScrollMove>(OtherListPath);
        _OtherList?.InitListData<CoinItem>(EquipmentInfoConfig.getInstace().RowNum);

        RegistBtnAndClick("tabbg/GunsText", _ => onGunsTabClick(), true);
        RegistBtnAndClick("tabbg/OtherText", _ => onOtherTabClick(), true);
        PageTexts.Key(this, "imgTitleBg/Text", "shoptitle");
        SetTabText("tabbg/GunsText/Text", "Shop_Guns_title");
        SetTabText("tabbg/OtherText/Text", "Shop_Other_title");

        festival01 = RegistCompent<Image>("imgTitleBg/festivalitem/festivalitem01");
        festival02 = RegistCompent<Image>("imgTitleBg/festivalitem/festivalitem02");
        var festival = FestivaldecResourcesMgr.GetInstance();
        festival.SetFestivaldecImage(festival01, FestivaldecResourcesType.windec01);
        festival.SetFestivaldecImage(festival02, FestivaldecResourcesType.windec02);

        onCoinShop ??= RefreshCoinListUI;
        onUnlock ??= UnlockGun;
        onRebirth ??= OnRebirthRole;
        // A page whose layout was lost wakes again: listen once.
        GameEvents.uiEvent.RefreshCoinShop -= onCoinShop;
        GameEvents.uiEvent.unLockGuns -= onUnlock;
        GameEvents.uiEvent.OnRebirthRole -= onRebirth;
        GameEvents.uiEvent.RefreshCoinShop += onCoinShop;
        GameEvents.uiEvent.unLockGuns += onUnlock;
        GameEvents.uiEvent.OnRebirthRole += onRebirth;
        ShowTab(m_ShopTabType);
    }

    // The tab labels: the table has no key for them in every edition.
    private void SetTabText(string path, string which)
    {
        if (which == "Shop_Guns_title") PageTexts.Set(this, path, "角色", "角色", "キャラクター", "캐릭터");
        else PageTexts.Set(this, path, "代币加成", "代幣加成", "トークン強化", "토큰 강화");
    }

    public override void Active()
    {
        base.Active();
        HideCloseButton(closeBtn);
        _openShopUiCount += 1;
    }

    public override void Refresh()
    {
        base.Refresh();
        if (_needUpdateCellList) RebuildGunsList();
        _GunsList?.Refresh();
        _OtherList?.Refresh();
        ShowTokenBalance();
    }

    public override void onOpened()
    {
        base.onOpened();
        PopCloseButton(closeBtn);
        CheckToShowIntersAd();
    }

    public void onBtnClose()
    {
        Log.Info("onBtnClose");
        PageMgr.ClosePage<UIShop>();
    }

    public void onGunsTabClick()
    {
        m_ShopTabType = ShopTabType.GunsTab;
        ShowTab(ShopTabType.GunsTab);
        _GunsList?.Refresh();
    }

    public void onOtherTabClick()
    {
        m_ShopTabType = ShopTabType.OtherTab;
        ShowTab(ShopTabType.OtherTab);
        _OtherList?.Refresh();
    }

    private void ShowTab(ShopTabType tab)
    {
        bool guns = tab == ShopTabType.GunsTab;
        if (selectImg != null) selectImg.AnchoredPosition = guns ? new Vector2(-selectImg.Size.X, 0) : Vector2.Zero;
        gunsListObj?.SetActive(guns);
        otherListObj?.SetActive(!guns);
        tokenBalance?.GameObject.SetActive(!guns);
        ShowTokenBalance();
    }

    /// <summary>
    /// A new highest character from 45 on: the list takes its new length, at once when the shop is
    /// on show (an emptied list would stand there until the next showing), else at the next showing.
    /// </summary>
    public void UnlockGun(int level)
    {
        if (Global.gPlayerData is not { } record || record.iMaxLockedGunId < GameDefine.HideUnlockGunId) return;
        _GunsList?.RemoveAllItems();
        _needUpdateCellList = true;
        if (isActive()) RebuildGunsList();
    }

    private void RebuildGunsList()
    {
        if (_GunsList == null) return;
        _GunsList.prefab?.GameObject.SetActive(true);
        _GunsList.InitListData<ShopItem>(GetShowRoleCountInShop());
        MakeBonusGunScrollCenter();
        _needUpdateCellList = false;
    }

    public void OnRebirthRole() => _GunsList?.Refresh();

    /// <summary>A trade or a token purchase: the rows and the balance above them follow it.</summary>
    public void RefreshCoinListUI()
    {
        _OtherList?.Refresh();
        ShowTokenBalance();
    }

    private void ShowTokenBalance()
    {
        if (tokenBalance == null || Global.gPlayerData is not { } record) return;
        Global.SetText(tokenBalance, Global.GetLanguageText("vd_token_balance"), TokenCoinMgr.BalanceText(record.iOwnCoin), false);
    }

    public void UpdateIphoneXAdjust()
    {
        if (!CSUtils.IsIphoneXFamily()) return;
        bool xr = CSUtils.IsIphoneXR();
        if (titleBg != null) titleBg.AnchoredPosition -= new Vector2(0, xr ? 132 : 85);
        // The list is stretched: a smaller height with the bottom kept lowers its top edge.
        if (gunsListObj?.Transform is { } list)
        {
            float cut = xr ? 127 : 80;
            list.SizeDelta -= new Vector2(0, cut);
            list.AnchoredPosition -= new Vector2(0, cut / 2);
        }
    }

    /// <summary>
    /// Rows of the characters tab: 44 below the hidden band (45 at highest 44), from 45 on every
    /// level up to the first hidden one, which ends the list as a silhouette.
    /// </summary>
    public static int GetShowRoleCountInShop()
    {
        int m = Global.gPlayerData!.iMaxLockedGunId;
        int h = GameDefine.HideUnlockGunId;
        if (m < h) return m == h - 1 ? h : h - 1;
        for (int level = h; level <= GameDefine.MaxGunId; level++)
            if (PowerUpMgr.isShopUnLock(level) == 3) return level;
        return Math.Min(gunConfig.getInstace().RowNum + 1, GameDefine.MaxGunId);
    }

    /// <summary>The free character's level for the highest character reached; −1 for none.</summary>
    public static int GetCurrentBonusGunId() =>
        gunConfig.getInstace().getCell(Global.gPlayerData!.iMaxLockedGunId)?.bonusfish_level ?? -1;

    public void MakeBonusGunScrollCenter()
    {
        int free = GetCurrentBonusGunId();
        if (free != -1) _GunsList?.MakeItemScrollToCenter(free - 1, false);
    }

    /// <summary>The name of a level as the main menu's board gives it; empty without the menu.</summary>
    public static string GunName(int level) => PageMgr.GetPage<UIMainMenu>()?.mergeGunMgr.GetGunName(level) ?? "";

    /// <summary>Characters on the board, from the saved slots the board keeps.</summary>
    public static int BoardCount()
    {
        int n = 0;
        foreach (int level in Global.gPlayerData!.curItemGunId) if (level > 0) n++;
        return n;
    }

    public static int GetShopInterstitialAdLevel()
    {
        var config = globalConfig.getInstace();
        return Global.GetSystemLanguage() switch
        {
            Edition.Japanese => config.SpaceShopAdLevel_jp,
            Edition.Korean => config.SpaceShopAdLevel_kr,
            Edition.SimplifiedChinese => config.SpaceShopAdLevel,
            _ => config.SpaceShopAdLevel_trad,
        };
    }

    /// <summary>Whether showing number <paramref name="count"/> asks for an interstitial, ad-free players aside.</summary>
    public static bool IsAdShowing(int count, int every)
    {
        // A remainder by 0 is taken as the count itself, so 0 never shows one.
        int remainder = every == 0 ? count : count % every;
        return count >= every && remainder == 0;
    }

    public bool CheckIfNeedPlayInterstitialAd() => IsAdShowing(_openShopUiCount, GetShopInterstitialAdLevel());

    public void CheckToShowIntersAd()
    {
        if (!CheckIfNeedPlayInterstitialAd() || Global.gPlayerData?.IsNoAD != false) return;
        ThirdPartMgr.ShowInterstitialAd(closed =>
        {
            if (closed) ThirdPartTAEventTool.GetInstance().BounceVideo(VideoEventType.open_shop_bonuce_video);
        });
    }
}
