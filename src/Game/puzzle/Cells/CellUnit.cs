/*
 * Draws one grid cell from the WordData that Init binds, and turns taps into requests on the
 * uiEvent hooks for focus or for taking a character back. The label's text doubles as state: an
 * empty label means the cell can be written, and checkAnswer judges what is shown rather than what
 * is stored. Init sets text, covers and backgrounds but not the label colour, the focus frame or
 * running tweens, so a reused cell needs reset and StopAnimations first. On success,
 * successAnimation locks the look at once and a coroutine then breaks the covers, pops the cell
 * and drops it if it covered another.
 */
using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;
using GameEvents;

namespace Game;

/// <summary>
/// The view of one grid cell: shows its <see cref="WordData"/> (character, backgrounds by state,
/// covers, overlap marks, treasure, focus frame), takes taps and plays the looks the board asks for.
/// It holds no puzzle rule.
/// </summary>
public class CellUnit : LivingObj
{
    public static readonly Color ErrorColor = new(1, 0, 0, 1);
    public static readonly Color LockedColor = new(1, 1, 1, 1);

    /// <summary>
    /// The child views stay null when the prefab lacks the child; Show, Shown and the label checks
    /// accept null, so a cell without some decoration still works.
    /// </summary>
    public Image? _focusImg;
    public Image? _bgImg0;
    public Image? _bgImg1;
    public Image? _bgImg2;
    public Image? _woolImage;
    public Image? _chainImage;
    public Image? _overlap_hightImage;
    public Image? _overlap_lowImage;
    public Image? _truesureImage;
    public Label? _wordText;

    /// <summary>
    /// Held by reference, not copied: cancelAnswer and the cover animations write state, fillWord,
    /// isWool and isChain straight into the stage's own data. Null between reset and the next Init.
    /// </summary>
    public WordData? _data;
    public int _index;
    public Tween? curScaleTween1;
    public Tween? curScaleTween2;
    public Color _originTxtColor = Color.White;
    /// <summary>
    /// Raised by successAnimation and lowered by reset. While it is up, a character in the right
    /// state can no longer be turned red.
    /// </summary>
    public bool PlaySuccessAnimation;
    /// <summary>
    /// Up from the start of a covering cell's success routine until its drop ends; FinishMoveCell
    /// leaves the cell alone meanwhile.
    /// </summary>
    public bool PlayOverlapAniRuning;
    /// <summary>
    /// Marks that the coming focus request stems from a tap; setFocus reads it to skip the
    /// butterfly and then clears it.
    /// </summary>
    public bool isClick;
    public Vector3 ButterflyPos = new(-25, 38, 0);
    public bool isOnMovingAction;
    public Vector3 moveVector3 = new(0, -3000, 0);
    /// <summary>
    /// One effect object per type, created on first use, then hidden and shown again.
    /// </summary>
    public Dictionary<ObjType, GameObject> collimationEffectDic = new();

    /// <summary>The scale the board lays the cell out at; the success pop grows from and settles back to it.</summary>
    public float LayoutScale = 1;

    // The out-of-sight mark of a fallen base cell (kept beside the transform, whose rotation is one angle here).
    private bool finishMark;
    private bool bound;

    protected override void Awake()
    {
        base.Awake();
        Bind();
    }

    /// <summary>Child look-ups and button wiring, once.</summary>
    private void Bind()
    {
        // Init and reset also call this, so a cell can be used before Awake has run. The guard
        // matters because a second pass would subscribe the click handlers again and one tap would
        // act twice.
        if (bound) return;
        bound = true;
        _focusImg = RegistCompent<Image>("focusImg");
        _bgImg0 = RegistCompent<Image>("bgImg0");
        _bgImg1 = RegistCompent<Image>("bgImg1");
        _bgImg2 = RegistCompent<Image>("bgImg2");
        _woolImage = RegistCompent<Image>("wool");
        _chainImage = RegistCompent<Image>("chain");
        _overlap_hightImage = RegistCompent<Image>("overlap_hight");
        _overlap_lowImage = RegistCompent<Image>("overlap_low");
        _truesureImage = RegistCompent<Image>("truesure");
        _wordText = RegistCompent<Label>("wordTxt");
        // Read before anything tints the label, since reset, cancelAnswer and ShowWrong all
        // restore this colour.
        if (_wordText != null) _originTxtColor = _wordText.Color;
        _focusImg?.GameObject.SetActive(false);
        RegistBtnAndClick("bgImg1", onClickBgImg);
        RegistBtnAndClick("wool", PopWoolTip);
        RegistBtnAndClick("chain", PopChainTip);
        RegistBtnAndClick("overlap_hight", PopOverlapTip);
    }

    public T? RegistCompent<T>(string path) where T : class
    {
        var child = Transform.Find(path);
        if (child == null)
        {
            Log.Warning("[CellUnit] no child " + path);
            return null;
        }
        return child.GameObject.GetComponent<T>();
    }

    public Button? RegistBtnAndClick(string path, Action<string> onClick)
    {
        var button = RegistCompent<Button>(path);
        if (button == null) return null;
        var go = button.GameObject;
        button.OnClick += () =>
        {
            // The click gate comes before the sound, so a refused tap is silent as well as without
            // effect.
            if (!ButtonCtrl.GetInstance().TryClick()) return;
            SoundMgr.Inst.PlaySound("fitin");
            onClick(go.Name);
        };
        return button;
    }

    // ---- binding ----

    public void Init(WordData wordData)
    {
        Bind();
        _data = wordData;
        // The solution character goes in first and a non-empty fillWord then replaces it. With
        // word "A" and fillWord "B", a cell not in the space state shows "B"; with an empty
        // fillWord it shows "A"; a space shows nothing.
        Global.SetText(_wordText, wordData.word ?? "");
        if (wordData.state != (int)IdiomWordState.space)
        {
            if (!string.IsNullOrEmpty(wordData.fillWord)) Global.SetText(_wordText, wordData.fillWord);
        }
        else if (_wordText != null)
        {
            _wordText.Text = "";
        }
        // Must follow the text, because the choice of overlap mark depends on whether the label is
        // empty.
        SetOverLapIcon(ShownText);
        Show(_woolImage, wordData.isWool);
        Show(_chainImage, wordData.isChain);
        // The two backgrounds exclude each other: bgImg0 for given characters, bgImg1, which
        // carries the tap button, for the other states. A locked cell gets its own look only from
        // setSuccessState.
        Show(_bgImg0, wordData.state == (int)IdiomWordState.display);
        Show(_bgImg1, wordData.state != (int)IdiomWordState.display);
        SetTruesureImage(wordData.Treasure);
        finishMark = false;
    }

    public void reset()
    {
        Bind();
        // Dropped before SetOverLapIcon below, which hides both overlap marks when no data is
        // bound.
        _data = null;
        if (_wordText != null)
        {
            _wordText.Text = "";
            _wordText.Color = _originTxtColor;
        }
        SetOverLapIcon(null);
        Show(_focusImg, false);
        Show(_bgImg2, false);
        Show(_truesureImage, false);
        PlaySuccessAnimation = false;
        // The editor keeps an unbound cell visible and tappable; elsewhere the object is switched
        // off and has to be activated again before reuse.
        if (SceneMgr.CurAcitveSceneName == "editorScene")
        {
            Show(_bgImg0, false);
            Show(_bgImg1, true);
            return;
        }
        Show(_bgImg0, true);
        Show(_bgImg1, false);
        GameObject.SetActive(false);
    }

    /// <summary>Ends the pop, shake, fall and success routine of an earlier stage, so a reused cell keeps its new place.</summary>
    public void StopAnimations()
    {
        Transform.KillTweens();
        StopAllCoroutines();
        curScaleTween1 = curScaleTween2 = null;
        // These flags are normally lowered by the last tween's completion. A killed tween may not
        // get there, and a flag left up would block later shakes or FinishMoveCell.
        isOnMovingAction = false;
        PlayOverlapAniRuning = false;
    }

    private static void Show(Component? c, bool on) => c?.GameObject.SetActive(on);

    private static bool Shown(Component? c) => c != null && c.GameObject.ActiveSelf;

    private string ShownText => _wordText?.Text ?? "";

    public WordData? getData() => _data;

    public Label? getText() => _wordText;

    /// <summary>
    /// An unbound cell reports y = -1, a row outside the grid, whose rows start at 0.
    /// </summary>
    public Vector2 GetPos => _data == null ? new Vector2(0, -1) : new Vector2(_data.x, _data.y);

    public int getState() => _data?.state ?? -1;

    public float GetWidth => (_bgImg0?.Transform.Size.X ?? 4) - 4;

    public float GetHeight => (_bgImg0?.Transform.Size.Y ?? 4) - 4;

    /// <summary>
    /// Reads the background on show, not the data's state, so it is also true after
    /// setWordZoneState.
    /// </summary>
    public bool isSuccessState => Shown(_bgImg2);

    public bool IsOverLapDown => _data?.isOverPlayDown ?? false;

    public bool IsFinishOverlap => finishMark;

    // ---- focus ----

    public void setFocus(bool focus, bool haveButterfly)
    {
        // Tested before the frame changes below, because it needs to know whether the cell was
        // already focused. A butterfly appears only for focus newly gained without a tap.
        if (focus && haveButterfly && !isClick && !Shown(_focusImg) && _data != null)
            Tovel.Common.Singleton<ButterflyCtrl>.GetInstance().CreatButterfly(new Vector2(ButterflyPos.X, ButterflyPos.Y), Transform, _data);
        isClick = false;
        Show(_focusImg, focus);
        var guide = GuideMgr.Inst;
        if (!guide.getIsGuide() || !PageMgr.isPageVisible<UIGuide>()) return;
        // The overlay shows either the hint or step 2: the one on show is the one that ends.
        if (guide.isCurrentFirstErrorGuideShow())
        {
            guide.pauseGuide();
            ThirdPartEventTool.TD_NormalEvent(ThirdPartEventType.guide_answer_error, "end");
            ThirdPartTAEventTool.GetInstance().GuideFinishEvent(nameof(ThirdPartEventType.guide_answer_error));
        }
        else if (focus && Global.gPlayerData?.getIsGuideSetp(2) == true)
        {
            guide.pauseGuide();
            ThirdPartEventTool.TD_NormalEvent(ThirdPartEventType.guide_step2, "end");
            ThirdPartTAEventTool.GetInstance().GuideFinishEvent(nameof(ThirdPartEventType.guide_step2));
        }
    }

    // ---- writing and taking back ----

    public bool setAnswer(string word)
    {
        // Writes the label only; state and fillWord are left to the caller. An occupied cell
        // refuses and returns false, so a character must be taken back before another goes in.
        if (!string.IsNullOrEmpty(ShownText)) return false;
        Global.SetText(_wordText, word ?? "");
        SetOverLapIcon(ShownText);
        return true;
    }

    /// <summary>
    /// Focuses the cell, then lets the restoreAnswerCellWithCell hook decide. The cell is emptied
    /// and cb runs only if the hook reports success; with no hook assigned, the focus request is
    /// all that happens.
    /// </summary>
    public void cancelAnswer(Action? cb, bool showAction)
    {
        uiEvent.setWordCellFocus?.Invoke(this);
        var restore = uiEvent.restoreAnswerCellWithCell;
        if (restore == null) return;
        restore(this, ok =>
        {
            if (!ok) return;
            if (_data != null)
            {
                _data.state = (int)IdiomWordState.space;
                _data.fillWord = "";
            }
            if (_wordText != null)
            {
                _wordText.Text = "";
                _wordText.Color = _originTxtColor;
            }
            SetOverLapIcon(ShownText);
            // The idioms through this cell have a blank again: their other characters are not wrong any more.
            MatrixCtrl.Inst?.RefreshWrongColours();
            cb?.Invoke();
        }, showAction);
    }

    /// <summary>
    /// Compares the visible text, so an unfilled blank counts as wrong; an unbound cell counts as
    /// right.
    /// </summary>
    public bool checkAnswer() => _data == null || ShownText == _data.word;

    /// <summary>
    /// Empties the view alone; the bound data keeps its state and fillWord.
    /// </summary>
    public void setEmptyText()
    {
        if (_wordText != null) _wordText.Text = "";
        SetOverLapIcon(ShownText);
    }

    public void setBlank()
    {
        setEmptyText();
        Show(_bgImg0, false);
        Show(_bgImg1, true);
        Show(_bgImg2, false);
    }

    public void setWordZoneState(bool flag)
    {
        setEmptyText();
        Show(_bgImg2, true);
        Show(_focusImg, true);
    }

    // ---- taps ----

    public void onClickBgImg(string btnName)
    {
        if (uiEvent.CheckCellIsMoving?.Invoke() == true) return;
        if (SceneMgr.CurAcitveSceneName == "editorScene")
        {
            uiEvent.setWordCellFocus?.Invoke(this);
            return;
        }
        // Given and locked characters ignore taps. Among the rest, an empty cell asks for focus
        // and a filled one gives its character back.
        if (_data == null || _data.state == (int)IdiomWordState.display || _data.state == (int)IdiomWordState.locking) return;
        if (string.IsNullOrEmpty(ShownText))
        {
            // Set before the hook runs, since the setFocus call it leads to reads the flag.
            isClick = true;
            uiEvent.setWordCellFocus?.Invoke(this);
        }
        else
        {
            cancelAnswer(null, false);
        }
        ShakePhone.ShakeLight();
    }

    public void PopWoolTip(string name) => PopPropTips(PropGuideType.WOOL);

    public void PopChainTip(string name) => PopPropTips(PropGuideType.CHAIN);

    public void PopOverlapTip(string name)
    {
        // The mark has a tap button of its own. Over a given character it explains the overlap;
        // otherwise it passes the tap on, so the cell can still be focused or emptied.
        if (Shown(_bgImg0)) PopPropTips(PropGuideType.OVERLAP);
        else onClickBgImg(name);
    }

    public void PopPropTips(PropGuideType propGuideType)
    {
        string? key = propGuideType switch
        {
            PropGuideType.WOOL => "vd_newguild01",
            PropGuideType.CHAIN => "vd_newguild02",
            PropGuideType.OVERLAP => "vd_newguild03",
            _ => null,
        };
        if (key != null) PromptText.CreatePromptText(Global.GetLanguageText(key));
    }

    // ---- looks ----

    public void SetOverLapIcon(string? str)
    {
        // Only a covering cell carries a mark: the low one while it is blank, the high one once it
        // shows a character. Whitespace counts as blank.
        bool up = _data != null && _data.isOverLapUp;
        bool empty = string.IsNullOrWhiteSpace(str);
        Show(_overlap_lowImage, up && empty);
        Show(_overlap_hightImage, up && !empty);
    }

    public void SetTruesureImage(TreasureType treasureType)
    {
        if (_truesureImage == null) return;
        int kind = (int)treasureType;
        // Only kinds 1 to 5 have an icon; other values hide it. The enum name is the sprite's file
        // name, with a general icon when that sprite is missing.
        if (kind < 1 || kind > 5)
        {
            Show(_truesureImage, false);
            return;
        }
        _truesureImage.Sprite = ResourceMgr.LoadSprite("UIAtlas/truesure/" + treasureType) ?? ResourceMgr.LoadSprite("icon_treasure");
        Show(_truesureImage, true);
        // Comes after the sprite is assigned because the size is taken from it; the scale then
        // shrinks the icon to 70 %.
        _truesureImage.SetNativeSize();
        _truesureImage.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
    }

    public bool setErrorState()
    {
        // Refuses given, blank and locked characters, so these keep their colour even inside a
        // wrong idiom.
        if (!IsJudgedUnlocked || _wordText == null) return false;
        _wordText.Color = ErrorColor;
        return true;
    }

    /// <summary>A written character that is not locked: the only kind a wrong idiom shows red.</summary>
    private bool IsJudgedUnlocked =>
        _data != null && (_data.state == (int)IdiomWordState.error || (_data.state == (int)IdiomWordState.right && !PlaySuccessAnimation));

    /// <summary>Red while the character sits in a full wrong idiom, its own colour again once none holds it.</summary>
    public void ShowWrong(bool wrong)
    {
        if (wrong) setErrorState();
        else if (IsJudgedUnlocked && _wordText != null) _wordText.Color = _originTxtColor;
    }

    public void errorAnimation()
    {
        // The shake plays even when the colour is refused, so given characters of a wrong idiom
        // can move along with it.
        setErrorState();
        playMoveAction();
    }

    /// <summary>The error shake: 5 units right, 5 left, back, 0.05 s a leg.</summary>
    public void playMoveAction()
    {
        // A second shake started midway would take the shifted place as its rest position and
        // leave the cell off its spot. From x = 100 the legs go to 105, 95 and 100.
        if (isOnMovingAction) return;
        isOnMovingAction = true;
        var p = Transform.AnchoredPosition;
        Transform.TweenLocalMove(new Vector2(p.X + 5, p.Y), 0.05f).OnComplete(() =>
            Transform.TweenLocalMove(new Vector2(p.X - 5, p.Y), 0.05f).OnComplete(() =>
                Transform.TweenLocalMove(p, 0.05f).OnComplete(() => isOnMovingAction = false)));
    }

    public void setSuccessState()
    {
        Show(_bgImg0, false);
        Show(_bgImg1, false);
        Show(_bgImg2, true);
        if (_wordText != null) _wordText.Color = LockedColor;
        CloseCollimationEffect();
        if (_data != null && _data.Treasure != TreasureType.NULL && !PlaySuccessAnimation) Show(_truesureImage, false);
    }

    /// <summary>
    /// The staggered success: the lock look now, then after 0.1 s × <paramref name="index_"/> the
    /// cover breaks and the cell pops; a covering idiom's cells then fall away.
    /// </summary>
    public void successAnimation(int index_, int max, bool isOverpalUP, bool direction, Action? callback)
    {
        // Must precede setSuccessState, which hides the icon too. The event is sent only while the
        // icon is visible, so a repeated call does not report the treasure again.
        if (_data != null && _data.Treasure != TreasureType.NULL && Shown(_truesureImage))
        {
            Show(_truesureImage, false);
            GameEvents.Events.DispatchEvnet(GameEventType.Event_Get_Truesure.ToString(), this);
        }
        setSuccessState();
        PlaySuccessAnimation = true;
        _index = index_;
        StartCoroutine(SuccessRoutine(index_, max, isOverpalUP, direction, callback));
        if (_data != null) Tovel.Common.Singleton<ButterflyCtrl>.GetInstance().MoveButterfly(_data);
    }

    private IEnumerator<object?> SuccessRoutine(int index_, int max, bool isOverpalUP, bool direction, Action? callback)
    {
        float i = GameDefine.UnitAnimateInterval;
        PlayOverlapAniRuning = isOverpalUP;
        if (index_ > 0) yield return new WaitForSeconds(i * index_);
        PlayFinishAni();
        playScaleAction(isOverpalUP, callback);
        // Sets the order of the drop. With a 0.1 s interval and max 4, direction true drops cell 1
        // at 0.1 + 0.1 = 0.2 s and cell 3 at 0.6 s, lower indices first. With direction false,
        // cell 1 drops at 0.1 + 0.4 + 0.6 = 1.1 s and cell 3 at 0.3 + 0.4 + 0.2 = 0.9 s, higher
        // indices first.
        float overlapTime = direction ? i * index_ : i * max + 2 * i * (max - index_);
        if (overlapTime > 0) yield return new WaitForSeconds(overlapTime);
        if (isOverpalUP) PlayOverlapAni();
    }

    /// <summary>
    /// The pop: from nothing to 1.2 and back to 1, 0.1 s a leg, all relative to the layout scale
    /// (the grid's pitch changes with its column count, so the cell's own size is not the pitch).
    /// </summary>
    public void playScaleAction(bool isOverpalUP, Action? callback)
    {
        // The growing leg is ended before the settling one, because its completion handler is what
        // starts the settling one.
        if (curScaleTween1 is { IsActive: true }) curScaleTween1.Kill(complete: true);
        if (curScaleTween2 is { IsActive: true }) curScaleTween2.Kill(complete: true);
        float t = GameDefine.UnitAnimateInterval;
        float s = LayoutScale;
        // At a LayoutScale of 0.8 the cell goes from 0 to 0.96 and back to 0.8; the callback runs
        // after the second leg.
        Transform.LocalScale = new Vector3(0, 0, 1);
        curScaleTween1 = Transform.TweenScale(new Vector3(1.2f * s, 1.2f * s, 1), t).OnComplete(() =>
        {
            curScaleTween2 = Transform.TweenScale(new Vector3(s, s, 1), t).OnComplete(() => callback?.Invoke());
        });
    }

    // ---- covers ----

    public void PlayFinishAni()
    {
        // A cell of the completed idiom loses both covers at once, unlike a neighbour, which loses
        // one per call of WoolOrChainFinish.
        PlayWoolAni();
        PlayChainAni();
    }

    /// <summary>A neighbouring idiom completed: one layer goes, the chain before the wool.</summary>
    public void WoolOrChainFinish()
    {
        if (_data == null) return;
        // A cell with both covers loses its chain on the first call and its wool on the next.
        if (_data.isChain) PlayChainAni();
        else if (_data.isWool) PlayWoolAni();
    }

    public void PlayWoolAni()
    {
        // The data flag is the guard: it is cleared below, so a repeated call neither replays the
        // effect nor counts for the mission twice. The cover goes even if no effect object is
        // available.
        if (_data == null || !_data.isWool) return;
        PlayEffectAni(ObjType.effec_box);
        Show(_woolImage, false);
        _data.isWool = false;
        MissionsMgr.getInstace().AddSubMissionCompleteNum(MissionsMgr.MissionsSubType.BreakWood, 1);
    }

    public void PlayChainAni()
    {
        if (_data == null || !_data.isChain) return;
        var effect = PlayEffectAni(ObjType.effec_chain);
        Show(_chainImage, false);
        _data.isChain = false;
        effect?.GetComponent<EffectAudoOrder>()?.AddSortingOrder(2);
        MissionsMgr.getInstace().AddSubMissionCompleteNum(MissionsMgr.MissionsSubType.BreakChain, 1);
    }

    public GameObject? PlayEffectAni(ObjType objType)
    {
        var effect = ResourceMgr.GetEffect(objType);
        if (effect == null) return null;
        effect.SetParent(Transform);
        // Last among the siblings, so the effect is drawn over the cell's own images; it is
        // destroyed after 2 seconds.
        effect.SetAsLastSibling();
        effect.AnchoredPosition = Vector2.Zero;
        effect.LocalScale = Vector3.One;
        GameObject.Destroy(effect.GameObject, 2f);
        return effect.GameObject;
    }

    // ---- overlap ----

    /// <summary>A covering base cell rises a little, then drops out of sight.</summary>
    public void PlayOverlapAni()
    {
        if (DebugUtils.autoAnswer)
        {
            Transform.AnchoredPosition = new Vector2(0, 1000);
            return;
        }
        if (_data == null || !_data.isOverLapUp) return;
        var p = Transform.AnchoredPosition;
        // Brought to the front so that the cell falls over its neighbours. It rises 20 units in
        // 0.07 s, then drops to 2000 below its starting place in 1.4 s.
        Transform.SetAsLastSibling();
        Transform.TweenScale(1.1f * LayoutScale, 0.07f);
        Transform.TweenLocalMove(new Vector2(p.X, p.Y + 20), 0.07f).SetEase(Ease.OutQuad).OnComplete(() =>
            Transform.TweenLocalMove(new Vector2(p.X, p.Y - 2000), 2000 * 0.0007f).SetEase(Ease.InCubic)
                .OnComplete(() => PlayOverlapAniRuning = false));
        // Counted when the drop starts, not when it ends.
        MissionsMgr.getInstace().AddSubMissionCompleteNum(MissionsMgr.MissionsSubType.BreakOverLap, 1);
    }

    public void FinishMoveCell()
    {
        // A cell that is falling by animation is not moved again. Otherwise it goes out of sight
        // at once; the offset is added to the current place, so the board has to lay the cell out
        // anew before reuse.
        if (PlayOverlapAniRuning) return;
        Transform.AnchoredPosition += new Vector2(moveVector3.X, moveVector3.Y);
        finishMark = true;
    }

    // ---- crosshair marks ----

    public void SetCollimationEffect(ObjType objType)
    {
        // An entry whose object has been destroyed is replaced by a new effect; a living one is
        // just shown again.
        if (!collimationEffectDic.TryGetValue(objType, out var go) || go.IsDestroyed)
        {
            var effect = ResourceMgr.GetEffect(objType);
            if (effect == null) return;
            effect.SetParent(Transform);
            effect.LocalScale = Vector3.One;
            effect.AnchoredPosition = Vector2.Zero;
            collimationEffectDic[objType] = go = effect.GameObject;
        }
        go.SetActive(true);
    }

    public void CloseCollimationEffect()
    {
        // Hidden rather than destroyed, so SetCollimationEffect can reuse them.
        foreach (var go in collimationEffectDic.Values)
            if (!go.IsDestroyed) go.SetActive(false);
    }
}
