using Engine;
using Tovel.Common;

/// <summary>
/// The one grant of a reward given as a <see cref="SlotBonusType"/> kind and a count, under the
/// profile of its caller. It changes only the live record (which it does not save) and raises the
/// money hooks; characters go to the board, or to the record's queue when there is no room.
/// </summary>
public static class RewardGrant
{
    public const string Sound = "ui_get_reward";

    /// <summary>Grants the count of the kind; false when the profile refused the kind (logged, nothing granted).</summary>
    public static bool Grant(int kind, int count, GrantProfile profile)
    {
        var record = Global.gPlayerData;
        if (record == null)
        {
            Log.Error($"[RewardGrant] {profile.Name}: no live player record; reward {kind} x{count} not granted");
            return false;
        }
        var handling = Handling((SlotBonusType)kind, profile);
        if (handling == GrantHandling.Rejected)
        {
            Log.Error($"[RewardGrant] {profile.Name}: the reward kind {kind} (slotBonusType) is not given here; nothing granted");
            return false;
        }
        if (handling == GrantHandling.Granted) Apply(record, (SlotBonusType)kind, count, profile);

        bool itemKind = kind is >= (int)SlotBonusType.Energy and <= (int)SlotBonusType.SuperAnswer && handling == GrantHandling.Granted;
        if (profile.Sound == GrantSound.Always || (profile.Sound == GrantSound.AfterItemKinds && itemKind)) PlaySound();
        return true;
    }

    private static GrantHandling Handling(SlotBonusType kind, GrantProfile profile) => kind switch
    {
        SlotBonusType.Invalid => GrantHandling.Ignored,
        SlotBonusType.SlotCoin => profile.SlotCoins,
        SlotBonusType.ProjectExp => profile.PassExperience,
        SlotBonusType.Energy or SlotBonusType.BonusGold or SlotBonusType.Diamond or SlotBonusType.FreeAnswer
            or SlotBonusType.DropPlayer or SlotBonusType.MaxBuyPlaer or SlotBonusType.SuperAnswer => GrantHandling.Granted,
        _ => profile.OtherKinds,
    };

    private static void Apply(PlayerData record, SlotBonusType kind, int count, GrantProfile profile)
    {
        switch (kind)
        {
            case SlotBonusType.Energy:
                record.addPhysical(count, false);
                break;
            case SlotBonusType.SlotCoin:
                record.slotMoney += count;
                break;
            case SlotBonusType.BonusGold:
            {
                var delta = PowerUpMgr.get1MinuteEarningMoneyData() * count;
                var old = record.nOwnMoney;
                record.nOwnMoney = old + delta;
                GameEvents.uiEvent.RefreshOwnMoneyText?.Invoke(old, delta, true);
                break;
            }
            case SlotBonusType.Diamond:
                record.ChangeDiamond(count, true);
                Singleton<ThirdPartTAEventTool>.GetInstance().GetDiamondEvent(profile.DiamondSource, count);
                break;
            case SlotBonusType.FreeAnswer:
                record.AddFreeTipsNum(count);
                break;
            case SlotBonusType.DropPlayer:
                PlaceCharacters(record, PowerUpMgr.GetFreeDropGunLevel(), count, CreateGunType.FreeGuns, CreatGunInfoType.HIGH);
                break;
            case SlotBonusType.MaxBuyPlaer:
                PlaceCharacters(record, PowerUpMgr.GetMaxBuyGunLevel(), count, CreateGunType.UFOFreeGuns, CreatGunInfoType.GENERAL);
                break;
            case SlotBonusType.SuperAnswer:
                record.AddsuperFreeTipsNum(count);
                break;
            case SlotBonusType.ProjectExp:
                PageMgr.ShowPage<UIGetReward>(UIGetReward.AddGetRewardInfo(new List<GetRewardInfo>(), SlotBonusType.ProjectExp, null, UIGetRewardDirection.Left));
                record.AddProjectExp(count);
                break;
        }
    }

    /// <summary>count characters of one level, one after the other; each that finds no slot is queued.</summary>
    private static void PlaceCharacters(PlayerData record, int level, int count, CreateGunType how, CreatGunInfoType queueAs)
    {
        for (int i = 0; i < count; i++)
        {
            var create = GameEvents.uiEvent.CreateGun;
            // Before the main menu has built the board nobody places characters: keep them for it.
            if (create == null) { record.AddWaitCreatGunInfos(level, queueAs); continue; }
            create(level, how, item => { if (item == null) record.AddWaitCreatGunInfos(level, queueAs); });
        }
    }

    private static void PlaySound()
    {
        if (App.Current == null) return;
        SoundMgr.Inst.PlaySound(Sound);
    }
}
