using Config;

/// <summary>The player's rank and house by the stages passed in the game language.</summary>
public static class UnlockUtils
{
    private static readonly houseConfig _houseCfg = houseConfig.getInstace();
    private static readonly positionConfig _positionCfg = positionConfig.getInstace();

    private static int Passed => Global.gPlayerData?.GetPassStageId() ?? 0;

    /// <summary>The highest rank whose level is not above the passed stages; none when even the first is.</summary>
    public static positionCell? getCurPositionData()
    {
        int p = Passed;
        positionCell? reached = null;
        for (int i = 1; i <= _positionCfg.RowNum; i++)
        {
            var row = _positionCfg.getCell(i);
            if (row == null || row.level > p) break;
            reached = row;
        }
        return reached;
    }

    /// <summary>The best house the passed stages allow, found the same way.</summary>
    public static houseCell? getHouse()
    {
        int p = Passed;
        houseCell? reached = null;
        for (int i = 1; i <= _houseCfg.RowNum; i++)
        {
            var row = _houseCfg.getCell(i);
            if (row == null || row.level > p) break;
            reached = row;
        }
        return reached;
    }

    /// <summary>Stages still to pass for the next rank; 0 at the top rank.</summary>
    public static int getNextJob()
    {
        int p = Passed;
        for (int i = 1; i <= _positionCfg.RowNum; i++)
        {
            var row = _positionCfg.getCell(i);
            if (row == null) break;
            if (row.level > p) return row.level - p;
        }
        return 0;
    }
}
