namespace Engine;

/// <summary>A texture the host made (GPU side); headless runs have none.</summary>
public interface ITexture
{
    int Width { get; }
    int Height { get; }
}
