namespace Engine;

/// <summary>What a <see cref="NullAudioBackend"/> was asked to play on a voice.</summary>
public readonly record struct PlayedSound(int Voice, string Clip, float Volume);
