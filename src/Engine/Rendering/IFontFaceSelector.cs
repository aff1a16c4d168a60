namespace Engine;

/// <summary>The host's choice of the face that an unnamed font key means; the game sets it to its edition's face.</summary>
public interface IFontFaceSelector
{
    string DefaultFace { get; set; }
}
