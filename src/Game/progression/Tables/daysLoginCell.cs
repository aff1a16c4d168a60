namespace Config;

/// <summary>One day of the seven-day sign-in: the day, the reward kind and its amount.</summary>
public sealed class daysLoginCell
{
    public daysLoginCell(int day, int type, int reward)
    {
        this.day = day;
        this.type = type;
        this.reward = reward;
    }

    public int day { get; }
    /// <summary>A <see cref="SlotBonusType"/> kind.</summary>
    public int type { get; }
    public int reward { get; }
}
