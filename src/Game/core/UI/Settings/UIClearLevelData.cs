using Engine;
using Engine.UI;

/// <summary>
/// Asks before resetting the current edition's stage progress, then resets it: passed stage 0,
/// stage 1 unlocked, no saved stage. Money, characters, missions, the notebook and the other
/// editions' progress stay as they are; the record is written at once, as a cleared stage is.
/// </summary>
public sealed class UIClearLevelData : UIPage
{
    private Button? btnClose;
    private Label? txtTips;

    public UIClearLevelData() : base(UIType.PopUp, UIMode.DoTweenMenuUI, UICollider.None)
    {
        uiPath = "UIPrefab/UIClearleveldata";
    }

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        btnClose = RegistBtnAndClick("Image/btn_close", _ => OnCancel(), true);
        RegistBtnAndClick("Image/buttons/btn_ok", _ => OnConfirm(), true);
        RegistBtnAndClick("Image/buttons/btn_cancel", _ => OnCancel(), true);
        txtTips = RegistCompent<Label>("Image/tips_info");
    }

    public override void Active()
    {
        base.Active();
        HideCloseButton(btnClose);
    }

    public override void onOpened()
    {
        PopCloseButton(btnClose);
    }

    public override void Refresh()
    {
        base.Refresh();
        UpdateClearLevelTips();
    }

    /// <summary>The warning names the current edition in its own language.</summary>
    public void UpdateClearLevelTips() =>
        Global.SetText(txtTips, "vd_cleardata01", Global.GetLanguageText("vd_settings04", Edition.Current), true);

    public void OnConfirm()
    {
        ClearCurrentStageData();
        ResetGameLayerStageInfo();
        // Written now: a crash right after must not bring the old progress back.
        Global.gPlayerData?.SaveData();
        PromptText.CreatePromptText(Global.GetLanguageText("vd_tip15", Edition.Current));
        int lang = Global.GetSystemLanguage();
        if (GameLoadConfigCtrl.Instance is { } loader) loader.TryLoadLevelConfig(1, lang, null);
        else Log.Warning("[UIClearLevelData] the table loader is not running; stage 1 loads when it is played");
        PageMgr.ClosePage<UIClearLevelData>();
    }

    public void OnCancel() => PageMgr.ClosePage<UIClearLevelData>();

    /// <summary>Resets the current edition's slot only (the record's own fields for Simplified Chinese).</summary>
    public void ClearCurrentStageData()
    {
        if (Global.gPlayerData is not { } record) return;
        int lang = Global.GetSystemLanguage();
        var slot = record.GetLangStage(lang);
        ThirdPartTAEventTool.GetInstance().RestartEvent(lang, slot?.iUnlockStage ?? record.iUnlockStage);
        if (slot != null)
        {
            slot.iPassStage = 0;
            slot.iUnlockStage = 1;
            slot.PlayStageTime = 0;
            slot.curStage = null;
        }
        else
        {
            record.iPassStage = 0;
            record.iUnlockStage = 1;
            record.PlayStageTime = 0;
            record.curStage = null;
        }
        record.lastFreeSuperTipLevel = 0;
        record.PlayInterstitialAdLevelID = -1;
    }

    /// <summary>The puzzle screen, if it was ever opened, builds stage 1 afresh next time.</summary>
    public void ResetGameLayerStageInfo()
    {
        PageMgr.GetPage<UIGameLayer>()?.ResetCurrentStageId();
    }
}
