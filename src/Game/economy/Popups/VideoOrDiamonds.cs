using Engine;
using Engine.UI;
using Tovel.Common;

/// <summary>
/// The shared make-up of the popups that give their reward for a rewarded video or for diamonds
/// (the free level-up, the offline income, the speed-up): a close button, a video button and a
/// diamond button showing the price.
/// </summary>
public static class VideoOrDiamonds
{
    /// <summary>The buttons and the price text of such a popup's layout.</summary>
    public readonly record struct Buttons(Button? Close, Button? Video, Button? Diamond, Label? Price);

    /// <summary>Wires the three buttons of <paramref name="page"/>'s layout and writes the price of <paramref name="diamonds"/> under the diamond.</summary>
    public static Buttons Wire(UIPage page, Action close, Action video, Action diamond, int diamonds)
    {
        var buttons = new Buttons(
            page.RegistBtnAndClick("Image/closebutton", _ => close(), true),
            page.RegistBtnAndClick("Image/buttons/videobutton", _ => video(), true),
            page.RegistBtnAndClick("Image/buttons/diamondbutton", _ => diamond(), true),
            page.RegistCompent<Label>("Image/buttons/diamondbutton/Text"));
        ShowPrice(page, buttons, diamonds);
        return buttons;
    }

    public static void ShowPrice(UIPage page, Buttons buttons, int diamonds) => page.UpdateCostDiamond(buttons.Price, diamonds, true);

    /// <summary>
    /// The end of the popup's video: a rewarded one is reported as watched and answers true; any
    /// other is logged with <paramref name="failed"/> and answers false (nothing is given).
    /// </summary>
    public static bool Watched(bool rewarded, VideoEventType kind, string failed)
    {
        if (!rewarded)
        {
            Log.Info(failed);
            return false;
        }
        ThirdPartEventTool.UnitWatchAdEnd(kind.ToString());
        Singleton<ThirdPartTAEventTool>.GetInstance().EndVideoEvent(kind);
        return true;
    }
}
