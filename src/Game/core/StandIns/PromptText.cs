/// <summary>The floating toast; until the toast widget exists the text goes to the debug log.</summary>
public static class PromptText
{
    public static void CreatePromptText(string langeKey) =>
        Engine.Log.Info("[PromptText] " + Global.GetLanguageText(langeKey?.Trim() ?? "", 42));
}
