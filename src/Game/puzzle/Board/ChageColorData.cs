using System.Numerics;

namespace Game;

/// <summary>What one idiom check found: the positions that started locking, with their layers, and the complete idioms.</summary>
[Serializable]
public sealed class ChageColorData
{
    public List<Vector2> lockingArr = new();
    public List<bool> lockingOverlapArr = new();
    public int idiomNum;
}
