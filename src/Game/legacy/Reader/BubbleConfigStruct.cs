using System.Numerics;

/// <summary>Where a bubble sits: its template, position, turn and scale.</summary>
public sealed class BubbleConfigStruct
{
    public int id;
    public string prefabName;
    public Vector3 pos;
    public Vector3 rotate;
    public Vector3 scale;

    public BubbleConfigStruct(int id, string prefabName, Vector3 pos, Vector3 rotate, Vector3 scale)
    {
        this.id = id;
        this.prefabName = prefabName;
        this.pos = pos;
        this.rotate = rotate;
        this.scale = scale;
    }
}
