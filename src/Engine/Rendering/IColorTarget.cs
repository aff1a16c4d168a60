namespace Engine;

/// <summary>Something drawn with a tint (images, texts); tweens animate it.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
