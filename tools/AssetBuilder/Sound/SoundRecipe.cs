namespace AssetBuilder;

/// <summary>A sound to build: its clip name, length in seconds, whether it loops, peak level and how to play it.</summary>
public sealed record SoundRecipe(string Name, double Seconds, bool Loops, double Peak, Action<SoundBuffer> Play);
