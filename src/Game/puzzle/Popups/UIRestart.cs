/*
 * Yes resets the stage through the puzzle page, if there is one, and closes the question; No and
 * the close button both lead back to the pause pop-up.
 */
using Engine;

/// <summary>Asks before the stage is restarted from scratch; No goes back to the pause pop-up.</summary>
public sealed class UIRestart : UIPage
{
    public UIRestart() : base(UIType.PopUp, UIMode.DoTweenMenuUI, UICollider.None)
    {
        uiPath = "UIPrefab/UIRestart";
    }

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        PageTexts.LocalizeKeys(transform);
        RegistBtnAndClick("Image/buttons/yesbutton", _ => OnYes(), true);
        RegistBtnAndClick("Image/buttons/nobutton", _ => BackToPause(), true);
        RegistBtnAndClick("Image/closebutton", _ => BackToPause(), true);
    }

    private static void OnYes()
    {
        PageMgr.GetPage<UIGameLayer>()?.ResetCurrentStage();
        PageMgr.ClosePage<UIRestart>();
    }

    /// <summary>
    /// The pause pop-up closed itself before showing this question, so it has to be shown again
    /// here.
    /// </summary>
    private static void BackToPause()
    {
        PageMgr.ClosePage<UIRestart>();
        PageMgr.ShowPage<UIPause>();
    }
}
