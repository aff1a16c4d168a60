using System.Runtime.InteropServices;

namespace Desktop.Hosting;

/// <summary>
/// Sets environment variables that native libraries read: .NET's own setter only changes the
/// managed copy on Linux, so SDL would never see it.
/// </summary>
public static class NativeEnvironment
{
    public static void Set(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (OperatingSystem.IsWindows()) return;
        try
        {
            if (setenv(name, value, 1) != 0) Engine.Log.Warning($"host: setenv {name} failed ({Marshal.GetLastPInvokeError()})");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Engine.Log.Warning($"host: cannot set {name} for native code ({e.Message})");
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);
}
