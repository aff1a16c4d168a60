/// <summary>The saved player record: the part that language choice and the constants read.</summary>
[Serializable]
public class PlayerData
{
    /// <summary>The player's language; 42 until decided.</summary>
    public int curLanguage = 42;
    public int iPassStage;
    public int iUnlockStage = 1;
    public List<LangStageData> otherStages = new();
    public int lastFreeSuperTipLevel;
    public int PlayInterstitialAdLevelID = -1;
    public int iMaxLockedGunId = 1;

    /// <summary>The progress slot of an edition with its own slot (22, 23, 41), made on first use.</summary>
    public LangStageData GetOtherLangStage(int language)
    {
        foreach (var s in otherStages)
            if (s.language == language) return s;
        var slot = new LangStageData { language = language, iUnlockStage = 1 };
        otherStages.Add(slot);
        return slot;
    }

    public int GetUnlockStageId()
    {
        int lang = Global.GetSystemLanguage();
        return CSUtils.IsSupportedOtherLanguage(lang) ? GetOtherLangStage(lang).iUnlockStage : iUnlockStage;
    }

    public int GetPassStageId()
    {
        int lang = Global.GetSystemLanguage();
        return CSUtils.IsSupportedOtherLanguage(lang) ? GetOtherLangStage(lang).iPassStage : iPassStage;
    }
}
