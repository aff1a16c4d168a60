using Engine.Automation;

namespace Engine.Tests.Automation;

/// <summary>Stands in for an image (sprite) or a canvas (sorting order).</summary>
public sealed class TestInfo : Component, IAutomationInfo
{
    public string? SpriteName { get; set; }
    public int? SortingOrder { get; set; }
}
