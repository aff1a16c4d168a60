using System.Diagnostics;
using Engine;

namespace Desktop.Hosting;

/// <summary>
/// Opens an address with the system's opener program, the address as its one argument and no
/// shell in between, so nothing in the address is ever run as a command.
/// </summary>
public sealed class SystemBrowserOpener : IUrlOpener
{
    public bool Open(Uri address)
    {
        if (ExternalLinks.Parse(address.AbsoluteUri) == null) return false;
        string program = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        using var process = Process.Start(start);
        return process != null;
    }
}
