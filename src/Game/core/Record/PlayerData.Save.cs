using System.Globalization;
using Engine;
using Tovel.Common;

public partial class PlayerData
{
    /// <summary>
    /// Stamps the offline time and writes the whole record under "PlayerData", flushed to disk at
    /// once (the store replaces its file atomically and keeps the previous one). What is open and
    /// already decided settles into the live record first (<see cref="SaveSettle"/>). Nothing
    /// happens in the editor scene. False when the record could not be written.
    /// </summary>
    public bool SaveData() => SaveData(stampOffLine: true);

    /// <summary>
    /// The save, leaving the offline stamp where it is when <paramref name="stampOffLine"/> is
    /// false: for a save made before the time away has been offered, which must still be offered
    /// after a kill.
    /// </summary>
    public bool SaveData(bool stampOffLine)
    {
        if (App.Current?.Scenes.ActiveScene.Name == "editorScene") return false;
        if (ReferenceEquals(this, Global.gPlayerData)) SaveSettle.Run("save");
        if (stampOffLine) StampOffLine();
        string json = RecordSerializer.ToJson(this);
        bool written = Prefs.SetString(PlayerDataStore.Key, json) && Prefs.Save();
        if (!written) Log.Error($"player record: not saved ({PlayerDataStore.Describe(json)}); it stays in memory and goes out with the next save");
        SaveNotices.Saved(written);
        SetCustomKey(json);
        return written;
    }

    /// <summary>The progress summary that goes with crash reports.</summary>
    public void SetCustomKey() => SetCustomKey(RecordSerializer.ToJson(this));

    private void SetCustomKey(string json)
    {
        CrashKey("UnlockStage", iUnlockStage);
        CrashKey("PassStage", iPassStage);
        CrashKey("Money", nOwnMoney.ToString());
        CrashKey("Diamond", iOwnDiamond);
        CrashKey("MaxUserLevel", iMaxLockedGunId);
        CrashKey("guideStep", guideStep);
        CrashKey("curLanguage", Global.GetLanguageName(curLanguage));
        CrashKey("WoolGuide", WoolGuideFinish);
        CrashKey("ChainGuide", ChainGuideFinish);
        CrashKey("OverLapGuide", OverLapGuideFinish);
        CrashKey("ButterflyGuide", ButterflyGuideFinish);
        CrashKey("iButterfly", iButterfly);
        CrashKey("iRebirth", iRebirth);
        CrashKey("iProjectExp", iProjectExp);
        if (curStage != null) CrashKey("curStage", curStage.stageIndex);
        foreach (var slot in otherStages)
        {
            if (slot == null) continue;
            string name = "_" + Global.GetLanguageName(slot.language);
            if (slot.curStage != null) CrashKey("curStage" + name, slot.curStage.stageIndex);
            CrashKey("UnlockStage" + name, slot.iUnlockStage);
            CrashKey("PassStage" + name, slot.iPassStage);
            CrashKey("WoolGuide" + name, slot.WoolGuideFinish);
            CrashKey("ChainGuide" + name, slot.ChainGuideFinish);
            CrashKey("OverLapGuide" + name, slot.OverLapGuideFinish);
            CrashKey("ButterflyGuide" + name, slot.ButterflyGuideFinish);
        }
        CrashKey("Time", ((long)RecordClock.Clock.Time).ToString(CultureInfo.InvariantCulture));
        // The record carries device and player ids: reports get its size and digest, never the text.
        Singleton<CrashlyticsMgr>.GetInstance().Log("playerdata: " + PlayerDataStore.Describe(json));
    }

    private static void CrashKey(string key, int value) => CrashKey(key, value.ToString(CultureInfo.InvariantCulture));

    private static void CrashKey(string key, bool value) => CrashKey(key, value ? "True" : "False");

    private static void CrashKey(string key, string value) => Singleton<CrashlyticsMgr>.GetInstance().SetCustomKey(key, value);

    private static void SetUserData(UserDataType type, object value) => Singleton<ThirdPartTAEventTool>.GetInstance().SetUserData(type, value);
}
