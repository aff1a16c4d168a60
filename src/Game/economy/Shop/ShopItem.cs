/*
 * Draws one level of the shop and sells it. Init finds the controls and attaches the handlers;
 * updateItem then binds the row to a level, asks PowerUpMgr.isShopUnLock for its state and keeps
 * that in _btnState, which DoBuy later uses to choose between coins and diamonds. Both purchases
 * go through GameEvents.uiEvent.CreateGun and take payment only in its callback, once a character
 * has been placed. A row selling for coins also listens to RefreshOwnMoneyText, so rebinding and
 * BeforeDestory must detach it.
 */
using System.Globalization;
using Config;
using Engine;
using Engine.UI;

/// <summary>
/// One row of the characters tab: a level sold for coins or diamonds, shown locked, or hidden as a
/// black silhouette; the free character's row offers a video instead of its buy button.
/// </summary>
public sealed class ShopItem : ItemCell
{
    public const string CoinIcon = "UIAtlas/main/mergegun_coin";
    public const string DiamondIcon = "UIAtlas/main/mergegun_diamond";
    public const string HiddenName = "??????";

    public int _gunId;
    /// <summary>
    /// 0 sells for coins and 1 for diamonds; any other value shows the locked look, and 3 also
    /// blackens the icon and replaces the name with HiddenName.
    /// </summary>
    public int _btnState;
    /// <summary>
    /// The coin price as last drawn, set only in state 0. It drives the label and whether the
    /// button is enabled; a purchase works out its price anew.
    /// </summary>
    public MoneyData curNeedBuyMoneyData;

    private Button? shopBtn, videoBtn;
    private Label? priceText, nameText, gunsNameText, levelText;
    private Image? btnIcon, icon;
    private GameObject? unLocked, discountBg, discountText, discountText2;
    private Action<MoneyData, MoneyData, bool>? onMoney;
    private LocalizationMgr.GameLangDelegate? onLocalize;

    public override void Init(GameObject go)
    {
        base.Init(go);
        shopBtn = GetCompent<Button>("shopBtn");
        priceText = GetCompent<Label>("shopBtn/priceText");
        btnIcon = GetCompent<Image>("shopBtn/btnicon");
        videoBtn = GetCompent<Button>("VideoBtn");
        icon = GetCompent<Image>("iconMask/Icon");
        nameText = GetCompent<Label>("nametext");
        gunsNameText = GetCompent<Label>("gunsNameText");
        levelText = GetCompent<Label>("Leveltext");
        unLocked = _trans?.Find("unLocked")?.GameObject;
        discountBg = _trans?.Find("discountbg")?.GameObject;
        discountText = _trans?.Find("discountText")?.GameObject;
        discountText2 = _trans?.Find("discountText2")?.GameObject;
        if (shopBtn != null)
            shopBtn.OnClick += () =>
            {
                DoBuy();
                Tovel.Util.UGUIUtil.BtnScaleAnim(shopBtn.GameObject, 1.1f, 0.95f);
            };
        if (videoBtn != null) videoBtn.OnClick += onVideoClick;
        onLocalize ??= OnLocalize;
        // Attached once per Init and detached once in BeforeDestory, so the two calls must stay
        // paired.
        LocalizationMgr.OnLocalize += onLocalize;
    }

    /// <summary>A language change: the row draws its level again (the names are per language).</summary>
    public void OnLocalize(int oldLang)
    {
        // The handler stays attached until BeforeDestory, so a language change can reach a row
        // whose object is already destroyed.
        if (_go is { IsDestroyed: false }) updateItem(m_index);
    }

    /// <summary>
    /// Player data must be loaded before a row is drawn or clicked; the null check is only silenced
    /// here.
    /// </summary>
    private static PlayerData Record => Global.gPlayerData!;

    /// <summary>The coin price of a level at this moment, after the discount buff.</summary>
    public static MoneyData CoinPrice(int level) => PowerUpMgr.GetDiscountedPrice(PowerUpMgr.getShopPirce(level));

    public override void updateItem(int index)
    {
        base.updateItem(index);
        // List indexes start at 0 and levels at 1, so index 4 draws level 5.
        int level = index + 1;
        _gunId = level;
        showOrHideDisount(false);
        // Runs before any early return, so a reused cell that becomes hidden, locked or priced in
        // diamonds no longer follows the coin balance, and a coin row drawn twice is not attached
        // twice.
        StopListening();
        if (level < 1 || level > GameDefine.MaxGunId || gunConfig.getInstace().getCell(level) is not { } row)
        {
            _go?.SetActive(false);
            return;
        }
        _btnState = PowerUpMgr.isShopUnLock(level);

        string name = UIShop.GunName(level);
        if (nameText != null) Global.SetText(nameText, name, null, false);
        if (levelText != null) levelText.Text = "Lv." + level.ToString(CultureInfo.InvariantCulture);
        if (icon != null)
        {
            icon.Sprite = Game.ResourceMgr.LoadSprite(string.Format(CultureInfo.InvariantCulture, "UIAtlas/man/gun_{0:D2}", level));
            // Both colours are written because the same cell may have drawn a blackened level
            // before.
            icon.Color = _btnState == 3 ? new Color(0, 0, 0, 1) : new Color(1, 1, 1, 1);
        }
        if (gunsNameText != null) Global.SetText(gunsNameText, _btnState == 3 ? HiddenName : name, null, false);

        switch (_btnState)
        {
            case 0:
                curNeedBuyMoneyData = CoinPrice(level);
                SetPrice(curNeedBuyMoneyData.getShowLabel(), CoinIcon);
                if (shopBtn != null) shopBtn.Interactable = Record.nOwnMoney >= curNeedBuyMoneyData;
                ShowBuy(true);
                onMoney ??= refreshBuyClick;
                GameEvents.uiEvent.RefreshOwnMoneyText += onMoney;
                break;
            case 1:
                SetPrice(row.diamondprice.ToString(CultureInfo.InvariantCulture), DiamondIcon);
                if (shopBtn != null) shopBtn.Interactable = true;
                ShowBuy(true);
                break;
            default:
                ShowBuy(false);
                break;
        }

        // Must follow the switch: ShowBuy has just set the buy button and the locked mark, and a
        // free row overrides both, whatever its state.
        bool free = IsFreeRow(level);
        if (free)
        {
            shopBtn?.GameObject.SetActive(false);
            unLocked?.SetActive(false);
        }
        videoBtn?.GameObject.SetActive(free);
    }

    /// <summary>The video offer: the free timer has run out and this is the free level.</summary>
    public static bool IsFreeRow(int level)
    {
        int free = UIShop.GetCurrentBonusGunId();
        // The timer must be exactly 0, and a bonus level of -1 means that none is on offer.
        return Record.fFreeGetGunTime == 0 && free != -1 && free == level;
    }

    private void SetPrice(string text, string sprite)
    {
        if (priceText != null) priceText.Text = text;
        if (btnIcon != null) btnIcon.Sprite = Game.ResourceMgr.LoadSprite(sprite);
    }

    private void ShowBuy(bool show)
    {
        shopBtn?.GameObject.SetActive(show);
        priceText?.GameObject.SetActive(show);
        unLocked?.SetActive(!show);
    }

    public void showOrHideDisount(bool show)
    {
        discountBg?.SetActive(show);
        discountText?.SetActive(show);
        discountText2?.SetActive(show);
    }

    /// <summary>The coin row's button follows the balance while the page is open.</summary>
    public void refreshBuyClick(MoneyData old, MoneyData change, bool animate)
    {
        // Reads the record and not the arguments, so whoever raises the event must store the new
        // balance first. A balance equal to the price is enough.
        if (shopBtn != null) shopBtn.Interactable = Record.nOwnMoney >= curNeedBuyMoneyData;
    }

    private void StopListening()
    {
        if (onMoney != null) GameEvents.uiEvent.RefreshOwnMoneyText -= onMoney;
    }

    public override void BeforeDestory()
    {
        StopListening();
        if (onLocalize != null) LocalizationMgr.OnLocalize -= onLocalize;
    }

    public void DoBuy()
    {
        int level = _gunId;
        if (_btnState == 0) BuyForCoins(level);
        else if (_btnState == 1) BuyForDiamonds(level);
    }

    /// <summary>
    /// Checks the balance, asks the board for a character and charges in the callback, so a full
    /// board (null item) costs nothing.
    /// </summary>
    private static void BuyForCoins(int level)
    {
        var record = Record;
        // Worked out at the click because the discount may have changed since the row was drawn;
        // the callback then charges this same amount.
        var price = CoinPrice(level);
        if (record.nOwnMoney < price) return;
        var create = GameEvents.uiEvent.CreateGun;
        if (create == null)
        {
            Log.Warning($"[UIShop] no board to place a level {level} character; nothing bought");
            return;
        }
        create(level, CreateGunType.ShopBuy, item =>
        {
            if (item == null)
            {
                SoundMgr.Inst.PlaySound("button");
                PromptText.CreatePromptText("vd_combinezonefull");
                return;
            }
            // The balance is read again here, so the subtraction starts from its value at the
            // moment of placing.
            var old = record.nOwnMoney;
            record.nOwnMoney = old - price;
            record.AddBuyRoleRecord(level);
            GameEvents.uiEvent.RefreshBuyGunBtn?.Invoke(PowerUpMgr.getMostCostEffectiveFish());
            // The change is passed as a negative amount: a price of 500 is reported as -500. The
            // new balance is already stored, which refreshBuyClick relies on.
            GameEvents.uiEvent.RefreshOwnMoneyText?.Invoke(old, new MoneyData("-" + price.Value), true);
            PowerUpMgr.CheckNeedShowBuyGunFreeLevelUp(item);
            SoundMgr.Inst.PlaySound("button");
            SoundMgr.Inst.PlaySound("buygun");
            PromptText.CreatePromptText("vd_sucbuy");
            MissionsMgr.getInstace().AddSubMissionCompleteNum(MissionsMgr.MissionsSubType.BuyRole, 1);
        });
    }

    private static void BuyForDiamonds(int level)
    {
        var record = Record;
        // updateItem hides a row whose level has no config cell, so a row that can be clicked has
        // one.
        int price = gunConfig.getInstace().getCell(level)!.diamondprice;
        // Checked before the character is requested, because ConsumeDiamond runs only after it has
        // been placed.
        if (record.iOwnDiamond < price)
        {
            if (GameDefine.EnableDiamondShop) PageMgr.ShowPage<UIShopDaimond>();
            else PromptText.CreatePromptText("Diamonds_insufficient");
            return;
        }
        var create = GameEvents.uiEvent.CreateGun;
        if (create == null)
        {
            Log.Warning($"[UIShop] no board to place a level {level} character; nothing bought");
            return;
        }
        create(level, CreateGunType.ShopBuy, item =>
        {
            if (item == null)
            {
                PromptText.CreatePromptText("vd_combinezonefull");
                return;
            }
            if (!record.ConsumeDiamond(price)) return;
            ThirdPartTAEventTool.GetInstance().DiamondEvent(DiamondEventType.buy_Role, price);
            PromptText.CreatePromptText("vd_sucbuy");
            MissionsMgr.getInstace().AddSubMissionCompleteNum(MissionsMgr.MissionsSubType.BuyRole, 1);
        });
    }

    public void onVideoClick()
    {
        SoundMgr.Inst.PlaySound("button");
        // A full board is refused before the video starts, so nobody watches one for a character
        // that has no room. Without a main menu page there is no board to count and the check is
        // skipped.
        if (PageMgr.GetPage<UIMainMenu>() != null && UIShop.BoardCount() >= GameDefine.Merge_Total_Num)
        {
            PromptText.CreatePromptText("vd_combinezonefull");
            return;
        }
        RewardedVideo.Watch(VideoEventType.freerole_video, PlayComplete);
    }

    /// <summary>
    /// Only a rewarded video goes on to restart the free timer and announce the free level through
    /// RefreshFreeGetGun; this method places no character itself.
    /// </summary>
    public void PlayComplete(bool rewarded)
    {
        if (!rewarded)
        {
            Log.Info("免费获取枪广告播放失败");
            return;
        }
        ThirdPartEventTool.UnitWatchAdEnd("freerole_video");
        ThirdPartTAEventTool.GetInstance().EndVideoEvent(VideoEventType.freerole_video);
        int free = UIShop.GetCurrentBonusGunId();
        Record.fFreeGetGunTime += globalConfig.getInstace().FreeGetGunTime;
        GameEvents.uiEvent.RefreshFreeGetGun?.Invoke(free);
        // Turns the level back into a list index and redraws. While the timer is not 0, IsFreeRow
        // is false, so the row returns to its normal buy or locked look.
        updateItem(free - 1);
    }
}
