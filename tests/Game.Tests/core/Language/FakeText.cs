using Engine;

namespace Game.Tests.core.Language;

/// <summary>A text element that remembers what it was given.</summary>
internal sealed class FakeText : ITextElement
{
    private string text = "";
    public int Writes { get; private set; }
    public string Text { get => text; set { text = value; Writes++; } }
    public string Font { get; set; } = "";
}
