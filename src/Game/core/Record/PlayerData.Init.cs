using Engine;

public partial class PlayerData
{
    /// <summary>Board slots of a new or repaired record.</summary>
    private const int BoardSlots = 12;

    /// <summary>
    /// The fix-ups of a loaded or new record, once per process (nothing once the root object has
    /// marked the live record initialised): language, progress repair, board clamp, free big-hint
    /// start, empty and tutorial board, restart prompt, crash-report keys and the diamond property.
    /// </summary>
    public void InitData()
    {
        if (GameRoot.PlayerDataInitFinish) return;
        CheckOldVersionChtStage();
        FixUnlockAndPassStageLevelError();
        CheckInvalidMergeItemId();
        if (freeSuperTipLevelLeap == -1)
        {
            lastFreeSuperTipLevel = GetUnlockStageId();
            freeSuperTipLevelLeap = Config.globalConfig.getInstace().FreeSupertip_levelleap;
        }
        FixBoardAndArrays();
        // Step 1 with a stage passed is a record of a build whose tutorial never moved on: its
        // board is the player's own, and the tutorial skips ahead without the three characters.
        if (guideStep == 1 && GetMaxLangStage() == 0)
        {
            // The tutorial's first merge needs three level-1 characters, on every start until it moves on.
            for (int i = 0; i < 3 && i < curItemGunId.Count; i++) curItemGunId[i] = 1;
        }
        if (tipRestartGameState == TipRestartGameState.TipRestart) tipRestartGameState = TipRestartGameState.ReStartGame;
        SetCustomKey();
        SetUserData(UserDataType.diamond, iOwnDiamond);
    }

    /// <summary>
    /// A record without a usable language takes the current one. Records of the old Traditional
    /// Chinese build kept that progress in the main fields: it is copied into a 41 slot.
    /// </summary>
    private void CheckOldVersionChtStage()
    {
        if (curLanguage != Edition.Undecided && CSUtils.IsSupportedLanguage(curLanguage)) return;
        curLanguage = Global.GetSystemLanguage();
        SetUserData(UserDataType.gameLanguage, Global.GetLanguageName(curLanguage));
        if (curStage == null || curLanguage != Edition.TraditionalChinese || HasSlot(Edition.TraditionalChinese)) return;
        var slot = GetLangStage(Edition.TraditionalChinese)!;
        slot.iPassStage = iPassStage;
        slot.iUnlockStage = iUnlockStage;
        // A copy through the saved form, so the grid's live object stays the main field's alone.
        slot.curStage = RecordSerializer.FromJson<Game.StageData>(RecordSerializer.ToJson(curStage));
    }

    private bool HasSlot(int language)
    {
        foreach (var s in otherStages)
            if (s != null && s.language == language) return true;
        return false;
    }

    /// <summary>
    /// An unlocked stage below the passed count is raised to it (and its saved stage rebuilt);
    /// a passed count more than one behind the unlocked stage is raised to the unlocked stage.
    /// </summary>
    private void FixUnlockAndPassStageLevelError()
    {
        FixProgress(ref iPassStage, ref iUnlockStage, curStage, "main");
        foreach (var slot in otherStages)
        {
            if (slot == null) continue;
            FixProgress(ref slot.iPassStage, ref slot.iUnlockStage, slot.curStage, Global.GetLanguageName(slot.language));
        }
    }

    private static void FixProgress(ref int pass, ref int unlock, Game.StageData? stage, string slotName)
    {
        if (unlock < pass)
        {
            Log.Warning($"player record ({slotName}): unlocked stage {unlock} is below the passed count {pass}; raised, and the saved stage is rebuilt");
            unlock = pass;
            if (stage != null) stage.stageIndex = 0;
        }
        else if (pass + 1 < unlock)
        {
            Log.Warning($"player record ({slotName}): passed count {pass} is more than one behind unlocked stage {unlock}; raised");
            pass = unlock;
        }
    }

    private void CheckInvalidMergeItemId()
    {
        int max = GameDefine.MaxGunId;
        for (int i = 0; i < curItemGunId.Count; i++)
            if (curItemGunId[i] > max) curItemGunId[i] = max;
        if (iMaxLockedGunId > max) iMaxLockedGunId = max;
    }

    /// <summary>
    /// An empty board gets its twelve slots. A board or table-sized array that a damaged save left
    /// short is padded too, so the board and the shops never index past the end.
    /// </summary>
    private void FixBoardAndArrays()
    {
        if (curItemGunId.Count > 0 && curItemGunId.Count < BoardSlots)
            Log.Warning($"player record: the board holds {curItemGunId.Count} slots; padded to {BoardSlots} with empty slots");
        while (curItemGunId.Count < BoardSlots) curItemGunId.Add(0);
        CheckBuyRecordArray();
        PowerUpNum = Padded(PowerUpNum, Config.gunpowerupConfig.getInstace().RowNum, nameof(PowerUpNum));
        BuyGiftLevel = Padded(BuyGiftLevel, 3, nameof(BuyGiftLevel));
    }

    private static int[] Padded(int[]? values, int length, string name)
    {
        values ??= [];
        if (values.Length >= length) return values;
        Log.Warning($"player record: {name} holds {values.Length} entries; padded to {length} with zeros");
        var longer = new int[length];
        Array.Copy(values, longer, values.Length);
        return longer;
    }
}
