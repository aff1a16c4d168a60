/*
 * Lets a tester change debug switches and raise the saved level and unlocked stage from one page.
 * Awake finds the controls, Active turns the page away when the debug setting is off, and Refresh
 * fills the controls from DebugUtils and the player record. Confirm goes the other way: language
 * choice and switches go to DebugUtils first, then the two typed numbers are checked and, if
 * accepted, raise the record. The page closes only when that last step succeeds.
 */
using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>
/// The testers' page: the debug switches, and raising the highest character level and the current
/// edition's unlocked stage without playing. Off in player builds: it opens only with the setting
/// "debug" on (<see cref="IsReachable"/>), since it lets anyone rewrite their progress.
/// </summary>
public sealed class UIDebugMode : UIPage
{
    public const string Setting = "debug";
    public const string LevelTooLow = "玩家等级小于当前玩家等级！";
    public const string StageTooLow = "关卡Id小于当前关卡Id！";

    /// <summary>The languages of the drop-down's entries, by index.</summary>
    public static readonly int[] LanguageList = { Edition.SimplifiedChinese, Edition.TraditionalChinese, Edition.Japanese, Edition.Korean, (int)SystemLanguage.English };
    /// <summary>
    /// Runs parallel to LanguageList: the entry at an index must name the language code at the same
    /// index, because GetSelectLanguage turns the picked index straight into a code. Add or reorder
    /// entries in both arrays together.
    /// </summary>
    private static readonly string[] LanguageNames = { "简体中文 40", "繁體中文 41", "日本語 22", "한국어 23", "English 10" };

    private ToggleGroup? langGroup;
    private CycleDropdown? dropLangs;
    private Toggle? autoAnswer, levelClear;
    private Label? curPlayerLv, curStageLv;
    private InputField? inputPlayerLv, inputStageLv;

    public UIDebugMode() : base(UIType.Fixed, UIMode.DoTween, UICollider.None)
    {
        uiPath = "UIPrefab/UIDebugMode";
    }

    /// <summary>Whether this build lets the page open: the setting "debug" (off unless set).</summary>
    public static bool IsReachable => App.Current?.GetService<GameSettings>()?.GetBool(Setting, false) == true;

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        langGroup = RegistCompent<ToggleGroup>("img_bg/node_lang");
        dropLangs = RegistCompent<CycleDropdown>("img_bg/node_lang/drop_langs");
        // Filling the list selects entry 0; UpdateDefuatlLanguage moves the selection to the
        // current language on Refresh.
        dropLangs?.SetOptions(LanguageNames);
        autoAnswer = RegistCompent<Toggle>("img_bg/node_autoAnswer/toggle");
        levelClear = RegistCompent<Toggle>("img_bg/node_levelClear/toggle");
        curPlayerLv = RegistCompent<Label>("img_bg/node_player/cur_player_lv");
        curStageLv = RegistCompent<Label>("img_bg/node_stage/cur_stage_lv");
        inputPlayerLv = RegistCompent<InputField>("img_bg/node_player/input_player_lv");
        inputStageLv = RegistCompent<InputField>("img_bg/node_stage/input_stage_lv");
        RegistBtnAndClick("img_bg/btn_close", _ => OnBtnClose(), true);
        RegistBtnAndClick("img_bg/btn_confirm", _ => OnBtnConfirm(), true);
    }

    public override void Active()
    {
        if (!IsReachable)
        {
            // A player build: the page stays shut whoever asks for it.
            Log.Warning("[UIDebugMode] the debug page is off in this build (setting \"" + Setting + "\")");
            gameObject?.SetActive(false);
            return;
        }
        base.Active();
    }

    public override void Refresh()
    {
        // A page that is not active leaves its controls and the record unread.
        if (!isActived) return;
        base.Refresh();
        // Set without notifying, so showing the stored state does not count as a tester's tap.
        if (autoAnswer != null) autoAnswer.SetIsOnWithoutNotify(DebugUtils.autoAnswer);
        if (levelClear != null) levelClear.SetIsOnWithoutNotify(DebugUtils.showClearLevel);
        UpdateDefuatlLanguage();
        InitCurPlayerAndStageLevel();
    }

    /// <summary>"toogle0" marks Simplified and "toogle1" Traditional Chinese; other toggles are left alone.</summary>
    public void UpdateDefuatlLanguage()
    {
        var group = langGroup?.Transform;
        if (group == null) return;
        int lang = Global.GetSystemLanguage();
        for (int i = 0; i < group.ChildCount; i++)
        {
            var child = group.GetChild(i);
            if (child.GameObject.GetComponent<Toggle>() is not { } toggle) continue;
            if (child.GameObject.Name == "toogle0") toggle.SetIsOnWithoutNotify(lang == Edition.SimplifiedChinese);
            else if (child.GameObject.Name == "toogle1") toggle.SetIsOnWithoutNotify(lang == Edition.TraditionalChinese);
        }
        if (dropLangs != null)
        {
            // Japanese, for instance, is the third code in LanguageList and gives index 2. A
            // language outside the list gives -1, which falls back to entry 0, since the drop-down
            // would wrap -1 round to its last entry.
            int at = Array.IndexOf(LanguageList, lang);
            dropLangs.Value = at < 0 ? 0 : at;
        }
    }

    public void InitCurPlayerAndStageLevel()
    {
        // Without a record the labels and inputs keep what they show. Otherwise the inputs start
        // at the current values, so confirming them untouched passes the checks and changes
        // neither number.
        if (Global.gPlayerData is not { } record) return;
        string level = record.iMaxLockedGunId.ToString(CultureInfo.InvariantCulture);
        string stage = record.GetUnlockStageId().ToString(CultureInfo.InvariantCulture);
        if (curPlayerLv != null) curPlayerLv.Text = level;
        if (curStageLv != null) curStageLv.Text = stage;
        inputPlayerLv?.SetTextWithoutNotify(level);
        inputStageLv?.SetTextWithoutNotify(stage);
    }

    public int GetSelectLanguage()
    {
        // A missing or empty drop-down reports -1, and the current language is returned instead.
        int at = dropLangs?.Value ?? -1;
        return at >= 0 && at < LanguageList.Length ? LanguageList[at] : Global.GetSystemLanguage();
    }

    public void ApplyLanguageSetting() => DebugUtils.curLanguage = GetSelectLanguage();

    public void ApplyStageSetting()
    {
        // A toggle missing from the layout leaves its DebugUtils switch as it was.
        if (autoAnswer != null) DebugUtils.autoAnswer = autoAnswer.IsOn;
        if (levelClear != null) DebugUtils.showClearLevel = levelClear.IsOn;
    }

    /// <summary>Applies the level and stage; false (the page stays open) when an input is refused.</summary>
    public bool ApplyUserAndStageSetting()
    {
        if (Global.gPlayerData is not { } record) return false;
        // Both numbers are read and checked before anything is written, so a bad stage also keeps
        // the level from being raised.
        if (!TryReadInt(inputPlayerLv, out int level) || !TryReadInt(inputStageLv, out int stage))
        {
            Log.Warning("[UIDebugMode] the level and the stage must be whole numbers");
            return false;
        }
        // Only a lower number is refused. With a current level of 12, entering 11 stops here,
        // while 12 passes and leaves the level alone.
        if (level < record.iMaxLockedGunId)
        {
            PromptText.CreatePromptText(LevelTooLow);
            return false;
        }
        if (stage < record.GetUnlockStageId())
        {
            PromptText.CreatePromptText(StageTooLow);
            return false;
        }
        DoUnlockPlayerAndStage(level, stage);
        return true;
    }

    /// <summary>
    /// Only ever raises: each value is written when the new one is greater than the stored one. The
    /// level is capped at GameDefine.MaxGunId, and the analytics call reports the capped value, not
    /// the typed one.
    /// </summary>
    public void DoUnlockPlayerAndStage(int unlockPlayerLv, int unlockStageId)
    {
        if (Global.gPlayerData is not { } record) return;
        if (record.iMaxLockedGunId < unlockPlayerLv)
        {
            record.iMaxLockedGunId = Math.Min(unlockPlayerLv, GameDefine.MaxGunId);
            ThirdPartTAEventTool.GetInstance().SetUserData(UserDataType.role_level, record.iMaxLockedGunId);
        }
        // The passed stage stays; the record's repair at the next start settles the pair.
        if (record.GetUnlockStageId() < unlockStageId) record.SetUnlockStageId(unlockStageId);
        // The main menu is updated only while it is on screen.
        if (PageMgr.isPageVisible<UIMainMenu>()) PageMgr.GetPage<UIMainMenu>()?.DebugUpdateInfo();
    }

    public void OnBtnConfirm()
    {
        // These two take effect even if the numbers below are refused and the page stays open.
        ApplyLanguageSetting();
        ApplyStageSetting();
        if (ApplyUserAndStageSetting()) PageMgr.ClosePage<UIDebugMode>();
    }

    public void OnBtnClose() => PageMgr.ClosePage<UIDebugMode>();

    private static bool TryReadInt(InputField? input, out int value)
    {
        // Assigned first because a missing input skips TryParse, and the out value must still be
        // set. Spaces around the number are accepted, so " 12 " reads as 12, while "1.5" or an
        // empty input returns false.
        value = 0;
        return input != null && int.TryParse(input.Text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }
}
