namespace Game.Services;

/// <summary>No signing constant is configured, so no request can be signed.</summary>
public sealed class SigningKeyMissingException(string message) : InvalidOperationException(message);
