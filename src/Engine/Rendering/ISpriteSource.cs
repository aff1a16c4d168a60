namespace Engine;

/// <summary>Finds sprites by file name over all loaded atlases.</summary>
public interface ISpriteSource
{
    Sprite? GetSprite(string name);
}
