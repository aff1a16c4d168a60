// The "go" button of a mission row: the page where the mission's action is done.
public sealed partial class MissionsMgr
{
    public void GotoSubMission(string id)
    {
        var row = GetMissionConfigData(id);
        if (row == null) return;
        switch ((MissionsSubType)row.task_subtype)
        {
            case MissionsSubType.BuyRole:
                PageMgr.ShowPage<UIShop>();
                break;
            case MissionsSubType.TakeSlot:
                PageMgr.ShowPage<UISlotLayer>();
                break;
            case MissionsSubType.SpeedUp:
                PageMgr.ShowPage<UISpeedup>();
                break;
            case MissionsSubType.UFOReward:
                ForceShowFlyingUFO();
                break;
            case MissionsSubType.SignIn:
                PageMgr.ShowPage<UISignIn>();
                break;
            case MissionsSubType.ClearStage:
            case MissionsSubType.GetButterFly:
            case MissionsSubType.BreakWood:
            case MissionsSubType.BreakChain:
            case MissionsSubType.BreakOverLap:
            case MissionsSubType.GetTreasure:
            case MissionsSubType.WatchAd:
                PageMgr.GetPage<UIMainMenu>()?.GoToGameLayer("");
                break;
            // Merges and level-ups happen on the board the player returns to.
        }
        PageMgr.ClosePage<UIProjectMission>();
    }

    /// <summary>Keeps a UFO on screen for its full time again, or brings the next one about a second from now.</summary>
    public void ForceShowFlyingUFO()
    {
        var record = Global.gPlayerData;
        if (record == null) return;
        if (record.ShowUFOBonusTime > 0) record.ShowUFOBonusTime = GameDefine.ShowUFOBounsTime;
        else record.UFOBonusTime = 1;
    }
}
