using System.Numerics;

namespace Engine;

/// <summary>
/// One drawing step in logical screen space (750 x 1334, x right, y down from the top-left).
/// Quad: <see cref="Texture"/> (none = solid colour) region <see cref="Source"/> drawn into
/// <see cref="Position"/>/<see cref="Size"/>, rotated by <see cref="Rotation"/> radians (clockwise on
/// screen) about <see cref="Origin"/> (a fraction of the quad). Text: <see cref="Text"/> at
/// <see cref="Position"/> (top-left of the line box) in <see cref="Font"/> at <see cref="FontSize"/>,
/// scaled by <see cref="Scale"/>. PushClip: only <see cref="Clip"/> is drawn into until the matching PopClip.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public ITexture? Texture;
    public RectI Source;
    public Vector2 Position;
    public Vector2 Size;
    public Vector2 Origin;
    public float Rotation;
    public Color Color;
    public string? Text;
    public string? Font;
    public float FontSize;
    public Vector2 Scale;
    public RectF Clip;
}
