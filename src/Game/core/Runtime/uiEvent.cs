using System.Numerics;
using Engine;

namespace GameEvents;

/// <summary>
/// The board and UI hooks. Owner hooks are assigned by the one object that implements them when it
/// is created; multicast hooks are added to and removed from by their listeners. Raisers treat every
/// hook as optional.
/// </summary>
public static class uiEvent
{
    // ---- grid and answer area (owners: the puzzle screen, the grid, the answer area) ----
    public static Action? initGameCells;
    /// <summary>Stage number, whether the stage is resumed.</summary>
    public static Action<int, bool>? initWordCells;
    public static Action<int, bool>? initAnswerCells;
    public static Action? resetWordCells;
    public static Action? resetAnswerCells;
    public static Action<int>? setWordCellFocusIndex;
    public static Action<Game.CellUnit>? setWordCellFocus;
    public static Action<Game.AnswerCellUnit>? hideAnswerCell;
    public static Action<string>? restoreAnswerCell;
    /// <summary>The cell, the completion, whether the block flies back.</summary>
    public static Action<Game.CellUnit, Action<bool>, bool>? restoreAnswerCellWithCell;
    public static Action<string>? doFakeClickItem;
    public static Action<Game.CellUnit>? changeFocusCell;

    // ---- kept from the template; nothing uses them ----
    public static Action? reselectWife;
    public static Action? updateBirthQuestion;
    public static Action? updateMarryWifeList;
    public static Action? updateChildList;
    public static Action? updateMainMenuBtnStates;
    public static Action? updateJudgeQuestion;

    // ---- main menu, exchange, notebook, missions ----
    public static Action? UpdateButterFlyResource;
    public static Action? UpdateExchangeItemStatus;
    public static Action? OnWordPadNewAddChanged;
    public static Action? OnLongTouchIdiomDescAutoScroll;
    public static Action? OnRebirthRole;
    /// <summary>The mission id.</summary>
    public static Action<string>? OnMissionStateChanged;
    public static Action<MissionsMgr.MissionType>? OnMissionExpChanged;
    public static Action<string>? OnMissionExpRewardBoxAccepted;
    public static Action<MissionsMgr.MissionType>? OnMissionExpChangedUpdateMissionExp;
    public static Action? OnCattyBankGemChanged;

    // ---- answers and stage state (owners: the grid, the answer area) ----
    public static Func<Game.WordData, bool>? setCurWordCellAnswer;
    public static Action<Game.AnswerCellUnit, Action<bool>>? setCurWordCellAnswerWithCell;
    public static Func<Game.StageData>? copyCurStageData;
    public static Func<bool>? checkStageIsClear;
    public static Func<bool>? LevelIsClear;
    public static Func<bool>? CheckCellIsMoving;
    public static Func<int>? GetAnswerWordCount;
    public static Action<Game.WordData, Action>? autoSetNextFocusCell;
    public static Action? autoMakeIdiomAnswer;
    public static Action<GameTipType>? autoBigMakeIdiomAnswer;
    /// <summary>The focused cell's index; -1 when none.</summary>
    public static Func<int>? getMatrixCurFocusIndex;

    // ---- money bar and texts ----
    public static Action? RefreshPhysicalText;
    /// <summary>The newly reached character level.</summary>
    public static Action<int>? unLockGuns;
    public static Action? CloseLoadingUI;
    public static Action<float, Vector2>? PlayHurtAni;
    /// <summary>From object, to object, the character, the continuation.</summary>
    public static Action<GameObject, GameObject, string, Action>? PlayCellMoveAni;
    /// <summary>Old diamond count, change.</summary>
    public static Action<int, int>? RefreshDiamondText;
    public static Action<string>? RefreshOwnCoinText;
    /// <summary>Old amount, change, whether the money bar animates.</summary>
    public static Action<MoneyData, MoneyData, bool>? RefreshOwnMoneyText;
    public static Action<string>? RefreshEarningsText;
    public static Action? RefreshCoinShop;
    public static Action? RefreshLvExp;
    public static Action? PlayVideoComplete;
    public static Action? RefreshSpinDot;
    public static Action? RefreshLoginDot;
    public static Action? RefreshSpeedTime;

    // ---- merge board ----
    /// <summary>Start object, end object, start offset, end offset of the guiding finger.</summary>
    public static Action<object, object, Vector2, Vector2>? BeignMainGuide;
    public static Action? EndMainGuide;
    /// <summary>The stage to play.</summary>
    public static Action<int>? StartGame;
    public static Action? ResetCurrentStage;
    public static Action<bool>? GlodRinEffect;
    public static Action? UFOBonusTime;
    public static Action? ShowUFOBonusTime;
    public static Action? RefreshGunList;
    public static Action? UIGunShootAction;
    public static Action? StopUIGunShootAction;
    /// <summary>The amount label and the slot's local position.</summary>
    public static Action<string, Vector2>? PlayEarningsTextUp;
    /// <summary>Level, how it came, and the slot it landed on (null when the board is full).</summary>
    public static Action<int, CreateGunType, Action<GunItem?>>? CreateGun;
    /// <summary>The free character's level.</summary>
    public static Action<int>? RefreshFreeGetGun;
    public static Action? BeginDragGun;
    public static Action? EndDragGun;
    public static Action<bool>? DragOnDustbin;
    public static Action<GunItem>? DestoryGun;
    /// <summary>The board's earnings per income cycle.</summary>
    public static Action<MoneyData>? GetAllGunEarnings;
    public static Action? CombinationGun;
    public static Action? UpdateMissonList;
    /// <summary>The level the merge made.</summary>
    public static Action<int>? DragCreateGun;
    public static Action? RefreshMissionRedDot;
    /// <summary>The character level that is the best buy.</summary>
    public static Action<int>? RefreshBuyGunBtn;
    public static Action? RefreshCurGun;

    /// <summary>Every hook back to empty (tests).</summary>
    internal static void Reset()
    {
        foreach (var f in typeof(uiEvent).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
            f.SetValue(null, null);
    }
}
