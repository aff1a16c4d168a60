namespace Engine;

/// <summary>The host's way to show a web address in the system browser.</summary>
public interface IUrlOpener
{
    /// <summary>Opens an absolute http(s) address; false when it could not.</summary>
    bool Open(Uri address);
}

/// <summary>
/// Web addresses the game opens (store page, privacy, terms). Only absolute http and https
/// addresses pass; anything else is refused with a log line. The host opens them without a shell.
/// </summary>
public static class ExternalLinks
{
    /// <summary>The address when it is an absolute http(s) one with a host, else null.</summary>
    public static Uri? Parse(string? address)
    {
        if (string.IsNullOrWhiteSpace(address)) return null;
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        return string.IsNullOrEmpty(uri.Host) ? null : uri;
    }

    /// <summary>Opens the address through the host; false (logged) when it is not http(s), there is no browser or it failed.</summary>
    public static bool Open(string? address)
    {
        var uri = Parse(address);
        if (uri == null)
        {
            Log.Warning($"[Links] \"{address}\" is not an http(s) address; not opened");
            return false;
        }
        var opener = App.Current?.GetService<IUrlOpener>();
        if (opener == null)
        {
            Log.Info($"[Links] no browser on this host; {uri.AbsoluteUri} not opened");
            return false;
        }
        try
        {
            if (opener.Open(uri)) return true;
            Log.Warning($"[Links] the browser did not open {uri.AbsoluteUri}");
        }
        catch (Exception e)
        {
            Log.Error($"[Links] opening {uri.AbsoluteUri} failed: {e.Message}");
        }
        return false;
    }
}
