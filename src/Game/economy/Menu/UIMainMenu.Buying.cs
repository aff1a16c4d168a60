using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;

// The menu's board actions (one-key buy, free drops, the sale follow-up, a new highest character,
// the shop's free character) and the start of a stage from the play button.
public sealed partial class UIMainMenu
{
    /// <summary>The character level the one-key buy offers, and its price on show.</summary>
    public int _curGunId;
    public MoneyData _curNeedBuyMoneyData;
    public float m_TotalFreeDropGunTime = 20;
    public string freeDropGunKey = "freeDropGunKey";
    public bool isFixLoadLevel;
    private Image? _buyIcon;
    private Label? _buyPrice;

    /// <summary>The one-key buy price of a level: its next shop price after the discount.</summary>
    private static MoneyData BuyPrice(int gunid) => PowerUpMgr.GetDiscountedPrice(PowerUpMgr.getShopPirce(gunid));

    /// <summary>Sets what the one-key buy offers: the level's portrait and price.</summary>
    public void RefreshBuyGunBtn(int gunid)
    {
        _curGunId = gunid;
        if (_buyIcon != null && Game.ResourceMgr.LoadSprite(GunItem.ArtPath(gunid)) is { } art) _buyIcon.Sprite = art;
        _curNeedBuyMoneyData = BuyPrice(gunid);
        if (_buyPrice != null) _buyPrice.Text = _curNeedBuyMoneyData.getShowLabel();
    }

    /// <summary>
    /// Buys the offered character onto a random free slot. Coins must be strictly above the price;
    /// a full board takes nothing.
    /// </summary>
    public void onBtnOneKeyBuy(string btnName)
    {
        var record = Global.gPlayerData;
        if (record == null) return;
        var price = BuyPrice(_curGunId);
        if (!(record.nOwnMoney > price))
        {
            PromptText.CreatePromptText("Coins_insufficient");
            return;
        }
        mergeGunMgr.CreateItem(_curGunId, CreateGunType.OneKeyBuy, slot =>
        {
            if (slot == null)
            {
                PromptText.CreatePromptText("vd_combinezonefull");
                return;
            }
            var old = record.nOwnMoney;
            record.nOwnMoney = record.nOwnMoney - price;
            record.AddBuyRoleRecord(_curGunId);
            RefreshBuyGunBtn(PowerUpMgr.getMostCostEffectiveFish());
            GameEvents.uiEvent.RefreshOwnMoneyText?.Invoke(old, new MoneyData(0) - price, true);
            MissionsMgr.getInstace().AddSubMissionCompleteNum(MissionsMgr.MissionsSubType.BuyRole, 1);
            SoundMgr.Inst.PlaySound("buygun");
            if (record.getIsGuideSetp(5)) NextGuideAfterBuy();
            PopIn(slot);
            PowerUpMgr.CheckNeedShowBuyGunFreeLevelUp(slot);
        });
    }

    /// <summary>The tutorial's buy step is done: it points next at the first pair to merge.</summary>
    private void NextGuideAfterBuy()
    {
        if (UIGuide.isOnShow) PageMgr.ClosePage<UIGuide>();
        // With no pair on the board the list stays empty, and the tutorial goes past the merge.
        var list = mergeGunMgr.IsHaveSameGunIdItem() ?? new List<object>();
        if (list.Count > 0) list.AddRange(GunItemDrag.AllListGame);
        GuideMgr.Inst.nextGuide(true, true, list);
        ThirdPartEventTool.TD_NormalEvent(ThirdPartEventType.guide_step5, "end");
        ThirdPartTAEventTool.GetInstance().GuideFinishEvent("guide_step5");
    }

    /// <summary>The bought character grows in from nothing, then settles at its slot's scale.</summary>
    private static void PopIn(GunItem slot)
    {
        if (slot.GunIconObj?.Transform is not { } icon) return;
        var rest = slot.gunIconFirstScale;
        icon.LocalScale = Vector3.Zero;
        Tweens.Scale(icon, new Vector3(0.9f), 0.2f).SetEase(Ease.OutSine).OnComplete(() =>
        {
            icon.LocalScale = rest;
            Tweens.Value(0, 1, 0.2f, _ => icon.LocalScale = rest).SetEase(Ease.InSine);
        });
    }

    /// <summary>The free-drop period, shortened by the drop power-up, fixed for the process.</summary>
    private void StartFreeDropClock()
    {
        m_TotalFreeDropGunTime *= 1 + PowerUpMgr.GetPowerUpBuff(PowerUpMgr.PowerUpEnum.PowerUp03);
        TimerMgr.Instance?.AddTimerRepeat(freeDropGunKey, m_TotalFreeDropGunTime, RefreshFreeDropGun);
    }

    /// <summary>A free character in a box, once the tutorial has passed the board; a full board loses it.</summary>
    public void RefreshFreeDropGun()
    {
        var record = Global.gPlayerData;
        if (record == null || record.guideStep <= 7) return;
        GameEvents.uiEvent.CreateGun?.Invoke(PowerUpMgr.GetFreeDropGunLevel(), CreateGunType.FreeGuns, static _ => { });
    }

    /// <summary>After a sale: the effect at the dustbin, the next waiting character, the income label.</summary>
    private void DestoryGun(GunItem item)
    {
        if (_imgTrash != null)
            Game.PlayEffect.PlayGameEffect(ObjType.gun_drop, new Vector3(0, 50, 0), new Vector3(0, 0, 1), _imgTrash.GameObject, 2f, null);
        TimerMgr.Instance?.AddTimerRepeat(DelayHideTrash, 1f, EndDragGun);
        mergeGunMgr.PlaceQueueHead();
        GameEvents.uiEvent.RefreshEarningsText?.Invoke(mergeGunMgr.getEarnings());
    }

    /// <summary>A new highest character: from the fourth level (or after a rebirth) it is announced.</summary>
    private void ChangeGuns(int level)
    {
        var record = Global.gPlayerData;
        if (record == null) return;
        record.iCurUsedGunId = record.iMaxLockedGunId;
        if (record.iMaxLockedGunId > Config.globalConfig.getInstace().ShowUpLevelPanelNeedLv || record.iRebirth > 0)
        {
            PageMgr.ShowPage<UILevelUp>();
            MissionsMgr.getInstace().AddSubMissionCompleteNum(MissionsMgr.MissionsSubType.RoleLvUp, 1);
        }
        RefreshShopDot();
        RefreshSlotBtn();
        RefreshProjectBtn();
        UpdateMaxLvManImage();
    }

    /// <summary>The shop's free character after its video: it counts as bought; a full board queues it.</summary>
    private void RefreshFreeGetGun(int gunId)
    {
        GameEvents.uiEvent.CreateGun?.Invoke(gunId, CreateGunType.ShopBuy, slot =>
        {
            var record = Global.gPlayerData;
            if (record == null) return;
            if (slot != null)
            {
                record.AddBuyRoleRecord(gunId);
                RefreshBuyGunBtn(PowerUpMgr.getMostCostEffectiveFish());
            }
            else
            {
                record.AddWaitCreatGunInfos(gunId, CreatGunInfoType.GENERAL);
            }
        });
        RefreshShopDot();
    }

    /// <summary>Time away shortens the shop's free-character cooldown (never lengthens it).</summary>
    public void UpdateFreeGetCarTime(int seconds) => OfflineCheck.UpdateFreeGetCarTime(seconds);

    /// <summary>
    /// The play button: a stage in progress resumes at once; a finished one costs an energy point
    /// and opens the next stage after the energy star has flown to the button, and with none left
    /// the out-of-energy page opens instead.
    /// </summary>
    public void GoToGameLayer(string obj)
    {
        var record = Global.gPlayerData;
        if (record == null) return;
        int pass = record.GetPassStageId();
        int unlock = record.GetUnlockStageId();
        if (GameLoadConfigCtrl.Instance?.IsMaxLevelTryLoadLevel(pass, ref isFixLoadLevel, GoToGameLayer, obj) == true) return;
        if (isFixLoadLevel)
        {
            ThirdPartEventTool.TD_NormalEvent(ThirdPartEventType.FixLoadLevelSucceed);
            isFixLoadLevel = false;
        }
        if (pass == unlock)
        {
            if (record.getIsGuideSetp(8))
            {
                GuideMgr.Inst.nextGuide(true, true, null);
                ThirdPartEventTool.TD_NormalEvent(ThirdPartEventType.guide_step8, "end");
                ThirdPartTAEventTool.GetInstance().GuideFinishEvent("guide_step8");
            }
            if (record.reducePhysical())
            {
                record.buyStage();
                ShowPhysicIconFlyAction(() =>
                {
                    int stage = record.GetUnlockStageId();
                    PageMgr.ClosePage<UIMainMenu>();
                    GameEvents.uiEvent.StartGame?.Invoke(stage);
                    ThirdPartEventTool.TD_TypeNumberEvent(ThirdPartEventType.startstage, stage, 5);
                });
            }
            else
            {
                PageMgr.ShowPage<UIEnergyNotEnough>();
            }
        }
        else
        {
            PageMgr.ClosePage<UIMainMenu>();
            GameEvents.uiEvent.StartGame?.Invoke(unlock);
        }
        HideAnserWeakGuide();
    }
}
