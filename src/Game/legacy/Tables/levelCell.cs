namespace Config;

/// <summary>One level of the shooter: its title key, monster stages and coin award.</summary>
public sealed class levelCell
{
    private readonly int[] stage;

    public levelCell(string NameKey, int[] Stage, int Pass_Monster, int Award_Coin, float LevelAddDamageScale)
    {
        this.NameKey = NameKey;
        stage = (int[])Stage.Clone();
        this.Pass_Monster = Pass_Monster;
        this.Award_Coin = Award_Coin;
        this.LevelAddDamageScale = LevelAddDamageScale;
    }

    public string NameKey { get; }
    /// <summary>Stage ids in play order.</summary>
    public IReadOnlyList<int> Stage => stage;
    public int Pass_Monster { get; }
    public int Award_Coin { get; }
    public float LevelAddDamageScale { get; }
}
