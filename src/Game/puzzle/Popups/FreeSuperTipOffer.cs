/// <summary>
/// When a freshly built stage brings the free big-hint offer: from stage 10 on, once more stages
/// than the player's gap lie between it and the stage of the last use or refusal.
/// </summary>
public static class FreeSuperTipOffer
{
    /// <summary>The first stage that can bring the offer.</summary>
    public const int FirstStage = 10;

    /// <summary>The test alone, without showing anything.</summary>
    public static bool ShouldOffer(int stageId)
    {
        var record = Global.gPlayerData;
        if (record == null || DebugUtils.autoAnswer || stageId < FirstStage) return false;
        if (record.freeSuperTipLevelLeap >= stageId - record.lastFreeSuperTipLevel) return false;
        return !PageLookup.IsVisible("UIPropGuide");
    }

    /// <summary>The board's call 0.5 s after it built a stage fresh (outside the tutorial): shows the offer when due.</summary>
    public static void UpdateShowFreeSuperTipUI(int stageId)
    {
        if (ShouldOffer(stageId)) PageMgr.ShowPage<UIFreeSuperTip>();
    }

    /// <summary>A use narrows the gap by one, down to its lower bound; the gap counts from the unlock stage now.</summary>
    public static void NoteUsed()
    {
        var record = Global.gPlayerData;
        if (record == null) return;
        var cfg = Config.globalConfig.getInstace();
        record.freeSuperTipLevelLeap = Math.Max(record.freeSuperTipLevelLeap - 1, cfg.FreeSupertip_minlimit);
        record.lastFreeSuperTipLevel = record.GetUnlockStageId();
    }

    /// <summary>A refusal widens the gap by one, up to its upper bound.</summary>
    public static void NoteDeclined()
    {
        var record = Global.gPlayerData;
        if (record == null) return;
        var cfg = Config.globalConfig.getInstace();
        record.freeSuperTipLevelLeap = Math.Min(record.freeSuperTipLevelLeap + 1, cfg.FreeSupertip_maxlimit);
        record.lastFreeSuperTipLevel = record.GetUnlockStageId();
    }
}
