using Engine;

/// <summary>The puzzle's pause pop-up: back to the stage, to the main menu, to the help page, or on to the restart question.</summary>
public sealed class UIPause : UIPage
{
    public UIPause() : base(UIType.PopUp, UIMode.DoTweenMenuUI, UICollider.None)
    {
        uiPath = "UIPrefab/UIPause";
    }

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        PageTexts.LocalizeKeys(transform);
        PageTexts.Set(this, "Image/buttons/closebutton/Text", "继续", "繼續", "続ける", "계속");
        PageTexts.Set(this, "Image/buttons/backMain/Text", "返回主菜单", "返回主選單", "メインメニューへ", "메인 메뉴로");
        RegistBtnAndClick("Image/buttons/closebutton", _ => PageMgr.ClosePage<UIPause>(), true);
        RegistBtnAndClick("Image/buttons/backMain", _ => OnBackMain(), true);
        RegistBtnAndClick("Image/buttons/reset", _ => OnReset(), true);
        RegistBtnAndClick("Image/btn_help", _ => PageMgr.ShowPage<UIHelp>(), true);
    }

    /// <summary>The stage stays as it is; starting again from the menu resumes it.</summary>
    private static void OnBackMain()
    {
        PageMgr.ClosePage<UIGameLayer>();
        PageMgr.ClosePage<UIPause>();
        PageMgr.ShowPage<UIMainMenu>();
    }

    /// <summary>A board that is already all right is finishing: the level-complete page takes over.</summary>
    private static void OnReset()
    {
        if (GameEvents.uiEvent.LevelIsClear?.Invoke() == true) return;
        PageMgr.ClosePage<UIPause>();
        PageMgr.ShowPage<UIRestart>();
    }
}
