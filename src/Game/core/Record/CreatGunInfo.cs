/// <summary>A character won while the board was full, waiting for a free slot.</summary>
[Serializable]
public class CreatGunInfo
{
    /// <summary>The character level.</summary>
    public int gunID;
    public CreatGunInfoType creatType;
}
