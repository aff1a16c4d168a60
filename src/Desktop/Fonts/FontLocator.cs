using System.Diagnostics;
using Engine;

namespace Desktop.Fonts;

/// <summary>
/// Finds the CJK font file: an explicit setting, then GAME_FONT, then the Debian path, and only
/// when none of those is there fontconfig asked by family name (asking by language may pick
/// another installed font), so a usual start runs no child process.
/// </summary>
public static class FontLocator
{
    public const string EnvironmentVariable = "GAME_FONT";
    public const string FamilyPattern = "Noto Sans CJK SC:bold";
    public const string DebianPath = "/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc";

    /// <summary>The font file to use, or null (with a log line saying where it looked).</summary>
    public static string? Find(string? configuredPath = null)
    {
        if (!string.IsNullOrWhiteSpace(configuredPath))
        {
            if (File.Exists(configuredPath)) return configuredPath;
            Log.Error($"font: the configured font file {configuredPath} does not exist; looking elsewhere");
        }
        var env = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(env))
        {
            if (File.Exists(env)) return env;
            Log.Error($"font: {EnvironmentVariable}={env} does not exist; looking elsewhere");
        }
        if (File.Exists(DebianPath)) return DebianPath;
        var matched = AskFontconfig();
        if (matched != null) return matched;
        Log.Error($"font: no Noto Sans CJK Bold found (setting, {EnvironmentVariable}, fc-match '{FamilyPattern}', {DebianPath}); " +
                  "texts will not be drawn. Install the Debian package fonts-noto-cjk.");
        return null;
    }

    private static string? AskFontconfig()
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add("%{file}");
            psi.ArgumentList.Add(FamilyPattern);
            using var p = Process.Start(psi);
            if (p == null) return null;
            var output = p.StandardOutput.ReadToEnd().Trim();
            if (!p.WaitForExit(5000)) { try { p.Kill(); } catch (InvalidOperationException) { } return null; }
            // fontconfig always answers with something; only a Noto CJK file is what we asked for.
            if (output.Length > 0 && Path.GetFileName(output).Contains("NotoSansCJK", StringComparison.OrdinalIgnoreCase) && File.Exists(output))
                return output;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No fontconfig on this machine: fall through to the fixed path.
        }
        return null;
    }
}
