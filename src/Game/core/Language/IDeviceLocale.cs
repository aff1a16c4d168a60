/// <summary>The device's language (in the system-language numbering) and its country code.</summary>
public interface IDeviceLocale
{
    int Language { get; }

    /// <summary>The two-letter country code ("CN", "TW", ...), or empty when unknown.</summary>
    string Country { get; }
}
