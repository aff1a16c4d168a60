namespace Engine.Tests.Tweens;

/// <summary>A tinted element stand-in.</summary>
internal sealed class TestColorTarget : Component, IColorTarget
{
    public Color Color { get; set; } = Color.White;
}
