/// <summary>A device language and country given from outside (the host's command line, tests).</summary>
public sealed class FixedDeviceLocale(int language, string country) : IDeviceLocale
{
    public int Language { get; } = language;
    public string Country { get; } = country ?? "";
}
