namespace Engine.Automation;

/// <summary>
/// What a UI component can tell automation about itself beyond the core interfaces. Every member
/// is optional: null means "nothing to say". Components that cannot implement it can be read
/// through <see cref="AutomationDriver.ReadSpriteName"/> and <see cref="AutomationDriver.ReadSortingOrder"/>.
/// </summary>
public interface IAutomationInfo
{
    /// <summary>Name of the sprite this component draws (an image), or null.</summary>
    string? SpriteName => null;

    /// <summary>The draw order this component sets for its object and everything under it (a canvas), or null.</summary>
    int? SortingOrder => null;
}
