using Engine;

namespace Game;

/// <summary>Text resources by path ("Data/BubbleData"), read as UTF-8 from assets/&lt;path&gt;.txt.</summary>
public static class TextResources
{
    /// <summary>The text, or null when there is no such resource or it can't be read (logged).</summary>
    public static string? Load(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            Log.Error("[TextResources] empty text resource path");
            return null;
        }
        // A path leaving the assets folder is not a resource.
        if (path.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(path))
        {
            Log.Error("[TextResources] " + path + " is not a resource path");
            return null;
        }
        var file = AssetPaths.Get(path + ".txt");
        try
        {
            return File.ReadAllText(file);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            Log.Error("[TextResources] text resource '" + path + "' not found (" + file + ")");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("[TextResources] text resource '" + path + "' can't be read (" + e.GetType().Name + ")");
        }
        return null;
    }
}
