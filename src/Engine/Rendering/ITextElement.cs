namespace Engine;

/// <summary>A text element that game code fills by key and gives the edition's font.</summary>
public interface ITextElement
{
    string Text { get; set; }
    /// <summary>Face key: "SC", "TC", "JP", "KR", or empty for the current edition's face.</summary>
    string Font { get; set; }
}
