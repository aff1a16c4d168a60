/*
 * Hands each of the game's UI component types to LayoutLoader, which must happen before a layout
 * naming one of them is loaded. A static flag makes repeated Register calls do nothing until Reset
 * clears it.
 */
using Engine.UI;

/// <summary>Makes the game's own UI components usable in layout files, once per process.</summary>
public static class GameLayoutComponents
{
    private static bool registered;

    public static void Register()
    {
        if (registered) return;
        // Set before the registrations, so any later call returns at once, even if one of them
        // throws.
        registered = true;
        LayoutLoader.RegisterComponent<AlphaFollower>();
        LayoutLoader.RegisterComponent<EffectAudoOrder>();
        LayoutLoader.RegisterComponent<EventTriggerListener>();
        LayoutLoader.RegisterComponent<AutoScrollText>();
        LayoutLoader.RegisterComponent<LinkButton>();
        LayoutLoader.RegisterComponent<TextLocalization>();
        LayoutLoader.RegisterComponent<EditionText>();
        LayoutLoader.RegisterComponent<CycleDropdown>();
        LayoutLoader.RegisterComponent<AudoGridLayoutGroup>();
        LayoutLoader.RegisterComponent<UIScale>();
        LayoutLoader.RegisterComponent<UITest>();
        LayoutLoader.RegisterComponent<VerticalScrollMove>();
        LayoutLoader.RegisterComponent<ScrollPage>();
        LayoutLoader.RegisterComponent<UIMoneyGroup>();
        LayoutLoader.RegisterComponent<LoopCallbackList>();
        LayoutLoader.RegisterComponent<Game.SimpleSpriteAnimator>();
        // The only entry that passes its own read function; a new component with layout data of
        // its own can follow this form.
        LayoutLoader.RegisterComponent<Game.SimpleSpriteOneAnimation>(read: Game.SimpleSpriteOneAnimation.ReadLayout);
    }

    /// <summary>Back to a process start; registering again replaces the same entries.</summary>
    internal static void Reset() => registered = false;
}
