using Config;

/// <summary>One collection as listed: 1 active, 2 not complete, 3 complete but not active.</summary>
public sealed class CollectData
{
    public int id;
    public collectCell? cell;
    public int state = 1;

    public void InitData(int id, collectCell cell, int state)
    {
        this.id = id;
        this.cell = cell;
        this.state = state;
    }
}
