using Engine;

/// <summary>Stand-in for the toast: the text goes to the info log.</summary>
public static class PromptText
{
    public static void CreatePromptText(string text) => Log.Info("toast: " + text);
}
