using Config;
using Engine;
using Engine.UI;
using R3;
using Tovel.Common;

/// <summary>
/// The timed gift offers: play events (passed stages, a new highest character level) list one
/// offer at a time for its table hours; listed offers live in the record in ascending end time and
/// leave when their time is up. The first offer (21) comes first and returns until it is taken;
/// value packs (22 on) come from a pool and go back to it when they leave.
/// </summary>
public sealed class PresentSuperMgr : ISingleton
{
    /// <summary>Preference key set once the first offer was listed.</summary>
    public const string TriggerFirstGiftKey = "TriggerFirstGift";

    public string TriggerFirstGift = TriggerFirstGiftKey;
    public int firstGiftID = 21;
    public List<int> allGiftID = new();
    public List<int> canAddGiftID = new();
    public List<PresentSuperData> PresentSuperList = new();
    public GameObject? superPresentObj;
    public Label? superPresentTimeText;
    public Image? superPresentIcon;
    /// <summary>Local time of the last tick; every expiry test and remaining time uses it.</summary>
    public DateTime now = RecordClock.Clock.Now;
    public Dictionary<int, Action> PresentSuperItemUpdateTime = new();
    public bool haveNewGift;

    private IDisposable? tick;
    private long ticks;
    // The first offer is listed and its once-only mark waits for the record's next save.
    private bool firstGiftMarkPending;
    private readonly Func<string, bool> markFirstGift;

    public PresentSuperMgr() => markFirstGift = _ => MarkFirstGiftOffered();

    public static PresentSuperMgr GetInstance() => Singleton<PresentSuperMgr>.GetInstance();

    public void Init()
    {
        var record = Global.gPlayerData;
        if (record != null)
        {
            record.PresentSuperList ??= new List<PresentSuperData>();
            PresentSuperList = record.PresentSuperList;
            // A saved list may come out of order (an older or edited record); the page and the
            // main menu's countdown read the first entry as the soonest end.
            SortPresentSuperList();
        }
        if (App.Current != null)
            tick = Observable.Interval(TimeSpan.FromSeconds(1)).Subscribe(this, static (_, self) => self.Update(++self.ticks));
        var table = presentConfig.getInstace();
        for (int id = firstGiftID + 1; id < firstGiftID + 20 && table.getCell(id) != null; id++) allGiftID.Add(id);
        canAddGiftID = allGiftID.Where(CanAddPresentSuperList).ToList();
    }

    public List<PresentSuperData> GetPresentSuperList => PresentSuperList;

    public int GetPresentSuperCount => PresentSuperList.Count;

    // ---- listing ----

    /// <summary>Lists the first offer unless it was taken or is listed; true when it listed.</summary>
    public bool AddFirstGift()
    {
        var record = Global.gPlayerData;
        if (record == null || record.FirstGiftPayFinish || !CanAddPresentSuperList(firstGiftID)) return false;
        List(firstGiftID);
        // The once-only mark goes to the store with the record's next save, never before it: on
        // disk alone it would keep the offer from ever being listed again.
        firstGiftMarkPending = true;
        SaveSettle.Add(markFirstGift);
        haveNewGift = true;
        return true;
    }

    private bool MarkFirstGiftOffered()
    {
        if (!firstGiftMarkPending) return false;
        firstGiftMarkPending = false;
        SaveSettle.Remove(markFirstGift);
        Prefs.SetInt(TriggerFirstGift, 1);
        return true;
    }

    /// <summary>The first offer at the first level clear with enough passed stages, once per device.</summary>
    public bool TryAddFirstGift()
    {
        if (firstGiftMarkPending || Prefs.GetInt(TriggerFirstGift) == 1) return false;
        var record = Global.gPlayerData;
        if (record == null || record.GetPassStageId() < globalConfig.getInstace().Present_first) return false;
        return AddFirstGift();
    }

    /// <summary>The first offer while it is neither taken nor listed, else a value pack from the pool.</summary>
    public void AddGift()
    {
        if (AddFirstGift()) return;
        if (canAddGiftID.Count == 0) return;
        int k = CSUtils.randomInt(0, canAddGiftID.Count - 1);
        int id = canAddGiftID[k];
        if (!CanAddPresentSuperList(id)) return;
        canAddGiftID.RemoveAt(k);
        List(id);
        haveNewGift = true;
    }

    private void List(int id)
    {
        int hours = presentConfig.getInstace().getCell(id)?.timelimit ?? 0;
        PresentSuperList.Add(new PresentSuperData(id, RecordClock.Clock.Now.AddHours(hours)));
        UpdateTime();
        SortPresentSuperList();
        UpdatePresentSuperBtn();
    }

    public bool CanAddPresentSuperList(int id) => !PresentSuperList.Any(p => p.id == id);

    // ---- triggers ----

    /// <summary>After a passed stage: the first offer, else a value pack at stages 10, 30, 50, ...</summary>
    public void LevelTriggerGift()
    {
        if (TryAddFirstGift()) return;
        var record = Global.gPlayerData;
        if (record == null) return;
        var cfg = globalConfig.getInstace();
        if (Triggers(record.GetPassStageId(), cfg.Present_value_missionfirst, cfg.Present_value_missionleap)) AddGift();
    }

    /// <summary>After a new highest character level: an offer at levels 10, 15, 20, ...</summary>
    public void GunTriggerGift()
    {
        var record = Global.gPlayerData;
        if (record == null) return;
        var cfg = globalConfig.getInstace();
        if (Triggers(record.iMaxLockedGunId, cfg.Present_value_combinefirst, cfg.Present_value_combineleap)) AddGift();
    }

    /// <summary>s == first, or past it by a multiple of leap (leap 0: first only; -1: every value from first).</summary>
    internal static bool Triggers(int s, int first, int leap)
    {
        if (s == first) return true;
        if (s < first || leap == 0) return false;
        return (s - first) % leap == 0;
    }

    // ---- the tick ----

    /// <summary>Once a second: expiry, the cards' countdowns, the main-menu button.</summary>
    public void Update(long count)
    {
        if (PresentSuperList.Count > 0) now = RecordClock.Clock.Now;
        UpdateTime();
        // By index, without a copy: the tick runs every second and must not allocate while idle.
        for (int i = 0; i < PresentSuperList.Count; i++)
            if (PresentSuperItemUpdateTime.TryGetValue(PresentSuperList[i].id, out var refresh)) refresh();
        UpdatePresentSuperBtn();
    }

    /// <summary>Drops every offer whose end is at or before the last tick; true when one left.</summary>
    public bool UpdateTime()
    {
        bool dropped = false;
        for (int i = PresentSuperList.Count - 1; i >= 0; i--)
        {
            var offer = PresentSuperList[i];
            if (offer.GetEndTime > now) continue;
            PresentSuperList.RemoveAt(i);
            if (offer.id != firstGiftID) canAddGiftID.Add(offer.id);
            dropped = true;
        }
        if (dropped) SortPresentSuperList();
        return dropped;
    }

    public void UpdatePresentSuperList()
    {
        UpdateTime();
        SortPresentSuperList();
    }

    public void SortPresentSuperList()
    {
        // A stable sort: offers ending together keep their listing order.
        var sorted = PresentSuperList.OrderBy(p => p.GetEndTime).ToList();
        PresentSuperList.Clear();
        PresentSuperList.AddRange(sorted);
    }

    public TimeSpan GetGiftTime() => PresentSuperList.Count == 0 ? TimeSpan.Zero : PresentSuperList[0].GetEndTime - now;

    public TimeSpan GetGiftTime(int id)
    {
        var offer = PresentSuperList.FirstOrDefault(p => p.id == id);
        return offer == null ? TimeSpan.Zero : offer.GetEndTime - now;
    }

    // ---- the main menu's button ----

    public void SetSuperPresentObj(GameObject? button, Label? timeText, Image? icon)
    {
        superPresentObj = button;
        superPresentTimeText = timeText;
        superPresentIcon = icon;
        button?.SetActive(PresentSuperList.Count > 0);
        UpdatePresentSuperBtn();
    }

    public void UpdatePresentSuperBtn()
    {
        if (PresentSuperList.Count > 0)
        {
            if (superPresentObj != null && !superPresentObj.IsDestroyed)
            {
                superPresentObj.SetActive(true);
                if (superPresentIcon != null && !superPresentIcon.GameObject.IsDestroyed) Game.GameTool.PLayMissionExpRewardItemAni(superPresentIcon.Transform);
            }
            if (superPresentTimeText != null) superPresentTimeText.Text = Game.GameTool.TimeToString(GetGiftTime());
        }
        else if (superPresentObj != null && !superPresentObj.IsDestroyed && superPresentObj.ActiveSelf)
        {
            superPresentObj.SetActive(false);
        }
    }

    /// <summary>A newly listed offer opens the timed-offers page (rebuilt when already open) 0.1 s later.</summary>
    public void IsHaveNewGiftOpenUI()
    {
        if (!haveNewGift || PresentSuperList.Count == 0) return;
        Observable.Timer(TimeSpan.FromSeconds(0.1)).Subscribe(_ => PageMgr.ShowPage<UiPresentSuper>(true));
    }

    /// <summary>The timed-offers page's refresh: the new offers have been seen.</summary>
    public void OpenUiPresentSuper() => haveNewGift = false;

    // ---- taking an offer ----

    public void Remove(int id)
    {
        var offer = PresentSuperList.FirstOrDefault(p => p.id == id);
        if (offer != null)
        {
            PresentSuperList.Remove(offer);
            if (id != firstGiftID) canAddGiftID.Add(id);
        }
        UpdateTime();
        SortPresentSuperList();
    }

    public void PayGiftFinish(int id)
    {
        var record = Global.gPlayerData;
        if (record != null && id == firstGiftID) record.FirstGiftPayFinish = true;
    }

    // ---- the cards ----

    public void AddPresentSuperItemUpdateTime(int id, Action refresh) => PresentSuperItemUpdateTime[id] = refresh;

    public void RemoverPresentSuperItemUpdateTime(int id) => PresentSuperItemUpdateTime.Remove(id);

    /// <summary>Back to a process start (tests).</summary>
    internal static void Reset()
    {
        if (Singleton<PresentSuperMgr>.Exists) GetInstance().tick?.Dispose();
        Singleton<PresentSuperMgr>.DestroyInstance();
    }
}
