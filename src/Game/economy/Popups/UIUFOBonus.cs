using Config;
using Engine;
using Engine.UI;
using Tovel.Common;

/// <summary>
/// The kite's offer: one of the two bonus rows drawn on every show (60 s of five-fold income or
/// four free characters), paid by a rewarded video or 3 diamonds.
/// </summary>
public sealed class UIUFOBonus : UIPage
{
    public Image? m_Icon;
    public Label? m_DescTxt, m_DiamondTxt;
    public Button? m_VideoButton, m_DiamondButton, _btnClose;
    public int rewardID;

    private static readonly Func<int, int> DefaultDraw = static total => Random.Shared.Next(total);

    /// <summary>The draw of <see cref="GetID"/>: a uniform integer in [0, total); tests replace it.</summary>
    public static Func<int, int> Draw = DefaultDraw;

    public UIUFOBonus() : base(UIType.Fixed, UIMode.DoTweenMenuUI, UICollider.None)
    {
        uiPath = "UIPrefab/UIUFOBonus";
    }

    public static int DiamondCost => CSUtils.ScaledDiamondCost(GameDefine.UFODiamond);

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        PageTexts.LocalizeKeys(transform);
        m_Icon = RegistCompent<Image>("Image/icon");
        m_DescTxt = RegistCompent<Label>("Image/Desc");
        m_DiamondTxt = RegistCompent<Label>("Image/buttons/diamondbutton/Text");
        m_VideoButton = RegistBtnAndClick("Image/buttons/videobutton", _ => OnVideoClick(), true);
        m_DiamondButton = RegistBtnAndClick("Image/buttons/diamondbutton", _ => OnDiamondClick(), true);
        _btnClose = RegistBtnAndClick("Image/closebutton", _ => OnCloseClick(), true);
        UpdateCostDiamond(m_DiamondTxt, GameDefine.UFODiamond, true);
    }

    public override void Refresh()
    {
        base.Refresh();
        RefrshUI();
    }

    private void RefrshUI()
    {
        rewardID = Math.Max(0, GetID());
        var row = FreeBonusConfig.getInstace().getCell(rewardID);
        if (row == null) return;
        if (m_Icon != null)
        {
            m_Icon.Sprite = Game.ResourceMgr.LoadSprite("UIAtlas/spinbonus/" + row.iconname);
            m_Icon.SetNativeSize();
        }
        Global.SetText(m_DescTxt, row.desc);
    }

    /// <summary>
    /// The weighted pick: the first key whose running weight sum reaches the draw, so with two
    /// weights of 10 the first row comes 11 times in 20.
    /// </summary>
    public static int GetID()
    {
        var table = FreeBonusConfig.getInstace();
        if (table.RowNum <= 0) return -1;
        int total = 0;
        for (int k = 0; k < table.RowNum; k++) total += table.getCell(k)?.weight ?? 0;
        if (total <= 0) return -1;
        int r = Draw(total);
        int running = 0;
        for (int k = 0; k < table.RowNum; k++)
        {
            running += table.getCell(k)?.weight ?? 0;
            if (running >= r) return k;
        }
        return -1;
    }

    public override void Active()
    {
        base.Active();
        HideCloseButton(_btnClose);
    }

    public override void onOpened() => PopCloseButton(_btnClose);

    public void OnCloseClick() => PageMgr.ClosePage<UIUFOBonus>();

    public void OnDiamondClick()
    {
        var record = Global.gPlayerData;
        if (record == null || !record.ConsumeDiamond(DiamondCost)) return;
        Singleton<ThirdPartTAEventTool>.GetInstance().DiamondEvent(DiamondEventType.buy_UFO, DiamondCost);
        TakeReward();
    }

    public void OnVideoClick()
    {
        RewardedVideo.Watch(VideoEventType.ufo_video, PlayComplete);
    }

    public void PlayComplete(bool rewarded)
    {
        if (!rewarded)
        {
            Log.Info("UFO奖励广告播放失败");
            return;
        }
        ThirdPartEventTool.UnitWatchAdEnd(nameof(VideoEventType.ufo_video));
        Singleton<ThirdPartTAEventTool>.GetInstance().EndVideoEvent(VideoEventType.ufo_video);
        TakeReward();
    }

    private void TakeReward()
    {
        GetReward();
        PageMgr.ClosePage<UIUFOBonus>();
        if (App.Current != null) SoundMgr.Inst.PlaySound(RewardGrant.Sound);
    }

    /// <summary>The row on offer: seconds of the five-fold buff, or free characters of one drawn level.</summary>
    public void GetReward()
    {
        var record = Global.gPlayerData;
        var row = FreeBonusConfig.getInstace().getCell(rewardID);
        if (record == null || row == null) return;
        if (row.type == 1)
        {
            record.iOwnSpeedBuffTime5 += row.num;
            GameEvents.uiEvent.RefreshSpeedTime?.Invoke();
            GameEvents.uiEvent.GlodRinEffect?.Invoke(true);
        }
        else
        {
            int level = PowerUpMgr.GetFreeDropGunLevel();
            for (int i = 0; i < row.num; i++)
            {
                var create = GameEvents.uiEvent.CreateGun;
                // Before the board is built nobody places characters: they wait in the queue for it.
                if (create == null) { record.AddWaitCreatGunInfos(level, CreatGunInfoType.GENERAL); continue; }
                create(level, CreateGunType.UFOFreeGuns, item => { if (item == null) record.AddWaitCreatGunInfos(level, CreatGunInfoType.GENERAL); });
            }
        }
        MissionsMgr.getInstace().AddSubMissionCompleteNum(MissionsMgr.MissionsSubType.UFOReward, 1);
    }

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset() => Draw = DefaultDraw;
}
