namespace Game.Tests.economy.Model;

/// <summary>A live record past the tutorial with an empty board, the game's statics at a process start.</summary>
internal sealed class EconomyRig : IDisposable
{
    public EconomyRig()
    {
        ResetStatics();
        Record = new PlayerData { guideStep = 10000, curItemGunId = [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0] };
        Global.gPlayerData = Record;
    }

    public PlayerData Record { get; }

    /// <summary>Puts these levels in the first slots.</summary>
    public void Board(params int[] levels)
    {
        for (int i = 0; i < 12; i++) Record.curItemGunId[i] = i < levels.Length ? levels[i] : 0;
    }

    public void Dispose()
    {
        ResetStatics();
        Global.gPlayerData = null;
    }

    public static void ResetStatics()
    {
        GameReset.All();
    }
}
