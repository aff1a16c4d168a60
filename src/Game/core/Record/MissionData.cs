/// <summary>Daily and weekly missions of the player record.</summary>
[Serializable]
public class MissionData
{
    /// <summary>Local date-time ticks of the last reset; a new record starts it now.</summary>
    public long lastResetTime = RecordClock.NowTicks;
    public int dailyExp;
    public List<string> dailyBoxes = new();
    public List<MissionsMgr.MissionItem> dailyMission = new();
    public int weeklyExp;
    public List<string> weeklyBoxes = new();
    public List<MissionsMgr.MissionItem> weeklyMission = new();
}
