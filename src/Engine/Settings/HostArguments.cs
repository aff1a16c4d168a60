namespace Engine;

/// <summary>Reads the host's command-line options: "--name value" or "--name=value".</summary>
public static class HostArguments
{
    /// <summary>The value of the option, or null when it is absent or has no value.</summary>
    public static string? GetOption(IReadOnlyList<string> args, string name)
    {
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            if (a == name) return i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[i + 1] : null;
            if (a.Length > name.Length && a.StartsWith(name, StringComparison.Ordinal) && a[name.Length] == '=')
                return a[(name.Length + 1)..];
        }
        return null;
    }
}
