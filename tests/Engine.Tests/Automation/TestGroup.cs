namespace Engine.Tests.Automation;

/// <summary>Stands in for a canvas group: an opacity over everything under it.</summary>
public sealed class TestGroup : Component, IAlphaTarget
{
    public float Alpha { get; set; } = 1;
}
