public partial class PlayerData
{
    // Progress of the current language's slot (GetOtherLangStage): the record's own fields for
    // Simplified Chinese, a LangStageData for Japanese, Korean and Traditional Chinese.

    public int GetPassStageId() => GetOtherLangStage() is { } s ? s.iPassStage : iPassStage;

    public int GetUnlockStageId() => GetOtherLangStage() is { } s ? s.iUnlockStage : iUnlockStage;

    /// <summary>No stage passed in the current language.</summary>
    public bool isNewPlayer() => GetPassStageId() == 0;

    public void AddPassStageId()
    {
        if (GetOtherLangStage() is { } s) s.iPassStage++;
        else iPassStage++;
        SetCustomKey();
    }

    /// <summary>The next stage becomes the one to play; its play time starts at 0.</summary>
    public void AddUnlockStageId()
    {
        if (GetOtherLangStage() is { } s)
        {
            s.iUnlockStage++;
            s.PlayStageTime = 0;
        }
        else
        {
            iUnlockStage++;
            PlayStageTime = 0;
        }
        SetCustomKey();
    }

    /// <summary>"Next" after paying the stage's energy, the play button, and the skip.</summary>
    public void buyStage() => AddUnlockStageId();

    public void SetUnlockStageId(int stageId)
    {
        if (GetOtherLangStage() is { } s) s.iUnlockStage = stageId;
        else iUnlockStage = stageId;
    }

    public void SetPassStageId(int stageId)
    {
        if (GetOtherLangStage() is { } s) s.iPassStage = stageId;
        else iPassStage = stageId;
    }

    public Game.StageData? GetCurrentStageData() => GetOtherLangStage() is { } s ? s.curStage : curStage;

    /// <summary>Keeps the grid's live object; it is written out by the next save.</summary>
    public void SetCurrentStageData(Game.StageData? stage)
    {
        if (GetOtherLangStage() is { } s) s.curStage = stage;
        else curStage = stage;
    }

    public int GetPlayStageTime() => GetOtherLangStage() is { } s ? s.PlayStageTime : PlayStageTime;

    public void SetPlayStageTime(int _time)
    {
        if (GetOtherLangStage() is { } s) s.PlayStageTime = _time;
        else PlayStageTime = _time;
    }

    /// <summary>Whether the guide of that special-cell kind was shown in the current slot; an unknown kind counts as shown.</summary>
    public bool GetPropGuide(PropGuideType propGuideType)
    {
        var s = GetOtherLangStage();
        return propGuideType switch
        {
            PropGuideType.WOOL => s?.WoolGuideFinish ?? WoolGuideFinish,
            PropGuideType.CHAIN => s?.ChainGuideFinish ?? ChainGuideFinish,
            PropGuideType.OVERLAP => s?.OverLapGuideFinish ?? OverLapGuideFinish,
            PropGuideType.BUTTERFLY => s?.ButterflyGuideFinish ?? ButterflyGuideFinish,
            PropGuideType.TREASURE => s?.TreasureGuideFinish ?? TreasureGuideFinish,
            _ => true,
        };
    }

    /// <summary>Marks the guide shown in the current slot and saves the record (an unknown kind only saves).</summary>
    public void SavePropGuide(PropGuideType propGuideType)
    {
        var s = GetOtherLangStage();
        switch (propGuideType)
        {
            case PropGuideType.WOOL: if (s != null) s.WoolGuideFinish = true; else WoolGuideFinish = true; break;
            case PropGuideType.CHAIN: if (s != null) s.ChainGuideFinish = true; else ChainGuideFinish = true; break;
            case PropGuideType.OVERLAP: if (s != null) s.OverLapGuideFinish = true; else OverLapGuideFinish = true; break;
            case PropGuideType.BUTTERFLY: if (s != null) s.ButterflyGuideFinish = true; else ButterflyGuideFinish = true; break;
            case PropGuideType.TREASURE: if (s != null) s.TreasureGuideFinish = true; else TreasureGuideFinish = true; break;
        }
        SaveData();
    }

    /// <summary>
    /// The larger of the main passed count and that of the first other slot with a passed stage:
    /// non-zero exactly when some language has a passed stage.
    /// </summary>
    public int GetMaxLangStage()
    {
        int other = 0;
        foreach (var s in otherStages)
        {
            if (s != null && s.iPassStage > 0)
            {
                other = s.iPassStage;
                break;
            }
        }
        return Math.Max(iPassStage, other);
    }

    /// <summary>The tutorial is running.</summary>
    public bool getIsGuide() => guideStep < 10000;

    public bool getIsGuideSetp(int step_) => guideStep == step_;
}
