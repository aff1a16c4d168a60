using System.Globalization;
using Engine;

/// <summary>One timed gift offer on show.</summary>
[Serializable]
public class PresentSuperData
{
    /// <summary>The gift table's row id.</summary>
    public int id;
    /// <summary>The end as date-time text, as older records hold it; new entries leave it empty.</summary>
    public string endTime = "";
    /// <summary>The end in local date-time ticks.</summary>
    public long endTimeTicks;
    /// <summary>The end once read; MinValue until then. Not saved.</summary>
    [NonSerialized] public DateTime endDateTime = DateTime.MinValue;

    public PresentSuperData() { }

    public PresentSuperData(int id, DateTime end)
    {
        this.id = id;
        endTimeTicks = end.Ticks;
    }

    /// <summary>
    /// The end: the ticks, or an older record's text. A text that does not read as a date (or ticks
    /// out of range) is reported and ends the offer now, so it leaves at the next tick.
    /// </summary>
    public DateTime GetEndTime
    {
        get
        {
            if (endDateTime != DateTime.MinValue) return endDateTime;
            if (string.IsNullOrWhiteSpace(endTime))
            {
                if (endTimeTicks >= DateTime.MinValue.Ticks && endTimeTicks <= DateTime.MaxValue.Ticks && endTimeTicks > 0)
                    endDateTime = new DateTime(endTimeTicks);
                else
                {
                    Log.Warning($"timed offer {id}: its end ticks {endTimeTicks} are not a date; it ends now");
                    endDateTime = RecordClock.Clock.Now;
                }
            }
            else if (DateTime.TryParse(endTime, CultureInfo.InvariantCulture, DateTimeStyles.None, out var parsed)
                || DateTime.TryParse(endTime, CultureInfo.CurrentCulture, DateTimeStyles.None, out parsed))
                endDateTime = parsed;
            else
            {
                var error = new FormatException($"timed offer {id}: the end \"{endTime}\" is not a date");
                Log.Warning(error.Message + "; it ends now");
                CrashlyticsMgr.GetInstance().SetCustomKey("endTime  ", endTime);
                CrashlyticsMgr.GetInstance().LogException(error);
                endDateTime = RecordClock.Clock.Now;
            }
            return endDateTime;
        }
    }
}
