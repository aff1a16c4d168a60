/// <summary>Kept from an earlier game on the same template; no record holds it.</summary>
[Serializable]
public class WifeChildInfo
{
    public int id;
    public int count;
    public List<long> addTimes = new();
}
