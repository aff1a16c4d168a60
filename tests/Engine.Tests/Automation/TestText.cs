/*
 * Holds a text that tests set and scripts read or search.
 */
namespace Engine.Tests.Automation;

public sealed class TestText : Component, ITextElement
{
    public string Text { get; set; } = "";
    public string Font { get; set; } = "";
}
