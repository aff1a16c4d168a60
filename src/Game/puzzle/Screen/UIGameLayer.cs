using System.Globalization;
using Engine;
using Engine.UI;
using GameEvents;
using R3;

/// <summary>
/// The puzzle screen: hosts the grid ("img_words_bg", the board) and the answer area
/// ("img_idioms_bg") and builds the unlocked stage on every show when it is not the one on the page.
/// </summary>
public sealed partial class UIGameLayer : UIPage
{
    /// <summary>The stage built on the page: 0 before the first build, -1 to force the next one.</summary>
    public int curStageId;

    private Game.MatrixCtrl? matrix;
    private Game.AnswerAreaCtrl? answerArea;
    private Label? textStageLevel;

    public UIGameLayer() : base(UIType.Fixed, UIMode.DoNothing, UICollider.None)
    {
        uiPath = "UIPrefab/UIGameLayer";
        openMode = OpenMode.CloseGameMain;
    }

    public Game.MatrixCtrl? Matrix => matrix;
    public Game.AnswerAreaCtrl? AnswerArea => answerArea;

    public override void Awake(GameObject go)
    {
        base.Awake(go);
        matrix = transform?.Find("img_words_bg")?.GameObject.GetOrAddComponent<Game.MatrixCtrl>();
        answerArea = transform?.Find("img_idioms_bg")?.GameObject.GetOrAddComponent<Game.AnswerAreaCtrl>();
        textStageLevel = RegistCompent<Label>("head/textStageLevel");
        if (matrix == null || answerArea == null) Log.Error("[UIGameLayer] the layout lacks the grid or the answer area");
        uiEvent.initGameCells = initGameCells;
        // No flight of its own: the follow-up runs at once.
        uiEvent.PlayCellMoveAni = static (from, to, word, next) => next();
        LocalizationMgr.OnLocalize += _ => curStageId = -1;
    }

    public override void Refresh()
    {
        base.Refresh();
        initGameCells();
        SetStageText();
        // A board found clear on a show (say, cleared just before the game was closed) goes on to its level finish.
        if (uiEvent.checkStageIsClear?.Invoke() == true) ShowLevelClear();
    }

    /// <summary>Builds (or resumes) the unlocked stage unless it is the one already on the page.</summary>
    public void initGameCells()
    {
        var record = Global.gPlayerData;
        if (record == null) return;
        int U = record.GetUnlockStageId();
        int L = record.curLanguage;
        GameLoadConfigCtrl.Instance?.TryLoadLevelConfig(Game.GameTool.LevelConvert(L, U + 5), L, null);
        int id = Game.GameTool.LevelConvert(L, U);
        if (id != curStageId)
        {
            uiEvent.initWordCells?.Invoke(id, false);
            uiEvent.initAnswerCells?.Invoke(id, false);
            SetStageText();
            curStageId = id;
        }
    }

    public void ResetCurrentStage()
    {
        uiEvent.resetWordCells?.Invoke();
        uiEvent.resetAnswerCells?.Invoke();
        uiEvent.initWordCells?.Invoke(curStageId, true);
        uiEvent.initAnswerCells?.Invoke(curStageId, true);
        ThirdPartTAEventTool.GetInstance().RestartLevelEvent(curStageId);
    }

    public void ResetCurrentStageId() => curStageId = -1;

    /// <summary>The stage title: "Level_title" with the unlocked stage number.</summary>
    public void SetStageText()
    {
        int stage = Global.gPlayerData?.GetUnlockStageId() ?? 1;
        Global.SetText(textStageLevel, "Level_title", stage.ToString(CultureInfo.InvariantCulture));
    }
}
