using Config;
using Engine;
using Engine.UI;

// The red dots, the side badge and the buttons that come and go with the player's progress.
public sealed partial class UIMainMenu
{
    private GameObject? _spinDot, _shopDot, _missionDot, _projectDot, _loginDot, _butterflyDot, _wordPadDot, _helpDot, _speedDot;
    private GameObject? _expandDot, _expandDot1;
    private Label? _expandDotText, _expandDotText1;

    private void FindDots()
    {
        GameObject? Dot(string path) => transform?.Find(path)?.GameObject;
        _spinDot = Dot("midNode/btn_lottery/dot");
        _shopDot = Dot("bottom_btns/btn_shop/dot");
        _missionDot = Dot("bottom_btns/btn_mission/dot");
        _projectDot = Dot("midNode/btn_project/icon/dot");
        _loginDot = Dot("SidePage/Image/SideBtns/btn_checkin/dot");
        _butterflyDot = Dot("SidePage/Image/SideBtns/btn_butterfly/dot");
        _wordPadDot = Dot("SidePage/Image/SideBtns/btn_wordPad/dot");
        _helpDot = Dot("SidePage/Image/SideBtns/btn_help/dot");
        _speedDot = Dot("SidePage/Image/SideBtns/btn_speed/dot");
        _expandDot = Dot("expandBg/btn_expand/dot");
        _expandDot1 = Dot("SidePage/Image/btn_close/dot");
        _expandDotText = RegistCompent<Label>("expandBg/btn_expand/dot/num");
        _expandDotText1 = RegistCompent<Label>("SidePage/Image/btn_close/dot/num");
    }

    /// <summary>Every dot, in the order the side badge needs them.</summary>
    private void InitAllRedDot()
    {
        RefreshLoginDot();
        RefreshShopDot();
        RefreshMissionRedDot();
        RefreshSpinDot();
        RefreshButterflyDot();
        RefreshWordPadDot();
        RefreshHelpDot();
        RefreshSideBtnDot();
        InitProjectRedDot();
    }

    /// <summary>The shop's free character is ready: its cooldown is over and the highest level has one.</summary>
    public static bool IsShopFreeReady()
    {
        var record = Global.gPlayerData;
        if (record == null || record.fFreeGetGunTime != 0) return false;
        var row = gunConfig.getInstace().getCell(record.iMaxLockedGunId);
        return row != null && row.bonusfish_level != -1;
    }

    private void RefreshShopDot() => _shopDot?.SetActive(IsShopFreeReady());

    private void RefreshMissionRedDot()
    {
        var missions = MissionsMgr.getInstace();
        _missionDot?.SetActive(missions.IsNeedShowRedDotTips(MissionsMgr.MissionType.Daily)
            || missions.IsNeedShowRedDotTips(MissionsMgr.MissionType.Weekly));
    }

    private void RefreshSpinDot() => _spinDot?.SetActive((Global.gPlayerData?.SpinRewardNum ?? 0) > 0);

    private void InitProjectRedDot() => _projectDot?.SetActive(ProjectMgr.GetInstance().IsHaveCanGet());

    private static bool IsSignInPending => !UISignIn.IsSameDay();

    private void RefreshLoginDot()
    {
        _loginDot?.SetActive(IsSignInPending);
        RefreshSideBtnDot();
    }

    private void RefreshButterflyDot() => _butterflyDot?.SetActive(ExchangeUtils.NeedShowRedDot());

    private void OnButterflyChanged()
    {
        RefreshButterflyDot();
        RefreshSideBtnDot();
    }

    private void RefreshWordPadDot() => _wordPadDot?.SetActive(WordPadUtils.NeedShowRedDot(WordPadUtils.CurrentLanguage));

    private void OnWordPadNewAddChanged()
    {
        RefreshWordPadDot();
        RefreshSideBtnDot();
    }

    /// <summary>The help dot is owed to a player who met the tutorial, until the help page has been opened once.</summary>
    public bool NeedShowHelpDot()
    {
        if (PageMgr.GetPage<UIHelp>() != null)
        {
            m_needShowHelpDot = false;
            return false;
        }
        return m_needShowHelpDot;
    }

    private void RefreshHelpDot() => _helpDot?.SetActive(NeedShowHelpDot());

    /// <summary>
    /// The badge on the side-panel button and on its close button: "reward" with its wobble when
    /// a sign-in or an exchange can be collected, a still "!" for news only.
    /// </summary>
    private void RefreshSideBtnDot()
    {
        bool reward = IsSignInPending || ExchangeUtils.NeedShowRedDot();
        bool show = reward || WordPadUtils.NeedShowRedDot(WordPadUtils.CurrentLanguage) || NeedShowHelpDot();
        foreach (var (dot, text) in new[] { (_expandDot, _expandDotText), (_expandDot1, _expandDotText1) })
        {
            Global.SetText(text, reward ? "vd_bonustip" : "!");
            if (dot?.GetComponent<SimpleAnimator>() is { } animator) animator.Enabled = reward;
            if (!reward && dot != null) dot.Transform.LocalRotation = 0;
            dot?.SetActive(show);
        }
    }

    /// <summary>The slot machine comes with the fifth character level, popping in on every showing.</summary>
    private void RefreshSlotBtn()
    {
        if (_btnLottery == null) return;
        bool show = (Global.gPlayerData?.iMaxLockedGunId ?? 0) > 4;
        _btnLottery.GameObject.SetActive(show);
        if (!show) return;
        _btnLottery.LocalScale = System.Numerics.Vector3.Zero;
        Game.GameTool.PlayScaleAnimale(_btnLottery.GameObject, 1.2f, 0.15f, 0.15f);
    }

    /// <summary>The season pass opens at its level and then keeps pulsing for attention.</summary>
    private void RefreshProjectBtn()
    {
        if (_btnProject == null) return;
        bool show = (Global.gPlayerData?.iMaxLockedGunId ?? 0) >= globalConfig.getInstace().battlepass_activelevel;
        _btnProject.GameObject.SetActive(show);
        if (show && _btnProjectIcon != null) Game.GameTool.PLayMissionExpRewardItemAni(_btnProjectIcon);
    }

    /// <summary>A full piggy bank takes the diamond shop's place.</summary>
    private void UpdateCattyBankInfo()
    {
        bool full = BankMgr.getInstace().IsReachOpacityLimit();
        _btnCattyBank?.GameObject.SetActive(full);
        _btnDiamondShop?.GameObject.SetActive(!full);
        if (full && _btnCattyBank != null) Game.GameTool.PLayMissionExpRewardItemAni(_btnCattyBank);
    }

    /// <summary>Once a second, not every frame: the shop dot reads the record and the character table.</summary>
    private void UpdateEvent(float deltaTime)
    {
        _curElapseTime += deltaTime;
        if (_curElapseTime < 1f) return;
        RefreshShopDot();
        _curElapseTime = 0;
    }
}
