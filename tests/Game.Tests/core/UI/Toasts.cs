using Engine.UI;

namespace Game.Tests.core.UI;

/// <summary>What the toasts on screen say, oldest first.</summary>
public static class Toasts
{
    public static List<string> Shown() =>
        UIRoot.Instance.promptRoot?.Children
            .Where(c => !c.GameObject.IsDestroyed)
            .Select(c => c.Find("text")?.GameObject.GetComponent<Label>()?.Text ?? "")
            .ToList() ?? [];

    /// <summary>The "Diamonds_insufficient" line in the game's language.</summary>
    public static string TooFewDiamonds => Global.GetLanguageText(DiamondShortage.TextKey, 42);
}
