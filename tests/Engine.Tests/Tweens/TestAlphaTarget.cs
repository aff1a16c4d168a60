/*
 * Supplies a settable alpha, opaque at first, for alpha tweens to drive.
 */
namespace Engine.Tests.Tweens;

/// <summary>A canvas-group stand-in.</summary>
internal sealed class TestAlphaTarget : Component, IAlphaTarget
{
    public float Alpha { get; set; } = 1f;
}
