using Engine;
using Engine.UI;
using GameEvents;

namespace Game;

/// <summary>
/// One character block of the answer area. Its data is its own copy of the cell it was made for;
/// <c>fillWord</c> equal to <c>word</c> marks it used, empty marks it free.
/// </summary>
public partial class AnswerCellUnit : LivingObj
{
    public Image? _bgImg;
    public Label? _wordText;
    public WordData? _data;

    private bool bound;

    protected override void Awake()
    {
        base.Awake();
        Bind();
    }

    private void Bind()
    {
        if (bound) return;
        bound = true;
        _bgImg = RegistCompent<Image>("bgImg");
        _wordText = RegistCompent<Label>("bgImg/wordTxt");
        RegistBtnAndClick("bgImg", onClickBgImg);
    }

    public T? RegistCompent<T>(string path) where T : class => ChildWidgets.Find<T>(Transform, path, null);

    public Button? RegistBtnAndClick(string path, Action<string> onClick) => ChildWidgets.Wire(Transform, path, null, onClick, null);

    public void Init(WordData wordData)
    {
        Bind();
        _data = new WordData
        {
            x = wordData.x,
            y = wordData.y,
            state = wordData.state,
            word = wordData.word,
            fillWord = wordData.fillWord,
        };
        Global.SetText(_wordText, wordData.word ?? "");
    }

    public void reset()
    {
        Bind();
        _data = null;
        if (_wordText != null) _wordText.Text = "";
        GameObject.SetActive(false);
    }

    public void setVisible(bool visible) => _bgImg?.GameObject.SetActive(visible);

    public bool isVisible() => _bgImg != null && _bgImg.GameObject.ActiveSelf;

    public WordData? getData() => _data;

    public Label? getText() => _wordText;

    /// <summary>Frees the block when it shows <paramref name="word"/> and is hidden.</summary>
    public bool checkRestore(string word)
    {
        if (!equalWithWord(word)) return false;
        setVisible(true);
        if (_data != null) _data.fillWord = "";
        return true;
    }

    /// <summary>Shows <paramref name="word"/> and its body is hidden (a used block of that character).</summary>
    public bool equalWithWord(string word) => (_wordText?.Text ?? "") == word && !isVisible();

    public void onClickBgImg(string name)
    {
        ShakePhone.ShakeLight();
        doClickFunc();
    }

    /// <summary>The tap's road: the character goes to the focused cell, then the board judges and moves on.</summary>
    public void doClickFunc()
    {
        if (uiEvent.CheckCellIsMoving?.Invoke() == true) return;
        var write = uiEvent.setCurWordCellAnswerWithCell;
        if (write == null) return;
        write(this, AfterWrite);
    }

    private void AfterWrite(bool ok)
    {
        if (!ok)
        {
            // A refused write must not swallow the block.
            if (_data != null && _data.fillWord != _data.word) setVisible(true);
            return;
        }
        setVisible(false);
        if (_data == null) return;
        _data.fillWord = _data.word;
        bool isClear = uiEvent.checkStageIsClear?.Invoke() == true;
        if (isClear) LevelFinishFlow.MarkCleared();
        uiEvent.autoSetNextFocusCell?.Invoke(_data, () =>
        {
            if (!isClear) return;
            CheckToShowIntersAd();
            LevelFinish();
        });
        // The clear is saved now that the last fill is judged and locked: a crash before the
        // level finish must not lose it (or count it twice when the stage is played again).
        if (isClear) LevelFinishFlow.SaveNow("stage clear");
        var record = Global.gPlayerData;
        if (isClear || record == null || !GuideMgr.Inst.getIsGuide() || !PageMgr.isPageVisible<UIGuide>()) return;
        var guide = GuideMgr.Inst;
        if (guide.isCurrentFirstErrorGuideShow())
        {
            PageMgr.ClosePage<UIGuide>();
            ThirdPartEventTool.TD_NormalEvent(ThirdPartEventType.guide_answer_error, "end");
            ThirdPartTAEventTool.GetInstance().GuideFinishEvent(nameof(ThirdPartEventType.guide_answer_error));
        }
        else if (record.getIsGuideSetp(1) || record.getIsGuideSetp(2))
        {
            if (UIGuide.isOnShow) PageMgr.ClosePage<UIGuide>();
            var type = record.getIsGuideSetp(1) ? ThirdPartEventType.guide_step1 : ThirdPartEventType.guide_step2;
            ThirdPartEventTool.TD_NormalEvent(type, "end");
            ThirdPartTAEventTool.GetInstance().GuideFinishEvent(type.ToString());
            guide.nextGuide(true, true, null);
        }
    }
}
