namespace Engine;

/// <summary>Something drawn with a tint (images, texts); tweens animate it.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}

/// <summary>Something with an opacity of its own (canvas groups); tweens animate it.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}

/// <summary>Finds sprites by file name over all loaded atlases.</summary>
public interface ISpriteSource
{
    Sprite? GetSprite(string name);
}

/// <summary>A text element that game code fills by key and gives the edition's font.</summary>
public interface ITextElement
{
    string Text { get; set; }
    /// <summary>Face key: "SC", "TC", "JP", "KR", or empty for the current edition's face.</summary>
    string Font { get; set; }
}

/// <summary>The host's choice of the face that an unnamed font key means; the game sets it to its edition's face.</summary>
public interface IFontFaceSelector
{
    string DefaultFace { get; set; }
}
